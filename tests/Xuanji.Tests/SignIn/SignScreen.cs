using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

// Not "Sign": a namespace of that name would hide the Sign record from every other test namespace.
namespace Xuanji.Tests.SignIn;

using Xuanji.Game.Player;

/// <summary>A headless game on the home screen whose sign-in popup is opened and tapped as a player would.</summary>
internal sealed class SignScreen
{
    public const string List = "frame.n6";

    public static readonly DateTime FirstDay = new(2026, 12, 22, 9, 0, 0);

    private SignScreen(HeadlessGame game)
    {
        Game = game;
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_GOLD_ZUANSHI, _ => CurrencyNotes++);
    }

    public HeadlessGame Game { get; }

    public int CurrencyNotes { get; private set; }

    public static SignScreen Start(InMemoryKeyValueStore? store = null, DateTime? now = null, IResources? resources = null)
    {
        var game = HeadlessGame.Start(store, now: now ?? FirstDay);
        Assert.Null(game.Game.FatalError);
        if (resources != null)
        {
            // Rows the start's table check would refuse, swapped in after it, to show the screen's own defences.
            Host.Resources = resources;
            Xuanji.Game.Data.QuenaroSignUtils.Load();
        }
        return new SignScreen(game);
    }

    public static Player Player => GameNetwork.Player!;

    public static BaseInfo Info => Player.baseInfo;

    public SignPanel Panel => PopupPanelManager.Get<SignPanel>();

    public ListView Cards => Panel.Frame!.GetList("n6");

    public Component Card(int day) => (Component)Cards.GetChildAt(day - 1);

    /// <summary>Taps the home screen's sign-in button.</summary>
    public SignScreen Open()
    {
        Game.Ui.Click("n25");
        Game.Advance(0.1);
        Assert.True(Panel.IsVisible);
        return this;
    }

    /// <summary>Taps day <paramref name="day"/>'s card; the floating messages it raised, newest last.</summary>
    public List<string> Tap(int day)
    {
        Assert.Empty(Messages());
        Game.Ui.ClickItem(List, day - 1);
        var said = Messages();
        // Let the messages float away, so the next tap is heard on its own.
        Game.Ui.Advance(2);
        return said;
    }

    public static List<string> Messages() => GameUi.Root.Children.OfType<Component>()
        .Where(c => c.ComponentName == "panel_flytext").Select(c => c.GetText("n1").PlainText).ToList();

    /// <summary>Moves the clock to <paramref name="days"/> later dates, in the morning.</summary>
    public void NextDay(int days = 1)
    {
        Game.Clock.LocalNow = Game.Clock.LocalNow.Date.AddDays(days).AddHours(8);
    }

    public bool Signed(int day) => Card(day).GetChild("n15")!.IsVisibleOnStage;

    public string Text(int day, string child) => Card(day).GetText(child).PlainText;

    public string State(int day) => Text(day, "state");
}
