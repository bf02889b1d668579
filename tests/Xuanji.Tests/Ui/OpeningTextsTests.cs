/*
 * Collects the texts ScreenWarmup tells through its opening callback, then opens the screen
 * concerned and checks that each character it shows was among them. Texts are gathered as sets of
 * characters, by field or by name, so order and repeats don't matter. The telling must come first:
 * Frames runs the game and the warm-up side by side until the texts are told, and only then does a
 * test enter a realm, click or open a panel. One test skips the warm-up and asks the board
 * directly.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>
/// The texts the board is filled with on entering a realm are told while the home screen is up, each with the
/// field that will show it, so that the window can make their glyphs before the tap.
/// </summary>
public sealed class OpeningTextsTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 8)]
    [InlineData(2, 11)]
    [InlineData(3, 5)]
    public void EveryTextTheBoardOpensWithWasToldOnTheHomeScreen(int cityId, int seed)
    {
        var game = RealmGame.Start(seed);
        // Clearing the realms with lower ids opens the wanted one; for realm 1 there is nothing to
        // clear.
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        // Keyed by the field itself, so a character told for one field doesn't count for another.
        var told = new Dictionary<TextField, HashSet<char>>();
        int tellings = 0;
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            tellings++;
            foreach (var (field, text, _) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        // Waits out the warm-up's delay at the start and its delay after a change, with 30 frames
        // to spare for the building and telling.
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);
        // Once the home screen's next panels are built, and not again while it stays on top.
        Assert.Equal(1, tellings);
        // The board's view exists before the realm is entered. Its texts have to be noted now,
        // since entering overwrites them and only the changed ones are checked.
        var asBuilt = TextFields.In(game.Board.View!).ToDictionary(f => f, f => f.ShownText);

        game.Enter(cityId);

        int changed = 0;
        // The lookup in asBuilt throws for a visible field that wasn't in the view when the texts
        // were noted, so a field first made on entering fails the test too.
        foreach (var field in TextFields.In(game.Board.View!).Where(f => f.IsVisibleOnStage && f.ShownText != asBuilt[f]))
        {
            changed++;
            // A field that was never told gets an empty set, so each character it shows, spaces
            // aside, is reported as missing.
            var chars = told.GetValueOrDefault(field) ?? [];
            string missing = new([.. field.ShownText.Where(c => c != ' ' && !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{field.Name} shows '{field.ShownText}': '{missing}' was not told");
        }
        // The title, the greeting, the node names and the cards' figures at least.
        Assert.True(changed >= 8, $"only {changed} texts changed on opening");
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 11)]
    [InlineData(3, 5)]
    public void AFightsMonsterNameAndOutcomeWereToldWhileItsBoardWasUp(int cityId, int seed)
    {
        var game = RealmGame.Start(seed);
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        var told = new Dictionary<TextField, HashSet<char>>();
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            foreach (var (field, text, _) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        // Unlike in the test above, the realm is entered before the warm-up runs, so the board is
        // the screen on top and the texts told are those of what can open from it.
        game.Enter(cityId);
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);
        var frame = game.Board.View!.GetComponent("frame");
        // Looks through n18 to n26 for a button on screen whose data array starts with a Monster.
        // First throws if the board has none, so the test can't pass without a fight.
        var monster = Enumerable.Range(18, 9).Select(i => frame.GetButton("n" + i))
            .First(b => b.IsVisibleOnStage && b.Data is object[] { Length: >= 2 } d && d[0] is Xuanji.Game.Model.Monster);

        game.Ui.Click(monster, "the first monster");
        game.Ui.Advance(0.1f);

        var fight = PopupPanelManager.Get<Xuanji.Game.Realm.CityBattlePanel>().View!.GetComponent("frame");
        // Two fields belong to the fight panel and the third is the message line on the board
        // behind it.
        var shown = new[] { fight.GetText("mName"), fight.GetText("drops"), frame.GetComponent("n27").GetText("n1") };
        Assert.All(shown, field =>
        {
            // An empty field would have nothing missing and pass without proving anything.
            Assert.NotEmpty(field.ShownText);
            var chars = told.GetValueOrDefault(field) ?? [];
            string missing = new([.. field.ShownText.Where(c => c != ' ' && !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{field.Name} shows '{field.ShownText}': '{missing}' was not told");
        });
    }

    [Theory]
    [InlineData(101, false)]
    [InlineData(102, false)]
    [InlineData(103, true)]
    [InlineData(104, false)]
    [InlineData(105, false)]
    public void EveryBlowRuleAndButtonAFightShowsWasToldWhileItsBoardWasUp(int heroId, bool charged)
    {
        // Armour, so that the soaked part of a blow is shown too.
        var game = Features.FightPreviewTests.Fight(heroId, 40, 0, 400, 36, 5, 149, armour: 30, charged: charged);
        // The texts are collected before the click, while the board is still on top.
        var told = TellAndSettle(game);

        game.Ui.Click(game.Cell("n19"));
        var fight = PopupPanelManager.Get<Xuanji.Game.Realm.CityBattlePanel>().View!.GetComponent("frame");
        var fields = new[]
        {
            fight.GetText("mHit"), fight.GetText("hHit"), fight.GetText("soak"), fight.GetText("rule"),
            fight.GetButton("n7").GetText(Button.TitleChild),
        };
        // These fields change as the fight goes on, so the characters shown are gathered over all
        // frames instead of being read once at the end.
        var shown = fields.ToDictionary(f => f, _ => new HashSet<char>());
        // Six seconds in frames of 1/60, with a sample after each, so that a text shown only
        // briefly is caught too.
        for (int i = 0; i < 60 * 6; i++)
        {
            game.Ui.Advance(1 / 60f);
            foreach (var field in fields.Where(f => f.IsVisibleOnStage))
            {
                shown[field].UnionWith(field.ShownText.Where(c => c != ' '));
            }
        }

        // A digit somewhere shows that figures did appear; if the fields had stayed empty, the
        // check below would have nothing to compare.
        Assert.Contains(shown.Values, chars => chars.Any(char.IsDigit));
        Assert.All(shown, pair =>
        {
            var chars = told.GetValueOrDefault(pair.Key) ?? [];
            string missing = new([.. pair.Value.Where(c => !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{pair.Key.Name} showed '{missing}', which was not told");
        });
    }

    [Fact]
    public void TheSummaryOfARunThatFellWasToldWhileItsBoardWasUp()
    {
        var game = Features.FightPreviewTests.Fight(101, 1, 0, 10, 100, 0, 1000);
        // Only the board has been up when this returns, so the summary's texts must have been told
        // two panels ahead of its opening.
        var told = TellAndSettle(game);

        game.Ui.Click(game.Cell("n19"));
        // Three seconds let the fight finish, so that its button n7 leads on to the resurrection
        // panel, whose n12 goes to the summary.
        game.Ui.Advance(3);
        game.Ui.Click("panel_battle_1.frame.n7");
        game.Ui.Click("panel_resurrection_1.frame.n12");

        var summary = PopupPanelManager.Get<Xuanji.Game.Screens.RunSummaryPanel>();
        // Confirms that the clicks led to the summary before its texts are judged.
        Assert.True(summary.IsVisible);
        var frame = summary.View!.GetComponent("frame");
        Assert.All(new[] { frame.GetText("title2"), frame.GetText("info") }, field =>
        {
            var chars = told.GetValueOrDefault(field) ?? [];
            string missing = new([.. field.ShownText.Where(c => !char.IsWhiteSpace(c) && !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{field.Name} shows '{field.ShownText}': '{missing}' was not told");
        });
    }

    [Fact]
    public void TheTalentScreensRowsNextTalentAndVideosLeftWereToldOnTheHomeScreen()
    {
        var game = RealmGame.Start(6);
        // Keyed by "list name/field name" rather than by the field, because the rows on screen are
        // other objects than the sample row the texts were told for.
        var told = new Dictionary<string, HashSet<char>>();
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            foreach (var (field, text, parent) in texts)
            {
                // A row not made yet is told in a sample row placed in the list: its fields go by name.
                string key = (parent?.Name ?? "") + "/" + field.Name;
                (told.TryGetValue(key, out var chars) ? chars : told[key] = []).UnionWith(text);
            }
        });
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);

        var talents = PopupPanelManager.Open<Xuanji.Game.Screens.TalentPanel>(MsgListenerMgr.Empty);
        game.Ui.Advance(0.1f);

        var frame = talents.View!.GetComponent("frame");
        var list = frame.GetList("n12");
        // These two stand outside the list and were told with no parent, so the part of the key
        // before the slash is empty.
        var fields = new List<(string Key, TextField Field)> { ("/nextT", frame.GetText("nextT")), ("/videoLeft", frame.GetText("videoLeft")) };
        for (int i = 0; i < list.NumItems; i++)
        {
            var row = (Component)list.GetChildAt(i);
            // Builds the same key the callback used for a sample row: the list's name, a slash and
            // the slot's name.
            fields.AddRange(Xuanji.Game.Screens.TalentPanel.SlotNames.Select(n => (list.Name + "/" + n, row.GetText(n))));
        }
        // Two of the fields are the fixed ones, so more than eight means that rows were really
        // added.
        Assert.True(fields.Count > 8, "no rows");
        Assert.NotEmpty(frame.GetText("videoLeft").PlainText);
        Assert.All(fields, f =>
        {
            var chars = told.GetValueOrDefault(f.Key) ?? [];
            string missing = new([.. f.Field.PlainText.Where(c => !char.IsWhiteSpace(c) && !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{f.Key} shows '{f.Field.PlainText}': '{missing}' was not told");
        });
    }

    [Fact]
    public void TheRealmsTitleAndGreetingAreToldForEveryRealmThePlayerCanEnterAndNoOther()
    {
        var game = RealmGame.Start(4);
        game.MarkCleared(1);
        var texts = new List<OpeningText>();
        // Asks the board directly, without a warm-up, so the list holds only the board's own
        // texts.
        game.Board.AddOpeningTexts(texts);

        var open = QuenaroCityUtils.getList().Where(c => Xuanji.Game.Model.CommonUtil.isCityUnlock(c.unlock)).Select(c => c.name).ToList();
        // At least two realms must be open and at least one locked; otherwise the test couldn't
        // tell "every open realm" from "the first" or from "all".
        Assert.InRange(open.Count, 2, QuenaroCityUtils.getList().Count - 1);
        var frame = game.Board.View!.GetComponent("frame");
        var title = frame.GetText("n8");
        var message = frame.GetComponent("n27").GetText("n1");
        // Compares whole sequences, so a missing realm, a locked one, a duplicate or a changed
        // order fails. The title names floor 1, where a run begins.
        Assert.Equal(open.Select(n => n + "(第1层)"), texts.Where(t => t.Field == title).Select(t => t.Text));
        Assert.Equal(open.Select(n => "欢迎来到" + n + "!!!"), texts.Where(t => t.Field == message).Select(t => t.Text));
    }

    // Runs the warm-up until the screen on top has told its next panels' texts: every character told, by field.
    private static Dictionary<TextField, HashSet<char>> TellAndSettle(RealmGame game)
    {
        var told = new Dictionary<TextField, HashSet<char>>();
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            foreach (var (field, text, _) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        // The same wait as in the tests above; what was told is complete only after it.
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);
        return told;
    }

    /// <summary>
    /// Advances the game by one frame and then gives the warm-up one step, so each step sees the
    /// screens as that frame left them.
    /// </summary>
    private static void Frames(RealmGame game, ScreenWarmup warmup, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Ui.Advance(1 / 60f);
            warmup.Step();
        }
    }
}
