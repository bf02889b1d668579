using StbImageSharp;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

public class PngWriterTests
{
    // Sizes that span several 64 KB data chunks, a single pixel, and rows that do not fill a word.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(640, 113)]
    public void APictureReadsBackWithEveryPixelAsWritten(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(pixels);
        // Half of it flat, as a frame's panels are, so the filter's repeated rows are covered too.
        pixels.AsSpan(0, pixels.Length / 2).Fill(0x5A);

        var file = new MemoryStream();
        PngWriter.Write(file, pixels, width, height);
        file.Position = 0;
        var read = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (read.Width, read.Height));
        Assert.Equal(pixels, read.Data);
    }

    [Fact]
    public void AFileWithRowsMissingOrTooManyIsRefused()
    {
        var file = new MemoryStream();
        using var png = new PngRowWriter(file, 2, 2);
        Assert.Throws<ArgumentException>(() => png.WriteRow(new byte[7]));
        png.WriteRow(new byte[8]);

        Assert.Throws<InvalidOperationException>(png.Finish);
        png.WriteRow(new byte[8]);
        Assert.Throws<InvalidOperationException>(() => png.WriteRow(new byte[8]));
        png.Finish();
    }

    [Fact]
    public void FewerPixelsThanTheSizeSaysAreRefusedBeforeAnythingIsWritten()
    {
        var file = new MemoryStream();

        Assert.Throws<ArgumentException>(() => PngWriter.Write(file, new byte[4 * 4 * 4 - 1], 4, 4));
        Assert.Equal(0, file.Length);
    }
}
