namespace Xuanji.Game.KeyInput;

public enum KeyAction
{
    None,

    /// <summary>Close the topmost popup, or ask before leaving the run or the game.</summary>
    Back,

    Option1,
    Option2,
    Option3,

    /// <summary>The topmost popup's default button: 继续, 确定, 领取.</summary>
    PressDefault,

    ToggleFullScreen,
}
