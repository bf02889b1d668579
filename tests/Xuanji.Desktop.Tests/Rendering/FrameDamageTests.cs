/*
 * Builds a small tree of nodes, takes its draw list before and after a change, and checks what
 * FrameDamage makes of the difference: the kind of damage, the separate regions and their bounds.
 * The constructor lays out the tree that the tests share, and the private Compare runs the before,
 * change, after sequence. Changes stay on the nodes, so a second Compare in the same test starts
 * from the state the first one left.
 */
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Which pixels a frame paints again after the last one: nothing, the changed rectangle, or all.</summary>
public sealed class FrameDamageTests
{
    /// <summary>
    /// Twice the 640 × 1136 design in both directions, so a node at design (100, 100) lands at
    /// window pixel (200, 200).
    /// </summary>
    private static readonly Rectangle Window = new(0, 0, 1280, 2272);
    private readonly UiRoot root = new();
    private readonly Image glow = new() { Name = "glow", Picture = "ui/glow" };
    private readonly Image hero = new() { Name = "hero", Picture = "heroes/101" };
    /// <summary>
    /// Covers the whole design once shown, unlike the badge, which is hidden too but only 20 × 20.
    /// </summary>
    private readonly Graph hidden = new() { Name = "hidden", Visible = false };
    private readonly Image badge = new() { Name = "badge", Picture = "ui/red_dot", Visible = false };
    private readonly ListView list = new() { Name = "list", Visible = false };

    public FrameDamageTests()
    {
        root.SetWindowSize(Window.Width, Window.Height);
        glow.SetXY(100, 100);
        glow.SetSize(64, 64);
        hero.SetXY(300, 500);
        hero.SetSize(200, 300);
        hidden.SetSize(640, 1136);
        badge.SetXY(500, 80);
        badge.SetSize(20, 20);
        list.SetXY(20, 900);
        list.SetSize(100, 100);
        root.AddChild(hero);
        root.AddChild(badge);
        root.AddChild(list);
        root.AddChild(glow);
        root.AddChild(hidden);
    }

    [Fact]
    public void AnUnchangedFrameNeedsNoPaint()
    {
        // The two lists are built separately from the same tree, so they must be matched by what
        // their commands hold and not by reference.
        Assert.Equal(DamageKind.Nothing, Compare(() => { }, out _));
    }

    [Theory]
    [InlineData("alpha")]
    [InlineData("move")]
    [InlineData("picture")]
    public void OneChangedNodeRepaintsWhereItWasAndWhereItIsAndNoMore(string change)
    {
        var kind = Compare(() =>
        {
            switch (change)
            {
                case "alpha": glow.Alpha = 0.4f; break;
                case "move": glow.SetXY(120, 90); break;
                case "picture": glow.Picture = "ui/glow2"; break;
            }
        }, out var damage);

        Assert.Equal(DamageKind.Region, kind);
        // Window pixels at twice the design: the glow's old box (200, 200, 128, 128) and, moved, its new one.
        Assert.True(damage.Contains(new Rectangle(200, 200, 128, 128)), $"{damage}");
        if (change == "move")
        {
            Assert.True(damage.Contains(new Rectangle(240, 180, 128, 128)), $"{damage}");
        }
        // The hero's design box (300, 500, 200, 300), doubled.
        Assert.False(damage.Intersects(new Rectangle(600, 1000, 400, 600)), $"{damage} reaches the hero");
    }

    [Fact]
    public void ChangesFarApartArePaintedApartAndAJumpPaintsBothPlacesOnly()
    {
        var kind = Compare(() =>
        {
            glow.Alpha = 0.3f;
            hero.Alpha = 0.5f;
        }, out _, out var apart);
        Assert.Equal(DamageKind.Region, kind);
        Assert.Equal(2, apart.Count);
        // The space between the glow (top left) and the hero (middle) is not painted.
        Assert.True(apart.Area < 150L * 150 + 420L * 620, $"area {apart.Area}");

        // The glow jumps from pixel (200, 200) to (1000, 2000). Its two bare boxes take 2 × 128 ×
        // 128 = 32768 pixels; the limit of 39200 leaves room for a margin of 6 pixels on each
        // side, but not for the space between them.
        Compare(() => glow.SetXY(500, 1000), out _, out var jump);
        Assert.Equal(2, jump.Count);
        Assert.True(jump.Area < 2L * 140 * 140, $"area {jump.Area}");
    }

