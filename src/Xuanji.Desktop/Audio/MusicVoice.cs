using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>
/// One track streamed to the device: a worker decodes a quarter of a second at a time, and the frame thread hands
/// each block to the device until a second and a half is queued. A minute of music is never in memory at once,
/// where the whole track decoded took 14 MB and again as much inside OpenAL.
/// </summary>
internal sealed class MusicVoice : IDisposable, IThreadPoolWorkItem
{
    private const int Idle = 0, Decoding = 1, Decoded = 2, Closing = 3;

    /// <summary>Queued sound, so that a frame thread held up for over a second still does not starve the music.</summary>
    public const int QueuedBlocks = 6;

    private readonly Task<LoopingOggReader> opening;
    private LoopingOggReader? source;
    private DynamicSoundEffectInstance? instance;
    private byte[]? block;
    // The next block is decoded as a thread-pool work item, which a frame need not allocate for.
    private int decoding;
    private ExceptionDispatchInfo? decodeError;
    private bool disposed;

    public MusicVoice(string path)
    {
        Path = path;
        opening = Task.Run(() =>
        {
            var reader = new LoopingOggReader(path);
            // A quarter of a second of 16-bit frames.
            block = new byte[reader.SampleRate / 4 * reader.Channels * 2];
            reader.Read(block);
            return reader;
        });
    }

    public string Path { get; }

    /// <summary>The first block is on the device: <see cref="Start"/> makes it heard at once.</summary>
    public bool Ready => instance is { PendingBufferCount: > 0 };

    public bool Started { get; private set; }

    public float Volume
    {
        set
        {
            if (instance != null)
            {
                instance.Volume = value;
            }
        }
    }

    /// <summary>
    /// Once a frame, on the frame thread: hands decoded sound to the device and starts the next block.
    /// </summary>
    /// <exception cref="InvalidDataException">and the other file errors: the track cannot be read (from its worker).</exception>
    public void Pump()
    {
        if (disposed)
        {
            return;
        }
        if (source == null)
        {
            if (!opening.IsCompleted)
            {
                return;
            }
            source = opening.GetAwaiter().GetResult();
            instance = new DynamicSoundEffectInstance(source.SampleRate,
                source.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono)
            { Volume = 0 };
            instance.SubmitBuffer(block!);
        }
        // The device copies a block when it is handed over, so one block is decoded into again and again.
        while (instance!.PendingBufferCount < QueuedBlocks)
        {
            int state = Volatile.Read(ref decoding);
            if (state == Idle)
            {
                decoding = Decoding;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
                return;
            }
            if (state == Decoding)
            {
                return;
            }
            decoding = Idle;
            decodeError?.Throw();
            instance.SubmitBuffer(block!);
        }
    }

    /// <summary>On a worker: the next block.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            source!.Read(block!);
        }
        catch (Exception e)
        {
            decodeError = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            // Disposed meanwhile: the reader is closed here, once nothing reads it.
            if (Interlocked.Exchange(ref decoding, Decoded) == Closing)
            {
                source!.Dispose();
            }
        }
    }

    public void Start()
    {
        if (instance != null && !Started)
        {
            Started = true;
            instance.Play();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        try
        {
            instance?.Stop();
            instance?.Dispose();
        }
        finally
        {
            // Closed even when the device went away under the voice.
            CloseReader();
        }
    }

    private void CloseReader()
    {
        if (source == null)
        {
            // Still opening (or failed to): the reader is closed once it is open.
            opening.ContinueWith(static o => (o.IsCompletedSuccessfully ? o.Result : null)?.Dispose(), TaskScheduler.Default);
        }
        else if (Interlocked.CompareExchange(ref decoding, Closing, Decoding) != Decoding)
        {
            source.Dispose();
        }
    }
}
