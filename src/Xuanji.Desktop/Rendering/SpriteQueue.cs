using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// The sprites of one batch (one clip rectangle), held until it ends and then handed to the sprite batch grouped by
/// texture (<see cref="DrawGrouping"/>), each with the very call it was asked for, so every sprite's vertices are
/// what they would have been. Text comes in through FontStashSharp's renderer interface.
/// </summary>
internal sealed class SpriteQueue(GraphicsDevice device) : IFontStashRenderer
{
    // A sprite's pixels are those whose centres fall inside its quad; the margin covers the rasteriser's snapping
    // and the transform's rounding, so a centre on or near an edge counts as covered.
    private const float Snap = 1f / 64;

    private readonly DrawGrouping grouping = new();
    private Sprite[] sprites = new Sprite[256];

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>False draws the sprites in the order they came (for comparisons).</summary>
    public bool Grouped { get; set; } = true;

    /// <summary>Draw calls the sprites drawn since the counter was last reset took (runs of one texture).</summary>
    public int Runs { get; set; }

    /// <summary>As SpriteBatch.Draw with no rotation, no origin and no depth.</summary>
    public void Draw(Texture2D texture, Vector2 position, Rectangle? source, Color color, Vector2 scale, SpriteEffects effects) =>
        Add(new Sprite(texture, position, source, color, 0, scale, effects, 0, false));

    /// <summary>FontStashSharp's glyphs, drawn as its own sprite-batch renderer draws them.</summary>
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
        bool plain = MathF.Abs(rotation) < 1e-6f && MathF.Abs(scale.X - 1) <= 1e-5f && MathF.Abs(scale.Y - 1) <= 1e-5f
            && MathF.Abs(depth) < 1e-6f;
        Add(new Sprite(texture, pos, src, color, rotation, scale, SpriteEffects.None, depth, plain));
    }

    /// <summary>Hands every held sprite to <paramref name="batch"/> (begun) and forgets them.</summary>
    public void DrawTo(SpriteBatch batch)
    {
        int count = grouping.Count;
        if (Grouped)
        {
            foreach (int i in grouping.Order())
            {
                Issue(batch, in sprites[i]);
            }
            Runs += grouping.RunCount;
        }
        else
        {
            Texture2D? last = null;
            for (int i = 0; i < count; i++)
            {
                Issue(batch, in sprites[i]);
                Runs += ReferenceEquals(last, sprites[i].Texture) ? 0 : 1;
                last = sprites[i].Texture;
            }
        }
        Array.Clear(sprites, 0, count);
        grouping.Clear();
    }

    private void Add(in Sprite sprite)
    {
        int index = grouping.Count;
        if (index == sprites.Length)
        {
            Array.Resize(ref sprites, index * 2);
        }
        sprites[index] = sprite;
        if (sprite.Rotation != 0)
        {
            // Turned, it is not in its box: it keeps its place against everything.
            grouping.Add(sprite.Texture, int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);
            return;
        }
        int w = sprite.HasSource ? sprite.Source.Width : sprite.Texture.Width;
        int h = sprite.HasSource ? sprite.Source.Height : sprite.Texture.Height;
        // The framework's half-pixel offset for the old pixel centres, where it is on, moves every sprite alike.
        float shift = device.UseHalfPixelOffset ? 0.5f : 0;
        float x0 = sprite.Position.X - shift, y0 = sprite.Position.Y - shift;
        float x1 = x0 + w * sprite.Scale.X, y1 = y0 + h * sprite.Scale.Y;
        grouping.Add(sprite.Texture, FirstCentre(MathF.Min(x0, x1)), FirstCentre(MathF.Min(y0, y1)),
            PastLastCentre(MathF.Max(x0, x1)), PastLastCentre(MathF.Max(y0, y1)));
    }

    // The first pixel whose centre (the pixel plus a half) may lie at or past an edge, and the first past the
    // other edge whose centre cannot lie before it.
    internal static int FirstCentre(float edge) => (int)MathF.Floor(edge - 0.5f - Snap) + 1;

    internal static int PastLastCentre(float edge) => (int)MathF.Ceiling(edge - 0.5f + Snap);

    private static void Issue(SpriteBatch batch, in Sprite s)
    {
        Rectangle? source = s.HasSource ? s.Source : null;
        if (s.Plain)
        {
            batch.Draw(s.Texture, s.Position, source, s.Color);
            return;
        }
        batch.Draw(s.Texture, s.Position, source, s.Color, s.Rotation, Vector2.Zero, s.Scale, s.Effects, s.Depth);
    }

    private readonly struct Sprite(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation,
        Vector2 scale, SpriteEffects effects, float depth, bool plain)
    {
        public readonly Texture2D Texture = texture;
        public readonly Vector2 Position = position;
        public readonly Rectangle Source = source ?? default;
        public readonly bool HasSource = source.HasValue;
        public readonly Color Color = color;
        public readonly float Rotation = rotation;
        public readonly Vector2 Scale = scale;
        public readonly SpriteEffects Effects = effects;
        public readonly float Depth = depth;
        public readonly bool Plain = plain;
    }
}
