/*
 * Supplies concrete panels for the UI tests, built from the layouts test_home and test_popup. The
 * home panel counts its Init, Show and Close calls, while the popup counts OK clicks and HomeBase
 * messages. The remaining popups derive from TestPopupPanel and change its set-up in Init, where
 * the place of the base.Init() call matters.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Small concrete panels over the test screens, counting their hooks.</summary>
public sealed class TestHomePanel : BasePanel
{
    public int Inits { get; private set; }

    public int Shows { get; private set; }

    public int Closes { get; private set; }

    public override void Init()
    {
        base.Init();
        Inits++;
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        Shows++;
    }

    public override void Close()
    {
        Closes++;
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create("test_home");
}

public sealed class TestOtherPanel : BasePanel
{
    protected override Component CreateView() => GameUi.Package.Create("test_home");
}

public class TestPopupPanel : BasePopupPanel
{
    private Button close = null!;
    private Button ok = null!;

    public int OkClicks { get; private set; }

    /// <summary>How often the popup heard <see cref="MsgType.HomeBase"/>.</summary>
    public int Heard { get; private set; }

    public override void Init()
    {
        base.Init();
        // Both buttons are null until the bindings have filled them, so the handlers can be added
        // only after base.Init().
        close.OnClick.Add(_ => Close());
        ok.OnClick.Add(_ => OkClicks++);
    }

    /// <summary>
    /// The dotted paths reach children inside the child named frame, and each setter stores the
    /// match in a field.
    /// </summary>
    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", c => frame = c)
        .Required<Button>("frame.n9", b => close = b)
        .Required<Button>("frame.btnOk", b => ok = b);

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.HomeBase, _ => Heard++)];

    protected override Component CreateView() => GameUi.Package.Create("test_popup");
}

public sealed class TestSecondPopupPanel : TestPopupPanel;

/// <summary>A popup that only its close button closes.</summary>
public sealed class TestStickyPopupPanel : TestPopupPanel
{
    public override void Init()
    {
        // Set ahead of base.Init() so that the base set-up already sees false.
        showStatus = false;
        base.Init();
    }
}

/// <summary>A popup that fades out before it goes.</summary>
public sealed class TestFadingPopupPanel : TestPopupPanel
{
    public override void Init()
    {
        base.Init();
        // The transition needs the view, which exists only once base.Init() has run. It takes
        // alpha to 0 over 0.3 seconds.
        var fade = new Transition(view!, "out", [new TransitionItem { Property = TransitionProperty.Alpha, Duration = 0.3f, To = (0, 0) }]);
        view!.AddTransition(fade);
        closeTransition = fade;
    }
}
