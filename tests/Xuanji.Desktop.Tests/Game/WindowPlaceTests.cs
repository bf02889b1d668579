using Microsoft.Xna.Framework;
using Xuanji.Desktop.Hosting;
using Xuanji.Game.Settings;

namespace Xuanji.Desktop.Tests.Game;

public sealed class WindowPlaceTests
{
    private static readonly Point Display = new(1280, 2400);

    [Theory]
    [InlineData(320, 632, 640, 1136, 320, 632)]    // fits where it was left
    [InlineData(320, 632, 1280, 2272, 0, 128)]     // a bigger window moves in until all of it shows
    [InlineData(900, 2000, 640, 1136, 640, 1264)]
    [InlineData(0, 0, 2000, 3000, 0, 0)]           // bigger than the display: its corner stays on it
    public void TheWindowComesBackWhereItWasLeftAndWhollyOnTheDisplay(int x, int y, int width, int height, int expectedX, int expectedY)
    {
        var settings = new GameSettings { WindowX = x, WindowY = y };

        Assert.Equal(new Point(expectedX, expectedY), WindowMode.RestoredPosition(settings, new Point(width, height), Display));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(-5, 100)]
    [InlineData(1250, 100)]
    [InlineData(100, 2390)]
    public void APlaceNotKeptOrOffTheDisplayLeavesTheWindowToTheSystem(int? x, int? y)
    {
        var settings = new GameSettings { WindowX = x, WindowY = y };

        Assert.Null(WindowMode.RestoredPosition(settings, new Point(640, 1136), Display));
    }
}
