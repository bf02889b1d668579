using System.Globalization;
using Xuanji.ArtGen;
using Xuanji.ArtGen.Core;

// Usage: ArtGen <images folder> [set ...] — sets: backdrops ui heroes monsters events items effects currency result; none means all.
// ArtGen --sheet <out.png> <folder> [cell] draws a labelled contact sheet of the PNGs in a folder, for checking a set at a glance.
// ArtGen --preview <out.png> <images folder> lays the style kit out as two mock screens.
if (args.Length >= 3 && args[0] == "--sheet")
{
    ContactSheet.Write(args[1], args[2], args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 180);
    return 0;
}
if (args.Length >= 3 && args[0] == "--preview")
{
    Preview.Write(args[1], args[2]);
    return 0;
}
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtGen <images folder> [set ...]");
    return 2;
}
string root = Path.GetFullPath(args[0]);
var art = new Art(root);
var chosen = args.Skip(1).ToHashSet(StringComparer.OrdinalIgnoreCase);
foreach (var (name, run) in Catalogue.Sets)
{
    if (chosen.Count == 0 || chosen.Contains(name))
    {
        run(art);
        Console.WriteLine($"{name}: done");
    }
}
Console.WriteLine($"{art.Count} pictures, {art.Bytes / 1024} KiB, in {root}");
return 0;
