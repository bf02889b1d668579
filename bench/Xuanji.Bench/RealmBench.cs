using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;
using Xuanji.Game.Realm;

namespace Xuanji.Bench;

/// <summary>What the realm benchmarks share: the shipped tables, a player, a seeded random and a quiet fight log.</summary>
internal static class RealmBench
{
    public static void LoadTables()
    {
        Host.Resources = new FolderResources(BenchAssets.Find());
        Host.Random = new SeededRandom(7);
        Host.Log = new MemoryLog();
        StaticDataReader.LoadAll();
        GameNetwork.Player = NewPlayerFactory.Create("1", 0, "");
        RealmLog.Enabled = false;
    }
}
