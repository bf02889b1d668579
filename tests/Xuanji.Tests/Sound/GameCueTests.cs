/*
 * Checks which sound cues the player's actions ask for, by playing them on real screens with a
 * recorder in place of sound. Actions maps a phrase to a function that prepares a game, clears the
 * cues of the preparation, acts and returns the recorder. The two theories look the phrase up and
 * check that a cue is there or that its opposite is not. Each phrase in their data must match a
 * key exactly, or the lookup throws. RunAgainst prepares the fights by replacing one node's
 * monster.
 */
using System.Globalization;
using Xuanji.Game.Audio;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.EquipPanels;
using Xuanji.Tests.Realm;
using Xuanji.Tests.SignIn;
using Xuanji.Tests.TalentPanels;

namespace Xuanji.Tests.Sound;

/// <summary>Which cue each thing the player does asks for, played through the real screens.</summary>
[Collection("Game")]
public sealed class GameCueTests
{
    private const string Battle = "panel_battle_1.frame";

    /// <summary>Each action sets its game up, forgets the cues of the setting up, acts, and returns the recorder.</summary>
    private static readonly Dictionary<string, Func<RecordingAudio>> Actions = new()
    {
        ["press a home button"] = () => OnHome(game => game.Ui.Click("n25")),
        ["open the sign-in popup"] = () => OnHome(game => game.Ui.Click("n25")),
        ["tap beside the sign-in popup"] = TapBesideSignIn,
        ["sign in"] = () => SignDayOne(),
        ["be paid for signing in"] = () => SignDayOne(),
        ["win a fight"] = () => Fight(weak: true),
        ["lose a fight"] = () => Fight(weak: false),
        ["watch the fight's clash"] = () => Fight(weak: true),
        ["close a won fight"] = CloseWonFight,
        ["watch the video after a lost fight"] = Resurrect,
        ["be rewarded for watching"] = Resurrect,
        ["beat the boss"] = BeatTheBoss,
        ["buy in the shop"] = () => Buy(affordable: true),
        ["gain the item bought"] = () => Buy(affordable: true),
        ["buy without the gold"] = () => Buy(affordable: false),
        ["upgrade equipment"] = () => Upgrade(affordable: true),
        ["upgrade equipment without orbs"] = () => Upgrade(affordable: false),
        ["learn a talent"] = () => Learn(affordable: true),
        ["learn a talent without gems"] = () => Learn(affordable: false),
    };

    /// <summary>
    /// One action can raise several cues, so the check is that the cue is among them, not that it
    /// is alone. Signing day 1 therefore serves both the SignIn and the Coin row.
    /// </summary>
    [Theory]
    [InlineData("press a home button", SoundCue.ButtonPress)]
    [InlineData("open the sign-in popup", SoundCue.PopupOpen)]
    [InlineData("tap beside the sign-in popup", SoundCue.PopupClose)]
    [InlineData("sign in", SoundCue.SignIn)]
    [InlineData("be paid for signing in", SoundCue.Coin)]
    [InlineData("watch the fight's clash", SoundCue.Hit)]
    [InlineData("win a fight", SoundCue.Victory)]
    [InlineData("lose a fight", SoundCue.Defeat)]
    [InlineData("close a won fight", SoundCue.Step)]
    [InlineData("watch the video after a lost fight", SoundCue.Resurrection)]
    [InlineData("be rewarded for watching", SoundCue.VideoReward)]
    [InlineData("beat the boss", SoundCue.RealmCleared)]
    [InlineData("buy in the shop", SoundCue.Purchase)]
    [InlineData("gain the item bought", SoundCue.Item)]
    [InlineData("buy without the gold", SoundCue.Refusal)]
    [InlineData("upgrade equipment", SoundCue.UpgradeSuccess)]
    [InlineData("upgrade equipment without orbs", SoundCue.Refusal)]
    [InlineData("learn a talent", SoundCue.TalentLearned)]
    [InlineData("learn a talent without gems", SoundCue.Refusal)]
    public void AnActionAsksForItsCue(string action, SoundCue cue)
    {
        var audio = Actions[action]();
        Assert.Contains(cue, audio.Cues);
    }

