using Microsoft.Xna.Framework.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL: cues as WAV sound effects, music as looping Ogg streamed from a worker,
/// crossfaded on change. Without an audio device, or once OpenAL fails, everything is silent and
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
    // Prepared or sounding tracks; a track that has faded out is closed and opened again when asked for.
    private readonly Dictionary<MusicTrack, MusicVoice> voices = [];
    private readonly HashSet<MusicTrack> unreadable = [];
    private readonly List<MusicTrack> failed = [];
    private readonly MusicMix mix = new();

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
        Prepare(track);
    }

    /// <summary>Opens a track and decodes its start in the background, so that asking for it later plays at once.</summary>
    public void Prepare(MusicTrack track)
    {
        if (!available || track == MusicTrack.None || voices.ContainsKey(track) || unreadable.Contains(track))
        {
            return;
        }
        voices[track] = new MusicVoice(AudioFiles.Music(audioRoot, track));
    }

    /// <summary>Once a frame: feeds the music to the device, starts the wanted track, moves the fades and the volume on.</summary>
    public void Update(float seconds)
    {
        if (!available)
        {
            return;
        }
        try
        {
            PumpMusic();
            if (voices.TryGetValue(wanted, out var next) && !next.Started && next.Ready)
            {
                StartVoice(wanted, next);
            }
            foreach (var track in mix.Step(seconds, MusicVolume, Muted, Ducked))
            {
                voices.Remove(track, out var done);
                done?.Dispose();
            }
            foreach (var (track, voice) in voices)
            {
                voice.Volume = Math.Clamp(mix.VolumeOf(track) * MusicGain, 0, 1);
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
        foreach (var effect in cues.Values)
        {
            effect?.Dispose();
        }
        cues.Clear();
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

    private void PumpMusic()
    {
        foreach (var (track, voice) in voices)
        {
            try
            {
                voice.Pump();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or FormatException or NotSupportedException or IndexOutOfRangeException or OverflowException)
            {
                // A broken file costs its own music only, never the rest of the sound.
                log($"音乐无法载入，已跳过：{voice.Path}（{e.Message}）");
                failed.Add(track);
            }
        }
        foreach (var track in failed)
        {
            voices.Remove(track, out var voice);
            voice?.Dispose();
            unreadable.Add(track);
        }
        failed.Clear();
    }

    // Cues heard many times in a row vary a little in pitch, so a run of them does not sound mechanical.
    private float PitchFor(SoundCue cue) => cue is SoundCue.ButtonPress or SoundCue.Step or SoundCue.Hit or SoundCue.Coin
        ? (float)(variation.NextDouble() - 0.5) * 0.06f
        : 0;

    private void StartVoice(MusicTrack track, MusicVoice voice)
    {
        voice.Start();
        mix.Add(track);
        log("音乐开始：" + AudioFiles.SnakeCase(track.ToString()));
        // The screen that usually comes next: home leads to a run, a run to its elite floors.
        Prepare(track == MusicTrack.Home ? MusicTrack.Realm : MusicTrack.RealmDanger);
    }

    private void StopAll()
    {
        foreach (var voice in voices.Values)
        {
            try
            {
                voice.Dispose();
            }
            catch (Exception e) when (IsAudioFailure(e))
            {
                // Already gone with the device.
            }
        }
        voices.Clear();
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
