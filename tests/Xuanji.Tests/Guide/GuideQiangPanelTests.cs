/*
 * Opens GuideQiangPanel in a headless game and checks which of two hints it shows, n9 for
 * recruiting or n10 for the shop, and where each button leads. The hint depends on the heroes in
 * the player's memory, so tests arrange those before calling Open. Player.guideQiangStatus must be
 * true while the panel is shown and false after each way of leaving it that is tried here.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Guide;

using Xuanji.Game.Player;

/// <summary>The advice after a setback: which hint it gives and where its shortcuts lead.</summary>
public sealed class GuideQiangPanelTests
{
    private readonly HeadlessGame game = HeadlessGame.Start();

    private static Player Player => GameNetwork.Player!;

    private static GuideQiangPanel Panel => PopupPanelManager.Get<GuideQiangPanel>();

    private static GuideQiangPanel Open() => PopupPanelManager.Open<GuideQiangPanel>();

    /// <summary>
    /// The hints sit inside the component n10, so the hint n10 is looked up as n10.n10.
    /// </summary>
    private bool Shows(string hint) => game.Ui.IsVisible("n10." + hint);

    /// <summary>
    /// The key is separate from the table id, so a player can own a second hero of one class, such
    /// as key 901 with table id 101.
    /// </summary>
    private static void Own(string key, int tableId) => Player.fightHeroMemory.Set(key, new Hero([key, tableId.ToString(CultureInfo.InvariantCulture), "0"]));

    [Fact]
    public void WhileShownThePlayerIsMarkedAndATapOutsideOrRecruitClosesIt()
    {
        Open();
        Assert.True(Player.guideQiangStatus);
        game.Ui.TapAt(320, 60);
        Assert.False(Panel.IsVisible);
        Assert.False(Player.guideQiangStatus);

        Open();
        game.Ui.Click("n10.n7");
        Assert.False(Panel.IsVisible);
        Assert.False(Player.guideQiangStatus);
    }

    [Fact]
    public void ANewPlayerWithFiveHeroesIsToldToRecruit()
    {
        // Pins the starting count the advice depends on, so a change to the starting heroes shows
        // up here first.
        Assert.Equal(5, Player.fightHeroMemory.GetAll().Count);
        Open();
        Assert.True(Shows("n9"));
        Assert.False(Shows("n10"));
    }

    [Theory]
    [InlineData(false, "recruit")]  // six heroes, none of grade 5
    [InlineData(true, "shop")]
    public void SixHeroesTurnToTheShopOnlyWithOneOfGradeFive(bool keepGradeFive, string advice)
    {
        // Both rows end with six heroes. Keeping 102 gives 5 + 1; dropping it gives 5 - 1 + 2, and
        // the missing 102 is what turns the advice from shop to recruit.
        if (!keepGradeFive)
        {
            Player.fightHeroMemory.RemoveById("102");
            Own("901", 101);
        }
        Own("902", 103);
        Assert.Equal(6, Player.fightHeroMemory.GetAll().Count);

        Open();
        // Both hints are checked, since exactly one of them may be visible.
        Assert.Equal(advice == "shop", Shows("n10"));
        Assert.Equal(advice == "recruit", Shows("n9"));
    }

    [Theory]
    [InlineData("n8")]
    [InlineData("n13")]
    public void TheShopShortcutsOpenTheShopAndLeaveTheAdvice(string button)
    {
        Open();
        game.Ui.Click("n10." + button);
        Assert.False(Panel.IsVisible);
        Assert.False(Player.guideQiangStatus);
        // The shop is looked up only after the click, which must both close the advice and open
        // the shop.
        var shop = PopupPanelManager.Get<ShopPanel>();
        Assert.True(shop.IsVisible);
        Assert.Equal(0, shop.direction);
    }

    [Theory]
    [InlineData("n11")]
    [InlineData("n12")]
    public void TheEquipmentShortcutsOpenTheEquipmentScreenAndLeaveTheAdvice(string button)
    {
        Open();
        game.Ui.Click("n10." + button);
        Assert.False(Panel.IsVisible);
        Assert.False(Player.guideQiangStatus);
        Assert.True(PopupPanelManager.Get<EquipPanel>().IsVisible);
    }

    [Fact]
    public void TheHintsAndTheButtonTitlesFit()
    {
        Open();
        var frame = Panel.Frame!;
        // Both hints are measured from one opening, although a new player sees only n9, so the
        // hidden one is covered too.
        foreach (var hint in new[] { "n9", "n10" })
        {
            var field = frame.GetText(hint);
            var layout = field.Layout;
            Assert.True(layout.TextHeight <= field.Height && layout.LineWidths.All(w => w <= field.Width), hint);
        }
        foreach (var name in new[] { "n7", "n8", "n11", "n12", "n13" })
        {
            var title = frame.GetButton(name).GetText("title");
            // A wrapped title could still pass the width check, hence the demand for a single
            // line.
            Assert.True(title.Layout.LineCount == 1 && title.Layout.TextWidth <= title.Width, name);
        }
    }
}
