using Xuanji.Game.Platform.Storage;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Shown instead of a blank window when the game cannot start (a broken table or layout). Built in
/// code, because the package it would come from may be the broken part.
/// </summary>
public static class FatalErrorScreen
{
    public const string Title = "游戏无法启动";

    /// <summary>The name of the screen under the root while it is shown.</summary>
    public const string ScreenName = "fatal_error";

    public static Component Build(string message, float width, float height)
    {
        var screen = new Component { Name = ScreenName };
        screen.SetSize(width, height);
        var backing = new Graph { Name = "bg", FillColor = new UiColor(0x14, 0x12, 0x10) };
        backing.SetSize(width, height);
        screen.AddChild(backing);

        var title = new TextField { Name = "title", Text = Title, FontSize = 40, Align = TextAlign.Center, Color = new UiColor(0xE0, 0x5A, 0x3C) };
        title.SetXY(40, 220);
        title.SetSize(width - 80, 60);
        screen.AddChild(title);

        var body = new TextField { Name = "message", Text = Escape(message), FontSize = 24, Color = new UiColor(0xF2, 0xE6, 0xC8) };
        body.SetXY(48, 320);
        body.SetSize(width - 96, height - 480);
        screen.AddChild(body);

        var hint = new TextField { Name = "hint", Text = HintFor(message), FontSize = 22, Align = TextAlign.Center, Color = new UiColor(0xA8, 0x9C, 0x80) };
        hint.SetXY(40, height - 140);
        hint.SetSize(width - 80, 60);
        screen.AddChild(hint);
        return screen;
    }

    /// <summary>What the player can do about it: a second copy has nothing to repair, only a game to close.</summary>
    public static string HintFor(string message) => message.StartsWith(DataFolderLock.AlreadyRunningMessage, StringComparison.Ordinal)
        ? "请先关闭正在运行的游戏再启动。\n按 Esc 或关闭窗口即可退出。"
        : "请修复上述问题后重新启动。\n按 Esc 或关闭窗口即可退出。";

    // File names and messages are shown as they are, never read as colour markup.
    private static string Escape(string text) => text.Replace("[", "［").Replace("]", "］");
}
