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
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        var told = new Dictionary<TextField, HashSet<char>>();
        int tellings = 0;
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            tellings++;
            foreach (var (field, text) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);
        // Once the home screen's next panels are built, and not again while it stays on top.
        Assert.Equal(1, tellings);
        var asBuilt = Fields(game.Board.View!).ToDictionary(f => f, f => f.ShownText);

        game.Enter(cityId);

        int changed = 0;
        foreach (var field in Fields(game.Board.View!).Where(f => f.IsVisibleOnStage && f.ShownText != asBuilt[f]))
        {
            changed++;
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
            foreach (var (field, text) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        game.Enter(cityId);
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);
        var frame = game.Board.View!.GetComponent("frame");
        var monster = Enumerable.Range(18, 9).Select(i => frame.GetButton("n" + i))
            .First(b => b.IsVisibleOnStage && b.Data is object[] { Length: >= 2 } d && d[0] is Xuanji.Game.Model.Monster);

        game.Ui.Click(monster, "the first monster");
        game.Ui.Advance(0.1f);

        var fight = PopupPanelManager.Get<Xuanji.Game.Realm.CityBattlePanel>().View!.GetComponent("frame");
        var shown = new[] { fight.GetText("mName"), fight.GetText("drops"), frame.GetComponent("n27").GetText("n1") };
        Assert.All(shown, field =>
        {
            Assert.NotEmpty(field.ShownText);
            var chars = told.GetValueOrDefault(field) ?? [];
            string missing = new([.. field.ShownText.Where(c => c != ' ' && !chars.Contains(c))]);
            Assert.True(missing.Length == 0, $"{field.Name} shows '{field.ShownText}': '{missing}' was not told");
        });
    }

    [Fact]
    public void TheSummaryOfARunThatFellWasToldWhileItsBoardWasUp()
    {
        var game = Features.FightPreviewTests.Fight(101, 1, 0, 10, 100, 0, 1000);
        var told = new Dictionary<TextField, HashSet<char>>();
        var warmup = new ScreenWarmup(game.Game.Context, [], opening: texts =>
        {
            foreach (var (field, text) in texts)
            {
                (told.TryGetValue(field, out var chars) ? chars : told[field] = []).UnionWith(text);
            }
        });
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30);

        game.Ui.Click(game.Cell("n19"));
        game.Ui.Advance(3);
        game.Ui.Click("panel_battle_1.frame.n7");
        game.Ui.Click("panel_resurrection_1.frame.n12");

        var summary = PopupPanelManager.Get<Xuanji.Game.Screens.RunSummaryPanel>();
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
    public void TheRealmsTitleAndGreetingAreToldForEveryRealmThePlayerCanEnterAndNoOther()
    {
        var game = RealmGame.Start(4);
        game.MarkCleared(1);
        var texts = new List<OpeningText>();
        game.Board.AddOpeningTexts(texts);

        var open = QuenaroCityUtils.getList().Where(c => Xuanji.Game.Model.CommonUtil.isCityUnlock(c.unlock)).Select(c => c.name).ToList();
        Assert.InRange(open.Count, 2, QuenaroCityUtils.getList().Count - 1);
        var frame = game.Board.View!.GetComponent("frame");
        var title = frame.GetText("n8");
        var message = frame.GetComponent("n27").GetText("n1");
        Assert.Equal(open.Select(n => n + "(第1层)"), texts.Where(t => t.Field == title).Select(t => t.Text));
        Assert.Equal(open.Select(n => "欢迎来到" + n + "!!!"), texts.Where(t => t.Field == message).Select(t => t.Text));
    }

    private static IEnumerable<TextField> Fields(Node node)
    {
        if (node is TextField field)
        {
            yield return field;
        }
        if (node is Component component)
        {
            foreach (var child in component.Children)
            {
                foreach (var f in Fields(child))
                {
                    yield return f;
                }
            }
        }
    }

    private static void Frames(RealmGame game, ScreenWarmup warmup, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Ui.Advance(1 / 60f);
            warmup.Step();
        }
    }
}
