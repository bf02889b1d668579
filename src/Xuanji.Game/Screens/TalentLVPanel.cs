/*
 * Shows one talent level in a popup and learns it when its button is pressed. TalentPanel opens it
 * with the row id, talent id, type and pressed button; Show keeps these, and OnJieSuoClick works
 * from them later. Learning takes the price, updates the talent and hero records, advances the
 * talent plan and then fires TALENT_BAOSHI, on which TalentPanel redraws. InfoText, with Append
 * and Percent, turns the row's bonus fields into the line shown.
 */
using System.Globalization;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Platform;

/// <summary>One talent level: its name, bonuses, granted effects and price, and the button that learns it.</summary>
public sealed class TalentLVPanel : BasePopupPanel
{
    public const string ComponentName = "btn_talent_up_1";

    /// <summary>
    /// The frame holds pictures named "1" to "6", one for each talent id.
    /// </summary>
    private const int TalentPictures = 6;

    private TextField name = null!;
    private TextField info = null!;
    private TextField effect = null!;
    private Button jiesuo = null!;
    private Button btnClose = null!;

    public override Button? BackButton => btnClose;
    /// <summary>
    /// These three are optional in the view and stay null when it lacks them, so each use is
    /// guarded.
    /// </summary>
    private TextField? lvT;
    private TextField? haveT;
    private Node? effectHint;

    /// <summary>The talent level row shown.</summary>
    public int id { get; private set; }

    public int talentId { get; private set; }

    public int type { get; private set; }

    /// <summary>The talent button that opened the popup.</summary>
    public Button? but { get; private set; }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.n4", n => name = n)
        .Required<TextField>("frame.n5", n => info = n)
        .Required<TextField>("frame.n18", n => effect = n)
        .Required<Button>("frame.n19", n => jiesuo = n)
        .Required<Button>("frame.n15", n => btnClose = n)
        .Optional<TextField>("frame.lvT", n => lvT = n)
        .Optional<TextField>("frame.haveT", n => haveT = n)
        .Optional<Node>("frame.effectHint", n => effectHint = n);

    public override void Init()
    {
        base.Init();
        jiesuo.OnClick.Add(OnJieSuoClick);
        btnClose.OnClick.Add(OnClose);
    }

