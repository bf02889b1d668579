using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Home;

using Xuanji.Game.Player;

/// <summary>The home screen of a headless game with one of its popups opened from that popup's home button.</summary>
internal abstract class HomePopupScreen<TPanel>
    where TPanel : BasePopupPanel, new()
{
    private readonly string button;
    private readonly string label;

    /// <param name="opener">The home screen's child that opens the popup; <paramref name="name"/> names it in failures.</param>
    protected HomePopupScreen(HomeScreen home, string opener, string name)
    {
        Home = home;
        button = opener;
        label = name;
    }

    public HomeScreen Home { get; }

    public UiDriver Ui => Home.Game.Ui;

    public TPanel Panel => PopupPanelManager.Get<TPanel>();

    public static BaseInfo Info => GameNetwork.Player!.baseInfo;

    public static Hero Hero(int heroId = 101) => GameNetwork.Player!.fightHeroMemory.Heros[heroId.ToString(CultureInfo.InvariantCulture)];

    public void Reopen()
    {
        Ui.Click(Home.View.GetButton(button), label);
        Assert.True(Panel.IsVisible);
    }

    public bool Said(string message) => Ui.VisibleTexts().Contains(message);

    /// <summary>The home screen's stat text <paramref name="child"/> shows the current hero's value of <paramref name="stat"/>.</summary>
    public void AssertHomeStat(string child, AttributeType stat) =>
        Assert.Equal(CommonUtil.GetLong(Hero().Attribute.Get(stat)).ToString(CultureInfo.InvariantCulture), Home.Text(child));
}
