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
        float mw = width - l - r, mh = height - t - b;
        float x1 = x + l, x2 = x + width - r, y1 = y + t, y2 = y + height - b;

        Piece(batch, texture, 0, 0, sl, st, x, y, l, t, color);
        Piece(batch, texture, sl, 0, cw, st, x1, y, mw, t, color);
        Piece(batch, texture, tw - sr, 0, sr, st, x2, y, r, t, color);
        Piece(batch, texture, 0, st, sl, ch, x, y1, l, mh, color);
        Piece(batch, texture, sl, st, cw, ch, x1, y1, mw, mh, color);
        Piece(batch, texture, tw - sr, st, sr, ch, x2, y1, r, mh, color);
        Piece(batch, texture, 0, th - sb, sl, sb, x, y2, l, b, color);
        Piece(batch, texture, sl, th - sb, cw, sb, x1, y2, mw, b, color);
        Piece(batch, texture, tw - sr, th - sb, sr, sb, x2, y2, r, b, color);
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
