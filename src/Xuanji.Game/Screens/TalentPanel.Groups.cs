/*
 * Fills one list item with a group of talent levels and handles the taps on it. TalentShow loads
 * the whole group first, then compares each row id with the plan's talentId to draw it as learned,
 * next or locked. Only the next row's button gets OnTalentClick, which checks the price and opens
 * TalentLVPanel. A tap on a locked button is caught by the group's own handler, which finds the
 * button by position.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Player;

/// <summary>One list item per group of six talent levels, and the press on the next level.</summary>
public sealed partial class TalentPanel
{
    /// <summary>The talent buttons of slots 1 to 6 in an item.</summary>
    public static readonly string[] SlotButtons = ["n11", "n10", "n9", "n12", "n8", "n13"];

    /// <summary>The name texts of slots 1 to 6.</summary>
    public static readonly string[] SlotNames = ["n19", "n20", "n21", "n22", "n23", "n24"];

    /// <summary>
    /// Each talent button holds pictures named "1" to "6", chosen by talentId.
    /// </summary>
    private const int TalentPictures = 6;

    /// <summary>Fills <paramref name="item"/> with the group ending at row <paramref name="b"/> (a multiple of six).</summary>
    public void TalentShow(int b, Component item)
    {
        // With six to a group, b = 12 covers rows 7 to 12 and is group 2.
        int first = b - ConfigUtil.talentCount + 1;
        var rows = new QuenaroTalentLv[ConfigUtil.talentCount];
        var talents = new QuenaroTalent[ConfigUtil.talentCount];
        for (int i = 0; i < rows.Length; i++)
        {
            // All rows and talents are read before anything is drawn, so a gap in the tables never
            // leaves an item half filled.
            if (!QuenaroTalentLvUtils.GetQuenaroTalentLv(first + i, out var row) || !QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent))
            {
                LeaveEmpty(item);
                return;
            }
            rows[i] = row;
            talents[i] = talent;
        }
        // Greyed talents take no taps, so a tap on one reaches the group, which says why it is shut.
        item.OnClick.Remove(OnGroupClick);
        // Together with the Remove above, this keeps a single registration when an item is filled
        // again, so one tap gives one message.
        item.OnClick.Add(OnGroupClick);
        int group = b / ConfigUtil.talentCount;
        // The highest row learned, or 0 without a plan, which makes row 1 the next.
        int learnedUpTo = CommonUtil.GetTalentPlan()?.talentId ?? 0;
        int learnedOnPath = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            int r = first + i;
            var row = rows[i];
            var but = item.GetButton(SlotButtons[i]);
            but.Data = new TalentButtonData(r, row.talentId, row.type);
            string picture = row.talentId.ToString(CultureInfo.InvariantCulture);
            // Hides all the pictures first, since the button may arrive with another one visible.
            for (int p = 1; p <= TalentPictures; p++)
            {
                SetShown(but, p.ToString(CultureInfo.InvariantCulture), false);
            }

            SetShown(but, picture, true);
            but.GetText("n4").Text = "v" + row.level.ToString(CultureInfo.InvariantCulture);
            // With learnedUpTo = 9 in rows 7 to 12, rows 7 to 9 are learned and 10 is next. Rows
            // 11 and 12 enter neither branch below and keep the Grayed state their buttons came
            // with.
            bool learned = learnedUpTo >= r;
            bool next = !learned && learnedUpTo + 1 == r;
            if (learned)
            {
                but.Grayed = false;
                // The last slot is not counted, to match the bars' Max of talentCount - 1. Three
                // learned of six show 3 of 5, and a finished group shows 5 of 5.
                if (i < ConfigUtil.talentCount - 1)
                {
                    learnedOnPath++;
                }
            }
            else if (next)
            {
                // Records the group holding the next row. TalentPanel.SetInfo reads it after all
                // the groups are filled, to select and scroll to that group.
                CommonUtil.SaveTalentPlanByListSelect(group);
                but.OnClick.Add(OnTalentClick);
                // Greyed buttons take no taps, so the one to learn is drawn in colour.
                but.Grayed = false;
                SetShown(but, "ring", true);
                SetShown(but, "glow", true);
                but.TryGetTransition("t0")?.Play(null, -1);
            }
            var name = item.GetText(SlotNames[i]);
            name.Text = talents[i].name;
            name.Grayed = !learned && !next;
        }
        foreach (var bar in new[] { "n17", "n18" })
        {
            var progress = item.GetProgressBar(bar);
            progress.Max = ConfigUtil.talentCount - 1;
            progress.Value = learnedOnPath;
        }
        item.GetText("n15").Text = group.ToString(CultureInfo.InvariantCulture);
    }

    private void OnTalentClick(EventContext context)
    {
        if (context.Sender.Data is not TalentButtonData data)
        {
            return;
        }

        Host.Log.Line(string.Format(CultureInfo.InvariantCulture, "天赋按钮触发数据=id={0},talentId={1},type={2}", data.id, data.talentId, data.type));
        if (!QuenaroTalentLvUtils.GetQuenaroTalentLv(data.id, out var row))
        {
            return;
        }

        // Without a player the balance counts as 0. Refusing here keeps the popup shut, as the
        // popup itself does not compare price and balance.
        if ((GameNetwork.Player?.baseInfo.BaoShi ?? 0) < row.baoShi)
        {
            Host.Audio.Play(SoundCue.Refusal);
            TextPanelMgr.Show("升级的宝石数量不够");
            return;
        }
        // The order must match the indices read in TalentLVPanel.Show. The sender goes along so
        // that the popup can clear its handlers.
        PopupPanelManager.Open<TalentLVPanel>([data.id, data.talentId, data.type, context.Sender]);
    }

    public const string LockedTalentText = "请先领悟前一重";

    private static void OnGroupClick(EventContext context)
    {
        if (context.Sender is not Component item)
        {
            return;
        }

        foreach (var name in SlotButtons)
        {
            // The sender is the whole item, so the locked button is found by testing the tap
            // position against each greyed button's world rectangle. Taps elsewhere do nothing.
            if (item.GetChild(name) is Button { Visible: true, Grayed: true } locked && locked.GetWorldRect().Contains(context.X, context.Y))
            {
                TextPanelMgr.Show(LockedTalentText);
                return;
            }
        }
    }

    // A group whose rows or talents are missing from the tables shows nothing rather than half a path.
    private static void LeaveEmpty(Component item)
    {
        foreach (var name in SlotButtons)
        {
            SetShown(item, name, false);
        }

        foreach (var name in SlotNames)
        {
            SetShown(item, name, false);
        }
    }

    private static void SetShown(Component parent, string child, bool on)
    {
        // A child the view lacks is skipped, so parts such as "ring" and "glow" may be absent.
        if (parent.GetChild(child) is { } node)
        {
            node.Visible = on;
        }
    }
}
