using System.Globalization;
using Xuanji.Game.Player;

namespace Xuanji.Game.Realm.Fight;

/// <summary>What each hero class does to its strike, and what it collects as the run goes on.</summary>
public static class ClassRules
{
    /// <summary>The strike of one fight; the class changes it, never the attack itself.</summary>
    public static ClassStrike Strike(int heroId, double atk, bool charged) => heroId switch
    {
        ConfigUtil.ch => new ClassStrike(atk * ConfigUtil.chdata, "双击", false),
        ConfigUtil.fs when charged => new ClassStrike(atk * ConfigUtil.fsdata, "蓄力×" + Text(ConfigUtil.fsdata), true),
        ConfigUtil.dly => new ClassStrike(atk + ConfigUtil.dlydata, "灵傀+" + Text(ConfigUtil.dlydata), false),
        _ => new ClassStrike(atk, "", false),
    };

    /// <summary>After every fight and when an event or shop node is entered: hero 101 hardens, hero 103 charges on every third floor.</summary>
    public static ClassBonus AfterStep(int heroId, int floor) => heroId switch
    {
        ConfigUtil.zs => new ClassBonus(ConfigUtil.zsdata, 0, true, false, "玄甲+" + Text(ConfigUtil.zsdata)),
        ConfigUtil.fs when floor % ConfigUtil.fsdatafight == 0 => new ClassBonus(0, 0, false, true, "蓄力"),
        _ => ClassBonus.None,
    };

    /// <summary>After every monster fight: hero 105 grows stronger.</summary>
    public static ClassBonus AfterFight(int heroId) => heroId == ConfigUtil.wlfs
        ? new ClassBonus(0, ConfigUtil.wlfsdata, true, false, "战意+" + Text(ConfigUtil.wlfsdata))
        : ClassBonus.None;

    /// <summary>The collected bonuses a resurrection gives back, <paramref name="fightValue"/> of them.</summary>
    public static (double Atk, double Def) Restored(int heroId, int fightValue) => heroId switch
    {
        ConfigUtil.wlfs => (fightValue * ConfigUtil.wlfsdata, 0),
        ConfigUtil.zs => (0, fightValue * ConfigUtil.zsdata),
        _ => (0, 0),
    };

    /// <summary>Every rule a fight can name beside the hero, of every class, so their glyphs can be made ahead.</summary>
    public static IReadOnlyList<string> AllRuleTexts()
    {
        var rules = new List<string>();
        foreach (int hero in (ReadOnlySpan<int>)[ConfigUtil.zs, ConfigUtil.ch, ConfigUtil.fs, ConfigUtil.dly, ConfigUtil.wlfs])
        {
            foreach (var rule in (ReadOnlySpan<string>)[Strike(hero, 0, false).Rule, Strike(hero, 0, true).Rule,
                AfterStep(hero, 0).Rule, AfterFight(hero).Rule])
            {
                if (rule.Length > 0 && !rules.Contains(rule))
                {
                    rules.Add(rule);
                }
            }
        }
        return rules;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
