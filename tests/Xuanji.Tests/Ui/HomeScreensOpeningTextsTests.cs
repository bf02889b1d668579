using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>
/// Every screen the home screen opens shows, on the frame it opens, only texts the window could make ahead: those
/// of its view as built in an idle frame, and those it told while the home screen was up. A text missing from
/// both has its glyphs rasterised in the opening frame.
/// </summary>
public sealed class HomeScreensOpeningTextsTests
{
    public static TheoryData<string, string, bool> Screens()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var (button, panel) in new[]
        {
            ("n4", "CityPanel"), ("n25", "SignPanel"), ("n14", "EquipPanel"), ("n15", "TalentPanel"),
            ("btnTask", "TaskPanel"), ("btnHistory", "RunHistoryPanel"), ("btnSettings", "SettingsPanel"),
        })
        {
            data.Add(button, panel, false);
            data.Add(button, panel, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryTextAScreenOpensWithWasBuiltOrToldWhileTheHomeScreenWasUp(string button, string panel, bool played)
    {
        var game = RealmGame.Start(5);
        if (played)
        {
            Play(game);
        }
        var known = new Dictionary<(object Anchor, string Path), HashSet<char>>();
        var warmup = new ScreenWarmup(game.Game.Context, [],
            built: view =>
            {
                foreach (var field in TextFields.In(view).Where(f => ShownInside(f, view)))
                {
                    Know(known, KeyOf(field, null), field.PlainText);
                }
            },
            opening: texts =>
            {
                foreach (var (field, text, parent) in texts)
                {
                    Know(known, KeyOf(field, parent), text);
                }
            });
        for (int i = 0; i < ScreenWarmup.FramesBeforeStart + 60; i++)
        {
            game.Ui.Advance(1 / 60f);
            warmup.Step();
        }

        game.Ui.Click("panel_home." + button);
        game.Ui.Advance(1 / 60f);

        var view = PopupPanelManager.PopupPanels[panel].View!;
        var shown = TextFields.In(view).Where(f => f.IsVisibleOnStage && f.PlainText.Any(c => !char.IsWhiteSpace(c))).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, field =>
        {
            var chars = known.GetValueOrDefault(KeyOf(field, null)) ?? [];
            string missing = new([.. field.PlainText.Where(c => !char.IsWhiteSpace(c) && !chars.Contains(c)).Distinct()]);
            Assert.True(missing.Length == 0, $"{field.Name} shows '{field.PlainText}': '{missing}' was neither built nor told");
        });
    }

    // A returning player: runs in the history, a realm cleared, a day signed, a task on, pieces upgraded.
    private static void Play(RealmGame game)
    {
        var player = game.Player;
        game.MarkCleared(1);
        player.signMemory.Set(new Sign(["1", "1", "0"]));
        player.baseInfo.signId = 2;
        player.taskId = 3;
        player.baseInfo.BaoZhu = 12345;
        player.baseInfo.Gold = 6789;
        foreach (var piece in player.fightEquipMemory.GetAll(ConfigUtil.zs.ToString(CultureInfo.InvariantCulture)))
        {
            piece.QiangHuaLevel = 7;
        }
        var cities = QuenaroCityUtils.getList();
        for (int i = 0; i < 4; i++)
        {
            var city = cities[i % cities.Count];
            Host.History.Add(new RunRecord
            {
                Started = new DateTime(2026, 12, 20 + i, 9, 30 + i, 0, DateTimeKind.Local),
                HeroId = ConfigUtil.ch,
                HeroName = QuenaroHeroUtils.Get(ConfigUtil.ch, out var hero) ? hero.name : "",
                CityId = city.id,
                CityName = city.name,
                FloorReached = 3 + i,
                Floors = 10,
                Outcome = i == 0 ? RunOutcome.Cleared : RunOutcome.Fell,
                Foe = "山魈",
                FightsWon = 7 * i,
                Seconds = 95 + 61 * i,
                Gold = 480 * i,
                BaoZhu = 36 * i,
            });
        }
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
    }

    private static void Know(Dictionary<(object, string), HashSet<char>> known, (object, string) key, string text) =>
        (known.TryGetValue(key, out var chars) ? chars : known[key] = []).UnionWith(text);

    // A field goes by itself; in a list's row, by the list and its path in the row, since rows are made as the list
    // fills. A field of a sample row not placed yet goes by the list it will be placed in.
    private static (object Anchor, string Path) KeyOf(TextField field, Node? placedIn)
    {
        string path = "";
        for (Node n = field; ;)
        {
            switch (n.Parent)
            {
                case ListView list:
                    return (list, path);
                case null:
                    return placedIn != null && n != field ? (placedIn, path) : (field, "");
                default:
                    path = n.Name + "/" + path;
                    n = n.Parent;
                    break;
            }
        }
    }

    // Drawn if shown as the view stands, before it is placed on the stage.
    private static bool ShownInside(Node node, Node view)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            if (!n.Visible)
            {
                return false;
            }
            if (n == view)
            {
                return true;
            }
        }
        return true;
    }
}
