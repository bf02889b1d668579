namespace Xuanji.Desktop.Rendering;

/// <summary>One picture's decode, claimed once by whichever thread gets to it first.</summary>
internal sealed class PictureDecode(string name, string file)
{
    // A finished task, unlike a wait handle, holds nothing that needs disposing.
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int claimed;
    private DecodedPicture? result;

    public string Name { get; } = name;

    /// <summary>Decoded by a worker ahead of need, so counted among the pixels waiting to be uploaded.</summary>
    public bool Ahead { get; private set; }

    /// <summary>The decoded pixels' size; 0 before the decode or when it failed.</summary>
    public int Bytes { get; private set; }

    public bool TryClaim() => Interlocked.Exchange(ref claimed, 1) == 0;

    public void Decode(bool ahead = false)
    {
        Ahead = ahead;
        result = PicturePrefetch.Decode(file);
        Bytes = result?.Pixels.Length ?? 0;
        done.TrySetResult();
    }

    public void Wait() => done.Task.Wait();

    /// <summary>The decoded picture, once: the entry lets go of its pixels, so they go once uploaded.</summary>
    public DecodedPicture? Take()
    {
        var taken = result;
        result = null;
        return taken;
    }
}
