/*
 * Checks KeyMap.ActionFor, which turns a key and the state of Alt into one action, as a plain
 * table with no game running.
 */
using Xuanji.Game.KeyInput;

namespace Xuanji.Tests.KeyInput;

public sealed class KeyMapTests
{
    /// <summary>
    /// Enter has a use both ways: alone it presses the default button, with Alt it toggles full
    /// screen. F11 toggles full screen whether or not Alt is held.
    /// </summary>
    [Theory]
    [InlineData(GameKey.Escape, false, KeyAction.Back)]
    [InlineData(GameKey.Digit1, false, KeyAction.Option1)]
    [InlineData(GameKey.Digit3, false, KeyAction.Option3)]
    [InlineData(GameKey.Space, false, KeyAction.PressDefault)]
    [InlineData(GameKey.Enter, false, KeyAction.PressDefault)]
    [InlineData(GameKey.Enter, true, KeyAction.ToggleFullScreen)]
    [InlineData(GameKey.F11, false, KeyAction.ToggleFullScreen)]
    [InlineData(GameKey.F11, true, KeyAction.ToggleFullScreen)]
    // Alt with another key is the desktop's (Alt+Escape, Alt+1), never the game's.
    [InlineData(GameKey.Escape, true, KeyAction.None)]
    [InlineData(GameKey.Digit2, true, KeyAction.None)]
    [InlineData(GameKey.Space, true, KeyAction.None)]
    public void EachKeyHasOneMeaning(GameKey key, bool alt, KeyAction expected) =>
        Assert.Equal(expected, KeyMap.ActionFor(key, alt));
}
