using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// The runs of glyphs the texts a panel will open with are drawn in: each at the size its field shows it in the
/// window, and at the sizes it passes through while a node around it pops in by a scale transition.
/// </summary>
internal static class OpeningGlyphs
{
    public static void Add(OpeningText opening, float windowScale, List<GlyphRun> runs)
    {
        var field = opening.Field;
        if (string.IsNullOrEmpty(opening.Text) || field.FontSize <= 0)
        {
            return;
        }
        float scale = windowScale, low = 1, high = 1;
        // A field not placed yet goes on from the node it will be placed in, once.
        var placedIn = opening.Parent;
        for (Node? n = field; n != null;)
        {
            scale *= n.ScaleX;
            if (n is Component component)
            {
                ScaleRange(component, ref low, ref high);
            }
            if (n.Parent != null)
            {
                n = n.Parent;
            }
            else
            {
                (n, placedIn) = (placedIn, null);
            }
        }
        float size = field.FontSize * scale;
        int smallest = Math.Max(1, (int)MathF.Round(size * low));
        int largest = Math.Max(1, (int)MathF.Round(size * high));
        for (int s = smallest; s <= largest; s++)
        {
            // The outline is rounded on its own: the scales drawn at this size may give two widths.
            float least = Math.Max(low * scale, (s - 0.5f) / field.FontSize);
            float most = Math.Min(high * scale, (s + 0.5f) / field.FontSize);
            int thin = OutlineAt(field, least), thick = OutlineAt(field, most);
            runs.Add(new GlyphRun(opening.Text, s, thin));
            if (thick != thin)
            {
                runs.Add(new GlyphRun(opening.Text, s, thick));
            }
        }
    }

    // The component's own scale keyframes (those on the component itself, not on a child) widen the range.
    private static void ScaleRange(Component component, ref float low, ref float high)
    {
        float least = 1, most = 1;
        foreach (var transition in component.Transitions)
        {
            foreach (var item in transition.Items)
            {
                if (item.Property != TransitionProperty.Scale || item.Target.Length > 0)
                {
                    continue;
                }
                float from = item.From?.A ?? item.To.A;
                least = Math.Min(least, Math.Min(from, item.To.A));
                most = Math.Max(most, Math.Max(from, item.To.A));
            }
        }
        low *= least;
        high *= most;
    }

    // As the painter makes it from the field's style at that scale.
    private static int OutlineAt(TextField field, float scale) =>
        field.OutlineWidth > 0 && field.OutlineColor.A > 0
            ? Math.Clamp((int)MathF.Round(field.OutlineWidth * scale), 1, OutlineGlyphs.MaxWidth)
            : 0;
}
