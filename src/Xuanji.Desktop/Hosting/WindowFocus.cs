namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Turns the window's focus, read every frame, into one call when it goes and one when it comes back. The
/// window starts focused; a frame that finds the focus as it was does nothing.
/// </summary>
public sealed class WindowFocus(Action lost, Action gained)
{
    private bool active = true;

    public void Update(bool isActive)
    {
        if (isActive == active)
        {
            return;
        }
        active = isActive;
        if (isActive)
        {
            gained();
        }
        else
        {
            lost();
        }
    }
}
