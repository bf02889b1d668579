using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Sprites of one batch grouped by texture: fewer draw calls, the same order wherever two of them overlap.</summary>
public sealed class DrawGroupingTests
{
    // Each sprite: its texture's letter and its box in pixels; the expected order names sprites by their place.
    [Theory]
    [InlineData("a 0 0 10 10 | b 20 0 10 10 | a 40 0 10 10 | b 60 0 10 10", "1 3 0 2", 2)]
    [InlineData("a 0 0 10 10 | b 5 5 10 10 | a 40 0 10 10 | b 60 0 10 10", "0 2 1 3", 2)]
    [InlineData("a 0 0 10 10 | b 5 5 10 10 | a 8 8 10 10", "0 1 2", 3)]
    [InlineData("a 0 0 10 10 | b 10 0 10 10 | a 20 0 10 10", "1 0 2", 2)]
    [InlineData("a 0 0 10 10 | b 30 0 10 10 | c 35 0 10 10 | a 38 0 4 4", "1 2 0 3", 3)]
    [InlineData("a 0 0 10 10 | b 30 0 10 10 | a 0 0 10 10 | b 30 0 10 10", "1 3 0 2", 2)]
    [InlineData("a 0 0 10 10 | a 10 0 10 10 | a 20 0 10 10", "0 1 2", 1)]
    // Cells of an icon each under a frame of one texture: a new icon goes before the frames it does not touch.
    [InlineData("i 0 0 10 10 | f 0 0 10 10 | j 20 0 10 10 | f 20 0 10 10 | k 40 0 10 10 | f 40 0 10 10", "4 2 0 1 3 5", 4)]
    [InlineData("i 0 0 10 10 | f 0 0 10 10 | j 5 0 10 10 | f 20 0 10 10", "0 1 3 2", 3)]
    public void SpritesJoinAnEarlierRunOfTheirTextureOnlyPastWhatTheyDoNotTouch(string sprites, string order, int runs)
    {
        var grouping = new DrawGrouping();
        var textures = new Dictionary<string, object>();
        foreach (var sprite in sprites.Split('|', StringSplitOptions.TrimEntries))
        {
            var p = sprite.Split(' ');
            var texture = textures.TryGetValue(p[0], out var t) ? t : textures[p[0]] = new object();
            int x = Number(p[1]), y = Number(p[2]), w = Number(p[3]), h = Number(p[4]);
            grouping.Add(texture, x, y, x + w, y + h);
        }

        Assert.Equal(order, string.Join(' ', grouping.Order().ToArray()));
        Assert.Equal(runs, grouping.RunCount);
    }

    [Theory]
    [InlineData(1, 40, 3)]
    [InlineData(2, 300, 4)]
    [InlineData(3, 1200, 6)]
    [InlineData(4, 2000, 2)]
    public void EveryOverlappingPairKeepsItsOrderAndEverySpriteIsDrawnOnce(int seed, int count, int textureCount)
    {
        var random = new Random(seed);
        var textures = Enumerable.Range(0, textureCount).Select(_ => new object()).ToArray();
        var boxes = new (int Left, int Top, int Right, int Bottom)[count];
        var grouping = new DrawGrouping();
        // Twice through the same instance: what one batch left must not leak into the next.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                // Mostly small sprites in runs of one texture, as glyphs and icons are, now and then a large one.
                int w = random.Next(8) == 0 ? random.Next(100, 400) : random.Next(1, 30);
                int h = random.Next(8) == 0 ? random.Next(100, 400) : random.Next(1, 30);
                int x = random.Next(-20, 640), y = random.Next(-20, 1136);
                boxes[i] = (x, y, x + w, y + h);
                grouping.Add(textures[random.Next(3) == 0 ? random.Next(textureCount) : i / 7 % textureCount], x, y, x + w, y + h);
            }

            var order = grouping.Order().ToArray();
            Assert.Equal(Enumerable.Range(0, count), order.Order());
            var place = new int[count];
            for (int p = 0; p < order.Length; p++)
            {
                place[order[p]] = p;
            }
            for (int i = 0; i < count; i++)
            {
                for (int j = i + 1; j < count; j++)
                {
                    var a = boxes[i];
                    var b = boxes[j];
                    bool overlap = a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
                    Assert.True(!overlap || place[i] < place[j], $"sprites {i} and {j} overlap and were swapped");
                }
            }
            grouping.Clear();
            Assert.Equal(0, grouping.Count);
        }
    }

    // A quad from one edge to the other covers the pixels whose centres (pixel + 0.5) lie inside it; a centre on or
    // within a rounding of an edge counts as covered, so two quads meeting at a whole pixel share nothing.
    [Theory]
    [InlineData(33f, 51f, 33, 51)]
    [InlineData(10.5f, 12.5f, 10, 13)]
    [InlineData(10.49f, 12.51f, 10, 13)]
    [InlineData(10.52f, 12.48f, 11, 12)]
    [InlineData(0f, 0.4f, 0, 0)]
    [InlineData(-3.2f, -1f, -3, -1)]
    public void ASpriteCoversThePixelsWhoseCentresItsQuadHolds(float from, float to, int first, int pastLast)
    {
        Assert.Equal(first, SpriteQueue.FirstCentre(from));
        Assert.Equal(pastLast, SpriteQueue.PastLastCentre(to));
    }

    private static int Number(string s) => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
}
