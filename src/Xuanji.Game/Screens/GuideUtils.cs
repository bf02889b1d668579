/*
 * Holds the tutorial's texts as constants; GuidePanel.PageOf maps steps 1, 2, 4 and 9 to their
 * pages, which GuidePanel then types out.
 */
namespace Xuanji.Game.Screens;

/// <summary>The tutorial's texts, by step.</summary>
public static class GuideUtils
{
    public const string guide1 = "欢迎来到玄霁大陆，您将踏上一段奇妙的修真之旅。";

    public const string guide2 = "点击招募，招募您的道友。";

    public const string guide4 = "您已获得道友，可一同进行秘境闯关。";

    public const string guide7 = "可以从宝阁中购买修行道具，强化自身或道友。";

    public const string guide9 = "符文可进入特殊秘境，渡劫丹可提升境界，修为丹可提升修为，灵活使用宝阁，可加强修行速度。";

    public const int guideCount = 9;

    public const int guideCount6 = 10;
}
