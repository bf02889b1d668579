using System.Globalization;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>One measured case: a policy, a class, a realm and the build it is attempted with.</summary>
public sealed record Cell(string Policy, int HeroId, int CityId, BuildKind Build)
{
    public string[] ToArgs() =>
        [Policy, HeroId.ToString(CultureInfo.InvariantCulture), CityId.ToString(CultureInfo.InvariantCulture), Build.ToString()];

    public static Cell FromArgs(IReadOnlyList<string> args, int at) =>
        new(args[at], int.Parse(args[at + 1], CultureInfo.InvariantCulture), int.Parse(args[at + 2], CultureInfo.InvariantCulture),
            Enum.Parse<BuildKind>(args[at + 3]));
}
