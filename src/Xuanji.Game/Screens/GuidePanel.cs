using Xuanji.Game.Core;
using Xuanji.Game.Settings;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>
/// The step-by-step introduction: the page of the player's tutorial step, typed out a character at a time.
/// A tap outside the box advances the step and turns to its page; a step without a page closes the popup.
/// </summary>
public sealed class GuidePanel : BasePopupPanel
{
    public const string ComponentName = "guide_panel_1";

    /// <summary>Seconds between two typed characters.</summary>
    public const float TypeInterval = 0.08f;

    private readonly Action<object?> onType;
    private TextField tfText = null!;
    private int idx;
    private bool disposing;

    public GuidePanel()
    {
        onType = OnType;
    }

    /// <summary>The page being typed; empty at start.</summary>
    public static string Text { get => GameContext.Current.GuideText; set => GameContext.Current.GuideText = value; }

    /// <summary>The page of a step, or null for a step that closes the popup. Step 7 keeps the page shown.</summary>
    public static string? PageOf(int step) => step switch
    {
        1 => GuideUtils.guide1,
        2 => GuideUtils.guide2,
        4 => GuideUtils.guide4,
        9 => GuideUtils.guide9,
        _ => null,
    };

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("n8", n => frame = n)
        .Required<TextField>("n8.n4", n => tfText = n);

    public override void Show(object[] para)
    {
        base.Show(para);
        view!.TryGetTransition("t0")?.Play();
        ShowStep();
    }

    /// <summary>Space and Enter turn the page as a tap beside it does.</summary>
    public override bool PressDefault()
    {
        Close();
        return true;
    }

    /// <summary>A dismissal: the step advances, and its page is shown or the popup really closes.</summary>
    public override void Close()
    {
        if (disposing)
        {
            StopTyping();
            base.Close();
            return;
        }
        // Only the player's own dismissal of a shown page counts as a step.
        var player = GameNetwork.Player;
        if (!IsVisible || player == null)
        {
            return;
        }

        player.baseInfo.guide += 1;
        ShowStep();
    }

    public override void Dispose()
    {
        disposing = true;
        StopTyping();
        base.Dispose();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    private void ShowStep()
    {
        int step = GameNetwork.Player?.baseInfo.guide ?? 0;
        if (step == 7)
        {
            return;
        }

        var page = PageOf(step);
        if (page == null)
        {
            StopTyping();
            view?.TryGetTransition("t0")?.Stop();
            base.Close();
            return;
        }
        TypePage(page);
    }

    private void TypePage(string page)
    {
        // The field holds the whole page and shows a growing part of it: typing makes no string a character.
        tfText.Text = page;
        tfText.VisibleCharacters = 0;
        Text = page;
        idx = 0;
        // The timer is keyed by its callback: a page turned mid-typing restarts it from the first character.
        GameUi.Timers.Add(AnimationPace.Seconds(TypeInterval), page.Length + 100, onType);
    }

    private void OnType(object? param)
    {
        if (idx < Text.Length)
        {
            idx++;
            tfText.VisibleCharacters = idx;
        }
        if (idx >= Text.Length)
        {
            StopTyping();
        }
    }

    private void StopTyping() => GameUi.Timers.Remove(onType);
}
