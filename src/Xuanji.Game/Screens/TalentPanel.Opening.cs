using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>
/// What the talent screen opens with: the wallet, every talent's name in its group rows, and the line of the next one.
/// </summary>
public sealed partial class TalentPanel : IOpeningTexts
{
    // The group rows are made when the screen fills its list; one made ahead, never shown, carries their fields.
    private Component? sampleRow;

    public void AddOpeningTexts(List<OpeningText> texts)
    {
        wallet.AddOpeningTexts(texts);
        sampleRow ??= OpeningRows.Sample(lsItems);
        // One text a name: each is put into the atlas within one frame's share.
        var names = QuenaroTalentUtils.Dict.Values.Select(t => t.name).ToList();
        if (sampleRow != null)
        {
            foreach (var slot in SlotNames)
            {
                var field = sampleRow.GetText(slot);
                foreach (var name in names)
                {
                    texts.Add(new(field, name, lsItems));
                }
            }
            foreach (var button in SlotButtons)
            {
                texts.Add(new(sampleRow.GetButton(button).GetText("n4"), "v" + OpeningText.Digits, lsItems));
            }
            texts.Add(new(sampleRow.GetText("n15"), OpeningText.Digits, lsItems));
        }
        if (nextT != null && nextCost != null)
        {
            texts.Add(new(nextT, "下一天赋：v天赋已全部领悟" + OpeningText.Digits));
            foreach (var name in names)
            {
                texts.Add(new(nextT, name));
            }
            texts.Add(new(nextCost, OpeningText.Digits));
        }
    }
}
