/*
 * Pins that balances saturate: Currency.Add stops at 0 and at long.MaxValue, and CurrencyList.Pay
 * keeps the same bounds when it pays an entry several times over, where the product alone would
 * overflow a long.
 */
using Xuanji.Game.Player;
using Xuanji.Game.Realm;

namespace Xuanji.Tests.Player;

public class CurrencyTests
{
    [Theory]
    [InlineData(long.MaxValue - 10, 1000, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(5, -8, 0)]
    [InlineData(0, long.MinValue, 0)]
    [InlineData(100, 23, 123)]
    [InlineData(100, -23, 77)]
    public void ABalanceStaysBetweenZeroAndTheLimit(long balance, long amount, long expected) =>
        Assert.Equal(expected, Currency.Add(balance, amount));

    [Theory]
    [InlineData("1", "4611686018427387904", 3)]
    [InlineData("2", "9223372036854775807", 2)]
    [InlineData("3", "1000", 1)]
    [InlineData("4", "-9223372036854775807", 9)]
    public void ARewardNearTheLimitPaysUpToTheLimitInsteadOfWrapping(string kind, string amount, long times)
    {
        // Three purses start one below the limit, so a positive reward must saturate. BaoShi
        // starts at 50 because kind 4 pays a negative amount and must stop at 0.
        var info = new BaseInfo { Gold = long.MaxValue - 1, ZuanShi = long.MaxValue - 1, BaoZhu = long.MaxValue - 1, BaoShi = 50 };

        Assert.True(CurrencyList.Pay(info, new CurrencyEntry(kind, amount), times));

        long paid = kind switch { "1" => info.Gold, "2" => info.ZuanShi, "3" => info.BaoZhu, _ => info.BaoShi };
        Assert.Equal(kind == "4" ? 0 : long.MaxValue, paid);
    }
}
