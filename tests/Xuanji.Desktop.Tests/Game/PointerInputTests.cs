using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Hosting;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>SDL's mouse events read from their bytes, and window pixels mapped through the letterbox.</summary>
public sealed class PointerInputTests
{
    // An SDL_Event is a 56-byte union; the mouse events use its first 28 bytes.
    private static PointerInput? Read(uint type, byte button, int x, int y)
    {
        var bytes = new byte[56];
        BitConverter.GetBytes(type).CopyTo(bytes, 0);
        bytes[16] = button;
        BitConverter.GetBytes(x).CopyTo(bytes, 20);
        BitConverter.GetBytes(y).CopyTo(bytes, 24);
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            return SdlPointerEvents.TryRead(handle.AddrOfPinnedObject(), out var input) ? input : null;
        }
        finally
        {
            handle.Free();
        }
    }

    [Theory]
    [InlineData(SdlPointerEvents.MouseButtonDown, 1, PointerInputKind.Down)]
    [InlineData(SdlPointerEvents.MouseButtonUp, 1, PointerInputKind.Up)]
    [InlineData(SdlPointerEvents.MouseMotion, 0, PointerInputKind.Move)]
    public void PointerEventsKeepTheirKindAndPlace(uint type, byte button, PointerInputKind kind) =>
        Assert.Equal(new PointerInput(kind, 194, 1069), Read(type, button, 194, 1069));

    [Theory]
    [InlineData(SdlPointerEvents.MouseButtonDown, 3)]
    [InlineData(SdlPointerEvents.MouseButtonUp, 2)]
    [InlineData(0x300u, 1)]
    [InlineData(0x403u, 1)]
    public void OtherButtonsAndEventsAreNotPointerInput(uint type, byte button) =>
        Assert.Null(Read(type, button, 10, 10));

    [Theory]
    [InlineData(640, 1136, 194, 1069, 194, 1069)]
    [InlineData(400, 900, 121, 763, 193.6, 1068.8)]
    [InlineData(900, 700, 528, 659, 446.7, 1069.5)]
    public void WindowPixelsLandOnTheDesignPixelDrawnThere(int width, int height, int x, int y, double designX, double designY)
    {
        var frame = Xuanji.Desktop.Rendering.Letterbox.Fit(new Point(width, height), 640, 1136);

        Assert.True(PointerMapping.ToDesign(x, y, frame, 640, 1136, out float dx, out float dy));
        Assert.Equal(designX, dx, 0.6);
        Assert.Equal(designY, dy, 0.6);
    }

    [Fact]
    public void AWindowWithoutAreaTakesNoPointer() =>
        Assert.False(PointerMapping.ToDesign(5, 5, Rectangle.Empty, 640, 1136, out _, out _));

    [Theory]
    [InlineData(-360, 3)]
    [InlineData(240, 0)]
    public void TurningTheWheelTowardsTheUserScrollsAListOnwards(int monoGameDelta, int notchesOnward)
    {
        var root = new UiRoot();
        var list = new ListView { Name = "list" };
        list.SetSize(400, 300);
        list.ItemFactory = _ =>
        {
            var row = new Button { Name = "row" };
            row.SetSize(400, 200);
            return row;
        };
        list.DefaultItem = "row";
        root.AddChild(list);
        list.NumItems = 10;
        list.ScrollPosition = 0;

        root.Wheel(200, 150, PointerMapping.WheelNotches(monoGameDelta));

        Assert.Equal(notchesOnward * UiRoot.WheelStep, list.ScrollPosition);
    }
}
