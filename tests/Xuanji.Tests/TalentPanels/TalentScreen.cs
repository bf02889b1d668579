using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Home;
using Xuanji.Ui;

namespace Xuanji.Tests.TalentPanels;
/// <summary>The home screen of a headless game with the talent popup opened from its button.</summary>
internal sealed class TalentScreen : HomePopupScreen<TalentPanel>
{
    private TalentScreen(HomeScreen home)
        : base(home, "n15", "btnTalent")
    {
    }

    public TalentLVPanel Level => PopupPanelManager.Get<TalentLVPanel>();

    public ListView List => Panel.Frame!.GetList("n12");

    public static TalentPlan Plan => CommonUtil.GetTalentPlan()!;

    /// <summary>Starts a game; <paramref name="beforeOpening"/> may change the tables before the popup is first built.</summary>
    public static TalentScreen Open(ScriptedRewardVideoSdk? ads = null, Action? beforeOpening = null)
    {
        var screen = new TalentScreen(HomeScreen.Start(ads));
        beforeOpening?.Invoke();
        screen.Reopen();
        return screen;
    }

    public Component Item(int group) => (Component)List.GetChildAt(Panel.listSelect - group);

    public Button Button(int row) => Item((row - 1) / 6 + 1).GetButton(TalentPanel.SlotButtons[(row - 1) % 6]);

    /// <summary>Presses the button of a row, scrolling its group into view as a player would.</summary>
    public void Press(int row)
    {
        List.ScrollToView(Panel.listSelect - ((row - 1) / 6 + 1));
        Ui.Click(Button(row), "row " + row);
    }

    /// <summary>Presses the row and learns it in the popup it opens.</summary>
    public void Learn(int row)
    {
        Press(row);
        Assert.True(Level.IsVisible, "row " + row + " did not open its level");
        Ui.Click("btn_talent_up_1.frame.n19");
    }

    /// <summary>Rows 1 to <paramref name="learned"/> learned, as a save would leave them, and the list drawn again.</summary>
    public void SetLearned(int learned)
    {
        CommonUtil.SaveTalentPlanByTalentId(learned);
        Panel.SetInfo();
    }

    public static QuenaroTalentLv Row(int id) => QuenaroTalentLvUtils.Dict[id];
}
