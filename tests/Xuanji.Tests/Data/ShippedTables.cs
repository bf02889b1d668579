using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

/// <summary>Loads the tables that ship with the game, from the assets copied beside the tests.</summary>
public static class ShippedTables
{
    public static void Load()
    {
        Host.Resources = FolderResources.BesideProgram();
        StaticDataReader.LoadAll();
    }
}
