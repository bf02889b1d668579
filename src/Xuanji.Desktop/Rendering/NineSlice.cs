using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>A picture in nine pieces: corners keep their size (times the node's scale), edges and centre stretch.</summary>
internal static class NineSlice
{
    public static void Draw(SpriteBatch batch, Texture2D texture, Insets slice, float x, float y, float width, float height,
        float scale, Color color)
    {
        int tw = texture.Width, th = texture.Height;
        int sl = Math.Clamp(slice.Left, 0, tw), sr = Math.Clamp(slice.Right, 0, tw - sl);
        int st = Math.Clamp(slice.Top, 0, th), sb = Math.Clamp(slice.Bottom, 0, th - st);
        float l = sl * scale, r = sr * scale, t = st * scale, b = sb * scale;
        // Narrower than its borders (a bar nearly empty): shrink the borders alike rather than overlap them.
        if (l + r > width && l + r > 0)
        {
            float k = width / (l + r);
            l *= k;
            r *= k;
        }
        if (t + b > height && t + b > 0)
        {
            float k = height / (t + b);
            t *= k;
            b *= k;
        }
        int cw = tw - sl - sr, ch = th - st - sb;
        // Piece edges on whole window pixels: no seams between pieces and borders as sharp as the window allows.
        float x0 = MathF.Round(x), x1 = MathF.Round(x + l), x2 = MathF.Round(x + width - r), x3 = MathF.Round(x + width);
        float y0 = MathF.Round(y), y1 = MathF.Round(y + t), y2 = MathF.Round(y + height - b), y3 = MathF.Round(y + height);

        Piece(batch, texture, 0, 0, sl, st, x0, y0, x1 - x0, y1 - y0, color);
        Piece(batch, texture, sl, 0, cw, st, x1, y0, x2 - x1, y1 - y0, color);
        Piece(batch, texture, tw - sr, 0, sr, st, x2, y0, x3 - x2, y1 - y0, color);
        Piece(batch, texture, 0, st, sl, ch, x0, y1, x1 - x0, y2 - y1, color);
        Piece(batch, texture, sl, st, cw, ch, x1, y1, x2 - x1, y2 - y1, color);
        Piece(batch, texture, tw - sr, st, sr, ch, x2, y1, x3 - x2, y2 - y1, color);
        Piece(batch, texture, 0, th - sb, sl, sb, x0, y2, x1 - x0, y3 - y2, color);
        Piece(batch, texture, sl, th - sb, cw, sb, x1, y2, x2 - x1, y3 - y2, color);
        Piece(batch, texture, tw - sr, th - sb, sr, sb, x2, y2, x3 - x2, y3 - y2, color);
    }

    private static void Piece(SpriteBatch batch, Texture2D texture, int sx, int sy, int sw, int sh,
        float x, float y, float w, float h, Color color)
    {
        if (sw <= 0 || sh <= 0 || w <= 0 || h <= 0)
        {
            return;
        }
        batch.Draw(texture, new Vector2(x, y), new Rectangle(sx, sy, sw, sh), color, 0, Vector2.Zero,
            new Vector2(w / sw, h / sh), SpriteEffects.None, 0);
    }
}
