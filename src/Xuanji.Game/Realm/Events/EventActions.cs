using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Realm.Events;

/// <summary>
/// The action string of an event option: its code, and the item and effect outcomes, which are carried out
/// through the run board's handlers and answered with the text the board reports.
/// </summary>
public static class EventActions
{
    public const string Fight = "1";
    public const string Shop = "2";
    public const string GainItems = "3";
    public const string LoseItems = "4";
    public const string GainEffects = "5";
    public const string Leave = "6";

    public static string Code(string eventOpt) => CommonUtil.Split2(eventOpt)[0].Trim();

    /// <summary>
    /// Carries out an option of code 3 to 6 and gives its result text; null for any other code, which
    /// changes nothing.
    /// </summary>
    public static string? Resolve(string eventOpt)
    {
        var parts = CommonUtil.Split2(eventOpt);
        return parts[0].Trim() switch
        {
            GainItems => GainItemsText(parts),
            LoseItems => LoseItemsText(parts),
            GainEffects => GainEffectsText(eventOpt, parts),
            Leave => "离开",
            _ => null,
        };
    }

    /// <summary>
    /// A monster id drawn uniformly from the realm's group 1 (ordinary), 2 (elite) or 3 (boss);
    /// false for any other group or an empty one.
    /// </summary>
    public static bool TryPickMonster(QuenaroCity city, string eventOpt, out int monsterId)
    {
        monsterId = 0;
        var parts = CommonUtil.Split2(eventOpt);
        string? group = parts.Length < 2 ? null : parts[1].Trim() switch
        {
            "1" => city.monster_group,
            "2" => city.elite_group,
            "3" => city.boss_group,
            _ => null,
        };
        if (group == null || group == "0")
        {
            return false;
        }

        var ids = CommonUtil.Split2(group);
        return TextNumber.TryInt(ids[CommonUtil.random(0, ids.Length)], out monsterId);
    }

    private static string GainItemsText(string[] parts)
    {
        var text = new StringBuilder("触发获得道具");
        for (int i = 1; i < parts.Length; i++)
        {
            if (!TextNumber.TryInt(parts[i], out int id) || !QuenaroItemUtils.getQuenaroItem(id, out var item))
            {
                continue;
            }

            text.Append('【').Append(item.name).Append('】');
            MsgListenerMgr.FireMsg(MsgType.FIGHT_ITEM_ADD, [parts[i], "0"]);
        }
        return text.ToString();
    }

    private static string LoseItemsText(string[] parts)
    {
        var text = new StringBuilder("触发丢失道具");
        var held = GameNetwork.Player?.cityItemEffectMemory;
        if (held == null)
        {
            return text.ToString();
        }

        for (int i = 1; i < parts.Length; i++)
        {
            if (!TextNumber.TryInt(parts[i], out int id) || !held.Get(id, out var entry))
            {
                continue;
            }

            var item = entry.quenaroItem;
            if (item == null && !QuenaroItemUtils.getQuenaroItem(id, out item))
            {
                continue;
            }

            text.Append('【').Append(item.name).Append('】');
            if (item.effect_group != "0")
            {
                MsgListenerMgr.FireMsg(MsgType.FIGHT_ITEM_DELETE, [item.effect_group]);
            }

            held.Remove(id);
        }
        return text.ToString();
    }

    private static string GainEffectsText(string eventOpt, string[] parts)
    {
        var text = new StringBuilder("触发获得效果");
        for (int i = 1; i < parts.Length; i++)
        {
            if (TextNumber.TryInt(parts[i], out int id) && QuenaroEffectUtils.getQuenaroEffect(id, out var row))
            {
                text.Append('【').Append(row.name).Append('】');
            }
        }
        // The ids after "5," go over as one list; a bare "5" grants nothing.
        string ids = eventOpt.Length > 2 ? eventOpt[2..] : "0";
        MsgListenerMgr.FireMsg(MsgType.FIGHT_ITEM_ADD, ["0", ids]);
        return text.ToString();
    }
}
