using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Hosting;

/// <summary>Window pixels to design pixels through the letterboxed frame, the same rectangle the frame is drawn in.</summary>
public static class PointerMapping
{
    /// <summary>False when the frame has no area (a minimised window): such a point lands nowhere.</summary>
    public static bool ToDesign(int x, int y, Rectangle frame, int designWidth, int designHeight, out float designX, out float designY)
    {
        if (frame.Width <= 0 || frame.Height <= 0)
        {
            designX = designY = 0;
            return false;
        }
        // Each axis on its own: the frame's rounded size makes the two scales differ by a fraction.
        designX = (x - frame.X) * designWidth / (float)frame.Width;
        designY = (y - frame.Y) * designHeight / (float)frame.Height;
        return true;
    }

    /// <summary>
    /// The wheel's change as notches for the root: MonoGame counts 120 a notch and grows when the wheel turns
    /// away from the user, which is the root's positive direction too (towards the list's start).
    /// </summary>
    public static float WheelNotches(int scrollWheelDelta) => scrollWheelDelta / 120f;
}
