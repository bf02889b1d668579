using System.Globalization;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Screens;

/// <summary>
/// "Today" for the daily features: the local date as a short text. Only ever compared for equality, so the
/// format is fixed whatever the machine's culture, and it holds none of the save's separators.
/// </summary>
public static class SignDate
{
    public const string Format = "yyyy/M/d";

    public static string Today() => Of(Host.Clock.LocalNow);

    public static string Of(DateTime local) => local.ToString(Format, CultureInfo.InvariantCulture);
}
