using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>What the board shows on entering a realm, known while the home screen is up.</summary>
public sealed partial class CityFightPanel : IOpeningTexts
{
    /// <summary>
    /// For every realm the player can enter: its title and greeting; for every node: the names of the events
    /// and the shop, the fight preview's words, and the figures of the cards.
    /// </summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        var message = messageCom.GetText("n1");
        foreach (var city in QuenaroCityUtils.getList())
        {
            if (!CommonUtil.isCityUnlock(city.unlock) || !QuenaroCityLvUtils.getQuenaroCityLvList(city.id, out var levels)
                || levels.Count == 0)
            {
                continue;
            }
            texts.Add(new(cityInfoT, city.name + "(第" + 1.ToString(CultureInfo.InvariantCulture) + "层)"));
            texts.Add(new(message, "欢迎来到" + city.name + "!!!"));
        }
        var events = QuenaroEventlistUtils.Getlist();
        foreach (var cell in eCom)
        {
            var name = cell.GetText("n7");
            foreach (var e in events)
            {
                texts.Add(new(name, e.eventName));
            }
            texts.Add(new(name, "商店"));
        }
        foreach (var card in mCom)
        {
            AddFigures(texts, card);
            if (card.GetChild("preview") is TextField preview)
            {
                texts.Add(new(preview, new FightPreview().Text));
                texts.Add(new(preview, OpeningText.Digits));
            }
        }
        AddFigures(texts, rCom3);
        texts.Add(new(goldT, OpeningText.Digits));
        texts.Add(new(zuanshiT, OpeningText.Digits));
    }

    private static void AddFigures(List<OpeningText> texts, Component card)
    {
        foreach (var field in (ReadOnlySpan<string>)["n7", "n8", "n10"])
        {
            texts.Add(new(card.GetText(field), OpeningText.Digits));
        }
    }
}
