using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Realm;

/// <summary>
/// Diagnostics of the realm runs. Benchmarks turn the lines off so that the fight itself is measured,
/// not the formatting of its log.
/// </summary>
public static class RealmLog
{
    public static bool Enabled { get => GameContext.Current.RealmLogEnabled; set => GameContext.Current.RealmLogEnabled = value; }

    public static void Line(string text)
    {
        if (Enabled)
        {
            Host.Log.Line(text);
        }
    }

    public static void Format(string format, params object?[] args)
    {
        if (Enabled)
        {
            Host.Log.Line(string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }
}
