/*
 * Lists the PNG files directly inside one folder, sizes a grid from their count, and draws each
 * picture into its cell on a bitmap made by Art.Render. The grid is fixed before drawing starts,
 * so the callback only turns an index into a column and a row. The finished sheet is then encoded
 * and written to the output path.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen;

/// <summary>Tiles every PNG of a folder on a mid-grey checker so transparent edges and sizes can be judged at a glance.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// Height of the caption strip under each cell; the text baseline at Cell + 14 has to stay
    /// inside it.
    /// </summary>
    const int Label = 18;

    public static void Write(string output, string folder, int cell = 180)
    {
        // The paths share one folder prefix, so sorting by length first puts 2.png before 10.png.
        var files = Directory.GetFiles(folder, "*.png").OrderBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal).ToArray();
        int Cell = cell;
        // With 180-pixel cells this gives 1440 / 180 = 8 columns, or fewer for fewer files. The
        // inner limits of 1 keep the division below from meeting zero.
        int cols = Math.Min(Math.Max(1, 1440 / cell), Math.Max(1, files.Length));
        int rows = (files.Length + cols - 1) / cols;
        using var sheet = Art.Render(cols * Cell, rows * (Cell + Label), c =>
        {
            c.Clear(new SKColor(0x40, 0x44, 0x48));
            using var font = new SKFont(SKTypeface.Default, 13);
            using var text = Paints.Fill(SKColors.White);
            using var check = Paints.Fill(new SKColor(0x4C, 0x50, 0x54));
            for (int i = 0; i < files.Length; i++)
            {
                using var img = SKBitmap.Decode(files[i]);
                float x = i % cols * Cell, y = i / cols * (Cell + Label);
                for (int cy = 0; cy < Cell; cy += 12)
                {
                    for (int cx = (cy / 12) % 2 * 12; cx < Cell; cx += 24)
                    {
                        c.DrawRect(x + cx, y + cy, 12, 12, check);
                    }
                }
                // Leaves 4 pixels of margin and never enlarges: 360x180 in a 180 cell scales by
                // 172 / 360 to 172x86.
                float s = MathF.Min(1f, MathF.Min((Cell - 8f) / img.Width, (Cell - 8f) / img.Height));
                float w = img.Width * s, h = img.Height * s;
                using var image = SKImage.FromBitmap(img);
                c.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                c.DrawText($"{Path.GetFileNameWithoutExtension(files[i])} {img.Width}x{img.Height}", x + 4, y + Cell + 14, font, text);
            }
        });
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(output);
        data.SaveTo(file);
    }
}
