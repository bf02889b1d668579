/*
 * Builds rectangles out of tinted sprites queued on a SpriteQueue: stretched white pixels for
 * straight parts, and one corner texture flipped four ways for round ones. Rect limits the radius
 * and border to what the size allows, then picks a square, borderless or bordered path, with
 * Rounded and Fill queuing the pieces. MakeCorners repeats Rect's limits, rounding and branches so
 * that it requests the same textures ahead of drawing; a change to one must be made in the other.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>Solid and rounded rectangles with optional borders, from the white pixel and generated corners.</summary>
internal static class Shapes
{
    public static void Fill(SpriteQueue batch, Texture2D white, float x, float y, float w, float h, Color color)
    {
        // Callers rely on empty or negative sizes being dropped: a strip between corners that
        // already meet comes out zero wide.
        if (w > 0 && h > 0 && color.A > 0)
        {
            batch.Draw(white, new Vector2(x, y), null, color, new Vector2(w, h), SpriteEffects.None);
        }
    }

    /// <summary>Makes the corner textures <see cref="Rect"/> will draw such a rectangle with, and nothing else.</summary>
    public static void MakeCorners(ShapeTextures shapes, float w, float h, float radius, float lineWidth, Color line)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        lineWidth = MathF.Min(lineWidth, MathF.Min(w, h) / 2);
        if (radius < 0.5f)
        {
            return;
        }
        if (lineWidth <= 0 || line.A == 0)
        {
            shapes.Corner((int)MathF.Round(radius), 0);
            return;
        }
        // At least 1, because Corner takes a width of 0 as a full disc: a 0.4 pixel line rounds to
        // 0 and would fill the corner.
        shapes.Corner((int)MathF.Round(radius), Math.Max(1, (int)MathF.Round(lineWidth)));
        float inner = radius - lineWidth;
        if (inner >= 0.5f)
        {
            shapes.Corner((int)MathF.Round(inner), 0);
        }
    }

    public static void Rect(SpriteQueue batch, ShapeTextures shapes, float x, float y, float w, float h,
        float radius, Color fill, float lineWidth, Color line)
    {
        // Half the shorter side is the most that fits, so a 100 × 20 rectangle asked for radius 16
        // gets 10 and its corners meet without overlapping.
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        lineWidth = MathF.Min(lineWidth, MathF.Min(w, h) / 2);
        bool border = lineWidth > 0 && line.A > 0;
        if (radius < 0.5f)
        {
            if (border)
            {
                Fill(batch, shapes.White, x, y, w, lineWidth, line);
                Fill(batch, shapes.White, x, y + h - lineWidth, w, lineWidth, line);
                // The side strips start below the top one and stop above the bottom one, so a
                // translucent line is not blended twice where they meet.
                Fill(batch, shapes.White, x, y + lineWidth, lineWidth, h - 2 * lineWidth, line);
                Fill(batch, shapes.White, x + w - lineWidth, y + lineWidth, lineWidth, h - 2 * lineWidth, line);
                Fill(batch, shapes.White, x + lineWidth, y + lineWidth, w - 2 * lineWidth, h - 2 * lineWidth, fill);
            }
            else
            {
                Fill(batch, shapes.White, x, y, w, h, fill);
            }
            return;
        }
        if (!border)
        {
            Rounded(batch, shapes, shapes.Corner((int)MathF.Round(radius), 0), x, y, w, h, radius, fill, true);
            return;
        }
        // The ring and the fill inside it meet without overlap, so a translucent fill never shows the border through.
        var ring = shapes.Corner((int)MathF.Round(radius), Math.Max(1, (int)MathF.Round(lineWidth)));
        Rounded(batch, shapes, ring, x, y, w, h, radius, line, false);
        Fill(batch, shapes.White, x + radius, y, w - 2 * radius, lineWidth, line);
        Fill(batch, shapes.White, x + radius, y + h - lineWidth, w - 2 * radius, lineWidth, line);
        Fill(batch, shapes.White, x, y + radius, lineWidth, h - 2 * radius, line);
        Fill(batch, shapes.White, x + w - lineWidth, y + radius, lineWidth, h - 2 * radius, line);
        // Taking the line width off the radius keeps both arcs on one centre: radius 8 with a 2
        // pixel line leaves 6 for the fill.
        float inner = radius - lineWidth;
        float ix = x + lineWidth, iy = y + lineWidth, iw = w - 2 * lineWidth, ih = h - 2 * lineWidth;
        if (inner < 0.5f)
        {
            Fill(batch, shapes.White, ix, iy, iw, ih, fill);
            return;
        }
        Rounded(batch, shapes, shapes.Corner((int)MathF.Round(inner), 0), ix, iy, iw, ih, inner, fill, true);
    }

    // Four corners from one texture (flipped), plus, for a filled shape, the cross between them.
    private static void Rounded(SpriteQueue batch, ShapeTextures shapes, Texture2D corner, float x, float y, float w, float h,
        float r, Color color, bool filled)
    {
        if (color.A == 0)
        {
            return;
        }
        // Textures come in whole-pixel radii, so a radius of 6.4 stretches the 6 pixel texture by
        // 6.4 / 6.
        var scale = new Vector2(r / corner.Width, r / corner.Height);
        batch.Draw(corner, new Vector2(x, y), null, color, scale, SpriteEffects.None);
        batch.Draw(corner, new Vector2(x + w - r, y), null, color, scale, SpriteEffects.FlipHorizontally);
        batch.Draw(corner, new Vector2(x, y + h - r), null, color, scale, SpriteEffects.FlipVertically);
        batch.Draw(corner, new Vector2(x + w - r, y + h - r), null, color, scale,
            SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically);
        if (filled)
        {
            // A full-height middle column and two side strips between the corners cover the rest
            // without overlap.
            Fill(batch, shapes.White, x + r, y, w - 2 * r, h, color);
            Fill(batch, shapes.White, x, y + r, r, h - 2 * r, color);
            Fill(batch, shapes.White, x + w - r, y + r, r, h - 2 * r, color);
        }
    }
}
