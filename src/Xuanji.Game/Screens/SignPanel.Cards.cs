using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>Filling the day cards: the rule's title, kind and amount, and the states that make them readable.</summary>
public sealed partial class SignPanel
{
    private const string DueText = "点击签到", TomorrowText = "明日可签";

    /// <summary>The end of the first week and the last day carry the big rewards; their cards stand out.</summary>
    public static bool IsGrandDay(int id) => id == 7 || id == ConfigUtil.signCount;

    /// <summary>The state of day <paramref name="id"/> for the player on <paramref name="today"/>.</summary>
    public static SignCardState StateOf(Player player, int id, string today)
    {
        if (player.signMemory.TryGet(id, out var sign) && sign.status == 1)
        {
            return SignCardState.Claimed;
        }

        if (id != player.baseInfo.signId)
        {
            return SignCardState.Locked;
        }

        return player.baseInfo.signTime == today ? SignCardState.Tomorrow : SignCardState.Due;
    }

    private void FillCards()
    {
        var player = GameNetwork.Player;
        var rows = QuenaroSignUtils.getList();
        string today = SignDate.Today();
        int claimed = 0;
        for (int i = 0; i < lsItems.NumChildren; i++)
        {
            var card = (Component)lsItems.GetChildAt(i);
            card.Visible = i < rows.Count;
            if (!card.Visible)
            {
                continue;
            }

            var state = player == null ? SignCardState.Locked : StateOf(player, rows[i].id, today);
            FillCard(card, rows[i], state);
            if (state == SignCardState.Claimed)
            {
                claimed++;
            }
        }
        if (progressText != null)
        {
            progressText.Text = $"已签到 [color=#FFF3D6]{claimed}[/color] / {ConfigUtil.signCount} 天";
        }
    }

    private static void FillCard(Component card, QuenaroSign row, SignCardState state)
    {
        card.Data = row.id;
        var parts = SignRewards.Parse(row.item);
        // A card is reused for every showing: a day without reward must not keep an old text.
        var (title, kind, amount) = CardTexts(row, parts);
        card.GetText("n1").Text = title;
        card.GetText("n2").Text = kind;
        card.GetText("n3").Text = amount;
        ShowRewardPictures(card, parts);
        card.GetChild("n15")!.Visible = state == SignCardState.Claimed;
        ShowState(card, row.id, state);
    }

    // The texts show the last part of the reward; the pictures beside them the others.
    private static (string Title, string Kind, string Amount) CardTexts(QuenaroSign row, List<SignRewardPart> parts)
    {
        string kind = "", amount = "";
        if (row.item != "0")
        {
            amount = CommonUtil.getHuoBiInfo(row.item);
            foreach (var part in parts)
            {
                kind = part.Label;
                amount = part.Amount + " ";
            }
        }
        return ("签到第" + CommonUtil.GetSign(row.id) + "天", kind, amount);
    }

    // The icon belongs to the part the texts show (the last); the other parts of a big day sit below it.
    private static void ShowRewardPictures(Component card, List<SignRewardPart> parts)
    {
        if (card.GetChild("icon") is Image icon)
        {
            icon.Visible = parts.Count > 0;
            if (parts.Count > 0)
            {
                icon.Picture = parts[^1].Icon;
            }
        }
        for (int slot = 1; slot <= 2; slot++)
        {
            int index = slot - 1;
            bool shown = index < parts.Count - 1;
            if (card.GetChild("extraIcon" + slot) is Image extraIcon)
            {
                extraIcon.Visible = shown;
                if (shown)
                {
                    extraIcon.Picture = parts[index].Icon;
                }
            }
            if (card.GetChild("extra" + slot) is TextField extra)
            {
                extra.Visible = shown;
                extra.Text = shown ? parts[index].Amount : "";
            }
        }
    }

    private static void ShowState(Component card, int id, SignCardState state)
    {
        if (card.GetChild("grand") is { } grand)
        {
            grand.Visible = IsGrandDay(id);
        }

        foreach (var mark in new[] { "today", "todayBack" })
        {
            if (card.GetChild(mark) is { } node)
            {
                node.Visible = state == SignCardState.Due;
            }
        }
        var pulse = card.TryGetTransition("t0");
        if (state == SignCardState.Due)
        {
            if (pulse is { Playing: false })
            {
                pulse.Play();
            }
        }
        else
        {
            pulse?.Stop();
        }
        if (card.GetChild("state") is TextField text)
        {
            text.Text = state switch
            {
                SignCardState.Due => DueText,
                SignCardState.Tomorrow => "[color=#BFAE8E]" + TomorrowText + "[/color]",
                _ => "",
            };
        }
    }
}
