namespace Xuanji.Desktop.Tests.Sound;

/// <summary>Reads a WAV as OpenAL Soft's wave writer leaves it (16-bit PCM or 32-bit float) and measures it.</summary>
internal static class WaveLevel
{
    /// <summary>Root mean square of all samples of all channels, 0..1; the file may still be growing.</summary>
    public static double Rms(string path)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        var (isFloat, bits, data) = Layout(bytes, path);
        int size = bits / 8;
        double sum = 0;
        long count = 0;
        for (int at = data; at + size <= bytes.Length; at += size)
        {
            double v = isFloat ? BitConverter.ToSingle(bytes, at) : BitConverter.ToInt16(bytes, at) / 32768.0;
            sum += v * v;
            count++;
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    // Walks the chunks; the data chunk is read to the end of the file, as a writer that was not closed leaves its size at zero.
    private static (bool IsFloat, int Bits, int Data) Layout(byte[] b, string path)
    {
        bool isFloat = false;
        int bits = 0;
        for (int at = 12; at + 8 <= b.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(b, at, 4);
            int length = BitConverter.ToInt32(b, at + 4);
            if (id == "fmt ")
            {
                int tag = BitConverter.ToUInt16(b, at + 8);
                bits = BitConverter.ToUInt16(b, at + 22);
                // 0xFFFE is the extensible form: the real format is the first two bytes of its sub-format.
                if (tag == 0xFFFE)
                {
                    tag = BitConverter.ToUInt16(b, at + 32);
                }
                isFloat = tag == 3;
            }
            else if (id == "data")
            {
                if (bits is not (16 or 32))
                {
                    throw new InvalidDataException($"{path}: {bits}-bit samples");
                }
                return (isFloat, bits, at + 8);
            }
            at += 8 + length + (length & 1);
        }
        throw new InvalidDataException(path + ": no data chunk");
    }
}
