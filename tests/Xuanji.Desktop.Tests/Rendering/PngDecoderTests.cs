/*
 * Holds PngDecoder to three outcomes: pixels for the kinds it reads, null for valid kinds it
 * leaves to the general decoder, and InvalidDataException for broken data. Pictures come from the
 * shipped assets or are built in memory by TestPng, with two helpers patching bytes or chunks that
 * the encoder is not asked for. Expected supplies the reference by running StbImageSharp and
 * premultiplying its result, so a change to the rounding in the decoder has to be matched there.
 */
using StbImageSharp;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>The row decoder against the general one: the same premultiplied pixels, or a plain refusal.</summary>
public sealed class PngDecoderTests
{
    private static readonly string Images = UiRenderer.ImagesRoot(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Fact]
    public void EveryShippedPictureDecodesToTheGeneralDecodersPixelsPremultiplied()
    {
        foreach (string file in Directory.GetFiles(Images, "*.png", SearchOption.AllDirectories))
        {
            using var stream = File.OpenRead(file);
            var decoded = PngDecoder.TryDecode(stream);
            // Null would still give a right picture through the general decoder, so the test fails
            // on it to keep shipped assets on the row decoder.
            Assert.True(decoded != null, $"{file} was left to the general decoder");
            using var pixels = decoded.Value.Pixels;
            Assert.True(Expected(File.ReadAllBytes(file)).AsSpan().SequenceEqual(pixels.Span), $"{file} decodes differently");
        }
    }

