using Microsoft.Xna.Framework.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL: cues as WAV sound effects, music as looping Ogg decoded off the frame
/// thread, crossfaded on change. Without an audio device, or once OpenAL fails, everything is silent and
/// the reason is logged once; a file that cannot be read is logged once and skipped.
/// </summary>
public sealed class MonoGameAudio : IGameAudio, IDisposable
{
    /// <summary>How long one track takes to fade into the next.</summary>
    public const float CrossfadeSeconds = 1;

    /// <summary>How quickly a volume change, mute or duck is followed: smooth, but at once to the ear.</summary>
    public const float VolumeGlideSeconds = 0.4f;

    /// <summary>Music level while the window is in the background.</summary>
    public const float DuckedLevel = 0.2f;

    // The music is mixed hotter than the cues; this keeps a button press audible over it.
    private const float MusicGain = 0.75f;

    private readonly string audioRoot;
    private readonly Action<string> log;
    private readonly Dictionary<SoundCue, SoundEffect?> cues = [];
    private readonly Dictionary<MusicTrack, SoundEffect?> tracks = [];
    private readonly Dictionary<MusicTrack, SoundEffectInstance> playing = [];
    private readonly MusicMix mix = new();
    private readonly Dictionary<MusicTrack, Task<DecodedMusic>> decoding = [];

    // The sound's own randomness: drawing from the game's seeded random would change the game.
    private readonly Random variation = new();
    private MusicTrack wanted;
    private bool available;
    private bool silenceLogged;

    private MonoGameAudio(string audioRoot, Action<string> log)
    {
        this.audioRoot = audioRoot;
        this.log = log;
    }

    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool Muted { get; set; }

    public bool Ducked { get; set; }

    /// <summary>False when there is no device: the game plays on in silence.</summary>
    public bool Available => available;

    /// <summary>Opens the audio device; a machine without one gets a silent player and one line in the log.</summary>
    public static MonoGameAudio Open(string audioRoot, Action<string> log)
    {
        var audio = new MonoGameAudio(audioRoot, log);
        audio.Probe();
        return audio;
    }

    public void Play(SoundCue cue)
    {
        if (!available || Muted || EffectVolume <= 0)
        {
            return;
        }
        if (Cue(cue) is not { } effect)
        {
            return;
        }
        try
        {
            effect.Play(Loudness.Amplitude(EffectVolume), PitchFor(cue), 0);
        }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: this cue is dropped, the next one plays.
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void PlayMusic(MusicTrack track)
    {
        if (track == wanted)
        {
            return;
        }
        wanted = track;
        mix.FadeTo(track);
        if (!available || track == MusicTrack.None || mix.Has(track))
        {
            return;
        }
        if (tracks.TryGetValue(track, out var effect))
        {
            StartVoice(track, effect);
        }
        else
        {
            Prepare(track);
        }
    }

    /// <summary>Starts decoding a track in the background so that asking for it later plays at once.</summary>
    public void Prepare(MusicTrack track)
    {
        if (!available || track == MusicTrack.None || tracks.ContainsKey(track) || decoding.ContainsKey(track))
        {
            return;
        }
        string path = AudioFiles.Music(audioRoot, track);
        decoding[track] = Task.Run(() => OggDecoder.Decode(path));
    }

    /// <summary>Once a frame: picks up decoded music, and moves the fades and the music volume on.</summary>
    public void Update(float seconds)
    {
        if (!available)
        {
            return;
        }
        try
        {
            TakeDecodedMusic();
            foreach (var track in mix.Step(seconds, MusicVolume, Muted, Ducked))
            {
                playing.Remove(track, out var done);
                done?.Stop();
                done?.Dispose();
            }
            foreach (var (track, instance) in playing)
            {
                instance.Volume = Math.Clamp(mix.VolumeOf(track) * MusicGain, 0, 1);
            }
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void Dispose()
    {
        available = false;
        StopAll();
        foreach (var effect in cues.Values.Concat(tracks.Values))
        {
            effect?.Dispose();
        }
        cues.Clear();
        tracks.Clear();
    }

    // Creating the first sound opens the OpenAL device; that is where a machine without one fails.
    private void Probe()
    {
        try
        {
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            available = true;
            log("音频设备已打开");
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    private SoundEffect? Cue(SoundCue cue)
    {
        if (cues.TryGetValue(cue, out var loaded))
        {
            return loaded;
        }
        string path = AudioFiles.Cue(audioRoot, cue);
        SoundEffect? effect = null;
        try
        {
            using var stream = File.OpenRead(path);
            effect = SoundEffect.FromStream(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or NotSupportedException or InvalidOperationException or FormatException)
        {
            log($"音效无法载入，已跳过：{path}（{e.Message}）");
        }
        cues[cue] = effect;
        return effect;
    }

    private void TakeDecodedMusic()
    {
        if (decoding.Count == 0)
        {
            return;
        }
        foreach (var (track, task) in decoding)
        {
            if (!task.IsCompleted)
            {
                continue;
            }
            decoding.Remove(track);
            SoundEffect? effect = null;
            try
            {
                var pcm = task.GetAwaiter().GetResult();
                effect = new SoundEffect(pcm.Data, pcm.SampleRate, pcm.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or FormatException or NotSupportedException or IndexOutOfRangeException or OverflowException)
            {
                // A broken file costs its own music only, never the rest of the sound.
                log($"音乐无法载入，已跳过：{AudioFiles.Music(audioRoot, track)}（{e.Message}）");
            }
            tracks[track] = effect;
            if (track == wanted)
            {
                StartVoice(track, effect);
            }
            // One per frame: creating the buffer of a minute of music is enough work for a frame.
            return;
        }
    }

    // Cues heard many times in a row vary a little in pitch, so a run of them does not sound mechanical.
    private float PitchFor(SoundCue cue) => cue is SoundCue.ButtonPress or SoundCue.Step or SoundCue.Hit or SoundCue.Coin
        ? (float)(variation.NextDouble() - 0.5) * 0.06f
        : 0;

    private void StartVoice(MusicTrack track, SoundEffect? effect)
    {
        if (effect == null || mix.Has(track))
        {
            return;
        }
        var instance = effect.CreateInstance();
        instance.IsLooped = true;
        instance.Volume = 0;
        instance.Play();
        playing[track] = instance;
        mix.Add(track);
        log("音乐开始：" + AudioFiles.SnakeCase(track.ToString()));
        // The screen that usually comes next: home leads to a run, a run to its elite floors.
        Prepare(track == MusicTrack.Home ? MusicTrack.Realm : MusicTrack.RealmDanger);
    }

    private void StopAll()
    {
        foreach (var instance in playing.Values)
        {
            try
            {
                instance.Stop();
                instance.Dispose();
            }
            catch (Exception e) when (IsAudioFailure(e))
            {
                // Already gone with the device.
            }
        }
        playing.Clear();
    }

    private void GoSilent(Exception e)
    {
        available = false;
        if (!silenceLogged)
        {
            silenceLogged = true;
            log($"没有可用的音频设备，游戏静音运行（{e.GetType().Name}: {e.Message}）");
        }
        StopAll();
    }

    // What OpenAL and MonoGame's wrapper throw when the device is missing or goes away.
    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException
            or TypeInitializationException or ObjectDisposedException or ArgumentException;
}
