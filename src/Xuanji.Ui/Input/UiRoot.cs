namespace Xuanji.Ui;

/// <summary>
/// The top of the UI tree, sized to the design (640 × 1136). The host feeds window-pixel pointer input and frame
/// time; the root maps input to design pixels, finds the node under the pointer front to back, records it as the
/// <see cref="TouchTarget"/>, and raises a click when the pointer goes up on the node it went down on.
/// </summary>
public sealed class UiRoot : Component
{
    /// <summary>Movement in design pixels after which a press on a list becomes a drag (and no click).</summary>
    public const float DragThreshold = 10;

    /// <summary>Design pixels scrolled by one wheel notch.</summary>
    public const float WheelStep = 60;

    private readonly EventContext context = new();
    private Node[] chain = new Node[32];
    private Node? downTarget;
    private Button? pressed;
    private ListView? dragList;
    private float downX, downY, lastX, lastY;
    private bool isDown;
    private bool dragging;
    private ScreenMatchMode matchMode;
    private ITextMeasurer measurer = FallbackTextMeasurer.Instance;

    public UiRoot(float designWidth = 640, float designHeight = 1136)
    {
        Name = "root";
        Opaque = false;
        SetSize(designWidth, designHeight);
        SetWindowSize(designWidth, designHeight);
    }

    public float WindowWidth { get; private set; }

    public float WindowHeight { get; private set; }

    /// <summary>Window pixels per design pixel.</summary>
    public float ContentScale { get; private set; } = 1;

    /// <summary>Window position of the design's top-left corner (the letterbox margin).</summary>
    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    /// <summary>The node under the pointer at the last press (null over empty space).</summary>
    public Node? TouchTarget { get; private set; }

    /// <summary>
    /// Raised once for a click on a button (or inside one) that the button, something inside it or its list
    /// answered, after the listeners ran; a decorative or switched-off button raises nothing.
    /// </summary>
    public event Action<Button>? ButtonClicked;

    public void SetContentScale(float designWidth, float designHeight, ScreenMatchMode mode)
    {
        SetSize(designWidth, designHeight);
        matchMode = mode;
        SetWindowSize(WindowWidth, WindowHeight);
    }

    public void SetWindowSize(float width, float height)
    {
        WindowWidth = width;
        WindowHeight = height;
        float sw = width / Width, sh = height / Height;
        ContentScale = matchMode switch
        {
            ScreenMatchMode.MatchWidth => sw,
            ScreenMatchMode.MatchHeight => sh,
            _ => MathF.Min(sw, sh),
        };
        // Whole-pixel margins keep every edge the layout puts on a whole design pixel crisp at scale 1.
        OffsetX = MathF.Round((width - Width * ContentScale) / 2);
        OffsetY = MathF.Round((height - Height * ContentScale) / 2);
    }

    public float ToDesignX(float windowX) => (windowX - OffsetX) / ContentScale;

    public float ToDesignY(float windowY) => (windowY - OffsetY) / ContentScale;

    public float ToWindowX(float designX) => designX * ContentScale + OffsetX;

    public float ToWindowY(float designY) => designY * ContentScale + OffsetY;

    /// <summary>The topmost touchable node at a design point, or null.</summary>
    public Node? HitTestAt(float designX, float designY) => HitChildren(UiTransform.Identity, designX, designY);

    /// <summary>The time of this tree: its timers, transitions and tweens.</summary>
    public UiClock Clock { get; } = new();

    public UiTimers Timers => Clock.Timers;

