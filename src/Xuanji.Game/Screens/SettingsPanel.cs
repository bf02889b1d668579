/*
 * Lets the player change the shared Host.Settings and mirrors them in the popup. A click goes
 * through Change, which edits the settings and then calls NotifyChanged; while the popup is open,
 * Refresh listens to Changed and redraws all controls from the stored values. Buttons, bars and
 * value texts sit in one dictionary keyed by child name, filled by DeclareBindings before Init and
 * Refresh look them up.
 */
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
public sealed class SettingsPanel : BasePopupPanel, IOpeningTexts
{
    public const string ComponentName = "panel_settings";

    public const int VolumeStep = 10;

    private static readonly string[] Steppers = ["musicDown", "musicUp", "effectDown", "effectUp"];
    /// <summary>
    /// DeclareBindings and AddOpeningTexts loop over these names, but Init and Refresh list them by
    /// hand, so a new switch needs a line in both as well.
    /// </summary>
    private static readonly string[] Toggles = ["muteToggle", "fullScreenToggle", "fastToggle", "previewToggle"];

    private readonly Dictionary<string, Node> controls = [];
    private Button btnClose = null!;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    public override Button? BackButton => btnClose;

    private static GameSettings Settings => Host.Settings;

    public static SettingsPanel Open() => PopupPanelManager.Open<SettingsPanel>();

    protected override void DeclareBindings(ChildBindings children)
    {
        children.Required<Component>("frame", n => frame = n)
            .Required<Button>("frame.btnClose", n => btnClose = n);
        foreach (var name in Steppers.Concat(Toggles))
        {
            // The child name doubles as the dictionary key. Each pass of the loop has its own name
            // variable, so a callback that runs later still stores under the right key.
            children.Required<Button>("frame." + name, n => controls[name] = n);
        }
        foreach (var name in new[] { "music", "effect" })
        {
            children.Required<ProgressBar>($"frame.{name}Bar", n => controls[name + "Bar"] = n)
                .Required<TextField>($"frame.{name}Value", n => controls[name + "Value"] = n);
        }
    }

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(_ => Close());
        Control<Button>("musicDown").OnClick.Add(_ => Change(s => s.MusicVolume = Step(s.MusicVolume, -VolumeStep)));
        Control<Button>("musicUp").OnClick.Add(_ => Change(s => s.MusicVolume = Step(s.MusicVolume, VolumeStep)));
        Control<Button>("effectDown").OnClick.Add(_ => Change(s => s.EffectVolume = Step(s.EffectVolume, -VolumeStep)));
        Control<Button>("effectUp").OnClick.Add(_ => Change(s => s.EffectVolume = Step(s.EffectVolume, VolumeStep)));
        Control<Button>("muteToggle").OnClick.Add(_ => Change(s => s.Muted = !s.Muted));
        Control<Button>("fullScreenToggle").OnClick.Add(_ => Change(s => s.FullScreen = !s.FullScreen));
        Control<Button>("fastToggle").OnClick.Add(_ => Change(s => s.FastAnimations = !s.FastAnimations));
        Control<Button>("previewToggle").OnClick.Add(_ => Change(s => s.ShowFightPreview = !s.ShowFightPreview));
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        // Removing before adding keeps a single subscription when Show runs twice without a Close
        // between; removing a handler that is not attached does nothing.
        Settings.Changed -= Refresh;
        Settings.Changed += Refresh;
        Refresh();
        Host.Log.Line("设置已打开");
    }

    public override void Close()
    {
        // The settings outlive this showing, so a handler left attached would keep redrawing a
        // closed popup.
        Settings.Changed -= Refresh;
        base.Close();
    }

    /// <summary>
    /// An unbound name throws KeyNotFoundException and a wrong type InvalidCastException, so a
    /// typing slip shows up at once.
    /// </summary>
    private T Control<T>(string name) where T : Node => (T)controls[name];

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

    /// <summary>
    /// The name is a prefix: "music" reaches musicBar, musicValue, musicDown and musicUp. The
    /// button that can go no further is grayed, down at 0 and up at 100.
    /// </summary>
    private void ShowVolume(string name, int percent)
    {
        Control<ProgressBar>(name + "Bar").Value = percent;
        Control<TextField>(name + "Value").Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        Control<Button>(name + "Down").Grayed = percent <= 0;
        Control<Button>(name + "Up").Grayed = percent >= 100;
    }

    /// <summary>The volumes and both states of every switch.</summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        foreach (var name in new[] { "music", "effect" })
        {
            texts.Add(new(Control<TextField>(name + "Value"), "%" + OpeningText.Digits));
        }
        foreach (var name in Toggles)
        {
            if (Control<Button>(name).GetChild(Button.TitleChild) is TextField title)
            {
                // Both words are joined so that the characters of either state are covered,
                // whichever one is showing now.
                texts.Add(new(title, On + Off));
            }
        }
    }

    private const string On = "开启", Off = "关闭";

    private void ShowToggle(string name, bool on)
    {
        var button = Control<Button>(name);
        // Title and Selected are set from the stored value, not from the click, so a change made
        // elsewhere shows correctly too.
        button.Title = on ? "[color=#FFD878]" + On + "[/color]" : "[color=#9A8F7C]" + Off + "[/color]";
        button.Selected = on;
    }

    /// <summary>
    /// Edit first, notify second: listeners read the settings when called and would otherwise see
    /// the old value.
    /// </summary>
    private static void Change(Action<GameSettings> change)
    {
        change(Settings);
        Settings.NotifyChanged();
    }

    /// <summary>
    /// Integer division drops the remainder after the step is added, so results land on multiples
    /// of ten: 45 up gives 55, then 50. The clamp holds the ends: 100 up gives 110, then 100.
    /// </summary>
    private static int Step(int percent, int by) => Math.Clamp((percent + by) / VolumeStep * VolumeStep, 0, 100);
}
