/*
 * Parses the stat modifier text of the tables and applies fractions to values.
 */
using System.Globalization;

namespace Xuanji.Tests.Data.Simulation;

/// <summary>A table stat modifier: "0", "1,n" flat or "3,x" fraction.</summary>
public readonly record struct Modifier(int Kind, double Amount)
{
    public static Modifier Parse(string text)
    {
        if (text == "0")
        {
            return new Modifier(0, 0);
        }

        var parts = text.Split(',');
        // An unknown kind becomes -1, so Flat and Fraction both read 0.
        return parts[0] switch
        {
            "1" => new Modifier(1, int.Parse(parts[1], CultureInfo.InvariantCulture)),
            "3" => new Modifier(3, double.Parse(parts[1], CultureInfo.InvariantCulture)),
            _ => new Modifier(-1, 0),
        };
    }

    public double Flat => Kind == 1 ? Amount : 0;

    public double Fraction => Kind == 3 ? Amount : 0;

    /// <summary>
    /// A fraction of -1 or below is ignored: 100 with 0.2 gives 120, but with -1 stays 100.
    /// </summary>
    public static double Scale(double value, double fraction) => 1 + fraction > 0 ? value * (1 + fraction) : value;
}
