using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Model;
using Xuanji.Game.Player;

namespace Xuanji.Game.Realm;

/// <summary>What the board does after a lost fight: give up the run, or rise again and go on.</summary>
public sealed partial class CityFightPanel
{
    /// <summary>The resurrection was refused: the hero is whole again for the home screen, and the run ends.</summary>
    public void OnFightClose(object[] para)
    {
        hero.AttributeUpdate();
        ending = RunOutcome.Fell;
        Close();
    }

    /// <summary>
    /// The resurrection video was watched: full strength again, the held items' effects and the class bonuses
    /// of the run restored, and the hero steps past the monster that won.
    /// </summary>
    public void OnResurrection(object[] para)
    {
        ShowCurrencies();
        hero.AttributeUpdate();
        if (GameNetwork.Player is { } player)
        {
            string owner = hero.heroId.ToString(CultureInfo.InvariantCulture);
            foreach (var held in player.cityItemEffectMemory.GetAll())
            {
                var group = held.quenaroItem?.effect_group ?? "0";
                if (group == "0")
                    continue;
                foreach (var part in CommonUtil.Split2(group))
                {
                    if (TextNumber.TryInt(part, out int id) && QuenaroEffectUtils.getQuenaroEffect(id, out _))
                        hero.AttributeEffectUpdate(new HeroEffect([owner, part]));
                }
            }
        }
        var values = hero.Attribute;
        values.Update(AttributeType.HP_tmp, values.Get(AttributeType.HPMAX_tmp));
        run.RestoreBonuses(hero);
        // The defeat message would otherwise stay on a board that has already moved past the monster.
        if (para.Length >= 1 && para[0] is Monster monster)
            SetMessage("复活成功，越过了【" + (monster.quenaroMonster?.name ?? "") + "】");
        OnMonsterShow(para);
    }
}
