/*
 * Measures the equipment popup's texts against their boxes, one test walking a slot's level table
 * and the other covering the balance chips, the hero title and two button captions. Both open the
 * popup through EquipScreen.Open and hand its fields to AssertFits, which overwrites the field's
 * text and then reads the resulting layout. The old text is not put back, so a caption to be
 * measured as it stands has to be read from the field first.
 */
using Xuanji.Game.Data;
using Xuanji.Ui;

namespace Xuanji.Tests.EquipPanels;

/// <summary>Every text the equipment popup can show fits its box with the game's own font.</summary>
[Collection("Game")]
public sealed class EquipLayoutTests
{
    /// <summary>
    /// Allows half a unit of overrun: a field 100 wide takes a line of 100.5 but not 100.6. Widths
    /// are compared line by line, so wrapped text passes as long as its total height fits too.
    /// </summary>
    internal static void AssertFits(TextField field, string text)
    {
        field.Text = text;
        var layout = field.Layout;
        Assert.True(layout.TextHeight <= field.Height + 0.5f && layout.LineWidths.All(w => w <= field.Width + 0.5f),
            $"'{Markup.Strip(text)}' does not fit '{field.Name}' ({field.Width}×{field.Height}): " +
            $"{layout.LineCount} lines, {layout.TextWidth:0}×{layout.TextHeight:0}");
    }

    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void Every_level_of_a_slot_fits(string com, string id, Xuanji.Game.Model.AttributeType _)
    {
        var screen = EquipScreen.Open();
        var slot = screen.Slot(com);
        // Stops at the first level without a row, so the range follows the table.
        for (int level = 0; EquipScreen.Row(id, level) is { } row; level++)
        {
            AssertFits(slot.GetText("n15"), row.name);
            AssertFits(slot.GetText("n14"), "Lv:" + level);
            AssertFits(slot.GetText("n21"), row.Value.ToString());
            AssertFits(slot.GetText("n22"), row.Value.ToString());
            // Held 宝珠 up to the whole ladder's price.
            AssertFits(slot.GetText("n18"), "[color=#FF6A5A]435252[/color]/" + row.baoZhu);
            AssertFits(slot.GetText("gradeT"), "品阶 " + row.icon.ToUpperInvariant() + " · 10/10");
        }
        AssertFits(slot.GetText("n22"), "最高");
        AssertFits(slot.GetText("maxT"), slot.GetText("maxT").Text);
        AssertFits(slot.GetText("kind"), "首饰");
    }

    [Fact]
    public void Balances_the_hero_and_the_buttons_fit()
    {
        var screen = EquipScreen.Open();
        foreach (var chip in new[] { "n6", "n7", "n8" })
            AssertFits(screen.Frame.GetText(chip), "9999999");
        foreach (var hero in QuenaroHeroUtils.Dict.Values)
            AssertFits(screen.Frame.GetText("heroT"), "【" + hero.name + "】的法宝");
        var ad = screen.Frame.GetButton("n17").GetText("title");
        AssertFits(ad, ad.Text);
        var up = screen.Slot("n13").GetButton("n5").GetText("title");
        AssertFits(up, up.Text);
    }
}
