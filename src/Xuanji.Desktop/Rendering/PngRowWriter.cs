using System.Buffers.Binary;
using System.IO.Compression;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Writes an 8-bit RGBA PNG one row at a time, compressing each straight into the stream, so a caller can hand
/// over a frame in bands without ever holding the whole of it. <see cref="Finish"/> after the last row ends the file.
/// </summary>
public sealed class PngRowWriter : IDisposable
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream output;
    private readonly ChunkStream data;
    private readonly ZLibStream zlib;
    private readonly int stride;
    private readonly int height;
    private readonly byte[] filtered;
    private readonly byte[] above;
    private int rows;
    private bool finished;

    public PngRowWriter(Stream output, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.output = output;
        this.height = height;
        stride = width * 4;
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
        data = new ChunkStream(output, "IDAT"u8);
        zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true);
        filtered = new byte[1 + stride];
        above = new byte[stride];
    }

    /// <summary>The next row from the top, width × 4 bytes.</summary>
    public void WriteRow(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != stride)
        {
            throw new ArgumentException($"a row of {rgba.Length} bytes where {stride} were expected", nameof(rgba));
        }
        if (rows == height)
        {
            throw new InvalidOperationException($"all {height} rows are written already");
        }
        // The "up" filter: flat panels and gradients repeat row to row, which deflate then finds cheaply.
        filtered[0] = 2;
        var row = filtered.AsSpan(1);
        for (int i = 0; i < stride; i++)
        {
            row[i] = (byte)(rgba[i] - above[i]);
        }
        rgba.CopyTo(above);
        zlib.Write(filtered);
        rows++;
    }

    /// <summary>Ends the image data and the file; refuses to end one with rows missing.</summary>
    public void Finish()
    {
        if (rows != height)
        {
            throw new InvalidOperationException($"{rows} of {height} rows were written");
        }
        zlib.Dispose();
        data.Dispose();
        WriteChunk(output, "IEND"u8, []);
        finished = true;
    }

    /// <summary>Lets go of the compressor; a file not finished stays unfinished (no end chunk).</summary>
    public void Dispose()
    {
        if (!finished)
        {
            zlib.Dispose();
        }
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
