/*
 * Checks the way from a raw SDL event to the control under the pointer, without opening a window.
 * Read builds an event in memory for SdlPointerEvents, while the later tests set up a UiRoot and
 * ask it to map, hit-test, draw and scroll. Expected places are in design units, 640 x 1136, which
 * equal window pixels only at that window size.
 */
using System.Runtime.InteropServices;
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
        // TryRead gets a bare address, so the array is pinned to keep the collector from moving
        // it; the finally releases it even if reading throws.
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

    /// <summary>
    /// The first two rows have a known event type and fail on the button; the last two have button
    /// 1 and fail on the type.
    /// </summary>
    [Theory]
    [InlineData(SdlPointerEvents.MouseButtonDown, 3)]
    [InlineData(SdlPointerEvents.MouseButtonUp, 2)]
    [InlineData(0x300u, 1)]
    [InlineData(0x403u, 1)]
    public void OtherButtonsAndEventsAreNotPointerInput(uint type, byte button) =>
        Assert.Null(Read(type, button, 10, 10));

    /// <summary>
    /// For 400 x 900 the scale is the smaller of 400/640 and 900/1136, so 0.625. The picture is 710
    /// high with 95 above it, and y 763 becomes (763 - 95) / 0.625 = 1068.8.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 194, 1069, 194, 1069)]
    [InlineData(400, 900, 121, 763, 193.6, 1068.8)]
    [InlineData(900, 700, 528, 659, 446.7, 1069.5)]
    [InlineData(1280, 2272, 388, 2138, 194, 1069)]
    public void WindowPixelsLandOnTheDesignPixelDrawnThere(int width, int height, int x, int y, double designX, double designY)
    {
        var root = new UiRoot();
        root.SetWindowSize(width, height);
        var button = new Button { Name = "b", Background = "ui/btn_primary" };
        // The button is 2 x 2 around the expected point, so the hit test passes only if the
        // mapping is within about one design unit.
        button.SetXY((float)designX - 1, (float)designY - 1);
        button.SetSize(2, 2);
        root.AddChild(button);
        var drawn = new DrawList();
        root.BuildDrawList(drawn);

        // The pointer and the drawing go through the root's one mapping, both ways.
        Assert.Equal(designX, root.ToDesignX(x), 0.6);
        Assert.Equal(designY, root.ToDesignY(y), 0.6);
        Assert.Same(button, root.HitTestAt(root.ToDesignX(x), root.ToDesignY(y)));
        Assert.InRange(x, drawn[0].X - 1, drawn[0].X + drawn[0].Width + 1);
        Assert.InRange(y, drawn[0].Y - 1, drawn[0].Y + drawn[0].Height + 1);
    }

    /// <summary>
    /// One notch is 120 and the sign turns over: -360 gives three steps onward. 240 scrolls back,
    /// but the list is already at its start and stays at 0.
    /// </summary>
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
        // Ten rows of 200 overflow the view of 300, so the list has room to scroll.
        list.NumItems = 10;
        list.ScrollPosition = 0;

        root.Wheel(200, 150, MouseWheel.Notches(monoGameDelta));

        Assert.Equal(notchesOnward * UiRoot.WheelStep, list.ScrollPosition);
    }
}
