/*
 * Gives each test that derives from it a fresh game: the constructor starts a new context, puts
 * fakes and a fixed clock behind the host, loads the tables and creates a player with hero 101.
 * xUnit builds a new instance for each case, so the constructor runs before and Dispose after each
 * one. The helpers read and write the hero's run values and add rows to the static tables the
 * rules look ids up in.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.RunItems;

using Xuanji.Game.Player;

/// <summary>
/// The shipped tables, a new player made current and its hero 101 at full run values, on fakes; rows of
/// the tables' own shape can be added for a case the shipped content does not have.
/// </summary>
public abstract class RunFixture : IDisposable
{
    protected RunFixture(int seed = 7)
    {
        GameContext.StartNew();
        // The services are set before the tables load and the player is created, so both steps run
        // against them.
        Host.Store = new InMemoryKeyValueStore();
        Host.Log = Log;
        Host.Clock = new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));
        Host.Random = new SeededRandom(seed);
        Host.Resources = FolderResources.BesideProgram();
        StaticDataReader.LoadAll();
        Player = NewPlayerFactory.Create("t1", 1, "测试");
        Assert.True(Player.fightHeroMemory.TryGetById("101", out var hero));
        Hero = hero;
        Hero.AttributeUpdate();
    }

    protected MemoryLog Log { get; } = new();

    protected Player Player { get; }

    protected Hero Hero { get; }

    protected double Value(AttributeType key) => Hero.Attribute.Get(key);

    protected void Set(AttributeType key, double value) => Hero.Attribute.Update(key, value);

    /// <summary>
    /// Effect texts read "kind,amount": "1,7" adds a flat 7, while kind 3 is a fraction. A row with
    /// the same id is replaced.
    /// </summary>
    protected static QuenaroEffect AddEffect(int id, string armor = "0", string hp = "0", int time = 0, string speciaId = "0", string atk = "0")
    {
        var row = new QuenaroEffect
        {
            id = id, name = "试" + id, icon = 1, type = 1, atk = atk, armor = armor, hp_max = "0", hp = hp,
            time = time, speciaId = speciaId, info = "试效果" + id,
        };
        QuenaroEffectUtils.Dict[id] = row;
        return row;
    }

    protected static QuenaroItem AddItem(int id, int type, string effectGroup, int price = 100)
    {
        var row = new QuenaroItem { id = id, name = "试物" + id, type = type, info = "试物说明", icon = "1", effect_group = effectGroup, price = price };
        QuenaroItemUtils.Dict[id] = row;
        return row;
    }

    public virtual void Dispose()
    {
        GameNetwork.Player = null;
        GC.SuppressFinalize(this);
    }
}
