using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>The player of a first start: every hero of the table, each with its three level-0 pieces and its talent plan.</summary>
public static class NewPlayerFactory
{
    public const int StartRecruitCount = 20;

    /// <summary>Builds the new player and makes it current (its heroes read their equipment from the current player).</summary>
    public static Player Create(string pid, int type, string name)
    {
        var player = new Player(pid, type, name);
        GameNetwork.Player = player;
        var info = player.baseInfo;
        info.Gold = ConfigUtil.gold;
        info.ZuanShi = ConfigUtil.zhuanShi;
        info.BaoZhu = ConfigUtil.baoZhu;
        info.BaoShi = ConfigUtil.baoShi;
        info.ZhaoMuNeedCount = StartRecruitCount;
        info.signId = 1;
        info.signTime = "0";
        info.rukouTime = "0";
        info.heroId = ConfigUtil.zs;
        player.taskId = 1;
        info.guide = 1;

        var kinds = QuenaroEquipUtils.GetList();
        foreach (var row in QuenaroHeroUtils.Dict.Values)
        {
            string k = row.id.ToString(CultureInfo.InvariantCulture);
            var hero = new Hero([k, k, "0"]);
            player.fightHeroMemory.Add(hero);
            foreach (var kind in kinds)
            {
                string e = kind.id.ToString(CultureInfo.InvariantCulture);
                player.fightEquipMemory.Add(new Equip([e, e, k, "0", kind.kind.ToString(CultureInfo.InvariantCulture)]));
            }
            player.talentPlanMemory.Set(new TalentPlan([k, "0", "1"]));
            // Built before its pieces existed; counted again so the hero is right from the first moment.
            hero.AttributeUpdate();
        }
        return player;
    }
}
