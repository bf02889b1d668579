/*
 * Drives the settings panel through clicks in a headless game and checks that each one reaches
 * Host.Settings, the labels, the sound and, where a settings path is given, the file. Further
 * cases cover the ends of the volume range, a broken file at start-up and opening the panel over a
 * running board. Controls are addressed by path, with Frame as the common prefix.
 */
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Settings;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.Settings;

/// <summary>
/// Host and PopupPanelManager are reached through static members, so these tests share state with
/// others that start a game. xunit does not run tests of one collection in parallel.
/// </summary>
[Collection("Game")]
public sealed class SettingsPanelTests : IDisposable
{
    private const string Frame = "panel_settings.frame.";

    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(dir, SettingsFile.FileName);

    public void Dispose()
    {
        // Some tests start without a settings path and may never create the folder, and
        // Directory.Delete throws when it is missing.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheGearOnTheHomeScreenOpensTheSettingsAndEveryStepReachesTheSoundAndTheFile()
    {
        var game = Xuanji.Game.Hosting.HeadlessGame.Start(settingsPath: FilePath);
        game.Ui.Click("panel_home.btnSettings");
        Assert.True(PopupPanelManager.Get<SettingsPanel>().IsVisible);
        Assert.Equal("70%", game.Ui.Text(Frame + "musicValue"));

        // Each click moves a volume by 10: music goes from 70 to 50 and effects from 80 to 90. The
        // sound takes the same values as fractions, 0.5 and 0.9.
        game.Ui.Click(Frame + "musicDown");
        game.Ui.Click(Frame + "musicDown");
        game.Ui.Click(Frame + "effectUp");
        game.Ui.Click(Frame + "muteToggle");

        Assert.Equal(50, Host.Settings.MusicVolume);
        Assert.Equal(0.5f, Host.Audio.MusicVolume, 3);
        Assert.Equal(0.9f, Host.Audio.EffectVolume, 3);
        Assert.True(Host.Audio.Muted);
        Assert.Equal("50%", game.Ui.Text(Frame + "musicValue"));
        Assert.Equal("开启", game.Ui.Text(Frame + "muteToggle"));
        // Loading through a separate SettingsFile shows that the clicks were already written,
        // before the restart below.
        var kept = new SettingsFile(FilePath, _ => { }).Load();
        Assert.Equal((50, 90, true), (kept.MusicVolume, kept.EffectVolume, kept.Muted));

        // A new start reads them back and hands them to the sound before anything plays.
        var again = game.Restart();
        Assert.Equal(0.5f, Host.Audio.MusicVolume, 3);
        Assert.True(Host.Audio.Muted);
        again.Ui.Click("panel_home.btnSettings");
        Assert.Equal("50%", again.Ui.Text(Frame + "musicValue"));
    }

    [Fact]
    public void VolumesStopAtTheEndsWhereTheirButtonsGreyOut()
    {
        var game = Xuanji.Game.Hosting.HeadlessGame.Start();
        game.Ui.Click("panel_home.btnSettings");

        // 80 % by default: two steps reach the top.
        game.Ui.Click(Frame + "effectUp");
        game.Ui.Click(Frame + "effectUp");

        Assert.Equal(100, Host.Settings.EffectVolume);
        Assert.True(game.Ui.Find(Frame + "effectUp").Grayed);
        // The driver refuses to click a greyed button, so the volume cannot be pushed past 100
        // this way.
        Assert.Throws<InvalidOperationException>(() => game.Ui.Click(Frame + "effectUp"));
        // Ten steps of 10 lead from 100 exactly to 0. An eleventh click would throw, because the
        // button is grey by then.
        for (int i = 0; i < 10; i++)
        {
            game.Ui.Click(Frame + "effectDown");
        }
        Assert.Equal(0, Host.Settings.EffectVolume);
        Assert.Equal("0%", game.Ui.Text(Frame + "effectValue"));
        Assert.True(game.Ui.Find(Frame + "effectDown").Grayed);
    }

    [Theory]
    [InlineData("fullScreenToggle")]
    [InlineData("fastToggle")]
    [InlineData("previewToggle")]
    public void EachToggleFlipsItsSettingAndTellsTheListeners(string toggle)
    {
        var game = Xuanji.Game.Hosting.HeadlessGame.Start();
        int changes = 0;
        // Subscribed before the panel opens, so a notification caused merely by opening it would
        // break the expected count of two.
        Host.Settings.Changed += () => changes++;
        var before = Snapshot(Host.Settings);
        game.Ui.Click("panel_home.btnSettings");

        game.Ui.Click(Frame + toggle);
        var after = Snapshot(Host.Settings);
        game.Ui.Click(Frame + toggle);

        Assert.Equal(2, changes);
        // After one click exactly one of the three flags may differ, which also catches a toggle
        // that changes a second setting. The second click must restore them all.
        Assert.Equal(1, Enumerable.Range(0, 3).Count(i => before[i] != after[i]));
        Assert.Equal(before, Snapshot(Host.Settings));
    }

    [Fact]
    public void ABrokenSettingsFileStillStartsTheGameWithTheDefaults()
    {
        Directory.CreateDirectory(dir);
        // Unreadable JSON must not stop the start: the home screen appears, the sound gets the
        // default 70 as 0.7, and the log names the file.
        File.WriteAllText(FilePath, "{ this is not json");

        var game = Xuanji.Game.Hosting.HeadlessGame.Start(settingsPath: FilePath);

        Assert.Null(game.Game.FatalError);
        Assert.True(game.Ui.IsVisible("panel_home"));
        Assert.Equivalent(new GameSettings(), Host.Settings);
        Assert.Equal(0.7f, Host.Audio.MusicVolume, 3);
        Assert.Contains(game.Log.Lines, line => line.Contains(FilePath));
    }

    [Fact]
    public void TheBoardHasItsOwnGearAndTheRunGoesOnUnderTheSettings()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);

        // The board has a gear of its own, found among its cells and not under panel_home.
        game.Ui.Click(game.Cell("btnSettings"));
        Assert.True(PopupPanelManager.Get<SettingsPanel>().IsVisible);
        game.Ui.Click(Frame + "btnClose");

        Assert.False(PopupPanelManager.Get<SettingsPanel>().IsVisible);
        Assert.True(board.IsVisible);
        // Closing the settings must leave the player on floor 1, where the run began.
        Assert.Equal(1, board.CurrNum);
    }

    /// <summary>
    /// Copies the flags into an array because Host.Settings is changed in place; keeping a
    /// reference to it would compare the object with itself. Assert.Equal compares the arrays
    /// element by element.
    /// </summary>
    private static bool[] Snapshot(GameSettings s) => [s.FullScreen, s.FastAnimations, s.ShowFightPreview];
}
