using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>What the sign-in opens with: every day card's title, reward and state, and the count signed.</summary>
public sealed partial class SignPanel : IOpeningTexts
{
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        var rows = QuenaroSignUtils.getList();
        for (int i = 0; i < lsItems.NumChildren && i < rows.Count; i++)
        {
            var card = (Component)lsItems.GetChildAt(i);
            // The claimed seal and the day's marks as built: they show once they apply.
            OpeningRows.AddAsBuilt(card, texts);
            var parts = SignRewards.Parse(rows[i].item);
            var (title, kind, amount) = CardTexts(rows[i], parts);
            texts.Add(new(card.GetText("n1"), title));
            texts.Add(new(card.GetText("n2"), kind));
            texts.Add(new(card.GetText("n3"), amount));
            for (int slot = 1; slot < parts.Count && slot <= 2; slot++)
            {
                if (card.GetChild("extra" + slot) is TextField extra)
                {
                    texts.Add(new(extra, parts[slot - 1].Amount));
                }
            }
            if (card.GetChild("state") is TextField state)
            {
                texts.Add(new(state, DueText + TomorrowText));
            }
        }
        if (progressText != null)
        {
            texts.Add(new(progressText, "已签到 / 天" + OpeningText.Digits));
        }
    }
}
