using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Shows each painted frame in the window. Where the paint changed only some rectangles and the window can show
/// part of its back buffer, only those go to the window, without a swap; otherwise the whole frame is drawn into the
/// back buffer to be swapped. The whole frame also goes now and then, so that a window uncovered by another one is
/// shown whole again soon.
/// </summary>
public sealed class FramePresenter(UiRenderer renderer, Func<SubBufferCopy?> findCopy, TimeSpan wholeEvery)
{
    /// <summary>How long a window may go without a whole present while parts of it change.</summary>
    public static readonly TimeSpan WholeEvery = TimeSpan.FromSeconds(0.25);

    // Looked for at the first frame that could use it, after the first frame: nothing of it is on the way there.
    private readonly Lazy<SubBufferCopy?> copy = new(findCopy, LazyThreadSafetyMode.None);
    private long lastWhole;

    /// <summary>Whether the window can be shown in part; answered once the first frame is presented.</summary>
    public bool ShowsInPart => lastWhole != 0 && copy.Value != null;

    /// <summary>True when the back buffer holds the whole frame and must be swapped to show; false when the window shows it already.</summary>
    public bool Present(SpriteBatch windowBatch)
    {
        if (lastWhole != 0 && Stopwatch.GetElapsedTime(lastWhole) < wholeEvery && copy.Value is { } partCopy
            && renderer.PresentChanged(windowBatch, partCopy))
        {
            return false;
        }
        renderer.Present(windowBatch);
        lastWhole = Stopwatch.GetTimestamp();
        return true;
    }
}
