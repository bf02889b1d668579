/*
 * Plays the fight view on a controlled clock and compares what it shows with the outcome the board
 * has already computed. Tap sets up a fight with FightPreviewTests.Fight and clicks the monster's
 * card, which resolves the fight at once and opens the view. The view then spends Entrances
 * seconds bringing in the cards and FightReplay.Seconds on the rounds before it shows the result.
 * Tests move through these phases with Advance, so their times are sums of the two, with a small
 * margin on either side.
 */
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Features;

/// <summary>The fight view telling the rounds of the fight the rule resolved.</summary>
[Collection("Game")]
public sealed class FightReplayTests
{
    /// <summary>
    /// Under this path n2 is the hero's card and n3 the monster's. The result is n5 if the hero
    /// still has hit points and n6 if not.
    /// </summary>
    private const string Battle = "panel_battle_1.frame";

    /// <summary>Seconds the monster's and the hero's entrances take before the rounds.</summary>
    private const float Entrances = 0.9f;

    private static CityBattlePanel View => PopupPanelManager.Get<CityBattlePanel>();

    /// <summary>
    /// On return the fight is already decided and the hero's values are final, though the view has
    /// yet to show any of it.
    /// </summary>
    private static RealmGame Tap(int heroId, double heroAtk, double heroDef, double heroHp, double atk, double def, double hp, bool charged = false)
    {
        var game = FightPreviewTests.Fight(heroId, heroAtk, heroDef, heroHp, atk, def, hp, charged: charged);
        game.Ui.Click(game.Cell("n19"));
        return game;
    }

    /// <summary>
    /// True for either result, for tests that do not care who won.
    /// </summary>
    private static bool ResultShown(RealmGame game) => game.Ui.IsVisible(Battle + ".n5") || game.Ui.IsVisible(Battle + ".n6");

    [Theory]
    [InlineData(101, 40, 30, 400, 36, 5, 49)]
    [InlineData(101, 1, 0, 10, 100, 0, 1000)]
    [InlineData(101, 60, 0, 60, 30, 0, 100)]
    [InlineData(102, 20, 0, 300, 25, 3, 120)]
    [InlineData(104, 1, 0, 5000, 1, 0, 100_000)] // far more rounds than strikes shown
    public void TheRoundsAlternateAndEndWhereTheRuleLeftBothSides(int heroId, double heroAtk, double heroDef, double heroHp, double atk, double def, double hp)
    {
        var game = Tap(heroId, heroAtk, heroDef, heroHp, atk, def, hp);
        var replay = View.Replay!;
        var fight = game.Board.LastFight!.Outcome;
        Assert.Same(fight, replay.Outcome);
        // At least one strike and the closing beat, and at most MaxStrikes strikes plus that beat.
        // The case with 100,000 hit points would need far more, so its rounds have to be
        // condensed.
        Assert.InRange(replay.Beats.Count, 2, FightReplay.MaxStrikes + 1);
        // Leaves out the closing beat. The hero strikes first, so even positions are his and odd
        // ones the monster's.
        for (int i = 0; i < replay.Beats.Count - 1; i++)
        {
            Assert.Equal(i % 2 == 0 ? ReplayStriker.Hero : ReplayStriker.Monster, replay.Beats[i].Striker);
        }

        Assert.Equal(ReplayStriker.Settle, replay.Last.Striker);
        // Pairs each beat with the next one; times must strictly rise, so no two beats fall
        // together.
        Assert.True(replay.Beats.Zip(replay.Beats.Skip(1)).All(p => p.First.Time < p.Second.Time));
        Assert.Equal(FightReplay.Seconds, replay.Last.Time, 3);
        // However many rounds were condensed, the last beat must land exactly on the values the
        // rule left.
        Assert.Equal(fight.HeroAfter.Hp, replay.Last.HeroHp);
        Assert.Equal(fight.MonsterHpAfter, replay.Last.MonsterHp);

        game.Ui.Advance(Entrances + FightReplay.Seconds + 0.2f);
        double heroLeft = game.Hero.Attribute.Get(AttributeType.HP_tmp);
        string max = CityFightPanel.Whole(game.Hero.Attribute.Get(AttributeType.HPMAX_tmp));
        Assert.Equal(CityFightPanel.Whole(heroLeft) + "/" + max, game.Ui.Text(Battle + ".n2.n10"));
        Assert.Equal(heroLeft > 0, game.Ui.IsVisible(Battle + ".n5"));
        Assert.Equal(heroLeft <= 0, game.Ui.IsVisible(Battle + ".n6"));
    }

