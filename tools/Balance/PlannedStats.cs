using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Hosting.Bot;
using Xuanji.Game.Model;

namespace Xuanji.Balance;

/// <summary>Hero 101's stats before a run at each realm's planned build, as the game computes them.</summary>
public static class PlannedStats
{
    public sealed record Row(int CityId, int Equip, int Talents, double Atk, double Def, double Hp);

    public static List<Row> Measure(int heroId = 101)
    {
        var rows = new List<Row>();
        HeadlessGame.Start();
        foreach (var city in QuenaroCityUtils.getList())
        {
            HeadlessGame.Start();
            var (equip, talents) = PlannedBuild.For(city.id);
            HeroSetup.Apply(heroId, equip, talents, city.id - 1);
            var player = GameNetwork.Player!;
            if (!player.fightHeroMemory.TryGetById(heroId.ToString(CultureInfo.InvariantCulture), out var hero))
            {
                continue;
            }
            var a = hero.Attribute;
            rows.Add(new Row(city.id, equip, talents, a.Get(AttributeType.ATK_tmp), a.Get(AttributeType.DEF_tmp), a.Get(AttributeType.HPMAX_tmp)));
        }
        return rows;
    }
}