    /// <summary>
    /// Catches a screen that plays both outcomes, which the theory above would let pass.
    /// </summary>
    [Theory]
    [InlineData("win a fight", SoundCue.Defeat)]
    [InlineData("lose a fight", SoundCue.Victory)]
    [InlineData("buy without the gold", SoundCue.Purchase)]
    [InlineData("upgrade equipment without orbs", SoundCue.UpgradeSuccess)]
    [InlineData("learn a talent without gems", SoundCue.TalentLearned)]
    [InlineData("upgrade equipment", SoundCue.Refusal)]
    public void AnActionDoesNotAskForTheOppositeCue(string action, SoundCue cue)
    {
        var audio = Actions[action]();
        Assert.DoesNotContain(cue, audio.Cues);
    }

    [Fact]
    public void OneClickOnAButtonIsOnePressAndATapOnTheBackdropIsNone()
    {
        var game = HeadlessGame.Start();
        game.Audio.ClearCues();
        game.Ui.TapAt(320, 600);
        Assert.DoesNotContain(SoundCue.ButtonPress, game.Audio.Cues);
        game.Ui.Click("n25");
        // The predicate form fails on no press as well as on two, so a click heard twice is
        // caught.
        Assert.Single(game.Audio.Cues, c => c == SoundCue.ButtonPress);
    }