    /// <summary>Measures every text field in this tree; changing it re-lays out texts on their next draw.</summary>
    public ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? FallbackTextMeasurer.Instance;
    }

    /// <summary>Advances timers, transitions and tweens.</summary>
    public void Update(float seconds) => Clock.Update(seconds);

    /// <summary>
    /// Fills <paramref name="list"/> with this frame's drawing, back to front, in window pixels: the same
    /// scale and margins that <see cref="ToDesignX"/> undoes for the pointer, so taps land on what is drawn.
    /// </summary>
    public void BuildDrawList(DrawList list)
    {
        Prepare(list);
        EmitChildren(list, new UiTransform(OffsetX, OffsetY, ContentScale, ContentScale), 1, false);
    }

    /// <summary>
    /// Fills <paramref name="list"/> with the drawing of a view not on this root yet, as it would be drawn here at
    /// its position now: its texts at the sizes they would show (laid out with the fallback measurer, so they are
    /// laid out again once attached). For getting a screen's texts ready before it opens.
    /// </summary>
    public void BuildDrawListOf(Node detached, DrawList list)
    {
        Prepare(list);
        if (detached.Visible && detached.Alpha > 0)
        {
            var origin = new UiTransform(OffsetX, OffsetY, ContentScale, ContentScale);
            detached.Emit(list, origin.Child(detached), detached.Alpha, detached.Grayed);
        }
    }

    private void Prepare(DrawList list)
    {
        list.Clear();
        list.Scale = ContentScale;
        list.OffsetX = OffsetX;
        list.OffsetY = OffsetY;
        list.DesignWidth = Width;
        list.DesignHeight = Height;
        list.WindowWidth = WindowWidth;
        list.WindowHeight = WindowHeight;
    }

    public void PointerDown(float windowX, float windowY)
    {
        float x = ToDesignX(windowX), y = ToDesignY(windowY);
        ReleasePressed();
        downTarget = HitTestAt(x, y);
        TouchTarget = downTarget;
        pressed = Nearest<Button>(downTarget);
        if (pressed != null)
        {
            pressed.Pressed = true;
        }
        dragList = Nearest<ListView>(downTarget);
        downX = lastX = x;
        downY = lastY = y;
        isDown = true;
        dragging = false;
    }

    public void PointerMove(float windowX, float windowY)
    {
        if (!isDown)
        {
            return;
        }
        float x = ToDesignX(windowX), y = ToDesignY(windowY);
        if (dragList != null)
        {
            bool vertical = dragList.Layout == ListLayout.Vertical;
            float moved = vertical ? y - downY : x - downX;
            if (!dragging && MathF.Abs(moved) > DragThreshold)
            {
                dragging = true;
                ReleasePressed();
            }
            if (dragging)
            {
                dragList.ScrollBy(vertical ? lastY - y : lastX - x);
            }
        }
        if (pressed != null)
        {
            pressed.Pressed = pressed.IsAncestorOf(HitTestAt(x, y));
        }
        lastX = x;
        lastY = y;
    }

    public void PointerUp(float windowX, float windowY)
    {
        if (!isDown)
        {
            return;
        }
        isDown = false;
        float x = ToDesignX(windowX), y = ToDesignY(windowY);
        ReleasePressed();
        var target = downTarget;
        downTarget = null;
        dragList = null;
        if (!dragging && target != null && HitTestAt(x, y) == target)
        {
            DispatchClick(target, x, y);
        }
        dragging = false;
    }

    /// <summary>The press ends without a click (the window lost the pointer).</summary>
    public void PointerCancel()
    {
        isDown = false;
        dragging = false;
        downTarget = null;
        dragList = null;
        ReleasePressed();
    }

    /// <summary>Wheel notches (positive: away from the user, towards the list's start) over the list under the pointer.</summary>
    public void Wheel(float windowX, float windowY, float notches)
    {
        var list = Nearest<ListView>(HitTestAt(ToDesignX(windowX), ToDesignY(windowY)));
        list?.ScrollBy(-notches * WheelStep);
    }

    /// <summary>A press and release at one design point, as a tap of the mouse there.</summary>
    public void Tap(float designX, float designY)
    {
        PointerDown(ToWindowX(designX), ToWindowY(designY));
        PointerUp(ToWindowX(designX), ToWindowY(designY));
    }

    private void DispatchClick(Node target, float x, float y)
    {
        int depth = 0;
        for (var n = target; n != null && n != this; n = n.Parent)
        {
            if (depth == chain.Length)
            {
                Array.Resize(ref chain, depth * 2);
            }
            chain[depth++] = n;
        }
        context.Reset(target, x, y);
        var button = Nearest<Button>(target);
        bool pressed = false;
        for (int i = 0; i < depth && !context.Stopped; i++)
        {
            var n = chain[i];
            if (i > 0 && chain[i - 1].Parent != n)
            {
                break;
            }
            if (n is ListView list && i > 0)
            {
                pressed |= list.HandleItemClick(chain[i - 1], context) && Within(chain[i - 1], button);
                context.Item = null;
            }
            if (n.ClickListener is { IsEmpty: false } listener)
            {
                context.Sender = n;
                listener.Call(context);
                pressed |= Within(n, button);
            }
        }
        Array.Clear(chain, 0, depth);
        if (pressed)
        {
            ButtonClicked?.Invoke(button!);
        }
    }

    private void ReleasePressed()
    {
        if (pressed != null)
        {
            pressed.Pressed = false;
            pressed = null;
        }
    }

    private static bool Within(Node n, Button? button) => button?.IsAncestorOf(n) == true;

    private static T? Nearest<T>(Node? n) where T : Node
    {
        for (; n != null; n = n.Parent)
        {
            if (n is T t)
            {
                return t;
            }
        }
        return null;
    }
}
