/*
 * Runs the slots through one draw: DrawOffers empties them and fills those that got a row,
 * FillSlot stores the offer in the slot's Data, and OnSlotClick reads it back to mark the slot and
 * set shopId, which the purchase uses. shopSX must be up to date before DrawOffers, since the
 * remaining count is written there.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>The three offer slots: drawn, filled and selected.</summary>
public sealed partial class ShopPanel
{
    private const string MarkChild = "n9";
    private const string GlowChild = "glow";
    private const int IconCount = 63;

    private void DrawOffers()
    {
        foreach (var slot in Slots)
        {
            slot.Visible = false;
            // FillSlot adds the handler on every draw, so without clearing, one click would run it
            // several times after a refresh.
            slot.OnClick.Clear();
            slot.Data = null;
        }
        itemSXT.Text = "剩余:" + shopSX.ToString(CultureInfo.InvariantCulture) + "次";
        ShowCurrencies();
        var offers = ShopOffers.Draw();
        for (int i = 0; i < offers.Length; i++)
        {
            if (offers[i] is { } row)
            {
                FillSlot(Slots[i], row);
            }
        }
    }

    private void FillSlot(Button slot, QuenaroShop row)
    {
        // A row whose item is not found leaves its slot hidden, with no data or handler.
        if (!QuenaroItemUtils.getQuenaroItem(row.itemId, out var item))
        {
            return;
        }

        slot.Visible = true;
        // Icons are children named by item id, so all are hidden before one is shown: item 12
        // shows child "12". IconCount must cover the highest id that has an icon, or a reused slot
        // keeps the old picture.
        for (int i = 1; i <= IconCount; i++)
        {
            SetShown(slot, i.ToString(CultureInfo.InvariantCulture), false);
        }

        SetMark(slot, false);
        slot.GetText("n5").Text = item.name;
        SetShown(slot, item.id.ToString(CultureInfo.InvariantCulture), true);
        slot.GetText("n8").Text = row.price.ToString(CultureInfo.InvariantCulture);
        slot.Data = new ShopOffer(row, item);
        slot.OnClick.Add(OnSlotClick);
    }

    private void OnSlotClick(EventContext context)
    {
        if (context.Sender.Data is not ShopOffer offer)
        {
            return;
        }

        foreach (var slot in Slots)
        {
            SetMark(slot, false);
        }

        Describe(ShopOffers.Description(offer.Item));
        SetMark((Component)context.Sender, true);
        // Selecting only records the row; gold is taken in OnBuyClick.
        shopId = offer.Row.id;
    }

    private static void SetMark(Component slot, bool on)
    {
        SetShown(slot, MarkChild, on);
        SetShown(slot, GlowChild, on);
    }

    private static void SetShown(Component slot, string child, bool on)
    {
        if (slot.GetChild(child) is { } node)
        {
            node.Visible = on;
        }
    }
}
