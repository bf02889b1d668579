using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// The warning that stays on top of every screen while saves fail, so a player on a full disk knows
/// that progress is not being kept. It lets taps through to the screen below.
/// </summary>
public sealed class SaveFailureBanner
{
    public const string Name = "save_failure";

    private const float Height = 96;

    private readonly Component banner;
    private readonly TextField message;
    private string? shownReason;

    public SaveFailureBanner(float width)
    {
        banner = new Component { Name = Name, Touchable = false };
        banner.SetSize(width, Height);
        var backing = new Graph { Name = "bg", FillColor = new UiColor(0x7A, 0x1E, 0x16), Touchable = false };
        backing.SetSize(width, Height);
        banner.AddChild(backing);
        message = new TextField
        {
            Name = "message",
            FontSize = 22,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = new UiColor(0xFF, 0xF1, 0xD6),
            Touchable = false,
        };
        message.SetXY(16, 8);
        message.SetSize(width - 32, Height - 16);
        banner.AddChild(message);
    }

    /// <summary>The text shown for a failure reason.</summary>
    public static string Text(string reason) => $"存档失败：{reason}（磁盘已满？）";

    /// <summary>
    /// Called every frame: shows the warning on top while <paramref name="failure"/> is set, removes it
    /// once a save succeeds.
    /// </summary>
    public void Sync(Component root, string? failure)
    {
        if (failure == null)
        {
            if (banner.Parent != null)
            {
                banner.RemoveFromParent();
                shownReason = null;
            }
            return;
        }
        if (failure != shownReason)
        {
            shownReason = failure;
            // Shown as it is, never read as colour markup.
            message.Text = Text(failure).Replace("[", "［").Replace("]", "］");
        }
        // Panels opened later are added above; the warning goes back on top.
        if (banner.Parent != root || root.GetChildIndex(banner) != root.NumChildren - 1)
        {
            root.AddChild(banner);
        }
    }
}
