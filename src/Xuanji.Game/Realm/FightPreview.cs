using System.Globalization;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Game.Realm;

/// <summary>
/// What a fight will cost, read off the outcome of the one fight rule before anything is changed: the hit
/// points lost as the hero card shows them (whole numbers), or that the hero would fall.
/// </summary>
public readonly record struct FightPreview(bool Falls, long HpLoss)
{
    public const string DangerText = "危";

    public static FightPreview Of(FightOutcome outcome)
    {
        double before = outcome.Setup.Hero.Hp;
        double after = outcome.HeroAfter.Hp;
        return new FightPreview(after <= 0, (long)(Math.Floor(before) - Math.Floor(Math.Max(after, 0))));
    }

    /// <summary>「预计损失 N 生命」, or 「危」 (which the card draws large, in red).</summary>
    public string Text => Falls ? DangerText : "预计损失 " + Amount(HpLoss) + " 生命";

    // Large losses in whole 万 and 亿, so that the hint keeps to one line of its card.
    private static string Amount(long value) => value switch
    {
        >= 100_000_000 => (value / 100_000_000).ToString(CultureInfo.InvariantCulture) + "亿",
        >= 10_000 => (value / 10_000).ToString(CultureInfo.InvariantCulture) + "万",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
