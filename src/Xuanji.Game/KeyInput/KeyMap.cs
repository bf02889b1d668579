/*
 * Translates a key and the Alt state into the action KeyCommands.Press then performs.
 */
namespace Xuanji.Game.KeyInput;

/// <summary>Which key does what, desktop style.</summary>
public static class KeyMap
{
    /// <summary>
    /// Arm order matters: F11, with or without Alt, and Alt+Enter must match before the Alt arm
    /// turns other combinations, such as Alt+Space, into None.
    /// </summary>
    public static KeyAction ActionFor(GameKey key, bool alt) => key switch
    {
        GameKey.F11 => KeyAction.ToggleFullScreen,
        GameKey.Enter when alt => KeyAction.ToggleFullScreen,
        _ when alt => KeyAction.None,
        GameKey.Escape => KeyAction.Back,
        GameKey.Digit1 => KeyAction.Option1,
        GameKey.Digit2 => KeyAction.Option2,
        GameKey.Digit3 => KeyAction.Option3,
        GameKey.Space or GameKey.Enter => KeyAction.PressDefault,
        _ => KeyAction.None,
    };
}
