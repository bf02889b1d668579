using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>Tip and news lines for the home screen's ticker, with key words marked in orange.</summary>
public static class FightInfoUtils
{
    public const string colorStart = "[color=#FF9933]";

    public const string colorEnd = "[/color]";

    public static string GetColor(string data) => colorStart + data + colorEnd;

    /// <summary>One of the four tips, each equally likely.</summary>
    public static string GetNewInfo() => CommonUtil.random(1, 5) switch
    {
        1 => Newinfo1(),
        2 => Newinfo2(),
        3 => Newinfo3(),
        _ => Newinfo4(),
    };

    public static string Newinfo1() => GetColor("天赋升级和装备升级是提升实力的重要保障！！！");

    public static string Newinfo2() => "看" + GetColor("广告") + "可以解锁更多职业";

    public static string Newinfo3() =>
        "提升大揭秘:天赋升级使用" + GetColor("宝石") + ",装备升级" + GetColor("宝珠") + ",游戏内商店购买使用" +
        GetColor("金币") + "和" + GetColor("钻石");

    public static string Newinfo4() => "进入" + GetColor("开始冒险") + "体验探秘的游戏乐趣。";

    /// <summary>
    /// A news line about a cultivator drawn from the name table. With no names, or no monster or hero for
    /// the chosen line, a tip is shown instead of a line with a hole in it.
    /// </summary>
    public static string GetTemplate()
    {
        var names = QuenaroPlayernameUtils.Dict;
        if (names.Count == 0)
        {
            return GetNewInfo();
        }

        var player = names.GetAt(CommonUtil.random(0, names.Count)).Value.name;
        return CommonUtil.random(1, 5) switch
        {
            1 => Template1(player),
            2 => Template2(player),
            3 => Template3(player),
            _ => Template4(player),
        };
    }

    public static string Template1(string player) => "可喜可贺，" + GetColor(player) + "终于突破境界，达到了，恐怖如斯。";

    public static string Template2(string player)
    {
        var monsters = QuenaroMonsterUtils.Dict;
        if (monsters.Count == 0)
        {
            return GetNewInfo();
        }

        var monster = monsters.GetAt(CommonUtil.random(0, monsters.Count)).Value.name;
        return GetColor(player) + "击败了秘境<<灵谷秘境>>,大BOSS" + GetColor(monster) + "。";
    }

    public static string Template3(string player) =>
        "老板" + GetColor(player) + "又从宝阁淘到了<<" + GetColor("至尊境渡劫丹") + ">>，宝物出世，天降异光。";

    public static string Template4(string player)
    {
        var heroes = QuenaroHeroUtils.Dict;
        if (heroes.Count == 0)
        {
            return GetNewInfo();
        }

        var hero = heroes.GetAt(CommonUtil.random(0, heroes.Count)).Value.name;
        return GetColor(player) + "使用召唤令获得了道友<<" + GetColor(hero) + ">>，队伍实力更上一层楼。";
    }
}
