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

    public override string LayoutName => "test_home";
}

public sealed class TestOtherPanel : BasePanel
{
    public override string LayoutName => "test_home";
}

public class TestPopupPanel : BasePopupPanel
{
    public int OkClicks { get; private set; }

    public override void Init()
    {
        base.Init();
        frame = view!.GetComponent("frame");
        frame.GetButton("n9").OnClick.Add(_ => Close());
        frame.GetButton("btnOk").OnClick.Add(_ => OkClicks++);
    }

    public override string LayoutName => "test_popup";
}

public sealed class TestSecondPopupPanel : TestPopupPanel;

/// <summary>A popup that only its close button closes.</summary>
public sealed class TestStickyPopupPanel : TestPopupPanel
{
    public override void Init()
    {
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
        var fade = new Transition(view!, "out", [new TransitionItem { Property = TransitionProperty.Alpha, Duration = 0.3f, To = (0, 0) }]);
        view!.AddTransition(fade);
        closeTransition = fade;
    }
}
