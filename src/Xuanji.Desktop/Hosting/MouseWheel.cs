namespace Xuanji.Desktop.Hosting;

public static class MouseWheel
{
    /// <summary>
    /// The wheel's change as notches for the root: MonoGame counts 120 a notch and grows when the wheel turns
    /// away from the user, which is the root's positive direction too (towards the list's start).
    /// </summary>
    public static float Notches(int scrollWheelDelta) => scrollWheelDelta / 120f;
}
