/*
 * Shows the sign-in cards and carries out a sign-in when a card is tapped. Init builds the list
 * once, Show fills it, and a tap runs through Refusal before anything is changed. A permitted tap
 * updates the player's sign memory, next day and last sign date, redraws the cards and then sends
 * the request. DefaultButton asks the same Refusal, so the offered card and the tap follow one
 * rule.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

/// <summary>
/// Daily sign-in: fifteen day cards, one sign-in per calendar day and only for the next day of the sequence.
/// Signing records the day here; the reward is paid by the sign-in request.
/// </summary>
public sealed partial class SignPanel : BasePopupPanel
{
    public const string ComponentName = "panel_sign_1";

    private ListView lsItems = null!;
    private Button btnClose = null!;

    public override Button? BackButton => btnClose;

    /// <summary>The card that can be signed today, scrolled into view; null when today is done.</summary>
    public override Button? DefaultButton
    {
        get
        {
            // Passing signId itself means the sequence check cannot refuse here. What remains is a
            // day already in memory, a day past signCount, or a signTime equal to today.
            if (GameNetwork.Player is not { } player || Refusal(player, player.baseInfo.signId, SignDate.Today()) != null)
            {
                return null;
            }
            for (int i = 0; i < lsItems.NumChildren; i++)
            {
                // Cards are matched by the id in Data, not by list position. Reading this property
                // also scrolls the list.
                if (lsItems.GetChildAt(i) is Button { Visible: true, Data: int id } card && id == player.baseInfo.signId)
                {
                    lsItems.ScrollToView(i);
                    return card;
                }
            }
            return null;
        }
    }
    private TextField? progressText;

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<ListView>("frame.n6", n => lsItems = n)
        .Required<Button>("frame.n2", n => btnClose = n)
        .Optional<TextField>("frame.progress", n => progressText = n)
        .ItemsOf("frame.n6", card => card
            .Required<TextField>("n1").Required<TextField>("n2").Required<TextField>("n3").Required<Node>("n15")
            .Optional<Image>("icon").Optional<Image>("extraIcon1").Optional<TextField>("extra1")
            .Optional<Image>("extraIcon2").Optional<TextField>("extra2").Optional<Node>("grand")
            .Optional<Node>("today").Optional<Node>("todayBack").Optional<TextField>("state"));

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(_ => Close());
        // Emptying the list first makes the card count exactly signCount, whatever items the view
        // came with.
        lsItems.RemoveChildrenToPool();
        for (int i = 0; i < ConfigUtil.signCount; i++)
        {
            lsItems.AddItemFromPool();
        }

        lsItems.OnClickItem.Add(OnSignClick);
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        FillCards();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    /// <summary>Why day <paramref name="id"/> cannot be signed <paramref name="today"/>, or null when it can.</summary>
    public static string? Refusal(Player player, int id, string today)
    {
        var info = player.baseInfo;
        // Checked before the sequence, so tapping an earlier signed day says it is signed instead
        // of pointing to the next day.
        if (player.signMemory.TryGet(id, out _))
        {
            return "已经签过了";
        }

        if (id > ConfigUtil.signCount)
        {
            return "签到ID超过循环最大值";
        }

        if (id != info.signId)
        {
            return QuenaroSignUtils.getQuenaroSign(info.signId, out _)
                ? "请签到<<第" + CommonUtil.GetSign(info.signId) + "天>>"
                : "签到ID不存在";
        }
        // Reached only by the next day in sequence. After day 4 is signed, signId is 5, so a tap
        // on 5 the same day passes the checks above and stops here.
        if (info.signTime == today)
        {
            return "今天已经签到了，请明天继续";
        }

        return null;
    }

    private void OnSignClick(EventContext context)
    {
        if (lsItems.SelectedIndex < 0 || context.Item is not Component card || card.Data is not int id)
        {
            return;
        }

        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        string today = SignDate.Today();
        var refusal = Refusal(player, id, today);
        if (refusal != null)
        {
            TextPanelMgr.Show(refusal);
            return;
        }
        player.signMemory.Set(new Sign([TextNumber.Text(id), "1", today]));
        // The day and the date move together: signId opens the next card, and signTime holds it
        // shut until the date text changes. Both must be set before FillCards redraws.
        player.baseInfo.signId += 1;
        player.baseInfo.signTime = today;
        Host.Audio.Play(SoundCue.SignIn);
        // The signed mark, and the next card's "tomorrow", show at once.
        FillCards();
        InOptUtils.SendSign(id);
    }
}
