/*
 * Starts a headless game and gives the home tests short ways to read and click its main screen.
 * Panel and View are looked up on each call instead of being stored, so they stay right after
 * Restart swaps the game. Clicks go through the game's UI driver, while heroes are read straight
 * from the player's memory.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Home;

/// <summary>A headless game on the home screen, with the scripted ad service and names for the screen's parts.</summary>
internal sealed class HomeScreen
{
    /// <summary>
    /// The order matters: the position is the hero id minus 101.
    /// </summary>
    public static readonly string[] HeroButtons = ["n17", "n18", "n19", "n20", "n21"];

    private HomeScreen(HeadlessGame game, ScriptedRewardVideoSdk ads)
    {
        Game = game;
        Ads = ads;
    }

    public HeadlessGame Game { get; private set; }

    public ScriptedRewardVideoSdk Ads { get; }

    public static HomeScreen Start(ScriptedRewardVideoSdk? ads = null, Xuanji.Game.Platform.InMemoryKeyValueStore? store = null)
    {
        ads ??= new ScriptedRewardVideoSdk();
        var game = HeadlessGame.Start(store, ads: ads);
        // A failed start is reported here, not later as a missing panel.
        Assert.Null(game.Game.FatalError);
        return new HomeScreen(game, ads);
    }

    /// <summary>
    /// Fails the test when another panel, or none, is the current one.
    /// </summary>
    public MainPanel Panel => Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);

    public Component View => Panel.View!;

    /// <summary>
    /// Hero 103 gives index 2 and so n19; an id outside 101 to 105 throws.
    /// </summary>
    public Button HeroButton(int heroId) => View.GetButton(HeroButtons[heroId - 101]);

    public Node Child(string name) => View.GetChild(name)!;

    public string Text(string name) => View.GetText(name).PlainText;

    public bool Shown(string name) => Child(name).IsVisibleOnStage;

    public bool Locked(int heroId) => HeroButton(heroId).GetImage("n4").IsVisibleOnStage;

    public bool Selected(int heroId) => HeroButton(heroId).GetImage("n14").IsVisibleOnStage;

    public string UnlockText => View.GetButton("n16").GetText("n4").PlainText;

    public Hero Hero(int heroId) => GameNetwork.Player!.fightHeroMemory.Heros[heroId.ToString(CultureInfo.InvariantCulture)];

    public void Choose(int heroId) => Game.Ui.Click(HeroButton(heroId), HeroButtons[heroId - 101]);

    public void ClickUnlock() => Game.Ui.Click(View.GetButton("n16"), "btnGG");

    /// <summary>
    /// Only Game is replaced; Ads keeps the service given at the start.
    /// </summary>
    public void Restart() => Game = Game.Restart();
}