    [Fact]
    public void TheCardsEnterAsTheFightBeganAndShowWhatItBroughtWithTheResult()
    {
        var game = Tap(101, 40, 30, 400, 36, 5, 49);
        // Stops just before the entrances end. The hero's attributes already hold the outcome, so
        // the cards must take their figures from the start of the fight.
        game.Ui.Advance(Entrances - 0.05f);
        Assert.True(View.Replaying || game.Ui.IsVisible(Battle + ".n2"));
        Assert.Equal(("36", "5", "49"), Card(game, "n3"));
        Assert.Equal(("40", "30", "400/400"), Card(game, "n2"));

        game.Ui.Advance(FightReplay.Seconds + 0.2f);
        Assert.True(ResultShown(game));
        var values = game.Hero.Attribute;
        string max = CityFightPanel.Whole(values.Get(AttributeType.HPMAX_tmp));
        // With the result the hero's card changes to his current values, including whatever the
        // fight brought him.
        Assert.Equal((CityFightPanel.Whole(values.Get(AttributeType.ATK_tmp)), CityFightPanel.Whole(values.Get(AttributeType.DEF_tmp)),
            CityFightPanel.Whole(values.Get(AttributeType.HP_tmp)) + "/" + max), Card(game, "n2"));
        Assert.Equal("0", Card(game, "n3").Hp);
    }

    /// <summary>
    /// Reads attack, defence and hit points as the card writes them; the hero's last figure has the
    /// form "400/400", the monster's is a single number.
    /// </summary>
    private static (string Atk, string Def, string Hp) Card(RealmGame game, string card) =>
        (game.Ui.Text($"{Battle}.{card}.n7"), game.Ui.Text($"{Battle}.{card}.n8"), game.Ui.Text($"{Battle}.{card}.n10"));

    [Fact]
    public void MidwayTheBarsHaveDrainedAndADamageNumberRises()
    {
        // Ten blows of 10 use up the monster's 100 hit points, so halfway through both bars have
        // moved but neither is near its end.
        var game = Tap(101, 10, 0, 400, 10, 0, 100);
        game.Ui.Advance(Entrances + FightReplay.Seconds / 2);
        Assert.True(View.Replaying);
        var monsterBar = game.Ui.Find<ProgressBar>(Battle + ".n3.bar");
        var heroBar = game.Ui.Find<ProgressBar>(Battle + ".n2.bar");
        Assert.InRange(monsterBar.Fraction, 0.05f, 0.95f);
        Assert.InRange(heroBar.Fraction, 0.05f, 0.95f);
        Assert.True(game.Ui.IsVisible(Battle + ".mHit") || game.Ui.IsVisible(Battle + ".hHit"));
        Assert.StartsWith("-", game.Ui.Text(Battle + ".mHit"));
        Assert.False(ResultShown(game));
    }

    [Fact]
    public void EveryBeatShowsItsOwnNumbersInTurn()
    {
        var game = Tap(101, 10, 0, 400, 10, 0, 100);
        // Steps frame by frame to the start of the rounds, so that the opening state is still on
        // the cards when recording begins.
        while (!View.Replaying)
        {
            game.Ui.Advance(1f / 60);
        }
        var replay = View.Replay!;
        string max = "/" + CityFightPanel.Whole(game.Hero.Attribute.Get(AttributeType.HPMAX_tmp));
        (string, string, string, string) At(double heroPool, double heroHp, double monsterPool, double monsterHp) =>
            (CityFightPanel.Whole(heroPool - heroHp), CityFightPanel.Whole(heroHp) + max,
                CityFightPanel.Whole(monsterPool - monsterHp), CityFightPanel.Whole(monsterHp));
        // A pool holds defence and hit points together, so pool minus hit points is the defence
        // left on the card. The list begins with the state before any blow.
        var expected = new List<(string, string, string, string)>
        {
            At(replay.HeroPoolStart, replay.Outcome.Setup.Hero.Hp, replay.MonsterPoolStart, replay.Outcome.Setup.Monster.Hp),
        };
        // The last beat settles the soak and hands over to the result in the same frame.
        expected.AddRange(replay.Beats.Where(b => b.Striker != ReplayStriker.Settle).Select(b => At(b.HeroPool, b.HeroHp, b.MonsterPool, b.MonsterHp)));
        // The number over the monster shows the hero's damage, so only his beats are expected
        // there.
        var expectedBlows = replay.Beats.Where(b => b.Striker == ReplayStriker.Hero).Select(b => "-" + CityFightPanel.Whole(b.Damage)).ToList();

        var seen = new List<(string, string, string, string)>();
        var blows = new List<string>();
        string lastBlow = "";
        while (View.Replaying)
        {
            var state = (Card(game, "n2").Def, Card(game, "n2").Hp, Card(game, "n3").Def, Card(game, "n3").Hp);
            // Records a state only when it differs from the last one, as each beat stays on screen
            // for several frames.
            if (seen.Count == 0 || seen[^1] != state)
            {
                seen.Add(state);
            }
            string blow = game.Ui.Text(Battle + ".mHit");
            if (game.Ui.IsVisible(Battle + ".mHit") && blow != lastBlow)
            {
                blows.Add(blow);
                lastBlow = blow;
            }
            // One frame at a time, so that no beat is jumped over between two readings.
            game.Ui.Advance(1f / 60);
        }

        // Neighbouring equal entries are dropped from the expected lists too, because the screen
        // cannot tell them apart: two blows of "-10" in a row are seen as one.
        Assert.Equal(expected.Where((e, i) => i == 0 || e != expected[i - 1]), seen);
        Assert.Equal(expectedBlows.Where((e, i) => i == 0 || e != expectedBlows[i - 1]), blows);
    }

