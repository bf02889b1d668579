/*
 * Measures in simulated time how long a fight presentation and a tutorial page take with
 * FastAnimations off and on, and expects half the time when it is on. Each measurement starts its
 * own game, sets the speed through SetFast and lets Until advance frame by frame until the awaited
 * state shows. An endless transition is checked as the exception that must not speed up.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Settings;

/// <summary>「动画加速」 shortens what the player watches, and only that.</summary>
[Collection("Game")]
public sealed class AnimationPaceTests
{
    private static readonly string[] FirstRowCells = ["n18", "n19", "n20"];

    private const float Frame = 1 / 60f;

    [Fact]
    public void TheFightPresentationReachesItsContinueButtonInHalfTheTime()
    {
        double normal = FightPresentation(fast: false);
        double fast = FightPresentation(fast: true);

        // The lower bound keeps the comparison meaningful: if the presentation were skipped, both
        // times would be near zero and the tolerance below would accept them.
        Assert.InRange(normal, 0.5, 30);
        // Until counts whole frames of about 0.017 s, so exact halves cannot be expected. A normal
        // time of 6 s allows 2.95 to 3.05 s.
        Assert.InRange(fast, normal / 2 - 0.05, normal / 2 + 0.05);
    }

    [Fact]
    public void TheTutorialTypesItsPageTwiceAsFast()
    {
        double normal = TypeFirstPage(fast: false);
        double fast = TypeFirstPage(fast: true);

        Assert.InRange(fast, normal / 2 - 0.1, normal / 2 + 0.1);
    }

    [Fact]
    public void EndlessGlowsKeepTheirPace()
    {
        var game = HeadlessGame.Start();
        var glow = new Component { Name = "glow" };
        game.Root.AddChild(glow);
        var pulse = new Transition(glow, "pulse", [new TransitionItem { Target = "", Property = TransitionProperty.Alpha, Time = 0, Duration = 1, From = (0, 0), To = (1, 0) }], -1);
        Host.Settings.FastAnimations = true;
        Host.Settings.NotifyChanged();

        pulse.Play();
        game.Advance(0.25);

        // After 0.25 s of a one-second fade from 0 to 1, alpha is about 0.25 at normal pace; at
        // double speed it would be about 0.5 and fall outside the range.
        Assert.InRange(glow.Alpha, 0.2f, 0.3f);
    }

    private static double FightPresentation(bool fast)
    {
        var game = RealmGame.Start();
        SetFast(fast);
        var board = game.Enter(1);
        RealmGame.SetStats(board.Hero, 1e6, 1e6, 1e7);
        game.Step(2);
        // Whichever monster of the floor is in reach.
        var monster = FirstRowCells.Select(game.Cell).First(b => b.Visible && !b.Grayed && !b.OnClick.IsEmpty);
        game.Ui.Click(monster);
        return Until(game.Game, () => game.Ui.IsVisible("panel_battle_1.frame.n7"));
    }

    private static double TypeFirstPage(bool fast)
    {
        var game = HeadlessGame.Start();
        SetFast(fast);
        GameNetwork.Player!.baseInfo.guide = 1;
        PopupPanelManager.Open<GuidePanel>();
        string page = GuidePanel.PageOf(1)!;
        // The page counts as typed only when the label equals the whole text of page 1, which is
        // the step set in guide above.
        return Until(game, () => game.Ui.Text("guide_panel_1.n8.n4") == page);
    }

    private static void SetFast(bool fast)
    {
        Host.Settings.FastAnimations = fast;
        Host.Settings.NotifyChanged();
    }

    /// <summary>
    /// Tests the condition before the first step, so a state already reached gives 0. The 60 s
    /// limit is game time and turns a condition that is never met into a failure instead of an
    /// endless loop.
    /// </summary>
    private static double Until(HeadlessGame game, Func<bool> done)
    {
        double t = 0;
        while (!done())
        {
            Assert.True(t < 60, "never got there");
            game.Advance(Frame);
            t += Frame;
        }
        return t;
    }
}
