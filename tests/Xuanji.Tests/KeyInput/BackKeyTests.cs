/*
 * Presses Escape through KeyCommands on the home screen, on popups, on the fatal error screen and
 * on the realm board, and checks what closes, what asks first and what quits. KeyCommands.TopPopup
 * tells which popup would get the key, and null means that none is open. The popups and key
 * commands are reached through static members, so the class sits in the Game collection, whose
 * tests xUnit does not run at the same time.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.KeyInput;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Home;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.KeyInput;

/// <summary>Escape as the desktop's back key, on each kind of screen.</summary>
[Collection("Game")]
public sealed class BackKeyTests
{
    /// <summary>
    /// Path prefix of the controls inside the question's frame.
    /// </summary>
    private const string Confirm = "panel_confirm.frame.";

    [Theory]
    [InlineData("n14", typeof(EquipPanel))]
    [InlineData("n15", typeof(TalentPanel))]
    [InlineData("n25", typeof(SignPanel))]
    [InlineData("n4", typeof(CityPanel))]
    [InlineData("btnSettings", typeof(SettingsPanel))]
    public void EscapeClosesTheHomePopupOnTopAndAskedAgainOnTheBareHomeScreen(string opener, Type popup)
    {
        var home = HomeScreen.Start();
        home.Game.Ui.Click(home.View.GetButton(opener), opener);
        // Open popups are looked up by the plain name of their type.
        var panel = PopupPanelManager.PopupPanels[popup.Name];
        Assert.True(panel.IsVisible);

        Assert.True(KeyCommands.Press(GameKey.Escape));

        Assert.False(panel.IsVisible);
        // With the popup gone nothing else is open, so this one press did not also bring up the
        // quit question.
        Assert.Null(KeyCommands.TopPopup());
        Assert.False(home.Game.QuitRequested);
    }

    [Fact]
    public void OnlyTheTopmostOfTwoPopupsCloses()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        // Opens the item panel over the board, which gives two popups in a stack.
        game.Ui.Click(game.Cell("n5"));
        Assert.IsType<CityFightItemPanel>(KeyCommands.TopPopup());

        KeyCommands.Press(GameKey.Escape);

        Assert.False(PopupPanelManager.Get<CityFightItemPanel>().IsVisible);
        Assert.True(board.IsVisible);
        Assert.Same(board, KeyCommands.TopPopup());
    }

    [Fact]
    public void OnTheHomeScreenEscapeAsksBeforeQuittingAndCancelKeepsPlaying()
    {
        var home = HomeScreen.Start();

        KeyCommands.Press(GameKey.Escape);
        Assert.Equal(MainPanel.QuitQuestion, home.Game.Ui.Text(Confirm + "question"));
        Assert.False(home.Game.QuitRequested);

        // A second Escape answers 取消, like a tap beside the question.
        KeyCommands.Press(GameKey.Escape);
        Assert.False(PopupPanelManager.Get<ConfirmPanel>().IsVisible);
        // With the question already closed, a tap on the screen must not count as an answer to it.
        home.Game.Ui.TapAt(320, 100);
        Assert.False(home.Game.QuitRequested);

        KeyCommands.Press(GameKey.Escape);
        home.Game.Ui.Click(Confirm + "btnOk");
        Assert.True(home.Game.QuitRequested);
    }

    /// <summary>
    /// The advice depends on the problem text: one that begins with AlreadyRunningMessage tells the
    /// player to close the other game, the other case asks for the fault to be repaired.
    /// </summary>
    [Theory]
    [InlineData(DataFolderLock.AlreadyRunningMessage + "：另一个游戏正在使用存档文件夹 /tmp/x", "先关闭正在运行的游戏")]
    [InlineData("表格文件 assets/data/quenaro_city.json 无法读取", "修复上述问题")]
    public void AGameThatCannotStartSaysWhatToDoAndEscapeLeavesItAtOnce(string problem, string advice)
    {
        var game = HeadlessGame.Start();
        // The game starts normally and the fatal screen is then put up by hand, so no damaged
        // files are needed.
        game.Game.ShowFatal(problem);
        Assert.Contains(game.Ui.VisibleTexts(), t => t.Contains(advice, StringComparison.Ordinal));
        Assert.Contains(game.Ui.VisibleTexts(), t => t.Contains("Esc", StringComparison.Ordinal));

        Assert.True(KeyCommands.Press(GameKey.Escape));
        // One press is enough here, unlike on the home screen, where Escape asks first.
        Assert.True(game.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoardAsksBeforeTheRunIsGivenUpWhetherByEscapeOrByItsCross(bool byEscape)
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        game.Step(1);
        // Gives the run something to lose. Without it the collections could be empty from the
        // start, and the checks after cancel and after OK would not tell a kept run from a cleared
        // one.
        game.Player.cityItemEffectMemory.Add(new Xuanji.Game.Model.ItemEffect(Xuanji.Game.Data.QuenaroItemUtils.Dict[3]));

        Ask(game, byEscape);
        Assert.Equal(CityFightPanel.AbandonQuestion, game.Ui.Text(Confirm + "question"));
        game.Ui.Click(Confirm + "btnCancel");
        Assert.True(board.IsVisible);
        // Cancelling keeps the floor reached by the step above, 2, as well as the item effect.
        Assert.Equal(2, board.CurrNum);
        Assert.False(RunCollections.AreEmpty(game.Player));

        Ask(game, byEscape);
        game.Ui.Click(Confirm + "btnOk");
        Assert.False(board.IsVisible);
        Assert.True(RunCollections.AreEmpty(game.Player));
        // The run given up ends with its summary, the one popup left.
        Assert.IsType<RunSummaryPanel>(KeyCommands.TopPopup());
        game.Ui.Click("panel_run_summary_1.frame.btnOk");
        Assert.Null(KeyCommands.TopPopup());
        Assert.False(game.Game.QuitRequested);
    }

    [Fact]
    public void EscapeLeavesTheShopOnTheBoardAsItsCloseButtonDoes()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        // Opens the shop for column 3 directly, without a tap on the board.
        PopupPanelManager.Open<ShopPanel>(3);

        KeyCommands.Press(GameKey.Escape);

        Assert.False(PopupPanelManager.Get<ShopPanel>().IsVisible);
        // Left without buying: the hero still steps onto the shop's column.
        Assert.Equal((2, 3), (board.CurrNum, board.CurrDirection));
    }

    [Fact]
    public void AChoiceThatOnlyItsOwnButtonsCanEndIgnoresEscape()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        var resurrection = PopupPanelManager.Open<ResurrectionPanel>(new Xuanji.Game.Model.Monster(), 2);

        // False means the key was not used. The question must stay closed too, which shows that
        // Escape did not pass through to the board below and ask about giving up the run.
        Assert.False(KeyCommands.Press(GameKey.Escape));

        Assert.True(resurrection.IsVisible);
        Assert.False(PopupPanelManager.Get<ConfirmPanel>().IsVisible);
    }

    /// <summary>
    /// Brings up the abandon question by the key or by the board's cross, cell n9. The check at the
    /// end makes a question that never opened fail here and not at a later click.
    /// </summary>
    private static void Ask(RealmGame game, bool byEscape)
    {
        if (byEscape)
        {
            KeyCommands.Press(GameKey.Escape);
        }
        else
        {
            game.Ui.Click(game.Cell("n9"));
        }
        Assert.True(PopupPanelManager.Get<ConfirmPanel>().IsVisible);
    }
}