    [Theory]
    [InlineData(102, false, "双击")]
    [InlineData(103, true, "蓄力×5")]
    public void TheClassRuleIsNamedWhenItFires(int heroId, bool charged, string rule)
    {
        // The monster's 200 hit points outlast the first strike, and the label is read 0.1 s into
        // the rounds, while that strike is on show.
        var game = Tap(heroId, 20, 0, 300, 5, 0, 200, charged);
        game.Ui.Advance(Entrances + 0.1f);
        Assert.True(game.Ui.IsVisible(Battle + ".rule"));
        Assert.Equal(rule, game.Ui.Text(Battle + ".rule"));
    }

    [Fact]
    public void TheResultNamesTheClassBonusTheFightBrought()
    {
        var game = Tap(101, 20, 0, 300, 5, 0, 20);
        game.Ui.Advance(Entrances + FightReplay.Seconds + 0.2f);
        // One blow of 20 fells the monster, and the fight brings a single bonus. Its text must
        // appear unchanged in the label and fit there.
        var bonus = Assert.Single(game.Board.LastFight!.Bonuses);
        Assert.StartsWith("玄甲+", bonus.Rule);
        Assert.True(game.Ui.IsVisible(Battle + ".rule"));
        Assert.Equal(bonus.Rule, game.Ui.Text(Battle + ".rule"));
        Xuanji.Tests.Fonts.TextFit.AssertFits(game.Ui.Find<TextField>(Battle + ".rule"), bonus.Rule);
    }

    [Fact]
    public void NoRuleIsNamedForAPlainStrike()
    {
        // The same hero as in the charged case above, but without the charge, so the label must
        // stay hidden.
        var game = Tap(103, 20, 0, 300, 5, 0, 200, charged: false);
        game.Ui.Advance(Entrances + 0.1f);
        Assert.False(game.Ui.IsVisible(Battle + ".rule"));
    }

    /// <summary>
    /// The first tap comes during the entrances, the second 0.2 s into the rounds.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(Entrances + 0.2f)]
    public void ATapSkipsToTheResultWithTheRulesValues(float after)
    {
        var game = Tap(101, 10, 0, 400, 10, 0, 100);
        game.Ui.Advance(after);
        game.Ui.TapAt(320, 300);
        Assert.True(ResultShown(game));
        Assert.False(View.Replaying);
        // A skip during the entrances must still leave the hero's card on screen with its final
        // figures.
        Assert.True(game.Ui.IsVisible(Battle + ".n2"));
        double heroLeft = game.Hero.Attribute.Get(AttributeType.HP_tmp);
        Assert.StartsWith(CityFightPanel.Whole(heroLeft) + "/", game.Ui.Text(Battle + ".n2.n10"));
        // The result gets 0.6 s before its button is clicked; the click must then lead on to floor
        // 2.
        game.Ui.Advance(0.6f);
        game.Ui.Click(Battle + ".n7");
        Assert.Equal(2, game.Board.CurrNum);
    }

    [Fact]
    public void FasterAnimationsShortenTheReplay()
    {
        var normal = Tap(101, 10, 0, 400, 10, 0, 100);
        normal.Ui.Advance(Entrances + FightReplay.FastSeconds + 0.05f);
        // Shows that the normal replay is still running at the moment the fast one is done, so the
        // second half proves a real difference.
        Assert.False(ResultShown(normal));

        var fast = FightPreviewTests.Fight(101, 10, 0, 400, 10, 0, 100);
        // Set after Fight, which starts a new game, and before the click that starts the replay.
        Host.Settings.FastAnimations = true;
        fast.Ui.Click(fast.Cell("n19"));
        fast.Ui.Advance(Entrances + FightReplay.FastSeconds + 0.05f);
        Assert.True(ResultShown(fast));
    }
}
