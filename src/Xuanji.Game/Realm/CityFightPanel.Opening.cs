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
            if (!CommonUtil.isCityUnlock(city.unlock) || CityPanel.FloorsOf(city) == null)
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

    /// <summary>
    /// What a fight on this realm's board may bring: its monsters' names (in the fight's <paramref name="monsterName"/>)
    /// and the board's message after it, which the fight shows too (in its <paramref name="drops"/>).
    /// </summary>
    public void AddFightTexts(List<OpeningText> texts, TextField? monsterName, TextField? drops)
    {
        var city = run.City;
        if (!QuenaroCityLvUtils.getQuenaroCityLvList(city.id, out var levels))
        {
            return;
        }
        var message = messageCom.GetText("n1");
        // A fight or a shop left moves the board a floor on, under whatever opens next.
        texts.Add(new(cityInfoT, OpeningText.Digits));
        texts.Add(new(message, LeftShop));
        foreach (var monster in MonstersOf(city))
        {
            AddMessage(texts, message, drops, "战胜了【" + monster.name + "】掉落:");
            AddMessage(texts, message, drops, "被【" + monster.name + "】打败");
            if (monsterName != null)
            {
                texts.Add(new(monsterName, monster.name));
            }
        }
        // The drops are written as the floor's currency label and amount, then its item's name; one text a name,
        // so that each goes into the atlas within one frame's share.
        var labels = new System.Text.StringBuilder("【】道具:" + OpeningText.Digits);
        var items = new HashSet<string>();
        foreach (var level in levels)
        {
            foreach (var entry in CommonUtil.Split1(level.output_gold))
            {
                labels.Append(CurrencyList.Label(entry.Split(',')[0]));
            }
            foreach (var id in CommonUtil.Split2(level.output_item))
            {
                if (TextNumber.TryInt(id, out int itemId) && QuenaroItemUtils.getQuenaroItem(itemId, out var item))
                {
                    items.Add(item.name);
                }
            }
        }
        AddMessage(texts, message, drops, labels.ToString());
        foreach (var name in items)
        {
            AddMessage(texts, message, drops, name);
        }
    }

    /// <summary>What the run's summary may say when this run ends, in its <paramref name="headline"/> and <paramref name="info"/>.</summary>
    public void AddRunEndTexts(List<OpeningText> texts, TextField headline, TextField info)
    {
        var city = run.City;
        texts.Add(new(headline, city.name + "·通关中途放弃第层力竭倒下败于【】" + OpeningText.Digits));
        foreach (var monster in MonstersOf(city))
        {
            texts.Add(new(headline, monster.name));
        }
        string heroName = QuenaroHeroUtils.Get(hero.heroId, out var role) ? role.name : "";
        texts.Add(new(info, heroName + "到达第/层战胜妖邪次用时秒分收获:金币钻石宝珠宝石+无" + OpeningText.Digits));
    }

    // The realm's monsters, elites and boss, as its groups name them.
    private static IEnumerable<QuenaroMonster> MonstersOf(QuenaroCity city)
    {
        foreach (var group in new[] { city.monster_group, city.elite_group, city.boss_group })
        {
            foreach (var id in CommonUtil.Split2(group))
            {
                if (TextNumber.TryInt(id, out int monsterId) && QuenaroMonsterUtils.Dict.TryGetValue(monsterId, out var monster))
                {
                    yield return monster;
                }
            }
        }
    }

    private static void AddMessage(List<OpeningText> texts, TextField message, TextField? drops, string text)
    {
        texts.Add(new(message, text));
        if (drops != null)
        {
            texts.Add(new(drops, text));
        }
    }

    private static void AddFigures(List<OpeningText> texts, Component card)
    {
        foreach (var field in (ReadOnlySpan<string>)["n7", "n8", "n10"])
        {
            texts.Add(new(card.GetText(field), OpeningText.Digits));
        }
    }
}
