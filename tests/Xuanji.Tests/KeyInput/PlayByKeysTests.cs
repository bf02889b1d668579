/*
 * Plays through KeyCommands.Press alone where it can, from single popups up to a whole run. Press
 * returns true when the key did something, and only the popup on top gets it. The short tests set
 * up one screen each and check one key; the last one loops over whatever popup is on top until the
 * run is over. RealmGame, HomeScreen and the popups share static state, hence the Game collection.
 */
using Xuanji.Game.Data;
using Xuanji.Game.KeyInput;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.KeyInput;

/// <summary>The number keys, Space and Enter, enough to play a run without the mouse.</summary>
[Collection("Game")]
public sealed class PlayByKeysTests
{
    [Fact]
    public void TheNumberKeysStepOntoTheReachableColumnsOnly()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        game.Step(1);
        // From column 1 the next floor's column 3 is out of reach.
        Assert.False(KeyCommands.Press(GameKey.Digit3));
        Assert.Same(board, KeyCommands.TopPopup());

        Assert.True(KeyCommands.Press(GameKey.Digit2));

        // The press opened a popup for column 2 over the board. CurrNum is still the 2 that the
        // first step led to, as this floor is not finished yet.
        Assert.NotSame(board, KeyCommands.TopPopup());
        Assert.Equal(2, board.CurrNum);
    }

    [Fact]
    public void KeysReachOnlyThePopupOnTop()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        // Puts the item effect panel over the board. It has no use for a digit or Enter, and the
        // board must not get them in its place.
        game.Ui.Click(game.Cell("n6"));

        Assert.False(KeyCommands.Press(GameKey.Digit1));
        Assert.False(KeyCommands.Press(GameKey.Enter));

        Assert.True(PopupPanelManager.Get<CityFightItemEffectPanel>().IsVisible);
        Assert.Equal(1, board.CurrNum);
    }

    [Fact]
    public void EnterAnswersTheQuestionWithItsDefault()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        KeyCommands.Press(GameKey.Escape);

        // The default answer is the one that gives up the run, so the board closes together with
        // the question.
        KeyCommands.Press(GameKey.Enter);

        Assert.False(board.IsVisible);
        Assert.False(PopupPanelManager.Get<ConfirmPanel>().IsVisible);
    }

    [Fact]
    public void SpaceClaimsTodaysSignInAndThenHasNothingToPress()
    {
        var home = Xuanji.Tests.Home.HomeScreen.Start();
        home.Game.Ui.Click(home.View.GetButton("n25"), "sign");
        var player = Xuanji.Game.Core.GameNetwork.Player!;

        Assert.True(KeyCommands.Press(GameKey.Space));

        // The claim is stored under day 1 and signId then stands at 2. With today's claim made,
        // the second Space finds nothing to press and returns false.
        Assert.Equal(2, player.baseInfo.signId);
        Assert.True(player.signMemory.TryGet(1, out _));
        Assert.False(KeyCommands.Press(GameKey.Space));
    }

    [Fact]
    public void SpaceTurnsTheTutorialsPageAsATapBesideItDoes()
    {
        var home = Xuanji.Tests.Home.HomeScreen.Start();
        var info = Xuanji.Game.Core.GameNetwork.Player!.baseInfo;
        // The page is set before the panel opens; Space then moves it from 1 to 2 and leaves the
        // guide open.
        info.guide = 1;
        var guide = PopupPanelManager.Open<GuidePanel>();

        Assert.True(KeyCommands.Press(GameKey.Space));

        Assert.Equal(2, info.guide);
        Assert.True(guide.IsVisible);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 11)]
    public void AWholeRunFromTheHomeScreenCanBePlayedWithTheKeysAlone(int cityId, int seed)
    {
        var game = RealmGame.Start(seed);
        // Clears the realms with a lower id, so the wanted one is the newest open and Enter picks
        // it. For city 1 the loop does nothing.
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        // From the home screen: 开始冒险, then the newest realm open.
        Assert.True(KeyCommands.Press(GameKey.Enter));
        Assert.IsType<CityPanel>(KeyCommands.TopPopup());
        Assert.True(KeyCommands.Press(GameKey.Enter));
        var board = game.Board;
        Assert.True(board.IsVisible);
        Assert.Equal(cityId, board.City.id);
        game.Ui.Advance(1);
        // Strong enough that no fight is lost: a defeat asks for a video, which is a choice, not a default.
        RealmGame.SetStats(board.Hero, 1e6, 1e6, 1e7);
        var random = new Random(seed);

        // The settlement can still be up after the board has closed, so the loop waits for both to
        // go.
        for (int presses = 0; board.IsVisible || PopupPanelManager.Get<SettlementPanel>().IsVisible; presses++)
        {
            // Turns a run that no longer moves on into a failure that names the floor and the
            // popup, where the loop would otherwise never end.
            Assert.True(presses < 2000, $"stuck on floor {board.CurrNum} under {KeyCommands.TopPopup()?.GetType().Name}");
            switch (KeyCommands.TopPopup())
            {
                case CityBattlePanel:
                    // Lets the battle run for half a second before Space. The result is not
                    // checked, since a press that does nothing is simply tried again on the next
                    // round.
                    game.Ui.Advance(0.5f);
                    KeyCommands.Press(GameKey.Space);
                    break;
                case ShopPanel:
                    KeyCommands.Press(GameKey.Escape);
                    break;
                case SettlementPanel:
                    Assert.True(KeyCommands.Press(GameKey.Enter));
                    break;
                default:
                    // Next(3) gives 0 to 2, so this presses Digit1 to Digit3. On the board the
                    // column may be out of reach; the press is then ignored and a later round
                    // picks another.
                    KeyCommands.Press(GameKey.Digit1 + random.Next(3));
                    break;
            }
            game.Ui.Advance(0.05f);
        }

        // The city counts as cleared, so the run was won and not just closed.
        Assert.True(game.Player.cityMemory.Get(cityId, out _));
        Assert.Null(KeyCommands.TopPopup());
        Assert.True(game.Ui.IsVisible("panel_home"));
    }
}
