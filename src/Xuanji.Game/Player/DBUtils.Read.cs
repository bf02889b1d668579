/*
 * Rebuilds the current player from the delimited save texts. InitplayerMemory has to run first,
 * because it creates the Player that the other operations fetch through CurrentPlayer() and add
 * to. Those split their text, build a model object from the string fields of each element and file
 * it in one of the player's memories. Exceptions from bad text pass up to Read in init(), which
 * rethrows them as a SaveFormatException naming the key.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Task = Xuanji.Game.Model.Task;

namespace Xuanji.Game.Player;

// The read side: every Init operation takes its key's text ("0" is an empty collection) and adds
// what it rebuilds to the current player that InitplayerMemory created.
public static partial class DBUtils
{
    /// <summary>
    /// Equals the number of fields AppendPlayerMemory writes, f[0] to f[16]; a field added there
    /// must be added here and below too.
    /// </summary>
    private const int PlayerFieldCount = 17;

    public static void InitplayerMemory(string dfalls)
    {
        // An absent key also reads as "0", so no player is made and init() reports the missing
        // record.
        if (dfalls == EmptyCollection)
        {
            return;
        }
        var f = dfalls.Split(opt2);
        // Split keeps empty fields, so an empty signTime or rukouTime still counts; the check also
        // keeps the indexing below in range.
        if (f.Length != PlayerFieldCount)
        {
            throw new FormatException($"玩家记录需要 {PlayerFieldCount} 个字段，实有 {f.Length} 个");
        }
        var player = new Player(f[0], TextNumber.Int(f[1]), f[2]);
        var info = player.baseInfo;
        info.BaoZhu = Balance(f[3], "宝珠");
        info.Gold = Balance(f[4], "金币");
        info.ZuanShi = Balance(f[5], "钻石");
        info.ZhaoMuNeedCount = TextNumber.Int(f[6]);
        // Written as 64-bit, so read as 64-bit: a 32-bit read would reject its own save.
        info.ZhaoMuRemainTime = TextNumber.Long(f[7]);
        info.signId = TextNumber.Int(f[8]);
        info.signTime = f[9];
        player.taskId = TextNumber.Int(f[10]);
        info.guide = TextNumber.Int(f[11]);
        player.taskStatus = TextNumber.Int(f[12]);
        player.taskParam = TextNumber.Int(f[13]);
        info.BaoShi = Balance(f[14], "宝石");
        info.heroId = TextNumber.Int(f[15]);
        info.rukouTime = f[16];
        // Set only after every field has parsed, so a bad record throws before the current player
        // changes.
        GameNetwork.Player = player;
        GameNetwork.pid = f[0];
    }

    public static void InitFightEquipMemory(string dfalls) =>
        ForEachGrouped(dfalls, fields => CurrentPlayer().fightEquipMemory.Add(new Equip(fields)));

    /// <summary>
    /// Comes after the equipment in init(), because a hero reads its pieces from the current
    /// player.
    /// </summary>
    public static void InitFightHeroMemory(string dfalls) =>
        ForEachFlat(dfalls, fields => CurrentPlayer().fightHeroMemory.Add(new Hero(fields)));

    public static void InitFightEffectMemory(string dfalls) =>
        ForEachGrouped(dfalls, fields => CurrentPlayer().fightEffectMemory.Add(new HeroEffect(fields)));

    public static void InitFightTalentMemory(string dfalls) =>
        ForEachGrouped(dfalls, fields => CurrentPlayer().fightTalentMemory.Add(new Talent(fields)));

    public static void InitSignMemory(string dfalls) =>
        ForEachFlat(dfalls, fields => CurrentPlayer().signMemory.Add(new Sign(fields)));

    public static void InitTaskMemory(string dfalls) =>
        ForEachFlat(dfalls, fields => CurrentPlayer().taskMemory.Add(new Task(fields)));

    public static void InitTalentPlanMemory(string dfalls) =>
        ForEachFlat(dfalls, fields => CurrentPlayer().talentPlanMemory.Add(new TalentPlan(fields)));

    public static void InitCityMemory(string dfalls) =>
        ForEachFlat(dfalls, fields => CurrentPlayer().cityMemory.Add(new City(fields)));

    // No reward or price can make a balance negative, so a negative one is damage, not play.
    private static long Balance(string text, string what)
    {
        long value = TextNumber.Long(text);
        return value >= 0 ? value : throw new FormatException($"{what}为负数：{text}");
    }

    /// <summary>A player must keep at least one hero, and only heroes the role table knows.</summary>
    private static void CheckHeroes(Player player)
    {
        var heroes = player.fightHeroMemory.Heros.Values;
        if (heroes.Count == 0)
        {
            throw new FormatException("英雄列表为空");
        }
        foreach (var hero in heroes)
        {
            if (hero.quenaroHero == null)
            {
                throw new FormatException($"未知的英雄编号 {hero.heroId}");
            }
        }
    }

    /// <summary>
    /// Splits "a,b|c,d$e,f" at "$" and then at "|", calling add with [a,b], [c,d] and [e,f]; the
    /// hero comes from the element's own fields, not from its group.
    /// </summary>
    private static void ForEachGrouped(string text, Action<string[]> add)
    {
        if (text == EmptyCollection)
        {
            return;
        }
        foreach (var group in text.Split(opt0))
        {
            // Only the whole text may mean empty; a group reading "0" goes to add as an element
            // with one field.
            ForEachFlat(group, add, emptyMeansNone: false);
        }
    }

    private static void ForEachFlat(string text, Action<string[]> add) => ForEachFlat(text, add, emptyMeansNone: true);

    private static void ForEachFlat(string text, Action<string[]> add, bool emptyMeansNone)
    {
        if (emptyMeansNone && text == EmptyCollection)
        {
            return;
        }
        foreach (var element in text.Split(opt1))
        {
            add(element.Split(opt2));
        }
    }
}
