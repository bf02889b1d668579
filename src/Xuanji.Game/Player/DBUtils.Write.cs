/*
 * Turns the current player into the nine delimited save texts. Each CD operation clears the shared
 * builder, walks its part of the player in stored order and ends in WriteBuffer, which sets the
 * text under the key unless the store already holds the same one. Since the builder is shared, one
 * operation must finish before the next begins. The field order has to match what the Init
 * operations and the model constructors take by position.
 */
using System.Globalization;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Player;

// The write side: every CD operation builds its key's text from the current player and sets it;
// cd() commits once for all nine.
public static partial class DBUtils
{
    /// <summary>
    /// Get returns the same text for an absent key, so a key never written and an empty collection
    /// load alike.
    /// </summary>
    private const string EmptyCollection = "0";

    // One builder for every write; the autosave runs on the UI thread only.
    private static StringBuilder Buffer => GameContext.Current.SaveBuffer;

    public static string PlayerMemoryAdd(string Id, int type, string name, long baozhu, long gold, long rmb,
        int freeHeroCount, long recruitTime, int signId, string signTime, int taskId, int guide, int taskStatus,
        int taskParam, long baoshi, int heroId, string rukouTime)
    {
        AppendPlayerMemory(Id, type, name, baozhu, gold, rmb, freeHeroCount, recruitTime, signId, signTime, taskId,
            guide, taskStatus, taskParam, baoshi, heroId, rukouTime);
        return Buffer.ToString();
    }

    /// <summary>
    /// Writes the 17 fields InitplayerMemory reads by index, so moving one here means moving it
    /// there: guide is f[11], between taskId and taskStatus, and baoshi is f[14], apart from the
    /// other balances.
    /// </summary>
    private static void AppendPlayerMemory(string Id, int type, string name, long baozhu, long gold, long rmb,
        int freeHeroCount, long recruitTime, int signId, string signTime, int taskId, int guide, int taskStatus,
        int taskParam, long baoshi, int heroId, string rukouTime)
    {
        var b = Buffer.Clear();
        AppendText(b, Id).Append(opt2);
        AppendNumber(b, type).Append(opt2);
        AppendText(b, name).Append(opt2);
        AppendNumber(b, baozhu).Append(opt2);
        AppendNumber(b, gold).Append(opt2);
        AppendNumber(b, rmb).Append(opt2);
        AppendNumber(b, freeHeroCount).Append(opt2);
        AppendNumber(b, recruitTime).Append(opt2);
        AppendNumber(b, signId).Append(opt2);
        AppendText(b, signTime).Append(opt2);
        AppendNumber(b, taskId).Append(opt2);
        AppendNumber(b, guide).Append(opt2);
        AppendNumber(b, taskStatus).Append(opt2);
        AppendNumber(b, taskParam).Append(opt2);
        AppendNumber(b, baoshi).Append(opt2);
        AppendNumber(b, heroId).Append(opt2);
        AppendText(b, rukouTime);
    }

    /// <summary>
    /// Null times are written as empty text, which keeps the field count at 17; they come back as
    /// "", not null.
    /// </summary>
    public static string CDplayerMemory()
    {
        var p = CurrentPlayer();
        var i = p.baseInfo;
        AppendPlayerMemory(p.Id, p.type, p.Name, i.BaoZhu, i.Gold, i.ZuanShi, i.ZhaoMuNeedCount,
            i.ZhaoMuRemainTime, i.signId, i.signTime ?? "", p.taskId, i.guide, p.taskStatus, p.taskParam, i.BaoShi,
            i.heroId, i.rukouTime ?? "");
        return WriteBuffer(playerMemory);
    }

