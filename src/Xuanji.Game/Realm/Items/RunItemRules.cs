using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Realm.Items;

/// <summary>
/// Run items and run effects: granted and taken back on the run hero's run values, kept in the current
/// player's run collections until the run ends. The run board's handlers call these.
/// </summary>
public static class RunItemRules
{
    /// <summary>Item type whose effects are entered in the run effect list.</summary>
    public const int EffectItemType = 4;

    /// <summary>Item type that may soak fight damage; its flat armour effects are entered in the run effect list.</summary>
    public const int ArmourItemType = 2;

    /// <summary>An item reaching the run: its effects take hold, then it is held, whatever its type.</summary>
    public static void GrantItem(Hero hero, int itemId)
    {
        var player = GameNetwork.Player;
        if (player == null || !QuenaroItemUtils.getQuenaroItem(itemId, out var item))
        {
            return;
        }

        GrantEffects(hero, item.effect_group, hero.heroId, item.type);
        player.cityItemEffectMemory.Add(new ItemEffect(item));
    }

    /// <summary>
    /// Applies every known effect of the list to the hero at once, with its special effects one level deep.
    /// Type 4 enters the run effect list, and so does an armour item's flat armour; a timed effect always
    /// leaves a copy in the per-step list.
    /// </summary>
    public static void GrantEffects(Hero hero, string effectGroup, int heroId, int type)
    {
        var player = GameNetwork.Player;
        if (player == null || effectGroup == "0")
        {
            return;
        }

        string owner = heroId.ToString(CultureInfo.InvariantCulture);
        foreach (string id in CommonUtil.Split2(effectGroup))
        {
            if (!Known(id, out var row))
            {
                continue;
            }

            Apply(hero, player, owner, id, type);
            if (row.speciaId != "0")
            {
                // Specials are not followed further, and their own durations are not counted.
                foreach (string special in CommonUtil.Split2(row.speciaId))
                {
                    if (Known(special, out _))
                    {
                        Apply(hero, player, owner, special, type);
                    }
                }
            }
            if (row.time != 0)
            {
                player.cityEffectNumMemory.Add(new HeroEffect([owner, id]));
            }
        }
    }

    /// <summary>
    /// A lost item's flat armour taken back from the defence, the rest from the hit points (never below 0),
    /// for each of its effects that is in the run effect list; that entry leaves the list.
    /// </summary>
    public static void TakeArmourBack(Hero hero, string effectGroup)
    {
        var player = GameNetwork.Player;
        if (player == null || effectGroup == "0")
        {
            return;
        }

        foreach (string id in CommonUtil.Split2(effectGroup))
        {
            if (!Known(id, out var row) || !player.cityEffectMemory.Get(row.id, out _))
            {
                continue;
            }

            double amount = StatModifier.TryFlat(row.armor, out int flat) ? Math.Max(flat, 0) : 0;
            var attribute = hero.Attribute;
            double defence = attribute.Get(AttributeType.DEF_tmp);
            if (amount <= defence)
            {
                attribute.Update(AttributeType.DEF_tmp, defence - amount);
            }
            else
            {
                attribute.Update(AttributeType.DEF_tmp, 0);
                attribute.Sub(AttributeType.HP_tmp, amount - defence);
            }
            player.cityEffectMemory.Remove(row.id);
        }
    }

    private static void Apply(Hero hero, Player.Player player, string owner, string id, int type)
    {
        var effect = new HeroEffect([owner, id]);
        if (type == EffectItemType || (type == ArmourItemType && Soaks(id)))
        {
            player.cityEffectMemory.Add(effect);
        }

        hero.AttributeEffectUpdate(effect);
    }

    // An armour item's flat armour is listed too: the fight's soak and the loss of the item both look for it there.
    private static bool Soaks(string id) => Known(id, out var row) && StatModifier.TryFlat(row.armor, out int flat) && flat > 0;

    private static bool Known(string id, out QuenaroEffect row)
    {
        row = null!;
        return TextNumber.TryInt(id, out int n) && QuenaroEffectUtils.getQuenaroEffect(n, out row!);
    }
}
