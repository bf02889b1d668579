/*
 * Compares the loss announced on monster card "n19" with the hit points the hero really loses when
 * that card is tapped. Fight prepares the board: it enters realm 1, places a chosen monster,
 * optionally gives the hero armour, sets the hero's values and redraws. The tests then read the
 * hint through Preview and the hit points through Hp, before and after the tap. The replay tests
 * use Fight as well, so a change to its setup reaches them too.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Tests.Fonts;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Features;

/// <summary>The hint on a reachable monster card, checked against the fight the card then starts.</summary>
[Collection("Game")]
public sealed class FightPreviewTests
{
    private const int ArmourEffect = 9301;
    private const int ArmourItem = 9302;

    /// <summary>Realm 1 with the given monster in the middle of floor 1 and the hero's values set.</summary>
    internal static RealmGame Fight(int heroId, double heroAtk, double heroDef, double heroHp,
        double atk, double def, double hp, int armour = 0, bool charged = false)
    {
        var game = RealmGame.Start();
        // The hero is chosen before the realm is entered, so that the run begins with that hero.
        game.Player.baseInfo.heroId = heroId;
        game.Enter(1);
        var nodes = game.Player.cityFightMemory.Get(1)!;
        // A floor that drops nothing, so that the hero's hit points after the tap are the fight's alone.
        var bare = new QuenaroCityLv { cityId = 1, num = 1, atk = "1,0", def = "1,0", hp = "1,0", output_gold = "0", output_item = "0" };
        nodes[1] = new CityFight(1, 1, RealmGame.MonsterWith(atk, def, hp, bare), null);
        if (armour > 0)
        {
            // Armour needs an effect, an item whose effect group points to it, and both registered
            // for the run. An armour of 30 is written as "1,30".
            QuenaroEffectUtils.Dict[ArmourEffect] = new QuenaroEffect { id = ArmourEffect, name = "护体", armor = "1," + armour };
            QuenaroItemUtils.Dict[ArmourItem] = new QuenaroItem { id = ArmourItem, name = "护身符", type = 2, effect_group = ArmourEffect.ToString(CultureInfo.InvariantCulture) };
            game.Player.cityItemEffectMemory.Add(new ItemEffect(QuenaroItemUtils.Dict[ArmourItem]));
            game.Player.cityEffectMemory.Add(new HeroEffect([heroId.ToString(CultureInfo.InvariantCulture), ArmourEffect.ToString(CultureInfo.InvariantCulture)]));
        }
        game.Board.FsFight = charged;
        RealmGame.SetStats(game.Hero, heroAtk, heroDef, heroHp);
        // Comes last because the cards are drawn from the values set above; the hint would
        // otherwise still tell of the earlier ones.
        game.Board.SetInfo();
        return game;
    }

    private static TextField Preview(RealmGame game) => game.Cell("n19").GetText("preview");

    private static double Hp(RealmGame game) => game.Hero.Attribute.Get(AttributeType.HP_tmp);

    [Theory]
    [InlineData(101, 40, 30, 400, 36, 5, 49, 0, false)]   // defence takes the first blows
    [InlineData(101, 100, 500, 400, 10, 0, 50, 0, false)] // defence takes them all
    [InlineData(101, 1, 0, 10, 100, 0, 1000, 0, false)]   // the hero falls first
    [InlineData(101, 60, 0, 60, 30, 0, 100, 0, false)]    // the monster falls, and the wounds kill the hero
    [InlineData(101, 40, 0, 400, 36, 5, 49, 30, false)]   // armour soaks part of the damage
    [InlineData(101, 40, 0, 400, 20, 5, 49, 50, false)]   // armour stronger than the blow soaks nothing
    [InlineData(102, 20, 0, 300, 25, 3, 120, 0, false)]   // the double strike
    [InlineData(103, 20, 0, 300, 25, 3, 120, 0, true)]    // the charged strike
    [InlineData(103, 20, 0, 300, 25, 3, 120, 0, false)]
    [InlineData(104, 15, 10, 250, 18, 2, 90, 0, false)]   // the puppet's added strike
    [InlineData(105, 33.7, 0.5, 99.9, 12.2, 1.4, 70.3, 0, false)] // fractions as the card rounds them
    public void ThePreviewIsTheHitPointsTheFightThenTakes(int heroId, double heroAtk, double heroDef, double heroHp,
        double atk, double def, double hp, int armour, bool charged)
    {
        var game = Fight(heroId, heroAtk, heroDef, heroHp, atk, def, hp, armour, charged);
        var preview = Preview(game);
        var danger = game.Cell("n19").GetText("danger");
        bool warned = danger.IsVisibleOnStage;
        // Exactly one of the two is on show: the loss, or the warning that the hero would fall.
        Assert.NotEqual(warned, preview.IsVisibleOnStage);
        // The hint and the hit points are read before the tap, because the tap resolves the fight
        // and changes both.
        string shown = preview.PlainText;
        double before = Hp(game);

        game.Ui.Click(game.Cell("n19"));

        double after = Hp(game);
        // The warning must appear exactly when the hero ends at zero or below, which includes a
        // fight where the monster falls too.
        Assert.Equal(after <= 0, warned);
        if (warned)
        {
            Assert.Equal(FightPreview.DangerText, danger.PlainText);
        }
        else
        {
            // Both values are rounded down before subtracting, since the loss is counted in the
            // whole points a player sees. A drop from 10.2 to 7.9 counts as 10 - 7 = 3, not 2.3.
            long lost = (long)(Math.Floor(before) - Math.Floor(after));
            Assert.Equal("预计损失 " + lost.ToString(CultureInfo.InvariantCulture) + " 生命", shown);
        }
    }

    [Fact]
    public void ArmourLowersThePreviewByWhatItWouldSoak()
    {
        string bare = Preview(Fight(101, 40, 0, 400, 36, 5, 49)).PlainText;
        string armoured = Preview(Fight(101, 40, 0, 400, 36, 5, 49, armour: 30)).PlainText;
        // The monster's 5 defence and 49 hit points take two blows of 40, and its two blows of 36
        // cost 72. Armour of 30 comes off that total once, leaving 42; taken off each blow it
        // would leave 12.
        Assert.Equal("预计损失 72 生命", bare);
        Assert.Equal("预计损失 42 生命", armoured);
    }

    [Fact]
    public void ThePreviewChangesNothingAndOnlyReachableCardsShowIt()
    {
        var game = Fight(101, 40, 30, 400, 36, 5, 49);
        // The card's data is an array with the monster first. Its hit points and the hero's must
        // still be those given to Fight, which shows that working out the hint spends nothing.
        var monster = (Monster)((object[])game.Cell("n19").Data!)[0];
        Assert.Equal(49, monster.Attribute.Get(AttributeType.HP_tmp));
        Assert.Equal(400, Hp(game));
        Assert.Equal(30, game.Hero.Attribute.Get(AttributeType.DEF_tmp));
        // The rows ahead are for planning only: no hint on them.
        foreach (var cell in new[] { "n21", "n22", "n23", "n24", "n25", "n26" })
        {
            var card = game.Cell(cell);
            // A card that is not on stage passes as well; what must not happen is a visible card
            // with a visible hint.
            Assert.False(card.IsVisibleOnStage && card.GetText("preview").IsVisibleOnStage, cell);
        }
    }

    [Fact]
    public void TheSettingHidesThePreviewAndBringsItBackOnTheBoardShown()
    {
        var game = Fight(101, 40, 30, 400, 36, 5, 49);
        Host.Settings.ShowFightPreview = false;
        Host.Settings.NotifyChanged();
        Assert.False(Preview(game).IsVisibleOnStage);
        Assert.False(game.Cell("n19").GetText("danger").IsVisibleOnStage);
        // A redraw must respect the setting too, not bring the hint back.
        game.Board.SetInfo();
        Assert.False(Preview(game).IsVisibleOnStage);

        Host.Settings.ShowFightPreview = true;
        Host.Settings.NotifyChanged();
        // No SetInfo here: the change notice alone must bring the hint back on the open board.
        Assert.True(Preview(game).IsVisibleOnStage);
    }

    [Fact]
    public void ThePreviewFitsItsCardUpToTheLargestLossItWrites()
    {
        var game = Fight(101, 40, 30, 400, 36, 5, 49);
        var preview = Preview(game);
        foreach (long loss in new long[] { 9, 999, 9999, 99_999, 9_876_543, 99_999_999, 98_765_432_100 })
        {
            // The text comes straight from FightPreview, so large losses are measured without
            // fighting for them; the board only supplies the field.
            TextFit.AssertFits(preview, new FightPreview(false, loss).Text);
        }
    }
}
