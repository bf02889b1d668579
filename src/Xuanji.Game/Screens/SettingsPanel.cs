using System.Globalization;
using Xuanji.Game.Platform;
using Xuanji.Game.Settings;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>
/// 「设置」: the two volumes in steps of ten, mute, full screen, 「动画加速」 and 「战斗预测」. Every change is applied
/// and kept at once (the settings' Changed event reaches the sound, the window and the file).
/// </summary>
public sealed class SettingsPanel : BasePopupPanel
{
    public const string ComponentName = "panel_settings";

    public const int VolumeStep = 10;

    private Button btnClose = null!;

    public override Button? BackButton => btnClose;

    private static GameSettings Settings => Host.Settings;

    public static SettingsPanel Open() => PopupPanelManager.Open<SettingsPanel>();

    public override void Init()
    {
        base.Init();
        frame = view!.GetComponent("frame");
        btnClose = frame.GetButton("btnClose");
        btnClose.OnClick.Add(_ => Close());
        frame.GetButton("musicDown").OnClick.Add(_ => Change(s => s.MusicVolume = Step(s.MusicVolume, -VolumeStep)));
        frame.GetButton("musicUp").OnClick.Add(_ => Change(s => s.MusicVolume = Step(s.MusicVolume, VolumeStep)));
        frame.GetButton("effectDown").OnClick.Add(_ => Change(s => s.EffectVolume = Step(s.EffectVolume, -VolumeStep)));
        frame.GetButton("effectUp").OnClick.Add(_ => Change(s => s.EffectVolume = Step(s.EffectVolume, VolumeStep)));
        frame.GetButton("muteToggle").OnClick.Add(_ => Change(s => s.Muted = !s.Muted));
        frame.GetButton("fullScreenToggle").OnClick.Add(_ => Change(s => s.FullScreen = !s.FullScreen));
        frame.GetButton("fastToggle").OnClick.Add(_ => Change(s => s.FastAnimations = !s.FastAnimations));
        frame.GetButton("previewToggle").OnClick.Add(_ => Change(s => s.ShowFightPreview = !s.ShowFightPreview));
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        Settings.Changed -= Refresh;
        Settings.Changed += Refresh;
        Refresh();
    }

    public override void Close()
    {
        Settings.Changed -= Refresh;
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    /// <summary>Shows the settings as they are now; F11 changes full screen behind the popup's back.</summary>
    private void Refresh()
    {
        var s = Settings;
        ShowVolume("music", s.MusicVolume);
        ShowVolume("effect", s.EffectVolume);
        ShowToggle("muteToggle", s.Muted);
        ShowToggle("fullScreenToggle", s.FullScreen);
        ShowToggle("fastToggle", s.FastAnimations);
        ShowToggle("previewToggle", s.ShowFightPreview);
    }

    private void ShowVolume(string name, int percent)
    {
        frame!.GetProgressBar(name + "Bar").Value = percent;
        frame.GetText(name + "Value").Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        frame.GetButton(name + "Down").Grayed = percent <= 0;
        frame.GetButton(name + "Up").Grayed = percent >= 100;
    }

    private void ShowToggle(string name, bool on)
    {
        var button = frame!.GetButton(name);
        button.Title = on ? "[color=#FFD878]开启[/color]" : "[color=#9A8F7C]关闭[/color]";
        button.Selected = on;
    }

    private static void Change(Action<GameSettings> change)
    {
        change(Settings);
        Settings.NotifyChanged();
    }

    private static int Step(int percent, int by) => Math.Clamp((percent + by) / VolumeStep * VolumeStep, 0, 100);
}
