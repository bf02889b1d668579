/*
 * Passes argument arrays to Options.Parse and checks the resulting properties, or the exception
 * for input it rejects. Most cases are written as one line and split at spaces, which stands in
 * for the shell and so cannot express a value holding a space. The rows with an empty line pin the
 * defaults.
 */
using Xuanji.Desktop.Hosting;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The command line as players and scripts write it.</summary>
public sealed class OptionsTests
{
    [Theory]
    [InlineData("--window 400x900 --ad-seconds 2 --ad-fill 0")]
    [InlineData("--window=400x900 --ad-seconds=2 --ad-fill=0")]
    public void ValuesFollowTheirOptionWithASpaceOrAnEqualsSign(string line)
    {
        var o = Options.Parse(line.Split(' '));

        Assert.Equal((400, 900), o.Window);
        Assert.Equal(2, o.AdSeconds);
        Assert.Equal(0, o.AdFill);
    }

    [Theory]
    [InlineData("", "2", false, null)]
    [InlineData("--flavour 4 --no-guide", "4", true, null)]
    [InlineData("--show=map --flavour=1", "1", false, "map")]
    public void TheFlavourTheGuideAndAScreenToShowAreOptions(string line, string flavour, bool noGuide, string? show)
    {
        // Splitting an empty string gives one empty argument, not none, so the empty line is
        // turned into an empty array.
        var o = Options.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Equal((flavour, noGuide, show), (o.Flavour, o.NoGuide, o.Show));
    }

    [Theory]
    [InlineData("", 5)]
    [InlineData("--ad-daily-cap 3", 3)]
    [InlineData("--ad-daily-cap=0", 0)]
    public void TheDailyVideoCapIsFiveUnlessGiven(string line, int cap) =>
        Assert.Equal(cap, Options.Parse(line.Length == 0 ? [] : line.Split(' ')).AdDailyCap);

    /// <summary>
    /// Only the first equals sign parts the option from its value; the second belongs to the path.
    /// </summary>
    [Fact]
    public void ADataFolderMayHoldAnEqualsSign() =>
        Assert.Equal("/tmp/a=b", Options.Parse(["--data-dir=/tmp/a=b"]).DataDir);

    /// <summary>
    /// The trailing space in "--screenshot " splits into a second, empty argument, so that row
    /// tests an empty value and not a missing one. .NET can parse NaN and Infinity as numbers, so
    /// parsing alone is not enough to accept a value.
    /// </summary>
    [Theory]
    [InlineData("--window 100x100", "100x100")]
    [InlineData("--ad-fill=1.5", "--ad-fill")]
    [InlineData("--ad-seconds", "缺少参数")]
    [InlineData("--check-data=yes", "不带参数")]
    [InlineData("--fullscreen", "未知选项")]
    [InlineData("--screenshot ", "--screenshot 的值不能为空")]
    [InlineData("--data-dir=", "--data-dir 的值不能为空")]
    [InlineData("--ad-fill nan", "--ad-fill")]
    [InlineData("--ad-seconds=NaN", "--ad-seconds")]
    [InlineData("--settle=Infinity", "--settle")]
    [InlineData("--flavour x1", "渠道版本 x1")]
    [InlineData("--flavour=", "渠道版本")]
    [InlineData("--show settings-of-doom", "未知界面")]
    [InlineData("--ad-daily-cap -1", "--ad-daily-cap")]
    [InlineData("--ad-daily-cap 2.5", "--ad-daily-cap")]
    public void ABadArgumentIsAMessageNamingIt(string line, string named)
    {
        var e = Assert.Throws<ArgumentException>(() => Options.Parse(line.Split(' ')));
        Assert.Contains(named, e.Message);
    }
}
