using System.Globalization;
using Xuanji.Ui;

namespace Xuanji.Game.Ads.Caps;

/// <summary>
/// The frequency cap of a simulated ad network: at most <see cref="Cap"/> videos filled per placement per
/// local day (0 for no cap). The counts survive a restart through their store; labels bound here show the
/// remaining count and follow every fill.
/// </summary>
public sealed class DailyVideoCap
{
    public const int DefaultCap = 5;

    private readonly Func<DateTime> localNow;
    private readonly IVideoCountStore store;
    private readonly List<(TextField Label, string Placement)> labels = [];
    private VideoCounts counts;

    /// <param name="localNow">The local time now; the day turns at local midnight.</param>
    public DailyVideoCap(int cap, Func<DateTime> localNow, IVideoCountStore store)
    {
        Cap = Math.Max(0, cap);
        this.localNow = localNow;
        this.store = store;
        counts = store.Load();
    }

    /// <summary>Videos per placement per day; 0 means no cap.</summary>
    public int Cap { get; }

    /// <summary>Videos left today at <paramref name="placement"/>; null when there is no cap.</summary>
    public int? Remaining(string placement) => Cap == 0 ? null : Math.Max(0, Cap - Today().Counts.GetValueOrDefault(placement));

    /// <summary>
    /// A video is asked for at <paramref name="placement"/> (null: a placement no button sends, never capped).
    /// True when it may fill, and then it is counted; false when today's videos there are used up.
    /// </summary>
    public bool TryFill(string? placement)
    {
        if (placement == null || Cap == 0)
        {
            return true;
        }
        var today = Today();
        int used = today.Counts.GetValueOrDefault(placement);
        if (used >= Cap)
        {
            return false;
        }
        today.Counts[placement] = used + 1;
        store.Save(today);
        Refresh();
        return true;
    }

    /// <summary>The text a button or the video shows: 「今日剩余 3 次」; empty when there is no cap.</summary>
    public string Text(string placement) =>
        Remaining(placement) is int left ? Format(left) : "";

    /// <summary>「今日剩余 N 次」.</summary>
    public static string Format(int left) => "今日剩余 " + left.ToString(CultureInfo.InvariantCulture) + " 次";

    /// <summary>Shows the remaining count of <paramref name="placement"/> in <paramref name="label"/>, now and after every fill.</summary>
    public void Bind(TextField label, string placement)
    {
        labels.RemoveAll(l => l.Label == label);
        labels.Add((label, placement));
        Show(label, placement);
    }

    private void Refresh()
    {
        labels.RemoveAll(l => l.Label.IsDisposed);
        foreach (var (label, placement) in labels)
        {
            Show(label, placement);
        }
    }

    private void Show(TextField label, string placement)
    {
        label.Text = Text(placement);
        label.Visible = Cap != 0;
    }

    // A new local day starts every placement afresh.
    private VideoCounts Today()
    {
        string day = localNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (counts.Day != day)
        {
            counts = new VideoCounts { Day = day };
        }
        return counts;
    }
}
