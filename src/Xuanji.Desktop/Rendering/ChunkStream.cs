/*
 * Gathers written bytes in a fixed buffer and hands each full buffer to PngRowWriter.WriteChunk as
 * one chunk. Flush also sends a partly filled buffer, so calling it midway produces a short chunk.
 * Dispose sends the remainder, so dispose this stream before writing whatever must follow its
 * chunks to output.
 */
namespace Xuanji.Desktop.Rendering;

/// <summary>Cuts what is written to it into PNG chunks of one type (IDAT), 64 KB at a time.</summary>
internal sealed class ChunkStream(Stream output, ReadOnlySpan<byte> type) : Stream
{
    private readonly byte[] type = type.ToArray();
    private readonly byte[] buffer = new byte[64 * 1024];
    private int used;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> data)
    {
        while (data.Length > 0)
        {
            // With 65,000 bytes held, a 1,000-byte write takes 536, sends a full chunk, then keeps
            // the remaining 464.
            int take = Math.Min(data.Length, buffer.Length - used);
            data[..take].CopyTo(buffer.AsSpan(used));
            used += take;
            data = data[take..];
            if (used == buffer.Length)
            {
                Flush();
            }
        }
    }

    public override void Flush()
    {
        // An empty buffer sends nothing, so disposing right after a full chunk adds no zero-length
        // chunk.
        if (used > 0)
        {
            PngRowWriter.WriteChunk(output, type, buffer.AsSpan(0, used));
            used = 0;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Only the buffered tail is sent; output stays open.
            Flush();
        }
        base.Dispose(disposing);
    }

    public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