    /// <summary>The current floor's nodes answer a tap; the floors ahead are shown for planning only.</summary>
    [Theory]
    [InlineData("n18", true)]
    [InlineData("n19", true)]
    [InlineData("n22", false)]
    [InlineData("n25", false)]
    public void OnlyTheBoardNodesThatCanBeChosenClick(string cell, bool clicks)
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Step(1);
        game.Game.Audio.ClearCues();
        // The mouse's path: a tap where the node is drawn, whether or not it listens.
        var node = game.Cell(cell).Visible ? game.Cell(cell) : game.Cell("n" + (int.Parse(cell[1..], CultureInfo.InvariantCulture) + 10));
        // A hidden cell is replaced by the one ten higher, n22 by n32 for example, so the tap
        // lands on a node that is drawn. Tapping by position matters: a click by name might not
        // show whether the node listens.
        var rect = node.GetWorldRect();
        game.Ui.TapAt(rect.CenterX, rect.CenterY);
        Assert.Equal(clicks, game.Game.Audio.Cues.Contains(SoundCue.ButtonPress));
    }

    [Fact]
    public void ClosingAPopupThatIsNotShownIsSilent()
    {
        var game = HeadlessGame.Start();
        // Get hands over the panel without opening it, so Close runs on a popup that is not shown.
        var sign = PopupPanelManager.Get<SignPanel>();
        game.Audio.ClearCues();
        sign.Close();
        Assert.Empty(game.Audio.Cues);
    }

    private static RecordingAudio OnHome(Action<HeadlessGame> act)
    {
        var game = HeadlessGame.Start();
        game.Audio.ClearCues();
        act(game);
        return game.Audio;
    }

    private static RecordingAudio TapBesideSignIn()
    {
        var s = SignScreen.Start().Open();
        s.Game.Audio.ClearCues();
        s.Game.Ui.TapAt(320, 40);
        // Makes sure that the tap fell outside the frame and closed the popup.
        Assert.False(s.Panel.IsVisible);
        return s.Game.Audio;
    }

    private static RecordingAudio SignDayOne()
    {
        var s = SignScreen.Start().Open();
        s.Game.Audio.ClearCues();
        s.Tap(1);
        return s.Game.Audio;
    }

    /// <summary>A run of realm 1 whose middle node on <paramref name="floor"/> is a monster the hero beats or not.</summary>
    private static RealmGame RunAgainst(bool weak, int floor = 1)
    {
        var game = RealmGame.Start();
        game.Enter(1);
        // This is the floor's own node list in the player's memory; replacing an entry changes the
        // run itself.
        var nodes = game.Player.cityFightMemory.Get(floor)!;
        var level = QuenaroCityLvUtils.Dict[1][floor - 1];
        // The monster's numbers decide the fight: 1, 0, 1 loses to the hero and 10000, 0, 10000
        // beats him.
        var monster = weak ? RealmGame.MonsterWith(1, 0, 1, level) : RealmGame.MonsterWith(10000, 0, 10000, level);
        // A floor with a single node uses index 0, others index 1, the middle one. Callers then
        // click cell n19 in both cases.
        nodes[nodes.Count == 1 ? 0 : 1] = new CityFight(floor, 1, monster, null);
        // The board must take in the replaced node before it is clicked.
        game.Board.SetInfo();
        return game;
    }

    private static RecordingAudio Fight(bool weak)
    {
        var game = RunAgainst(weak);
        game.Game.Audio.ClearCues();
        game.Ui.Click(game.Cell("n19"));
        // Gives the fight time to play out, so that both the clash and the outcome are recorded.
        game.Ui.Advance(3);
        return game.Game.Audio;
    }

    private static RecordingAudio CloseWonFight()
    {
        var game = RunAgainst(weak: true);
        game.Ui.Click(game.Cell("n19"));
        game.Ui.Advance(3);
        // Cleared only after the fight, so that what is returned belongs to closing the result.
        game.Game.Audio.ClearCues();
        game.Ui.Click(Battle + ".n7");
        Assert.Equal(2, game.Board.CurrNum);
        return game.Game.Audio;
    }

    private static RecordingAudio Resurrect()
    {
        var game = RunAgainst(weak: false);
        game.Ui.Click(game.Cell("n19"));
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        // Closing the lost fight leads to the resurrection popup. Its cues are dropped here, and
        // only the click on n11 is recorded.
        game.Game.Audio.ClearCues();
        game.Ui.Click("panel_resurrection_1.frame.n11");
        // The run goes on to floor 2 as if the fight had been won.
        Assert.Equal(2, game.Board.CurrNum);
        return game.Game.Audio;
    }

    private static RecordingAudio BeatTheBoss()
    {
        var game = RunAgainst(weak: true, floor: 10);
        // Nine steps lead from floor 1 to floor 10, where the weak boss was placed before the walk
        // began.
        for (int i = 1; i < 10; i++)
        {
            game.Step(3);
        }
        game.Ui.Click(game.Cell("n19"));
        game.Ui.Advance(3);
        game.Game.Audio.ClearCues();
        game.Ui.Click(Battle + ".n7");
        // Closing the boss fight must end in the settlement, not on another floor.
        Assert.True(PopupPanelManager.Get<SettlementPanel>().IsVisible);
        return game.Game.Audio;
    }

    private static RecordingAudio Buy(bool affordable)
    {
        var game = RealmGame.Start();
        game.Enter(1);
        PopupPanelManager.Open<ShopPanel>(3);
        game.Ui.Advance(0.1f);
        game.Ui.Click("panel_shop_1.frame.n2");
        var offer = Assert.IsType<ShopOffer>(game.Ui.Find("panel_shop_1.frame.n2").Data);
        // Gold is set to the exact price or one less, so a price of 100 is tried with 100 and 99.
        // The price comes from the selected offer, so the selection has to come first.
        game.Player.baseInfo.Gold = affordable ? offer.Row.price : offer.Row.price - 1;
        game.Game.Audio.ClearCues();
        game.Ui.Click("panel_shop_1.frame.n8");
        return game.Game.Audio;
    }

    private static RecordingAudio Upgrade(bool affordable)
    {
        var screen = EquipScreen.Open();
        EquipScreen.Info.BaoZhu = affordable ? 1_000_000 : 0;
        screen.Home.Game.Audio.ClearCues();
        screen.Upgrade("n13");
        return screen.Home.Game.Audio;
    }

    private static RecordingAudio Learn(bool affordable)
    {
        var screen = TalentScreen.Open();
        // Exactly the talent's price is enough. The panel is refreshed afterwards so that it works
        // with the new amount.
        TalentScreen.Info.BaoShi = affordable ? TalentScreen.Row(1).baoShi : 0;
        screen.Panel.SetInfo();
        screen.Home.Game.Audio.ClearCues();
        if (affordable)
        {
            screen.Learn(1);
        }
        else
        {
            screen.Press(1);
        }
        return screen.Home.Game.Audio;
    }
}
