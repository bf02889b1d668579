using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>
/// The pictures a step on the board draws grey (the cells the hero passes by) are told while the board is up, so
/// that the window makes their grey copies before the step rather than in the frame after it.
/// </summary>
public sealed class GreyedNextTests
{
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 8, 3)]
    [InlineData(2, 11, 1)]
    [InlineData(3, 5, 3)]
    public void EveryPictureAStepDrawsGreyWasToldWhileTheBoardWasUp(int cityId, int seed, int column)
    {
        var game = RealmGame.Start(seed);
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        game.Enter(cityId);
        var told = new HashSet<string>();
        var warmup = new ScreenWarmup(game.Game.Context, [], greyedNext: told.UnionWith);
        for (int i = 0; i < ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 30; i++)
        {
            game.Ui.Advance(1 / 60f);
            warmup.Step();
        }
        Assert.NotEmpty(told);

        game.Step(column);
        game.Ui.Advance(0.1f);

        var greyed = GreyedPictures(Drawing(game.Game.Root));
        Assert.NotEmpty(greyed);
        Assert.All(greyed, picture => Assert.Contains(picture, told));
    }

    private static DrawList Drawing(UiRoot root)
    {
        var list = new DrawList();
        root.BuildDrawList(list);
        return list;
    }

    private static HashSet<string> GreyedPictures(DrawList list)
    {
        var pictures = new HashSet<string>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Grayed && list[i].Image is { Length: > 0 } image)
            {
                pictures.Add(image);
            }
        }
        return pictures;
    }
}
