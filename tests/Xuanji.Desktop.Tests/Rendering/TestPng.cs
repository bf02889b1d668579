/*
 * Builds a PNG in memory from packed, unfiltered rows. The rows are filtered and compressed first;
 * then the signature and the chunks are written in file order through PngRowWriter, with the
 * compressed data split over several IDAT chunks. The interlace argument reaches only the header,
 * and the rows are laid out the same whatever its value.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Small PNG files of any kind for the decoder's tests: rows filtered in turn with each of the five filters.</summary>
internal static class TestPng
{
    public static byte[] Encode(int width, int height, int colourType, byte[] raw, int bitDepth = 8, int interlace = 0,
        byte[]? palette = null, byte[]? transparency = null, int idatChunks = 2)
    {
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // The filters look back by whole bytes, at least one: 1-bit grey gives 1 / 8 = 0, raised
        // to 1, while 16-bit RGB gives 6.
        int bytesPerPixel = Math.Max(1, channels * bitDepth / 8);
        // Rounded up to whole bytes: five 2-bit pixels take 10 bits, so 2 bytes. The raw array
        // must hold height rows of this size.
        int rowBytes = (width * channels * bitDepth + 7) / 8;
        var filtered = new MemoryStream();
        // The block must close before filtered is read, because disposing the ZLibStream writes
        // out the rest of the compressed data.
        using (var zlib = new ZLibStream(filtered, CompressionLevel.Optimal, leaveOpen: true))
        {
            var above = new byte[rowBytes];
            for (int y = 0; y < height; y++)
            {
                var row = raw.AsSpan(y * rowBytes, rowBytes);
                // An image needs at least five rows to use every filter.
                int filter = y % 5;
                zlib.WriteByte((byte)filter);
                for (int i = 0; i < rowBytes; i++)
                {
                    int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0;
                    int upperLeft = i >= bytesPerPixel ? above[i - bytesPerPixel] : 0;
                    int predicted = filter switch
                    {
                        1 => left,
                        2 => above[i],
                        3 => (left + above[i]) >> 1,
                        4 => Paeth(left, above[i], upperLeft),
                        _ => 0,
                    };
                    // The cast keeps the difference modulo 256: 3 predicted as 250 is stored as 9,
                    // and a decoder gets 250 + 9 = 259, which wraps to 3.
                    zlib.WriteByte((byte)(row[i] - predicted));
                }
                row.CopyTo(above);
            }
        }
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)bitDepth, (byte)colourType, (byte)interlace);
        PngRowWriter.WriteChunk(file, "IHDR"u8, header);
        PngRowWriter.WriteChunk(file, "tEXt"u8, "Comment\0a chunk to skip"u8);
        if (palette != null)
        {
            PngRowWriter.WriteChunk(file, "PLTE"u8, palette);
        }
        if (transparency != null)
        {
            PngRowWriter.WriteChunk(file, "tRNS"u8, transparency);
        }
        var data = filtered.ToArray();
        // Rounded up so that no tail is lost: 101 bytes in 2 chunks become 51 and 50. Very short
        // data can give fewer chunks than asked, as 4 bytes in 3 do.
        int part = (data.Length + idatChunks - 1) / idatChunks;
        for (int start = 0; start < data.Length; start += part)
        {
            PngRowWriter.WriteChunk(file, "IDAT"u8, data.AsSpan(start, Math.Min(part, data.Length - start)));
        }
        PngRowWriter.WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static int Paeth(int left, int up, int upperLeft)
    {
        // Picks the neighbour nearest to left + up - upperLeft, ties going to left, then up. For
        // 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up wins.
        int p = left + up - upperLeft;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - upperLeft);
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : upperLeft;
    }
}
