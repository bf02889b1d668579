using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Realm;

/// <summary>What the board does after a lost fight: give up the run, or rise again and go on.</summary>
public sealed partial class CityFightPanel
{
    /// <summary>What the resurrection popup says of a hero worn down by poison rather than beaten in a fight.</summary>
    public const string EffectDefeatStory = "道友气血耗尽，力竭倒下。\n观看一段视频，即可满血复活，\n继续闯荡。";

    // Set while the resurrection popup offers to raise a hero that fell to an effect: no monster to step past.
    private bool fellToEffects;

    /// <summary>
    /// Hit points brought to 0 by an effect (poison, a blood oath): the hero falls at once, through the same
    /// resurrection offer as a lost fight.
    /// </summary>
    public void FallToEffects()
    {
        fellToEffects = true;
        recorder.Beaten("");
        SetMessage("气血耗尽，力竭倒下");
        ShowHeroHitPoints();
        PopupPanelManager.Open<ResurrectionPanel>(new Monster(), currDirection, EffectDefeatStory);
    }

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
                {
                    continue;
                }

                foreach (var part in CommonUtil.Split2(group))
                {
                    if (TextNumber.TryInt(part, out int id) && QuenaroEffectUtils.getQuenaroEffect(id, out _))
                    {
                        hero.AttributeEffectUpdate(new HeroEffect([owner, part]));
                    }
                }
            }
        }
        var values = hero.Attribute;
        values.Update(AttributeType.HP_tmp, values.Get(AttributeType.HPMAX_tmp));
        run.RestoreBonuses(hero);
        if (fellToEffects)
        {
            // Nothing was fought: the hero rises on the floor where it fell, and no step has passed.
            fellToEffects = false;
            SetMessage("复活成功");
            Redraw(false);
            return;
        }
        // The defeat message would otherwise stay on a board that has already moved past the monster.
        if (para.Length >= 1 && para[0] is Monster monster)
        {
            SetMessage("复活成功，越过了【" + (monster.quenaroMonster?.name ?? "") + "】");
        }

        OnMonsterShow(para);
    }
}
