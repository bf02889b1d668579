using Xuanji.Game.Ads;
using Xuanji.Game.Data;
using Xuanji.Ui;

namespace Xuanji.Game.Core;

/// <summary>The entry component: prepares the UI, loads every table and sends the start request.</summary>
public sealed class QuenaroMain
{
    public const int ManualWidth = 640;
    public const int ManualHeight = 1136;

    private readonly UiRoot root;

    public QuenaroMain(UiRoot root) => this.root = root;

    /// <summary>First use of the connection state, which starts the autosave timer.</summary>
    public void OnEnable() => GameNetwork.fightStatus = 1;

    /// <summary>The start sequence. A broken table stops it with <see cref="DataLoadException"/>.</summary>
    public void Start()
    {
        root.SetContentScale(ManualWidth, ManualHeight, ScreenMatchMode.MatchWidthOrHeight);
        LoadStaticData();
        GameNetwork.ClientGuId = "1";
        GameNetwork.IsConnected = true;
        InOptUtils.SendStart();
    }

    public static void LoadStaticData()
    {
        // Tables the start-up warm-up already read are not read again.
        if (!GameContext.Current.Tables.Loaded)
        {
            StaticDataReader.LoadAll();
        }
        // Every fault --check-data reports stops the start: played on, it shows as blank monsters or 0 stats.
        Hosting.ContentCheck.ThrowIfFaulty();
    }

    /// <summary>Where a platform can hand over a reward result by name; no game code calls it.</summary>
    public void ggReceive(string result) => GGUtils.Receive(result);
}