    [Fact]
    public void ChangedTextRepaintsItsGlyphsOverhangOutlineAndShadow()
    {
        var text = new TextField { Name = "t", Text = "秘境", FontSize = 24, Width = 100, Height = 30 };
        text.SetXY(200, 300);
        root.AddChild(text);

        var kind = Compare(() => text.Color = new UiColor(255, 0, 0), out var damage);

        Assert.Equal(DamageKind.Region, kind);
        // The field starts at pixel (400, 600); two full-width characters of size 24, doubled,
        // take 2 × 48 = 96 pixels across, and the field's height of 30 gives 60.
        Assert.True(damage.Contains(new Rectangle(400, 600, 96, 60)), $"{damage}");
    }

    [Fact]
    public void ANodeThatAppearsOrAWindowThatResizesRepaintsEverything()
    {
        Assert.Equal(DamageKind.Everything, Compare(() => hidden.Visible = true, out _));
        // The hidden graph is still visible from the line above, in both lists, so the resize is
        // the only change here.
        Assert.Equal(DamageKind.Everything, Compare(() => root.SetWindowSize(900, 1600), out _));
    }

    [Theory]
    [InlineData("appears", false)]
    [InlineData("appears while the glow fades", true)]
    [InlineData("goes while the glow fades", true)]
    public void ANodeThatComesOrGoesRepaintsItsOwnBoxAndWhatElseChanged(string change, bool glowFades)
    {
        if (change.StartsWith("goes", StringComparison.Ordinal))
        {
            // Shown before Compare builds its first list, so that the change inside it takes the
            // badge away. In the other scenes it stays hidden and the change brings it in.
            badge.Visible = true;
        }
        var kind = Compare(() =>
        {
            badge.Visible = change.StartsWith("appears", StringComparison.Ordinal);
            if (glowFades)
            {
                glow.Alpha = 0.4f;
            }
        }, out var damage, out var regions);

        Assert.Equal(DamageKind.Region, kind);
        // Window pixels at twice the design: the badge's box, and the glow's where it faded.
        Assert.True(damage.Contains(new Rectangle(1000, 160, 40, 40)), $"{damage}");
        // The bounds span both regions, from about (200, 160) to (1040, 328) when the glow fades.
        // That still ends well above the hero's top at 1000, so the last check holds for the
        // bounds too.
        Assert.Equal(glowFades, damage.Contains(new Rectangle(200, 200, 128, 128)));
        Assert.Equal(glowFades ? 2 : 1, regions.Count);
        Assert.False(damage.Intersects(new Rectangle(600, 1000, 400, 600)), $"{damage} reaches the hero");
    }

    [Fact]
    public void AClipThatComesOrGoesRepaintsEverything()
    {
        // The list is only 100 × 100 and empty, yet everything is repainted: what counts is that a
        // clip came or went, not its size. The second call takes away the list that the first one
        // showed.
        Assert.Equal(DamageKind.Everything, Compare(() => list.Visible = true, out _));
        Assert.Equal(DamageKind.Everything, Compare(() => list.Visible = false, out _));
    }

    [Fact]
    public void AnEdgeCommandsChangeIsLimitedToTheWindow()
    {
        glow.SetXY(-40, -40);
        // At design (-40, -40) the glow covers pixels -80 to 48 both ways, so its damage has to be
        // cut off at the window's edge.
        var kind = Compare(() => glow.Alpha = 0.5f, out var damage);
        Assert.Equal(DamageKind.Region, kind);
        Assert.Equal(0, damage.X);
        Assert.Equal(0, damage.Y);
    }

    private DamageKind Compare(Action change, out Rectangle damage) => Compare(change, out damage, out _);

    /// <summary>
    /// The damage rectangle is the bounds of all regions, so it also takes in the gaps between
    /// them; use the regions to tell whether a gap is left alone.
    /// </summary>
    private DamageKind Compare(Action change, out Rectangle damage, out DamageRegions regions)
    {
        var before = new DrawList();
        root.BuildDrawList(before);
        change();
        var after = new DrawList();
        root.BuildDrawList(after);
        regions = new DamageRegions();
        var kind = FrameDamage.Compare(before, after, Window, regions);
        damage = regions.Bounds;
        return kind;
    }
}
