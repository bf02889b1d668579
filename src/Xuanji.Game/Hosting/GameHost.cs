using Xuanji.Game.Ads;
using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Settings;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Runs the game on a UI root, for the desktop window and the headless host alike: the start
/// sequence, the frame update and the saving quit.
/// </summary>
public sealed class GameHost
{
    public GameHost(UiRoot root)
    {
        Context = GameContext.Current;
        Root = root;
        // Panels attach their views to the game's root, whichever host made it.
        GameUi.Root = root;
        Main = new QuenaroMain(root);
        saveWarning = new SaveFailureBanner(QuenaroMain.ManualWidth);
        Sounds = new GameSounds(root);
    }

    private readonly SaveFailureBanner saveWarning;

    /// <summary>The game this host runs; made current whenever the host is driven, whoever drives it.</summary>
    public GameContext Context { get; }

    public UiRoot Root { get; }

    public QuenaroMain Main { get; }

    /// <summary>Whether a player who has not read the guide meets it on the first home screen.</summary>
    public bool FirstStartGuide { get; init; } = true;

    /// <summary>The press, item, coin and resurrection cues that no single screen owns.</summary>
    public GameSounds Sounds { get; }

    /// <summary>Why the game could not start; null while it runs.</summary>
    public string? FatalError { get; private set; }

    /// <summary>The start sequence. A broken table or layout shows its error instead of a blank screen.</summary>
    public bool Start()
    {
        Context.MakeCurrent();
        FollowSettings();
        try
        {
            Main.OnEnable();
            GGMode.StartBeside();
            Main.Start();
            if (FirstStartGuide)
            {
                MainPanel.OpenGuideIfUnread();
            }

            return true;
        }
        catch (Exception e) when (e is DataLoadException or DataCheckException or UiException)
        {
            ShowFatal(e.Message);
            return false;
        }
    }

    /// <summary>Replaces whatever is shown with the error, and keeps the game from saving over anything.</summary>
    public void ShowFatal(string message)
    {
        FatalError = message;
        Host.Log.Line("启动失败：" + message);
        Root.RemoveChildren();
        Root.AddChild(FatalErrorScreen.Build(message, QuenaroMain.ManualWidth, QuenaroMain.ManualHeight));
    }

    public void Update(float seconds)
    {
        Context.MakeCurrent();
        Root.Update(seconds);
        GameNetwork.NoteFinishedWrites();
        saveWarning.Sync(Root, GameNetwork.SaveFailure);
    }

    // The sound and the animations take the player's settings now and after every change in the settings popup.
    private void FollowSettings()
    {
        var settings = Host.Settings;
        void Apply()
        {
            settings.ApplyTo(Host.Audio);
            Root.Clock.AnimationSpeed = AnimationPace.Speed(settings);
        }
        Apply();
        settings.Changed += Apply;
    }

    /// <summary>The window went to the background, where the game may be closed without a word: the save is written now.</summary>
    public void SaveNow()
    {
        Context.MakeCurrent();
        Host.History.Flush();
        if (FatalError == null)
        {
            GameNetwork.SaveNow();
        }
        GameNetwork.FinishWrites();
    }

    /// <summary>
    /// The normal quit: the whole player is written once more, so nothing since the last autosave is lost.
    /// False when that last save failed.
    /// </summary>
    public bool Quit()
    {
        Context.MakeCurrent();
        GGMode.Current?.OnApplicationQuit();
        // A run left by quitting is a run given up: the history keeps it.
        if (PopupPanelManager.PopupPanels.TryGetValue(nameof(CityFightPanel), out var panel) && panel is CityFightPanel { IsVisible: true } board)
        {
            board.RecordUnfinishedRun();
        }
        // The history is written on a worker: what it has begun is done before the process may end.
        Host.History.Flush();

        if (FatalError == null)
        {
            GameNetwork.SaveNow();
        }
        // The save is written on a worker: the process may end only once the last state is on disk.
        GameNetwork.FinishWrites();
        return GameNetwork.SaveFailure == null;
    }
}
