/*
 * Feeds KeyPresses key events by hand and takes the presses back out, with no window or game loop.
 * The tests pin down a queue: a press waits there until TryTake removes it, even if its key is
 * already up again. Which events count depends on the ones before them, so the order of the calls
 * is part of each case.
 */
using Microsoft.Xna.Framework.Input;
using Xuanji.Desktop.Hosting;
using Xuanji.Game.KeyInput;

namespace Xuanji.Desktop.Tests.Game;

public sealed class KeyPressesTests
{
    [Fact]
    public void APressReleasedWithinOneFrameCountsOnce()
    {
        var keys = new KeyPresses();
        keys.KeyDown(Keys.Escape);
        keys.KeyUp(Keys.Escape);

        Assert.True(keys.TryTake(out var key, out _));
        Assert.Equal(GameKey.Escape, key);
        Assert.False(keys.TryTake(out _, out _));
    }

    [Fact]
    public void AHeldKeyRepeatingItsKeyDownIsOnePress()
    {
        var keys = new KeyPresses();
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.TryTake(out _, out _));

        keys.KeyDown(Keys.Escape);
        keys.KeyDown(Keys.Escape);
        Assert.False(keys.TryTake(out _, out _));

        // The key-up is what lets the next key-down count as a new press.
        keys.KeyUp(Keys.Escape);
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.TryTake(out _, out _));
    }

    [Fact]
    public void OtherKeysAndAResetLeaveNoPress()
    {
        var keys = new KeyPresses();
        keys.KeyDown(Keys.A);
        Assert.False(keys.TryTake(out _, out _));

        keys.KeyDown(Keys.Escape);
        keys.Reset();
        Assert.False(keys.TryTake(out _, out _));
        // No KeyUp came before this, so Reset must also forget that Escape was held, not just
        // empty the queue.
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.TryTake(out _, out _));
    }

    [Fact]
    public void PressesComeOutInOrderWithTheAltStateOfTheirMoment()
    {
        var keys = new KeyPresses();
        keys.KeyDown(Keys.D1);
        keys.KeyDown(Keys.LeftAlt);
        keys.KeyDown(Keys.Enter);
        keys.KeyUp(Keys.LeftAlt);
        keys.KeyUp(Keys.Enter);
        keys.KeyDown(Keys.Enter);

        // Digit1 went down before Alt, the first Enter during it and the second after its release.
        // Alt itself leaves no entry.
        Assert.Equal([(GameKey.Digit1, false), (GameKey.Enter, true), (GameKey.Enter, false)], Drain(keys));
    }

    [Theory]
    [InlineData(Keys.D2, GameKey.Digit2)]
    [InlineData(Keys.NumPad3, GameKey.Digit3)]
    [InlineData(Keys.Space, GameKey.Space)]
    [InlineData(Keys.F11, GameKey.F11)]
    public void TheNumberRowAndTheKeypadBothCount(Keys key, GameKey expected) => Assert.Equal(expected, KeyPresses.ToGameKey(key));

    private static List<(GameKey, bool)> Drain(KeyPresses keys)
    {
        var all = new List<(GameKey, bool)>();
        while (keys.TryTake(out var key, out bool alt))
        {
            all.Add((key, alt));
        }
        return all;
    }
}
