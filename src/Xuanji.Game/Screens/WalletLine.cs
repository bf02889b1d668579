using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// The top line of an upgrade popup: gold, 钻石 and the popup's own currency, and whose pieces the popup
/// shows ("【玄甲剑修】的法宝"). The popup keeps its own named texts and hands them over.
/// </summary>
internal sealed class WalletLine(TextField gold, TextField zuanShi, TextField own, Func<BaseInfo, long> ownAmount,
    TextField? heroTitle, string piecesOfHero)
{
    public void Show(BaseInfo info)
    {
        gold.Text = Decimal(info.Gold);
        zuanShi.Text = Decimal(info.ZuanShi);
        own.Text = Decimal(ownAmount(info));
        if (heroTitle != null)
        {
            heroTitle.Text = QuenaroHeroUtils.Get(info.heroId, out var hero) ? Title(hero) : "";
        }
    }

    /// <summary>The figures, and the title of every hero: the home screen changes heroes under the popup.</summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        foreach (var field in new[] { gold, zuanShi, own })
        {
            texts.Add(new(field, OpeningText.Digits));
        }
        if (heroTitle != null)
        {
            foreach (var (_, hero) in QuenaroHeroUtils.Dict)
            {
                texts.Add(new(heroTitle, Title(hero)));
            }
        }
    }

    private string Title(QuenaroHero hero) => "【" + hero.name + "】" + piecesOfHero;

    public static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
