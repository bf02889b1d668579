/*
 * Collects the title, unlock and reward texts of the realm list, pairing each with a field of one
 * sample entry; the wording comes from the helpers SetInfo uses, so both stay alike.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>What the realm list opens with: every realm's entry, made as the list fills.</summary>
public sealed partial class CityPanel : IOpeningTexts
{
    private Component? sampleEntry;

    public void AddOpeningTexts(List<OpeningText> texts)
    {
        // Reused once made; a null result is tried again on the next call.
        sampleEntry ??= OpeningRows.Sample(lsItems);
        if (sampleEntry == null)
        {
            return;
        }
        OpeningRows.AddAsBuilt(sampleEntry, texts, lsItems);
        foreach (var city in QuenaroCityUtils.getList())
        {
            // Skips realms without levels, which SetInfo gives no entry.
            if (FloorsOf(city) is int floors)
            {
                texts.Add(new(sampleEntry.GetText("n4"), Title(city, floors), lsItems));
                texts.Add(new(sampleEntry.GetText("n5"), UnlockText(city.unlock), lsItems));
                // Unbroken text; SetInfo may split it over lines through ShowBetweenEntries.
                texts.Add(new(sampleEntry.GetText("n10"), RewardText(city.output_gold), lsItems));
            }
        }
    }
}
