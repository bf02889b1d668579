/*
 * Tests SettingsFile against real files: saving, loading, falling back to defaults, correcting
 * values and writing on change. xunit builds a new instance for each test case, so each gets its
 * own temporary folder, created in the constructor and deleted in Dispose, and its own log list.
 * Most checks load through a second SettingsFile, so the values must come from disk and not from
 * the object that saved them.
 */
using Xuanji.Game.Settings;

namespace Xuanji.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    public SettingsFileTests() => Directory.CreateDirectory(dir);

    private string FilePath => Path.Combine(dir, SettingsFile.FileName);

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void WhatIsSavedIsReadBackAndNothingIsLeftBeside()
    {
        var file = new SettingsFile(FilePath, log.Add);
        var settings = new GameSettings { MusicVolume = 30, EffectVolume = 0, Muted = true, FullScreen = true, FastAnimations = true, ShowFightPreview = false, WindowWidth = 500, WindowHeight = 900, WindowX = 12, WindowY = 34 };

        Assert.True(file.Save(settings));
        var read = new SettingsFile(FilePath, log.Add).Load();

        Assert.Equivalent(settings, read);
        // The folder may hold nothing but the settings file, so any helper file used while saving
        // has to be gone by now.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        // Unix file modes are not supported on Windows. Elsewhere only the owner may read and
        // write the file.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        }
    }

    [Fact]
    public void AFileWrittenBeforeTheGeneratedSerializerIsReadAndRewrittenTheSame()
    {
        // What the reflection serializer wrote (indented, names as declared); players have such files.
        string earlier = """
            {
              "MusicVolume": 30,
              "EffectVolume": 0,
              "Muted": true,
              "FullScreen": false,
              "FastAnimations": true,
              "ShowFightPreview": false,
              "WindowWidth": 500,
              "WindowHeight": 900,
              "WindowX": null,
              "WindowY": 7
            }
            """;
        File.WriteAllText(FilePath, earlier);
        var file = new SettingsFile(FilePath, log.Add);

        var read = file.Load();
        Assert.True(file.Save(read));

        // Only line endings may differ, since those of the literal and of the writer can depend on
        // the platform. Indentation, property order and the explicit null for WindowX must come
        // back exactly.
        Assert.Equal(earlier.ReplaceLineEndings("\n"), File.ReadAllText(FilePath).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"MusicVolume\": 40")]
    [InlineData("{\"MusicVolume\": \"loud\"}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void AMissingOrBrokenFileGivesTheDefaultsAndSaysWhichFile(string? content)
    {
        // Null stands for a file that does not exist; the other cases are an empty file, a cut-off
        // document, a wrong value type, a wrong root and a JSON null.
        if (content != null)
        {
            File.WriteAllText(FilePath, content);
        }

        var read = new SettingsFile(FilePath, log.Add).Load();

        Assert.Equivalent(new GameSettings(), read);
        // The log line must name the path and say that default settings are used, so a player can
        // find the broken file.
        Assert.Contains(log, line => line.Contains(FilePath) && line.Contains("默认设置"));
    }

    [Fact]
    public void HandEditedValuesOutOfRangeAreBroughtBack()
    {
        // The volumes are clamped, 250 to 100 and -5 to 0. Width 3 is rejected instead of being
        // raised to a minimum, and it takes the valid height of 800 with it.
        File.WriteAllText(FilePath, "{\"MusicVolume\": 250, \"EffectVolume\": -5, \"WindowWidth\": 3, \"WindowHeight\": 800}");

        var read = new SettingsFile(FilePath, log.Add).Load();

        Assert.Equal(100, read.MusicVolume);
        Assert.Equal(0, read.EffectVolume);
        // Half a size is no size: the window starts at its default.
        Assert.Null(read.WindowWidth);
        Assert.Null(read.WindowHeight);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedNotThrown()
    {
        string blocked = Path.Combine(dir, "blocked");
        // A plain file takes the place of the parent folder, so the path below it can neither be
        // created nor opened. Save must answer with false and a log line.
        File.WriteAllText(blocked, "a file where the folder should be");
        var file = new SettingsFile(Path.Combine(blocked, SettingsFile.FileName), log.Add);

        Assert.False(file.Save(new GameSettings()));
        Assert.Contains(log, line => line.Contains("设置无法保存"));
    }

    [Fact]
    public void AKeptSettingsObjectIsWrittenOnEveryChange()
    {
        var settings = new GameSettings();
        // Keep ties the object to the file, so no Save call follows. The file is read directly
        // after NotifyChanged, so the write must be finished when that call returns; the second
        // change shows that the link lasts beyond the first.
        new SettingsFile(FilePath, log.Add).Keep(settings);

        settings.MusicVolume = 10;
        settings.NotifyChanged();
        Assert.Equal(10, new SettingsFile(FilePath, log.Add).Load().MusicVolume);

        settings.MusicVolume = 20;
        settings.NotifyChanged();
        Assert.Equal(20, new SettingsFile(FilePath, log.Add).Load().MusicVolume);
    }
}
