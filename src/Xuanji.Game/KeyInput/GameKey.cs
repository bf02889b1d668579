namespace Xuanji.Game.KeyInput;

/// <summary>The keys the game listens to; the desktop forwards them as they come, the number row and keypad alike.</summary>
public enum GameKey
{
    Escape,
    Digit1,
    Digit2,
    Digit3,
    Space,
    Enter,
    F11,
}
