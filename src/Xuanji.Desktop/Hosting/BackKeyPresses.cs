using Microsoft.Xna.Framework.Input;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Escape presses from the window's key events, so that a press released within one frame still counts.
/// A held key repeats its KeyDown; only the first is a press, or holding Escape on a video would skip the
/// video and then quit the game.
/// </summary>
public sealed class BackKeyPresses
{
    private bool held;
    private bool pending;

    public void KeyDown(Keys key)
    {
        if (key != Keys.Escape)
        {
            return;
        }

        if (!held)
        {
            pending = true;
        }

        held = true;
    }

    public void KeyUp(Keys key)
    {
        if (key == Keys.Escape)
        {
            held = false;
        }
    }

    /// <summary>True once for each press since the last call.</summary>
    public bool Take()
    {
        bool was = pending;
        pending = false;
        return was;
    }

    /// <summary>Forgets everything: the window lost its focus, and a release may never arrive.</summary>
    public void Reset()
    {
        held = false;
        pending = false;
    }
}
