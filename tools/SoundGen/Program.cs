using System.Diagnostics;
using System.Globalization;
using Xuanji.SoundGen.Cues;
using Xuanji.SoundGen.Music;
using Xuanji.SoundGen.Synth;

// Usage: SoundGen [audio folder] [music|cues] — renders assets/audio: music/*.ogg (through oggenc) and cues/*.wav.
// SoundGen --wav <folder> writes the music as WAV too, for listening and spectrograms.
string root = Path.GetFullPath(args.FirstOrDefault(a => !a.StartsWith('-') && a is not ("music" or "cues")) ?? DefaultRoot());
bool keepWav = args.Contains("--wav");
bool music = !args.Contains("cues") || args.Contains("music");
bool cues = !args.Contains("music") || args.Contains("cues");
const int MusicRate = 44100;

if (cues)
{
    string dir = Path.Combine(root, "cues");
    Directory.CreateDirectory(dir);
    foreach (var (name, render) in CueSet.All())
    {
        var samples = render();
        WavFile.Write(Path.Combine(dir, name + ".wav"), CueSet.Rate, new Rng(7), samples);
        Console.WriteLine($"cue {name}: {samples.Length / (double)CueSet.Rate:F2} s");
    }
}
if (music)
{
    string dir = Path.Combine(root, "music");
    Directory.CreateDirectory(dir);
    (string, Func<int, (float[], float[])>, int)[] tracks =
    [
        ("home", HomeTrack.Render, 101),
        ("realm", RealmTrack.Render, 102),
        ("realm_danger", DangerTrack.Render, 103),
    ];
    foreach (var (name, render, serial) in tracks)
    {
        var (l, r) = render(MusicRate);
        string wav = keepWav ? Path.Combine(dir, name + ".wav") : Path.Combine(Path.GetTempPath(), $"soundgen-{name}.wav");
        WavFile.Write(wav, MusicRate, new Rng(11), l, r);
        // A fixed stream serial keeps the Ogg file the same from run to run.
        var ogg = Process.Start(new ProcessStartInfo("oggenc", ["-Q", "-q", "3", "-s", serial.ToString(CultureInfo.InvariantCulture), "--discard-comments", "-o", Path.Combine(dir, name + ".ogg"), wav]))!;
        ogg.WaitForExit();
        if (ogg.ExitCode != 0)
        {
            Console.Error.WriteLine($"oggenc failed on {wav}");
            return 1;
        }
        if (!keepWav)
        {
            File.Delete(wav);
        }
        Console.WriteLine($"music {name}: {l.Length / (double)MusicRate:F1} s");
    }
}
return 0;

// The repository's assets/audio, found from wherever the tool is started inside the repository.
static string DefaultRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Xuanji.sln")))
        {
            return Path.Combine(dir.FullName, "assets", "audio");
        }
    }
    return Path.Combine("assets", "audio");
}
