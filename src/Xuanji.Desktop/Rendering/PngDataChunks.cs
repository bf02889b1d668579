using System.Buffers.Binary;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// The compressed image data of a PNG read from its consecutive IDAT chunks as one stream, straight from the file;
/// it ends where the last of them ends.
/// </summary>
internal sealed class PngDataChunks(Stream file, int firstLength) : Stream
{
    private int left = firstLength;
    private bool ended;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (left == 0 && !ended)
        {
            NextChunk();
        }
        if (ended || buffer.IsEmpty)
        {
            return 0;
        }
        int read = file.Read(buffer[..Math.Min(buffer.Length, left)]);
        if (read == 0)
        {
            throw new InvalidDataException("the picture's data ends inside a chunk");
        }
        left -= read;
        return read;
    }

    // Past this chunk's checksum to the next chunk's header: another IDAT goes on, anything else ends the data.
    private void NextChunk()
    {
        Span<byte> header = stackalloc byte[12];
        file.ReadExactly(header);
        int length = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        if (!header[8..].SequenceEqual("IDAT"u8))
        {
            ended = true;
            return;
        }
        if (length < 0)
        {
            throw new InvalidDataException("a data chunk of negative length");
        }
        left = length;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
