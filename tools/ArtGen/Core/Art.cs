/*
 * Runs a drawing callback on a new bitmap and stores the result as a PNG below Root. Save chains
 * Render and Write, while code that needs the pixels can call Render alone.
 */
using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Writes one picture: a fresh transparent canvas, the drawing, then a PNG under the output folder.</summary>
internal sealed class Art(string root)
{
    public int Count { get; private set; }

    public long Bytes { get; private set; }

    public string Root { get; } = root;

    public void Save(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = Render(width, height, draw);
        Write(name, bitmap);
    }

    public void Write(string name, SKBitmap bitmap)
    {
        string path = Path.Combine(Root, name + ".png");
        // A name such as ui/lock carries a subfolder, which must exist before File.Create.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }
        // Reached only after the file is saved; writing the same name twice counts twice.
        Count++;
        Bytes += data.Size;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}
