using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>The window pixels a picture command paints over with fully opaque colour, whatever was under them.</summary>
internal static class OpaqueArea
{
    /// <summary>
    /// Whole window pixels inside the part of the picture that is opaque <paramref name="inset"/> source pixels in
    /// from its edges (see <see cref="DecodedPicture.OpaqueInset"/>); empty when it is tinted, faded, greyed, not
    /// a picture, or has no such part.
    /// </summary>
    public static Rectangle Of(in DrawCommand c, int textureWidth, int textureHeight, int inset)
    {
        if (inset < 0 || textureWidth <= 0 || textureHeight <= 0 || c.Image == null || c.Grayed || c.Alpha < 1
            || c.Color != UiColor.White || c.Width <= 0 || c.Height <= 0)
        {
            return Rectangle.Empty;
        }
        // Linear sampling reads half a texel around each pixel's centre: inside a transparent rim, keep a texel clear of it.
        float margin = inset == 0 ? 0 : inset + 1;
        float left, right, top, bottom;
        if (c.Kind == DrawKind.NineSlice)
        {
            var e = SliceEdges.Of(textureWidth, textureHeight, c.Slice, c.X, c.Y, c.Width, c.Height, c.Scale);
            // Without a middle column or row of source pixels the stretched middle is not drawn at all.
            if (e.Left + e.Right >= textureWidth || e.Top + e.Bottom >= textureHeight)
            {
                return Rectangle.Empty;
            }
            (left, right) = (e.WindowX(margin, textureWidth), e.WindowX(textureWidth - margin, textureWidth));
            (top, bottom) = (e.WindowY(margin, textureHeight), e.WindowY(textureHeight - margin, textureHeight));
        }
        else if (c.Kind == DrawKind.Image)
        {
            float sx = c.Width / textureWidth, sy = c.Height / textureHeight;
            (left, right) = (c.X + margin * sx, c.X + c.Width - margin * sx);
            (top, bottom) = (c.Y + margin * sy, c.Y + c.Height - margin * sy);
        }
        else
        {
            return Rectangle.Empty;
        }
        int l = (int)MathF.Ceiling(left), t = (int)MathF.Ceiling(top);
        int r = (int)MathF.Floor(right), b = (int)MathF.Floor(bottom);
        return r > l && b > t ? new Rectangle(l, t, r - l, b - t) : Rectangle.Empty;
    }
}
