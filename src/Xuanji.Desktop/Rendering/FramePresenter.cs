using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Shows each painted frame in the window. Where the paint changed only some rectangles and the window can show
/// part of its back buffer, only those go to the window, without a swap; otherwise the whole frame is drawn into the
/// back buffer to be swapped. The whole frame also goes now and then, so that a window uncovered by another one is
/// shown whole again soon.
/// </summary>
public sealed class FramePresenter(UiRenderer renderer, SubBufferCopy? copy, TimeSpan wholeEvery)
{
    /// <summary>How long a window may go without a whole present while parts of it change.</summary>
    public static readonly TimeSpan WholeEvery = TimeSpan.FromSeconds(0.25);

    private long lastWhole;

    /// <summary>True when the back buffer holds the whole frame and must be swapped to show; false when the window shows it already.</summary>
    public bool Present(SpriteBatch windowBatch)
    {
        if (copy != null && lastWhole != 0 && Stopwatch.GetElapsedTime(lastWhole) < wholeEvery
            && renderer.PresentChanged(windowBatch, copy))
        {
            return false;
        }
        renderer.Present(windowBatch);
        lastWhole = Stopwatch.GetTimestamp();
        return true;
    }
}
