using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>Gives the player's hero of a class a build, the way the equipment and talent screens grant it.</summary>
public static class HeroSetup
{
    public static void Apply(int heroId, int equipLevel, int talentLevels, int clearedRealms)
    {
        var player = GameNetwork.Player!;
        player.baseInfo.heroId = heroId;
        string key = heroId.ToString(CultureInfo.InvariantCulture);
        foreach (var piece in player.fightEquipMemory.GetAll(key).ToList())
        {
            piece.QiangHuaLevel = equipLevel;
            piece.AttributeUpdate();
            player.fightEquipMemory.Add(piece);
        }
        // Talent levels are learned one after the other through the learning popup, as the talent screen opens it.
        for (int id = 1; id <= talentLevels; id++)
        {
            if (!QuenaroTalentLvUtils.GetQuenaroTalentLv(id, out var row))
            {
                throw new InvalidOperationException($"no talent level {id} in the talent table");
            }
            player.baseInfo.BaoShi += row.baoShi;
            var learn = PopupPanelManager.Open<TalentLVPanel>([row.id, row.talentId, row.type]);
            learn.OnJieSuoClick(null);
        }
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id <= clearedRealms))
        {
            if (!player.cityMemory.Get(city.id, out _))
            {
                player.cityMemory.Add(new City([city.id.ToString(CultureInfo.InvariantCulture)]));
            }
        }
        if (player.fightHeroMemory.TryGetById(key, out var hero))
        {
            hero.AttributeUpdate();
        }
    }
}
