/*
 * Cuts the texture into a three by three grid and queues a sprite for each cell that has any area.
 * SliceEdges supplies both the source insets and the window edges, Draw pairs them up, and Piece
 * turns each pair into a position and a stretch.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>A picture in nine pieces: corners keep their size (times the node's scale), edges and centre stretch.</summary>
internal static class NineSlice
{
    public static void Draw(SpriteQueue batch, Texture2D texture, Insets slice, float x, float y, float width, float height,
        float scale, Color color)
    {
        int tw = texture.Width, th = texture.Height;
        var e = SliceEdges.Of(tw, th, slice, x, y, width, height, scale);
        // Source size of the middle column and row: a texture 90 wide with insets of 30 and 30
        // leaves 30, one 60 wide leaves 0 and its middle column is skipped.
        int cw = tw - e.Left - e.Right, ch = th - e.Top - e.Bottom;
        float x0 = e.X0, x1 = e.X1, x2 = e.X2, x3 = e.X3, y0 = e.Y0, y1 = e.Y1, y2 = e.Y2, y3 = e.Y3;
        int sl = e.Left, sr = e.Right, st = e.Top, sb = e.Bottom;

        // Neighbouring pieces take their shared border from the same edge value, so they meet
        // exactly.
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

    private static void Piece(SpriteQueue batch, Texture2D texture, int sx, int sy, int sw, int sh,
        float x, float y, float w, float h, Color color)
    {
        // A zero inset gives an empty piece; returning here also keeps the divisions below from
        // dividing by zero.
        if (sw <= 0 || sh <= 0 || w <= 0 || h <= 0)
        {
            return;
        }
        // Stretch is target over source size: 30 source pixels across 120 give 4.
        batch.Draw(texture, new Vector2(x, y), new Rectangle(sx, sy, sw, sh), color,
            new Vector2(w / sw, h / sh), SpriteEffects.None);
    }
}
