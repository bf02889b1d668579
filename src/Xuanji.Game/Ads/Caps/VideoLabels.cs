using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Game.Ads.Caps;

/// <summary>The 「今日剩余 N 次」 labels beside the ad buttons.</summary>
public static class VideoLabels
{
    /// <summary>
    /// Binds the text child <paramref name="childName"/> of <paramref name="frame"/> to the day's remaining videos
    /// for <paramref name="rewardKey"/>; hidden when the service has no cap. A layout without the child shows nothing.
    /// </summary>
    public static void Bind(Component frame, string childName, string rewardKey)
    {
        if (frame.GetChild(childName) is not TextField label)
        {
            return;
        }
        if (Host.Ads is ICappedVideoService { VideoCap: var cap } && VideoPlacement.Of(rewardKey) is { } placement)
        {
            cap.Bind(label, placement);
        }
        else
        {
            label.Visible = false;
        }
    }

    /// <summary>The label's words and figures, for a panel telling what it opens with; nothing when it has no label.</summary>
    public static void AddOpeningText(Component frame, string childName, List<Game.Ui.OpeningText> texts)
    {
        if (frame.GetChild(childName) is TextField label)
        {
            texts.Add(new(label, DailyVideoCap.Format(0) + Game.Ui.OpeningText.Digits));
        }
    }
}
