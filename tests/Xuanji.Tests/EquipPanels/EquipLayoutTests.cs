/*
 * Checks the equipment popup's texts with TextFit.AssertFits, so that a longer name, a bigger
 * number or a narrower box shows up as a failing test. One test runs once per slot and tries the
 * texts of each level row; the other tries the balance chips, the hero title and the captions of
 * two buttons. Texts that depend on data come from the game's tables, while captions are read from
 * the opened popup.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Screens;
using Xuanji.Tests.Fonts;

namespace Xuanji.Tests.EquipPanels;

/// <summary>Every text the equipment popup can show fits its box with the game's own font.</summary>
public sealed class EquipLayoutTests
{
    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void EveryLevelOfASlotFits(string com, string id, Xuanji.Game.Model.AttributeType _)
    {
        var screen = EquipScreen.Open();
        var slot = screen.Slot(com);
        for (int level = 0; EquipScreen.Row(id, level) is { } row; level++)
        {
            TextFit.AssertFits(slot.GetText("n15"), row.name);
            // The badge text comes from the panel's own formatter, so a change of its format is
            // measured here as well.
            TextFit.AssertFits(slot.GetText("n14"), EquipPanel.LevelText(level));
            TextFit.AssertFits(slot.GetText("n21"), row.Value.ToString(CultureInfo.InvariantCulture));
            TextFit.AssertFits(slot.GetText("n22"), row.Value.ToString(CultureInfo.InvariantCulture));
            // Held 宝珠 up to the whole ladder's price.
            TextFit.AssertFits(slot.GetText("n18"), "[color=#FF6A5A]435252[/color]/" + row.baoZhu);
            TextFit.AssertFits(slot.GetText("gradeT"), "品阶 " + row.icon.ToUpperInvariant() + " · 10/10");
        }
        TextFit.AssertFits(slot.GetText("n22"), "最高");
        // Passing the field its own text measures the caption the popup was built with.
        TextFit.AssertFits(slot.GetText("maxT"), slot.GetText("maxT").Text);
        TextFit.AssertFits(slot.GetText("kind"), "首饰");
    }

    [Fact]
    public void BalancesTheHeroAndTheButtonsFit()
    {
        var screen = EquipScreen.Open();
        foreach (var chip in new[] { "n6", "n7", "n8" })
        {
            TextFit.AssertFits(screen.Frame.GetText(chip), "9999999");
        }

        // Runs over the whole hero table, so a hero added with a long name is covered without
        // touching the test.
        foreach (var hero in QuenaroHeroUtils.Dict.Values)
        {
            TextFit.AssertFits(screen.Frame.GetText("heroT"), "【" + hero.name + "】的法宝");
        }

        var ad = screen.Frame.GetButton("n17").GetText("title");
        TextFit.AssertFits(ad, ad.Text);
        var up = screen.Slot("n13").GetButton("n5").GetText("title");
        TextFit.AssertFits(up, up.Text);
    }
}
