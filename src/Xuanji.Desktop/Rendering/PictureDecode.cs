namespace Xuanji.Desktop.Rendering;

/// <summary>One picture's decode, claimed once by whichever thread gets to it first.</summary>
internal sealed class PictureDecode(string name, string file)
{
    private readonly ManualResetEventSlim done = new();
    private int claimed;

    public string Name { get; } = name;

    public DecodedPicture? Result { get; private set; }

    public bool TryClaim() => Interlocked.Exchange(ref claimed, 1) == 0;

    public void Decode()
    {
        Result = PicturePrefetch.Decode(file);
        done.Set();
    }

    public void Wait() => done.Wait();
}
