using System.Buffers.Binary;
using System.IO.Compression;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG, compressing row by row straight into the stream: the frame is not held
/// again filtered and again compressed, as a whole-image encoder holds it (about 6 MB at the window's size).
/// </summary>
public static class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int stride = width * 4;
        if (rgba.Length < stride * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes for {width} × {height} RGBA pixels", nameof(rgba));
        }
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        using (var data = new ChunkStream(output, "IDAT"u8))
        {
            using var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true);
            var row = new byte[1 + stride];
            for (int y = 0; y < height; y++)
            {
                var current = rgba.Slice(y * stride, stride);
                // The "up" filter: flat panels and gradients repeat row to row, which deflate then finds cheaply.
                row[0] = 2;
                if (y == 0)
                {
                    current.CopyTo(row.AsSpan(1));
                }
                else
                {
                    var above = rgba.Slice((y - 1) * stride, stride);
                    for (int i = 0; i < stride; i++)
                    {
                        row[1 + i] = (byte)(current[i] - above[i]);
                    }
                }
                zlib.Write(row);
            }
        }
        WriteChunk(output, "IEND"u8, []);
    }

    internal static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        output.Write(number);
        output.Write(type);
        output.Write(body);
        uint crc = Crc32.Append(Crc32.Append(Crc32.Start, type), body);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Finish(crc));
        output.Write(number);
    }
}
