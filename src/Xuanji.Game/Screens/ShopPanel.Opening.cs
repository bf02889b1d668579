using Xuanji.Game.Data;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Screens;

/// <summary>What the shop opens with: any offer the table may draw in each slot, its price, and the refreshes left.</summary>
public sealed partial class ShopPanel : IOpeningTexts
{
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        foreach (var slot in Slots)
        {
            var name = slot.GetText("n5");
            foreach (var (_, row) in QuenaroShopUtils.Dict)
            {
                if (QuenaroItemUtils.getQuenaroItem(row.itemId, out var item))
                {
                    texts.Add(new(name, item.name));
                }
            }
            texts.Add(new(slot.GetText("n8"), OpeningText.Digits));
        }
        texts.Add(new(itemSXT, "剩余:次" + OpeningText.Digits));
    }
}
