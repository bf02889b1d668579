/*
 * Paints four beasts, one public method each, at fixed coordinates on the canvas it is handed.
 * Nothing is sorted by depth: a later call covers an earlier one, so the order of statements is
 * what puts a limb behind or in front of a body. Colours come from the look; the variant matters
 * to the tiger alone, whose bits switch on extra layers. The ape and the bear seed a generator
 * from the id for uneven fur and ice, and the tiger hands its id on to the lightning. Stripes and
 * Wind are helpers of the tiger, and no state is kept between calls.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Furred beasts: the one-legged mountain ogre, tigers, the ice bear and the fire rat.</summary>
internal static class MonsterFurred
{
    /// <summary>山魈: a hunched, shaggy ogre on one leg with a mandrill's red nose and blue-ridged cheeks.</summary>
    public static void Ape(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 90);
        // The leg starts at y = 110, while the fur drawn later reaches down to about y = 122, so
        // the body hides the joint. Drawn after the fur, the leg would show its cut top.
        using var leg = CreatureParts.Tube([new(80, 110), new(82, 132), new(80, 142)], 18);
        CreatureParts.Part(c, leg, m.Main.Darker(0.2f));
        using var foot = Shapes.Blob([new(64, 140), new(86, 136), new(96, 146), new(66, 148)]);
        CreatureParts.Part(c, foot, m.Light.Darker(0.3f));
        // Side is -1 then 1 and multiplies each offset from x = 80, which mirrors the arm:
        // shoulders at 52 and 108, hands at 26 and 134.
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = CreatureParts.Tube([new(80 + side * 28, 74), new(80 + side * 48, 100), new(80 + side * 54, 130)], 14, smooth: true);
            CreatureParts.Part(c, arm, m.Main.Darker(0.1f));
            for (int f = -1; f <= 1; f++)
            {
                // The three claws share the hand point and fan out as they fall. On the right
                // hand, f = -1, 0, 1 puts the tips at x = 129, 135 and 141.
                using var claw = Shapes.Taper([new(80 + side * 54, 130), new(80 + side * (54 + f * 4), 140), new(80 + side * (55 + f * 6), 146)], 4, 1f, 0.05f);
                CreatureParts.Part(c, claw, m.Light.Darker(0.2f), 0.3f, 0.3f, 1f);
            }
        }
        var body = new List<SKPoint>();
        // The generator is local and its seed depends on the id alone, so the tufts do not depend
        // on which pictures were drawn before this one.
        var r = new Rng((ulong)m.Id * 7UL);
        for (int i = 0; i < 26; i++)
        {
            float a = i * MathF.PI * 2 / 26;
            // Even points lie 38 to 42 out and odd ones 31 to 35, so the jitter cannot flatten the
            // zigzag that reads as shaggy fur. The number of points must stay even, or two points
            // of the same kind would meet where the outline closes.
            float rad = (i % 2 == 0 ? 40 : 33) + r.Range(-2, 2);
            body.Add(new SKPoint(80 + MathF.Cos(a) * rad, 90 + MathF.Sin(a) * rad * 0.8f));
        }
        using var fur = Shapes.Polygon(body.ToArray());
        CreatureParts.Part(c, fur, m.Main, 0.35f, 0.5f);
        var mane = new List<SKPoint>();
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.PI * 2 / 20;
            // The mane is the same zigzag without jitter, a ten-pointed star round (80, 54): point
            // 0 falls at (110, 54) and point 5 at (80, 78). The face drawn next fills its middle
            // and leaves the tips as a fringe.
            float rad = i % 2 == 0 ? 30 : 24;
            mane.Add(new SKPoint(80 + MathF.Cos(a) * rad, 54 + MathF.Sin(a) * rad));
        }
        using var head = Shapes.Polygon(mane.ToArray());
        CreatureParts.Part(c, head, m.Main.Lighter(0.1f));
        using var face = Shapes.Blob([new(80, 38), new(96, 46), new(98, 66), new(88, 80), new(72, 80), new(62, 66), new(64, 46)]);
        CreatureParts.RoundPart(c, face, m.Light, new SKPoint(74, 46), 1.2f);
        var blue = new SKColor(0x40, 0x80, 0xD0);
        for (int side = -1; side <= 1; side += 2)
        {
            // The cheeks start 5 units either side of the centre line, at x = 75 and 85. The nose,
            // 76 to 84 wide and drawn afterwards, fits between them, so widening one means moving
            // the other.
            using var cheek = Shapes.Blob([new(80 + side * 5, 58), new(80 + side * 15, 58), new(80 + side * 14, 76), new(80 + side * 6, 74)]);
            CreatureParts.Part(c, cheek, blue, 0.4f, 0.3f, 1f);
            using var ridge = Paints.Stroke(blue.Darker(0.5f), 1);
            c.DrawLine(80 + side * 9, 60, 80 + side * 9, 72, ridge);
            c.DrawLine(80 + side * 12, 61, 80 + side * 12, 72, ridge);
            CreatureParts.Eye(c, 80 + side * 9, 50, 4, m.Eye, slit: false);
        }
        using var nose = Shapes.Blob([new(80, 50), new(84, 58), new(84, 74), new(80, 78), new(76, 74), new(76, 58)]);
        CreatureParts.Part(c, nose, m.Accent, 0.4f, 0.3f, 1f);
        using var brow = Paints.Stroke(CreatureParts.Line, 2.4f);
        // Both brows drop from y = 44 outside to y = 47 inside, which gives the scowl; equal
        // heights would make the face look calm.
        c.DrawLine(68, 44, 78, 47, brow);
        c.DrawLine(92, 44, 82, 47, brow);
        CreatureParts.Fangs(c, 80, 80, 16, 6, 2);
    }

    /// <summary>A side-on tiger; the variant's bits add feathered wings (1), thunder (2) or a black wind (4).</summary>
    public static void Tiger(SKCanvas c, MonsterLook m)
    {
        // Each bit is tested on its own, so the extras combine: variant 5 (4 + 1) has wings and
        // wind but no thunder, and 0 is a plain tiger. Higher bits are ignored.
        bool wings = (m.Variant & 1) != 0, thunder = (m.Variant & 2) != 0, wind = (m.Variant & 4) != 0;
        CreatureParts.Shadow(c, 84, 146, 124);
        // The wind goes in before any part of the animal, so the legs and body stand in front of
        // the gusts.
        if (wind)
        {
            Wind(c, m.Main.Darker(0.5f), m.Eye);
        }
        if (wings)
        {
            for (int k = 0; k < 6; k++)
            {
                // The six feathers fan from 0.15 radians off upright to 1.15, back towards the
                // tail, while their length drops from 66 to 41. Their shared root (96, 78) lies
                // inside the body outline, which is painted later and hides where they meet.
                float a = -MathF.PI / 2 + 0.15f + k * 0.2f;
                var root = new SKPoint(96, 78);
                var tip = Shapes.Polar(96, 78, 66 - k * 5, a);
                using var feather = Shapes.Taper([root, new SKPoint((root.X + tip.X) / 2 - 4, (root.Y + tip.Y) / 2), tip], 15, 0.8f, 0.05f);
                var col = k % 2 == 0 ? m.Light : m.Main.Darker(0.2f);
                using var fill = Paints.Linear(root, tip, [col.Darker(0.3f), col, col.Lighter(0.3f)]);
                c.DrawPath(feather, fill);
                Fx.Outline(c, feather, CreatureParts.Line, 1.2f);
            }
        }
        using var tail = Shapes.Taper([new(120, 100), new(140, 98), new(150, 80), new(142, 60)], 14, 1f, 0.3f);
        CreatureParts.Part(c, tail, m.Main);
        // The hind legs start at y = 104, inside the body, and are painted before it so their tops
        // vanish. The front legs come after the body and are less darkened, which sets them nearer
        // to the viewer.
        for (int i = 0; i < 2; i++)
        {
            using var back = CreatureParts.Tube([new(110 + i * 9, 104), new(116 + i * 9, 124), new(112 + i * 9, 144)], 13);
            CreatureParts.Part(c, back, m.Main.Darker(0.25f));
        }
        using var body = Shapes.Blob([new(42, 78), new(84, 70), new(122, 80), new(128, 106), new(100, 120), new(58, 118), new(38, 100)]);
        CreatureParts.Part(c, body, m.Main);
        using var belly = Shapes.Blob([new(50, 104), new(90, 110), new(116, 112), new(96, 121), new(56, 119)]);
        CreatureParts.Part(c, belly, m.Light, 0.2f, 0.2f, 0.8f);
        // Eight stripes 11 apart start at x = 58, so the last stands at 135, past the body's rear
        // point at 128. The clip cuts off what overhangs. The stripes end at y = 98, above the
        // pale belly that begins at 104.
        Fx.Clipped(c, body, () => Stripes(c, m.Accent, 58, 70, 8, 11));
        for (int i = 0; i < 2; i++)
        {
            using var front = CreatureParts.Tube([new(52 + i * 14, 104), new(50 + i * 14, 124), new(48 + i * 14, 144)], 13);
            CreatureParts.Part(c, front, m.Main.Darker(0.1f));
            using var paw = Shapes.Oval(new SKRect(40 + i * 14, 138, 58 + i * 14, 148));
            CreatureParts.Part(c, paw, m.Light.Darker(0.1f), 0.3f, 0.3f, 1.2f);
        }
        using var head = Shapes.Blob([new(12, 58), new(26, 40), new(48, 38), new(62, 54), new(58, 80), new(36, 90), new(14, 84), new(6, 70)]);
        CreatureParts.Part(c, head, m.Main);
        for (int side = 0; side < 2; side++)
        {
            using var ear = Shapes.Circle(24 + side * 24, 42 - side * 2, 8);
            CreatureParts.Part(c, ear, m.Main);
            using var inner = Paints.Fill(m.Light.A(0.8f));
            c.DrawCircle(24 + side * 24, 43 - side * 2, 4, inner);
        }
        using var muzzle = Shapes.Blob([new(2, 74), new(20, 66), new(38, 76), new(28, 90), new(8, 88)]);
        CreatureParts.Part(c, muzzle, m.Light, 0.3f, 0.2f, 1.2f);
        // These stripes stand at x = 46, 53 and 60, clear of the muzzle and of the brow mark,
        // which ends at 39. The first one runs through the eye's place, so the eye must be drawn
        // afterwards.
        Fx.Clipped(c, head, () => Stripes(c, m.Accent, 46, 44, 3, 7));
        // The 王 on the brow is how a tiger reads at a glance.
        using var wang = Paints.Stroke(m.Accent, 2.2f);
        // The three bars are 12, 10 and 14 wide and all centred on x = 32, where the upright
        // crosses them. Shift them together or the character falls apart.
        c.DrawLine(26, 48, 38, 48, wang);
        c.DrawLine(27, 53, 37, 53, wang);
        c.DrawLine(25, 58, 39, 58, wang);
        c.DrawLine(32, 48, 32, 58, wang);
        using var nose = Paints.Fill(CreatureParts.Line);
        c.DrawCircle(4, 73, 3.4f, nose);
        CreatureParts.Fangs(c, 18, 88, 16, 8, 2);
        CreatureParts.Eye(c, 44, 62, 5, m.Eye);
        // Horn and bolts come last so that nothing covers them, and both take the eye colour,
        // which ties the lightning to the gaze.
        if (thunder)
        {
            using var horn = Shapes.Taper([new(34, 44), new(40, 26), new(50, 14)], 9, 1.2f, 0.05f);
            CreatureParts.Part(c, horn, m.Eye.Lighter(0.3f));
            MonsterWarriors.Bolts(c, m.Eye, 3, m.Id);
        }
    }

    /// <summary>
    /// Draws count tapered stripes, step apart, each running from y0 - 4 to y0 + 28. It does no
    /// clipping itself, so a caller has to wrap it in a clip of the part being striped, as both
    /// calls in Tiger do. A count of zero draws nothing.
    /// </summary>
    static void Stripes(SKCanvas c, SKColor color, float x0, float y0, int count, float step)
    {
        using var fill = Paints.Fill(color.A(0.85f));
        for (int i = 0; i < count; i++)
        {
            float x = x0 + i * step;
            using var stripe = Shapes.Taper([new(x, y0 - 4), new(x - 3, y0 + 12), new(x + 2, y0 + 28)], 6, 1.4f, 0.05f);
            c.DrawPath(stripe, fill);
        }
    }

    /// <summary>黑风: dark gusts swirling round the feet, each with a lit edge so it does not read as a stain.</summary>
    static void Wind(SKCanvas c, SKColor dark, SKColor rim)
    {
        for (int i = 0; i < 4; i++)
        {
            // Rows sit 10 apart from y = 112 to 142, and every other row shifts 10 to the right so
            // the gusts do not line up.
            float y = 112 + i * 10, x = 14 + (i % 2) * 10;
            using var gust = Shapes.Curve([new(x, y), new(x + 40, y - 14), new(x + 90, y + 4), new(x + 130, y - 10), new(x + 120, y - 24)]);
            using var body = Paints.BlurredStroke(dark.A(0.8f), 9, 2);
            using var edge = Paints.Stroke(rim.A(0.45f), 1.4f);
            // The wide dark stroke has to go first; the thin rim would be buried under it the
            // other way round.
            c.DrawPath(gust, body);
            c.DrawPath(gust, edge);
        }
        Fx.Glow(c, new SKPoint(80, 120), 50, dark.A(0.4f));
    }

    /// <summary>玄冰巨熊: a heavy bear on all fours with ice crystals grown through its back.</summary>
    public static void Bear(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 82, 148, 130);
        for (int i = 0; i < 2; i++)
        {
            using var back = CreatureParts.Tube([new(106 + i * 14, 106), new(108 + i * 14, 142)], 18);
            CreatureParts.Part(c, back, m.Main.Darker(0.25f));
        }
        using var body = Shapes.Blob([new(36, 76), new(70, 54), new(112, 58), new(140, 84), new(136, 118), new(96, 124), new(50, 120), new(32, 100)]);
        CreatureParts.Part(c, body, m.Main, 0.35f, 0.5f);
        var r = new Rng((ulong)m.Id * 13UL);
        for (int i = 0; i < 6; i++)
        {
            // The base line follows the hump of the back: y is 67.5 for the outer shards and 61.5
            // for the middle two. The shards are painted over the body, with their feet 6 lower,
            // so they seem to grow out of the fur.
            float x = 64 + i * 12, y = 60 + MathF.Abs(i - 2.5f) * 3;
            // Each shard takes its height first and then the lean of its tip from the same
            // generator. An extra draw, or a swap of the two, would reshape the shards that follow
            // too.
            float h = r.Range(18, 30);
            using var shard = Shapes.Polygon(new SKPoint(x - 6, y + 6), new SKPoint(x + r.Range(-4, 4), y - h), new SKPoint(x + 6, y + 6));
            using var ice = Paints.Linear(new SKPoint(x - 6, y), new SKPoint(x + 6, y - h), [m.Accent.Darker(0.3f), m.Accent, SKColors.White]);
            c.DrawPath(shard, ice);
            Fx.Outline(c, shard, CreatureParts.Line, 1.1f);
        }
        for (int i = 0; i < 2; i++)
        {
            using var front = CreatureParts.Tube([new(50 + i * 18, 104), new(48 + i * 18, 142)], 18);
            CreatureParts.Part(c, front, m.Main.Darker(0.1f));
            using var claw = Paints.Stroke(m.Light, 1.6f);
            for (int k = -1; k <= 1; k++)
            {
                // Three short claws per paw, 4 apart, each slanting 2 units left, the way the bear
                // faces.
                c.DrawLine(48 + i * 18 + k * 4, 144, 46 + i * 18 + k * 4, 149, claw);
            }
        }
        using var head = Shapes.Blob([new(16, 66), new(30, 48), new(54, 50), new(62, 72), new(50, 92), new(26, 92), new(10, 80)]);
        CreatureParts.Part(c, head, m.Main);
        for (int side = 0; side < 2; side++)
        {
            using var ear = Shapes.Circle(26 + side * 22, 50, 8);
            CreatureParts.Part(c, ear, m.Main);
        }
        using var snout = Shapes.Blob([new(2, 78), new(18, 70), new(30, 80), new(20, 92), new(6, 90)]);
        CreatureParts.Part(c, snout, m.Light, 0.3f, 0.3f, 1.2f);
        using var nose = Paints.Fill(CreatureParts.Line);
        c.DrawOval(new SKRect(0, 74, 10, 82), nose);
        CreatureParts.Fangs(c, 16, 90, 12, 6, 2);
        CreatureParts.Eye(c, 36, 66, 4.5f, m.Eye, slit: false);
        using var frost = Paints.Fill(m.Light.A(0.6f));
        // The translucent frost ends at y = 58, above the eye at y = 66, so it whitens the brow
        // and the ear bases without dulling the gaze.
        c.DrawOval(new SKRect(20, 50, 50, 58), frost);
        Currency.Sparkle(c, 142, 54, 7);
    }

    /// <summary>火鼠: a small rat with a long bare tail and a crest of flame along its back.</summary>
    public static void Rat(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 110);
        using var tail = Shapes.Taper([new(116, 122), new(140, 126), new(150, 108), new(138, 94)], 7, 1f, 0.1f);
        CreatureParts.Part(c, tail, m.Light.Darker(0.2f));
        for (int i = 0; i < 5; i++)
        {
            float x = 58 + i * 14;
            // The crest peaks in the middle: heights are 34, 44, 54, 44, 34.
            float h = 34 + (2 - MathF.Abs(i - 2)) * 10;
            // Taller flames are also placed higher, at y = 61.8 for height 54 against 67.8 for
            // height 34. The body is painted later and covers their lower ends.
            using var flame = Icons.Flame(x, 78 - h * 0.3f, h);
            using var fill = Paints.Vertical(flame.Bounds, m.Accent.Lighter(0.7f), m.Accent, m.Main);
            c.DrawPath(flame, fill);
        }
        // The glow lies over the flames but under the body, so the fire is lit up while the fur
        // keeps its own colour.
        Fx.Glow(c, new SKPoint(84, 70), 46, m.Accent.A(0.5f));
        using var body = Shapes.Blob([new(40, 100), new(70, 78), new(110, 86), new(124, 112), new(106, 134), new(60, 136), new(38, 122)]);
        CreatureParts.Part(c, body, m.Main);
        for (int i = 0; i < 2; i++)
        {
            using var foot = Shapes.Oval(new SKRect(52 + i * 44, 132, 70 + i * 44, 144));
            CreatureParts.Part(c, foot, m.Light.Darker(0.1f), 0.3f, 0.3f, 1.2f);
        }
        using var head = Shapes.Blob([new(8, 100), new(26, 82), new(48, 80), new(58, 98), new(46, 114), new(24, 112)]);
        CreatureParts.Part(c, head, m.Main.Lighter(0.1f));
        using var ear = Shapes.Circle(44, 78, 11);
        CreatureParts.Part(c, ear, m.Main.Lighter(0.1f));
        using var inner = Paints.Fill(m.Light.A(0.9f));
        c.DrawCircle(44, 79, 6, inner);
        // The pink is fixed rather than taken from the look, so it stays the same whatever colours
        // the rat is given.
        using var nose = Paints.Fill(new SKColor(0xF0, 0x70, 0x70));
        c.DrawCircle(8, 100, 3.4f, nose);
        using var whisker = Paints.Stroke(m.Light.A(0.9f), 1);
        c.DrawLine(14, 100, 0, 94, whisker);
        c.DrawLine(14, 102, 0, 104, whisker);
        CreatureParts.Fangs(c, 18, 108, 6, 6, 1);
        CreatureParts.Eye(c, 32, 94, 4.5f, m.Eye, slit: false);
    }
}
