/*
 * Checks how BackKeyPresses turns key-down and key-up events into presses: a key-down latches one,
 * a key-up before it is read does not cancel it, and Take hands it over once. The class is driven
 * directly, without a window.
 */
using Microsoft.Xna.Framework.Input;
using Xuanji.Desktop.Hosting;

namespace Xuanji.Desktop.Tests.Game;

public sealed class BackKeyPressesTests
{
    [Fact]
    public void APressReleasedWithinOneFrameCountsOnce()
    {
        var keys = new BackKeyPresses();
        keys.KeyDown(Keys.Escape);
        keys.KeyUp(Keys.Escape);

        Assert.True(keys.Take());
        Assert.False(keys.Take());
    }

    [Fact]
    public void AHeldKeyRepeatingItsKeyDownIsOnePress()
    {
        var keys = new BackKeyPresses();
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.Take());

        keys.KeyDown(Keys.Escape);
        keys.KeyDown(Keys.Escape);
        Assert.False(keys.Take());

        keys.KeyUp(Keys.Escape);
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.Take());
    }

    [Fact]
    public void OtherKeysAndAResetLeaveNoPress()
    {
        var keys = new BackKeyPresses();
        keys.KeyDown(Keys.Enter);
        Assert.False(keys.Take());

        keys.KeyDown(Keys.Escape);
        keys.Reset();
        Assert.False(keys.Take());
        // No KeyUp came in between, so Reset must also forget that Escape is down; otherwise this
        // would count as a repeat and Take would return false.
        keys.KeyDown(Keys.Escape);
        Assert.True(keys.Take());
    }
}
