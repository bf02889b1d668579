/*
 * Composes two 640x1136 mock screens from PNG files that must already exist below the images
 * folder, then joins them side by side into one 1280x1136 picture. Image stretches a whole file
 * over a rectangle, while Nine keeps the borders of a file at their own size and stretches the
 * rest. Within each screen later calls cover earlier ones, so the order of the calls is the
 * layering.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen;

/// <summary>Lays the style kit out as a mock screen, nine-slices stretched as layouts would, to judge the pieces together.</summary>
internal static class Preview
{
    /// <summary>
    /// Paired by index with SampleMonsters in the popup loop, which reads three entries from each.
    /// </summary>
    private static readonly string[] NodeFrames = ["ui/node_frame", "ui/node_frame_elite", "ui/node_frame_boss"];
    private static readonly string[] SampleMonsters = ["monsters/301", "monsters/312", "monsters/201"];

    public static void Write(string output, string images)
    {
        using var screen = Art.Render(640, 1136, c =>
        {
            Image(c, images, "ui/bg_home", new SKRect(0, 0, 640, 1136));
            Image(c, images, "ui/title", new SKRect(60, 60, 580, 220));
            Nine(c, images, "ui/chip_currency", new SKRect(20, 16, 200, 60), 20);
            // The 40-pixel icon goes over the left end of its chip, so the chip has to be drawn
            // first.
            Image(c, images, "currency/1", new SKRect(24, 18, 64, 58));
            Nine(c, images, "ui/chip_currency", new SKRect(220, 16, 400, 60), 20);
            Image(c, images, "currency/2", new SKRect(224, 18, 264, 58));
            Image(c, images, "heroes/103", new SKRect(140, 240, 500, 720));
            for (int i = 0; i < 5; i++)
            {
                // Portraits are 112 wide on a step of 122, leaving gaps of 10; the fifth spans 510
                // to 622, inside the 640 width.
                var r = new SKRect(22 + i * 122, 760, 22 + i * 122 + 112, 872);
                Image(c, images, $"heroes/head_{101 + i}", r);
                if (i == 2)
                {
                    // Reaches 4 pixels past the portrait on each side, which still fits in the
                    // 10-pixel gap.
                    Image(c, images, "ui/selected", SKRect.Inflate(r, 4, 4));
                }
                if (i == 4)
                {
                    Image(c, images, "ui/lock", new SKRect(r.MidX - 24, r.MidY - 24, r.MidX + 24, r.MidY + 24));
                }
            }
            Nine(c, images, "ui/btn_primary", new SKRect(60, 900, 320, 980), 24);
            Nine(c, images, "ui/btn_secondary", new SKRect(340, 900, 580, 980), 24);
            Nine(c, images, "ui/btn_primary_down", new SKRect(60, 1000, 320, 1080), 24);
            Nine(c, images, "ui/bar_track", new SKRect(340, 1020, 600, 1044), 10);
            // Shares the left edge and height of the track and covers 160 of its 260 pixels, to
            // show a partly filled bar.
            Nine(c, images, "ui/bar_fill", new SKRect(340, 1020, 500, 1044), 10);
        });
        using var popup = Art.Render(640, 1136, c =>
        {
            Image(c, images, "ui/bg_ink", new SKRect(0, 0, 640, 1136));
            Nine(c, images, "ui/frame_popup", new SKRect(40, 200, 600, 940), 40);
            // A vertical inset of 0 cuts the bar into three columns only. It starts 24 pixels
            // above the popup frame and overlaps it, so it follows the frame.
            Nine(c, images, "ui/title_bar", new SKRect(120, 176, 520, 240), 64, 0);
            Image(c, images, "ui/btn_close", new SKRect(548, 180, 612, 244));
            for (int i = 0; i < 3; i++)
            {
                // Cells are 150 wide on a step of 166; the third ends at 562, inside the popup's
                // right edge at 600.
                var cell = new SKRect(80 + i * 166, 280, 80 + i * 166 + 150, 480);
                Nine(c, images, "ui/item_bg", cell, 16);
                Image(c, images, $"items/{33 + i}", new SKRect(cell.MidX - 48, cell.Top + 20, cell.MidX + 48, cell.Top + 116));
            }
            var node = NodeFrames;
            var mons = SampleMonsters;
            for (int i = 0; i < 3; i++)
            {
                var r = new SKRect(70 + i * 170, 520, 70 + i * 170 + 160, 698);
                Image(c, images, node[i], r);
                // The picture stops 30 pixels above the bottom of the 178-high frame, leaving the
                // lower strip of the frame visible.
                Image(c, images, mons[i], new SKRect(r.Left + 8, r.Top + 4, r.Right - 8, r.Top + 148));
            }
            Nine(c, images, "ui/panel_dark", new SKRect(80, 730, 560, 900), 24);
            // Extends 40 pixels below the panel it is drawn over.
            Image(c, images, "result/victory", new SKRect(80, 740, 560, 940));
        });
        // Both screens are placed unscaled, the popup starting where the first one ends at x =
        // 640.
        using var both = Art.Render(1280, 1136, c =>
        {
            using var a = SKImage.FromBitmap(screen);
            using var b = SKImage.FromBitmap(popup);
            c.DrawImage(a, 0, 0);
            c.DrawImage(b, 640, 0);
        });
        using var data = both.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(output);
        data.SaveTo(file);
    }

    /// <summary>
    /// Width and height are scaled separately, so a dest with other proportions than the file
    /// distorts it. Mipmaps smooth pictures that are shrunk a lot.
    /// </summary>
    static void Image(SKCanvas c, string root, string name, SKRect dest)
    {
        using var bmp = SKBitmap.Decode(Path.Combine(root, name + ".png"));
        using var img = SKImage.FromBitmap(bmp);
        c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    static void Nine(SKCanvas c, string root, string name, SKRect dest, int inset, int vertical = -1)
    {
        using var bmp = SKBitmap.Decode(Path.Combine(root, name + ".png"));
        using var img = SKImage.FromBitmap(bmp);
        // Any negative vertical means the same inset on all sides; 0 is a real value and removes
        // the top and bottom borders.
        float h = vertical < 0 ? inset : vertical;
        float w = inset;
        // Cut lines in the source and, below, in the target. A 96-wide file with inset 24 drawn
        // from 60 to 320 is cut at 0, 24, 72, 96 and lands at 60, 84, 296, 320: the corners keep
        // their 24 pixels and the middle grows from 48 to 212.
        float[] sx = [0, w, bmp.Width - w, bmp.Width];
        float[] sy = [0, h, bmp.Height - h, bmp.Height];
        float[] dx = [dest.Left, dest.Left + w, dest.Right - w, dest.Right];
        float[] dy = [dest.Top, dest.Top + h, dest.Bottom - h, dest.Bottom];
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var src = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                var dst = new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                // Skips empty slices, such as the top and bottom rows when vertical is 0, or the
                // middle when dest is no wider than two insets.
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0)
                {
                    c.DrawImage(img, src, dst, sampling);
                }
            }
        }
    }
}
