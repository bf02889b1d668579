/*
 * Walks a PNG's chunks in file order, collecting size, colour type and palette, and at the first
 * IDAT turns to the pixels. From there PngDataChunks feeds the inflater, and each row is
 * unfiltered against the row above and written out as premultiplied RGBA. A null result leaves the
 * stream partway through, so a caller must rewind it before trying another decoder. Broken or
 * truncated data raises InvalidDataException instead, and the caller keeps ownership of the file
 * stream throughout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Decodes 8-bit, non-interlaced PNGs (grey, grey with alpha, RGB, RGBA, palette) straight from the file into
/// premultiplied RGBA pixel memory, a row at a time: the file, its inflated data and the picture are never
/// held whole beside each other, as a general decoder holds them. Other kinds (16 or fewer bits a channel,
/// interlaced, a colour key) are not decoded here: <see cref="TryDecode"/> returns null for them.
/// </summary>
internal static class PngDecoder
{
    /// <summary>
    /// Keeps width * height * 4 within an int, which the allocation and the row offsets in
    /// ReadPixels rely on.
    /// </summary>
    private const int MaxPixels = int.MaxValue / 4;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture, or null when it is a kind of PNG this decoder leaves to another.</summary>
    /// <exception cref="InvalidDataException">The file is not a PNG or is broken.</exception>
    public static DecodedPicture? TryDecode(Stream file)
    {
        // Holds the signature first, then each chunk's header in turn: four bytes of length and
        // four of type.
        Span<byte> head = stackalloc byte[8];
        ReadExactly(file, head);
        if (!head.SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        // A colour type of -1 means no header has been read yet, which is how any other chunk
        // coming first is caught.
        int width = 0, height = 0, colourType = -1;
        var palette = Array.Empty<byte>();
        while (true)
        {
            ReadExactly(file, head);
            int length = BinaryPrimitives.ReadInt32BigEndian(head);
            var type = head[4..];
            if (length < 0)
            {
                throw new InvalidDataException("a chunk of negative length");
            }
            if (type.SequenceEqual("IHDR"u8))
            {
                if (!ReadHeader(file, length, out width, out height, out colourType))
                {
                    return null;
                }
            }
            else if (colourType < 0)
            {
                throw new InvalidDataException("the header chunk does not come first");
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = ReadPalette(file, length, palette);
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                // Outside palette pictures this chunk does not hold alpha per palette entry, so
                // the picture is left to the other decoder.
                if (colourType != 3)
                {
                    return null;
                }
                palette = ReadPaletteAlpha(file, length, palette);
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // Also catches a palette chunk of length 0, which leaves the array empty.
                if (colourType == 3 && palette.Length == 0)
                {
                    throw new InvalidDataException("a palette picture without a palette");
                }
                // The file now stands at the first data byte, so the length just read goes along;
                // PngDataChunks finds any later IDAT headers itself and this loop does not resume.
                return ReadPixels(new PngDataChunks(file, length), width, height, colourType, palette);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                throw new InvalidDataException("no image data");
            }
            else
            {
                Skip(file, length);
            }
            // Each branch reaching this point has consumed exactly the chunk's data, so these four
            // bytes are its checksum and the next read starts on a header.
            Skip(file, 4);
        }
    }

    /// <summary>
    /// Returns false for a valid header of a kind not handled here, and throws for one that is
    /// broken.
    /// </summary>
    private static bool ReadHeader(Stream file, int length, out int width, out int height, out int colourType)
    {
        if (length != 13)
        {
            throw new InvalidDataException("a header chunk of the wrong size");
        }
        Span<byte> header = stackalloc byte[13];
        ReadExactly(file, header);
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        colourType = header[9];
        if (width <= 0 || height <= 0 || header[10] != 0 || header[11] != 0)
        {
            throw new InvalidDataException($"a header of {width} × {height} pixels, compression {header[10]}, filter {header[11]}");
        }
        // Widened to long before multiplying: 65,536 × 65,536 would wrap to 0 as an int and pass
        // the limit.
        bool handled = header[8] == 8 && header[12] == 0 && colourType is 0 or 2 or 3 or 4 or 6
            && (long)width * height <= MaxPixels;
        return handled;
    }

    // As RGBA entries, opaque until a transparency chunk says otherwise.
    private static byte[] ReadPalette(Stream file, int length, byte[] palette)
    {
        // An 8-bit index reaches at most 256 colours of three bytes; a palette already filled
        // means a second palette chunk.
        if (length % 3 != 0 || length > 256 * 3 || palette.Length > 0)
        {
            throw new InvalidDataException("a broken palette");
        }
        var rgb = new byte[length];
        ReadExactly(file, rgb);
        var rgba = new byte[length / 3 * 4];
        for (int i = 0, j = 0; i < length; i += 3, j += 4)
        {
            (rgba[j], rgba[j + 1], rgba[j + 2], rgba[j + 3]) = (rgb[i], rgb[i + 1], rgb[i + 2], 255);
        }
        return rgba;
    }

    /// <summary>
    /// Changes the palette in place. The list may be shorter than the palette, and the remaining
    /// entries stay opaque: with four colours and two alpha bytes, only offsets 3 and 7 change.
    /// Coming before the palette, a non-empty list fails the length check.
    /// </summary>
    private static byte[] ReadPaletteAlpha(Stream file, int length, byte[] palette)
    {
        if (length > palette.Length / 4)
        {
            throw new InvalidDataException("more transparency entries than the palette has colours");
        }
        var alpha = new byte[length];
        ReadExactly(file, alpha);
        for (int i = 0; i < length; i++)
        {
            palette[i * 4 + 3] = alpha[i];
        }
        return palette;
    }

    private static DecodedPicture ReadPixels(Stream data, int width, int height, int colourType, byte[] palette)
    {
        // Bytes per pixel in the file; a palette pixel is one index. ReadHeader has let through
        // only 0, 2, 3, 4 and 6, so the last case is RGBA.
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int rowBytes = width * channels;
        // Starts as zeros, which is what the filters take as the row above the first one.
        var above = new byte[rowBytes];
        var row = new byte[rowBytes];
        var pixels = PixelMemory.Allocate(width * height * 4);
        try
        {
            // Disposing this also disposes the chunk stream, which does not close the file beneath
            // it.
            using var inflated = new ZLibStream(data, CompressionMode.Decompress);
            Span<byte> filter = stackalloc byte[1];
            for (int y = 0; y < height; y++)
            {
                ReadExactly(inflated, filter);
                ReadExactly(inflated, row);
                // Undone before conversion because the next row is filtered against these raw
                // bytes, not the premultiplied ones; swapping the two buffers then keeps them as
                // the row above.
                Unfilter(filter[0], row, above, channels);
                ToPremultipliedRgba(row, pixels.Span.Slice(y * width * 4, width * 4), colourType, palette);
                (row, above) = (above, row);
            }
            return new DecodedPicture(width, height, pixels);
        }
        catch
        {
            // On success the returned picture owns this memory; on failure nobody else holds it,
            // so it is freed at once.
            pixels.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Restores the row in place, where step is the distance to the same channel of the pixel to
    /// the left. Sums wrap at 256, as the format requires: 200 + 100 leaves 44.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first pixel has no left neighbour and stays as it is. Going forward matters,
                // since each byte adds one already restored.
                for (int i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }
                break;
            case 2:
                for (int i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }
                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= step ? row[i - step] : 0;
                    // Averaged as ints, so 200 and 100 give 150 before the result is narrowed to a
                    // byte.
                    row[i] += (byte)((left + above[i]) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= step ? row[i - step] : 0;
                    int upperLeft = i >= step ? above[i - step] : 0;
                    row[i] += Paeth(left, above[i], upperLeft);
                }
                break;
            default:
                throw new InvalidDataException($"row filter {filter}");
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upperLeft, with ties going to left, then up. For
    /// 6, 12 and 10 the estimate is 8; left and upperLeft are both 2 away, so 6 is returned.
    /// Another tie order would decode different bytes.
    /// </summary>
    private static byte Paeth(int left, int up, int upperLeft)
    {
        int p = left + up - upperLeft;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - upperLeft);
        return (byte)(pa <= pb && pa <= pc ? left : pb <= pc ? up : upperLeft);
    }

    // The renderer blends premultiplied colour, as FontStashSharp draws it.
    private static void ToPremultipliedRgba(ReadOnlySpan<byte> row, Span<byte> rgba, int colourType, byte[] palette)
    {
        int width = rgba.Length / 4;
        for (int x = 0; x < width; x++)
        {
            byte r, g, b, a;
            switch (colourType)
            {
                case 0:
                    (r, g, b, a) = (row[x], row[x], row[x], 255);
                    break;
                case 2:
                    (r, g, b, a) = (row[x * 3], row[x * 3 + 1], row[x * 3 + 2], 255);
                    break;
                case 3:
                    int entry = row[x] * 4;
                    // Compares byte offsets: with four colours the array has 16 bytes, so index 4
                    // gives 16 and is refused.
                    if (entry >= palette.Length)
                    {
                        throw new InvalidDataException($"palette entry {row[x]} of {palette.Length / 4}");
                    }
                    (r, g, b, a) = (palette[entry], palette[entry + 1], palette[entry + 2], palette[entry + 3]);
                    break;
                case 4:
                    (r, g, b, a) = (row[x * 2], row[x * 2], row[x * 2], row[x * 2 + 1]);
                    break;
                default:
                    (r, g, b, a) = (row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
                    break;
            }
            var pixel = rgba.Slice(x * 4, 4);
            pixel[0] = Premultiply(r, a);
            pixel[1] = Premultiply(g, a);
            pixel[2] = Premultiply(b, a);
            pixel[3] = a;
        }
    }

    /// <summary>
    /// Adding 127 rounds to the nearest value: 100 at alpha 130 gives 13,127 / 255 = 51, where
    /// plain division would give 50.
    /// </summary>
    public static byte Premultiply(byte channel, byte alpha) => alpha == 255 ? channel : (byte)((channel * alpha + 127) / 255);

    /// <summary>
    /// Reports a short read as InvalidDataException, the type TryDecode documents for broken files.
    /// </summary>
    private static void ReadExactly(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the file ends too soon");
        }
    }

    private static void Skip(Stream file, int count)
    {
        if (file.CanSeek)
        {
            // Checked first because seeking past the end of a file does not fail by itself.
            if (file.Position + count > file.Length)
            {
                throw new InvalidDataException("the file ends too soon");
            }
            file.Seek(count, SeekOrigin.Current);
            return;
        }
        // Without seeking, the bytes are read and dropped in pieces: 600 go as 256, 256 and 88.
        Span<byte> scrap = stackalloc byte[256];
        while (count > 0)
        {
            int take = Math.Min(count, scrap.Length);
            ReadExactly(file, scrap[..take]);
            count -= take;
        }
    }
}