    // The collections are walked as pairs, not through their Values: a fresh player's first save would make each
    // collection's view of its values on the game's thread.
    public static string CDFightEquipMemory()
    {
        var b = Buffer.Clear();
        // Two pieces of hero 1 and one of hero 2 give "1,1,1,0,1|2,2,1,0,2$1,1,2,0,1": "|" within
        // a hero's group, "$" between groups.
        foreach (var (_, list) in CurrentPlayer().fightEquipMemory.Equips)
        {
            if (!StartGroup(b, list.Count))
            {
                continue;
            }

            for (int n = 0; n < list.Count; n++)
            {
                var e = list[n];
                // Tests the index, not b.Length as StartElement does: at the first piece of a
                // later group the builder ends in "$", and a "|" there would make an empty
                // element.
                if (n > 0)
                {
                    b.Append(opt1);
                }

                AppendText(b, e.id).Append(opt2);
                AppendNumber(b, e.equipId).Append(opt2);
                // Repeated in each element, because reading files a piece by this field and not by
                // its group.
                AppendText(b, e.heroId).Append(opt2);
                AppendNumber(b, e.QiangHuaLevel).Append(opt2);
                AppendNumber(b, e.type);
            }
        }
        return WriteBuffer(fightEquipMemory);
    }

    public static string CDFightHeroMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, hero) in CurrentPlayer().fightHeroMemory.Heros)
        {
            StartElement(b);
            AppendText(b, hero.id ?? "").Append(opt2);
            AppendNumber(b, hero.heroId).Append(opt2);
            AppendNumber(b, hero.gg_count);
        }
        return WriteBuffer(fightHeroMemory);
    }

    public static string CDFightEffectMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, list) in CurrentPlayer().fightEffectMemory.EffectInfos)
        {
            if (!StartGroup(b, list.Count))
            {
                continue;
            }

            for (int n = 0; n < list.Count; n++)
            {
                if (n > 0)
                {
                    b.Append(opt1);
                }

                // The hero id comes first here, while equipment and talents carry it later in the
                // element.
                AppendText(b, list[n].heroId).Append(opt2);
                AppendNumber(b, list[n].id);
            }
        }
        return WriteBuffer(fightEffectMemory);
    }

    public static string CDFightTalentMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, list) in CurrentPlayer().fightTalentMemory.Talents)
        {
            if (!StartGroup(b, list.Count))
            {
                continue;
            }

            for (int n = 0; n < list.Count; n++)
            {
                var t = list[n];
                var a = t.Attribute;
                if (n > 0)
                {
                    b.Append(opt1);
                }

                AppendNumber(b, t.talentId).Append(opt2);
                AppendText(b, t.heroId).Append(opt2);
                // Just these six attributes are kept, as fields 2 to 7 counted from 0; saving
                // another one needs a place here and in what Talent takes from its fields.
                AppendDecimal(b, a.Get(AttributeType.ATK_add)).Append(opt2);
                AppendDecimal(b, a.Get(AttributeType.DEF_add)).Append(opt2);
                AppendDecimal(b, a.Get(AttributeType.HPMAX_add)).Append(opt2);
                AppendDecimal(b, a.Get(AttributeType.ATK_update)).Append(opt2);
                AppendDecimal(b, a.Get(AttributeType.DEF_update)).Append(opt2);
                AppendDecimal(b, a.Get(AttributeType.HPMAX_update));
            }
        }
        return WriteBuffer(fightTalentMemory);
    }

    public static string CDSignMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, sign) in CurrentPlayer().signMemory.Signs)
        {
            StartElement(b);
            AppendNumber(b, sign.id).Append(opt2);
            AppendNumber(b, sign.status).Append(opt2);
            AppendText(b, sign.time);
        }
        return WriteBuffer(signMemory);
    }

    public static string CDTaskMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, task) in CurrentPlayer().taskMemory.Tasks)
        {
            StartElement(b);
            AppendNumber(b, task.id).Append(opt2);
            AppendNumber(b, task.status).Append(opt2);
            AppendNumber(b, task.time);
        }
        return WriteBuffer(taskMemory);
    }

    public static string CDTalentPlanMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, plan) in CurrentPlayer().talentPlanMemory.TalentPlans)
        {
            StartElement(b);
            AppendText(b, plan.heroId).Append(opt2);
            AppendNumber(b, plan.talentId).Append(opt2);
            AppendNumber(b, plan.listSelect);
        }
        return WriteBuffer(talentPlanMemory);
    }

    public static string CDCityMemory()
    {
        var b = Buffer.Clear();
        foreach (var (_, city) in CurrentPlayer().cityMemory.Citys)
        {
            StartElement(b);
            // A city has one field, so three cities are written as "1|2|3" with no comma.
            AppendNumber(b, city.id);
        }
        return WriteBuffer(cityMemory);
    }

    /// <summary>
    /// Throws only when a single CD or Init operation is called directly without a player; cd() and
    /// init() check first.
    /// </summary>
    private static Player CurrentPlayer() =>
        GameNetwork.Player ?? throw new InvalidOperationException("没有当前玩家，无法存档");

    // A text equal to the stored one is not made again: an autosave with nothing changed makes no garbage.
    private static string WriteBuffer(string key)
    {
        var b = Buffer;
        // No element was added, so the text becomes "0" instead of an empty string.
        if (b.Length == 0)
        {
            b.Append(EmptyCollection[0]);
        }
        // HasKey is asked first, so an absent key gets a real value even when the text is "0".
        // Equals compares the characters in place, before any string is made from the builder.
        if (Host.Store.HasKey(key) && Host.Store.GetString(key) is var stored && b.Equals(stored.AsSpan()))
        {
            return stored;
        }
        // An empty collection is the constant's own string, not a new one each time it is written.
        string text = b.Length == 1 && b[0] == EmptyCollection[0] ? EmptyCollection : b.ToString();
        Host.Store.SetString(key, text);
        return text;
    }

    /// <summary>
    /// Needs a builder cleared at the start of the operation and a text without groups: the first
    /// element finds length 0 and gets no "|".
    /// </summary>
    private static void StartElement(StringBuilder b)
    {
        if (b.Length > 0)
        {
            b.Append(opt1);
        }
    }

    // An empty list leaves no group behind, so no doubled separator.
    private static bool StartGroup(StringBuilder b, int count)
    {
        // Removing a hero's last entry leaves its empty list in the dictionary, so this case can
        // occur. Lists of 2, 0 and 1 entries give one "$", and after loading the middle hero has
        // no list.
        if (count == 0)
        {
            return false;
        }

        if (b.Length > 0)
        {
            b.Append(opt0);
        }

        return true;
    }

    // Formatted on the stack: an interpolated append boxes the number in unoptimised code.
    private static StringBuilder AppendNumber(StringBuilder b, long value)
    {
        // The longest 64-bit value, -9223372036854775808, takes 20 characters, so TryFormat has
        // room and its result need not be checked.
        Span<char> digits = stackalloc char[24];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        return b.Append(digits[..written]);
    }

    // General notation, "." for the point, at most 15 significant digits: 0, 25, 0.2.
    private static StringBuilder AppendDecimal(StringBuilder b, double value)
    {
        Span<char> digits = stackalloc char[32];
        // Rounding to 15 digits drops binary noise: 0.1 + 0.2 is written as 0.3. The invariant
        // culture keeps a decimal comma from being read as a field separator.
        value.TryFormat(digits, out int written, "G15", CultureInfo.InvariantCulture);
        return b.Append(digits[..written]);
    }

    // A separator inside a text field would split it on reading, and the whole save would fail.
    private static StringBuilder AppendText(StringBuilder b, string text)
    {
        // Text without a separator is appended whole; this literal must list the same characters
        // as opt2, opt1 and opt0 below.
        if (text.AsSpan().IndexOfAny(",|$") < 0)
        {
            return b.Append(text);
        }

        foreach (char c in text)
        {
            // One character for one, so the field count holds, but the change is one-way: a name
            // "a,b" loads as "a_b".
            b.Append(c is opt2 or opt1 or opt0 ? '_' : c);
        }

        return b;
    }
}