    // Each kind with every row filter, across two data chunks, behind a chunk to skip; 7 pixels wide, so rows
    // of one and three channels are not a multiple of four bytes.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void EachKindOfEightBitPictureDecodesAsTheGeneralDecoderDoes(int colourType)
    {
        const int width = 7, height = 11;
        // Bytes per pixel at eight bits: grey 1, RGB 3, palette index 1, grey with alpha 2, RGBA
        // 4.
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var raw = new byte[width * height * channels];
        new Random(colourType).NextBytes(raw);
        byte[]? palette = null, transparency = null;
        // The random raw bytes are palette indices here and may take any value from 0 to 255, so
        // the palette needs 256 colours to keep them in range.
        if (colourType == 3)
        {
            palette = new byte[256 * 3];
            new Random(99).NextBytes(palette);
            // Fewer transparency entries than colours: the others stay opaque.
            transparency = [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 7))];
        }
        var png = TestPng.Encode(width, height, colourType, raw, palette: palette, transparency: transparency);

        var decoded = PngDecoder.TryDecode(new MemoryStream(png));

        Assert.NotNull(decoded);
        using var pixels = decoded.Value.Pixels;
        Assert.Equal((width, height), (decoded.Value.Width, decoded.Value.Height));
        Assert.Equal(Expected(png), pixels.Span.ToArray());
    }

    // Left to the general decoder, which the prefetch then uses: the picture still comes out right.
    [Theory]
    [InlineData(16, 0, false)]
    [InlineData(8, 1, false)]
    [InlineData(8, 0, true)]
    public void OtherKindsAreLeftToTheGeneralDecoder(int bitDepth, int interlace, bool colourKey)
    {
        const int width = 5, height = 4;
        // Three RGB samples per pixel: 60 bytes at 8 bits, 120 at 16. The interlaced case ignores
        // this buffer and builds its own picture.
        var raw = new byte[width * height * 3 * bitDepth / 8];
        new Random(bitDepth + interlace).NextBytes(raw);
        var png = interlace == 1
            ? InterlacedCopy()
            : TestPng.Encode(width, height, 2, raw, bitDepth, transparency: colourKey ? [0, 1, 0, 2, 0, 3] : null);

        Assert.Null(PngDecoder.TryDecode(new MemoryStream(png)));

        // PicturePrefetch.Decode takes a path, so the bytes go through a temporary file. The
        // process id and the case's values keep parallel runs and cases from sharing one.
        string file = Path.Combine(Path.GetTempPath(), $"xuanji-png-{Environment.ProcessId}-{bitDepth}{interlace}{colourKey}.png");
        File.WriteAllBytes(file, png);
        try
        {
            var picture = PicturePrefetch.Decode(file);
            Assert.NotNull(picture);
            using var pixels = picture.Value.Pixels;
            Assert.Equal(Expected(png), pixels.Span.ToArray());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("not a PNG")]
    [InlineData("cut inside the data")]
    [InlineData("an unknown row filter")]
    [InlineData("a palette entry past the palette")]
    [InlineData("no header first")]
    public void ABrokenFileIsRefusedAsBrokenData(string broken)
    {
        var raw = new byte[4 * 4 * 4];
        new Random(5).NextBytes(raw);
        var good = TestPng.Encode(4, 4, 6, raw);
        // The cut removes more than the 12-byte end chunk, so it reaches into the data. The
        // palette case has two colours but uses index 9. The last case keeps the 8-byte signature
        // and drops bytes 8 to 32, the whole header chunk.
        byte[] png = broken switch
        {
            "not a PNG" => [.. "GIF89a and more"u8],
            "cut inside the data" => good[..(good.Length - 30)],
            "an unknown row filter" => WithFirstRowFilter(good, raw, 9),
            "a palette entry past the palette" => TestPng.Encode(2, 1, 3, [0, 9], palette: [1, 2, 3, 4, 5, 6]),
            _ => [.. good[..8], .. good[33..]],
        };

        // An exception rather than null: null would send the broken file on to the general
        // decoder.
        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(new MemoryStream(png)));
    }

    // The same 4 × 4 picture with its header, its first row naming the given filter: the test encoder writes only good ones.
    private static byte[] WithFirstRowFilter(byte[] good, byte[] raw, byte filter)
    {
        var rows = new MemoryStream();
        // The stream must be closed before rows is read, since closing writes the last compressed
        // block and checksum; leaveOpen keeps rows usable afterwards.
        using (var zlib = new System.IO.Compression.ZLibStream(rows, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < 4; y++)
            {
                // Each row is one filter byte followed by 16 bytes, four RGBA pixels. PNG defines
                // filters 0 to 4, so 9 is unknown while the other rows use 0, no filter.
                zlib.WriteByte(y == 0 ? filter : (byte)0);
                zlib.Write(raw, y * 16, 16);
            }
        }
        var file = new MemoryStream();
        // The signature (8 bytes) and the header chunk (25) are copied unchanged, so only the row
        // data differs from a good file.
        file.Write(good.AsSpan(0, 33));
        PngRowWriter.WriteChunk(file, "IDAT"u8, rows.ToArray());
        PngRowWriter.WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    // An Adam7-interlaced file of one pixel: the smallest the general decoder reads.
    private static byte[] InterlacedCopy()
    {
        var png = TestPng.Encode(1, 1, 2, [10, 20, 30]);
        // Header data starts at byte 16, after the signature, length and type, and the interlace
        // method is its thirteenth and last byte.
        png[28] = 1;
        // The header's checksum covers the interlace byte.
        uint crc = Crc32.Finish(Crc32.Append(Crc32.Start, png.AsSpan(12, 17)));
        // The checksum runs over type and data, bytes 12 to 28, and is stored big-endian right
        // behind them at 29.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
        return png;
    }

    /// <summary>
    /// The general decoder returns straight alpha, so colours are multiplied here, in place, with
    /// alpha left as it is.
    /// </summary>
    private static byte[] Expected(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var pixels = image.Data;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            for (int c = 0; c < 3; c++)
            {
                // Adding 127 rounds to the nearest value: 200 at alpha 128 gives 25727 / 255 =
                // 100. Alpha 255 leaves a colour unchanged and alpha 0 makes it 0.
                pixels[i + c] = (byte)((pixels[i + c] * a + 127) / 255);
            }
        }
        return pixels;
    }
}