    /// <summary>Parameters: the level row id, its talent id, its type, and the talent button pressed.</summary>
    public override void Show(object[] para)
    {
        base.Show(para);
        id = ParaText.IntAt(para, 0);
        talentId = ParaText.IntAt(para, 1);
        type = ParaText.IntAt(para, 2);
        // The button may be left out. A missing or different fourth value gives null, and learning
        // then skips the handler removal.
        but = para.Length > 3 ? para[3] as Button : null;
        if (QuenaroTalentUtils.GetQuenaroTalent(talentId, out var talent))
        {
            name.Text = talent.name;
        }

        for (int p = 1; p <= TalentPictures; p++)
        {
            if (frame!.GetChild(p.ToString(CultureInfo.InvariantCulture)) is { } picture)
            {
                // Sets each picture both ways, so the one from an earlier opening is hidden again.
                picture.Visible = p == talentId;
            }
        }
        if (!QuenaroTalentLvUtils.GetQuenaroTalentLv(id, out var row))
        {
            return;
        }

        effect.Text = CommonUtil.getEffectInfo(row.effect);
        if (effectHint != null)
        {
            // The hint takes the place of the effect text when the row grants none.
            effectHint.Visible = effect.Text.Length == 0;
        }

        jiesuo.GetText("n9").Text = row.baoShi.ToString(CultureInfo.InvariantCulture);
        info.Text = InfoText(row);
        if (lvT != null)
        {
            lvT.Text = "第" + row.level.ToString(CultureInfo.InvariantCulture) + "重";
        }

        if (haveT != null)
        {
            haveT.Text = "持有宝石：" + (GameNetwork.Player?.baseInfo.BaoShi ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    /// <summary>
    /// A blank, then "攻击力 +10," for a flat bonus and "攻击力 X3%倍," for a fraction, the last character dropped.
    /// The tables write fractions (0.03), so they are shown as the percentage they are.
    /// </summary>
    public static string InfoText(QuenaroTalentLv row)
    {
        // The leading blank guarantees a character for the final Length-- to remove. With atk
        // "1,10", def "0" and hp_max "3,0.03" the result is " 攻击力 +10,血量 X3%倍"; with all three "0"
        // only the blank is removed and the result is empty.
        var text = new StringBuilder(" ");
        Append(text, row.atk, "攻击力");
        Append(text, row.def, "护甲");
        Append(text, row.hp_max, "血量");
        text.Length--;
        return text.ToString();
    }

    /// <summary>Learns the level shown for the current hero.</summary>
    public void OnJieSuoClick(EventContext? context)
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        string heroKey = player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture);
        // Talent records are kept per talent and hero. A first level starts from a new Talent,
        // which is stored only by the Add below.
        var talent = player.fightTalentMemory.Get(talentId, heroKey, out var had) ? had : new Talent();
        // Looked up before the price is taken, so a missing row costs nothing and changes nothing.
        if (!QuenaroTalentLvUtils.GetQuenaroTalentLv(id, out var row))
        {
            return;
        }

        var baseInfo = player.baseInfo;
        // The balance stops at zero: 80 held less 50 leaves 30, while 30 less 50 ends at 0. The
        // comparison with the price is made in TalentPanel.OnTalentClick before this popup opens.
        baseInfo.BaoShi -= row.baoShi;
        if (baseInfo.BaoShi < 0)
        {
            baseInfo.BaoShi = 0;
        }

        talent.AttributeUpdate(row, type, talentId, heroKey);
        Host.Audio.Play(SoundCue.TalentLearned);
        player.fightTalentMemory.Add(talent);
        CommonUtil.creatHeroEffect(row.effect);
        if (player.fightHeroMemory.TryGetById(heroKey, out var hero))
        {
            hero.AttributeUpdate();
            player.fightHeroMemory.Set(heroKey, hero);
        }
        // The plan's talentId is the highest row learned. Going from 7 to 8 marks row 8 learned
        // and makes row 9 the next one. This must precede the message below, because the listener
        // redraws from the plan and the balance.
        CommonUtil.SaveTalentPlanByTalentId((CommonUtil.GetTalentPlan()?.talentId ?? 0) + 1);
        MsgListenerMgr.FireMsg(MsgType.TALENT_BAOSHI, MsgListenerMgr.Empty);
        // Drops the handlers of the pressed button, so another tap on it cannot open the level
        // just learned.
        but?.OnClick.Clear();
        Close();
    }

    public void OnClose(EventContext? context) => Close();

    private static void Append(StringBuilder text, string modifier, string label)
    {
        // "0" stands for no bonus. Otherwise the text is kind and amount, as in "1,10"; kind 1 is
        // flat, kind 3 a fraction, and other kinds add nothing.
        if (modifier == "0")
        {
            return;
        }

        var fields = modifier.Split(',');
        if (fields.Length < 2 || !TextNumber.TryInt(fields[0], out int kind))
        {
            return;
        }

        if (kind == 1)
        {
            text.Append(label).Append(" +").Append(fields[1]).Append(',');
        }
        else if (kind == 3)
        {
            text.Append(label).Append(" X").Append(Percent(fields[1])).Append("%倍,");
        }
    }

    /// <summary>
    /// Shows at most two decimals: "0.03" gives "3" and "0.125" gives "12.5". Text that is not a
    /// number is returned unchanged.
    /// </summary>
    private static string Percent(string fraction) =>
        TextNumber.TryDouble(fraction, out double value)
            ? (value * 100).ToString("0.##", CultureInfo.InvariantCulture)
            : fraction;
}
