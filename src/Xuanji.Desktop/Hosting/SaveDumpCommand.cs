using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Hosting;

/// <summary>--save-dump: the nine save keys, one KEY=VALUE line each, for designers and support.</summary>
public static class SaveDumpCommand
{
    public static int Run(string dataDir, TextWriter output, TextWriter errors)
    {
        string file = Path.Combine(dataDir, DataFolder.StoreFileName);
        if (!File.Exists(file) && !File.Exists(file + ".bak"))
        {
            errors.WriteLine($"没有存档：{file}");
            return 1;
        }
        // Read only: the running game may hold the folder, and a damaged save is left as it is.
        if (DataFolderLock.IsHeld(dataDir))
        {
            errors.WriteLine($"{DataFolderLock.AlreadyRunningMessage}：以下是它最近一次写入的存档，游戏中的进度可能更新");
        }
        var saved = FileKeyValueStore.Peek(file, out var problem);
        if (saved == null)
        {
            errors.WriteLine($"存档无法读取：{problem}");
            return 1;
        }
        var store = new InMemoryKeyValueStore();
        foreach (var (key, value) in saved)
        {
            store.SetString(key, value);
        }
        Host.Store = store;
        foreach (var line in Xuanji.Game.Player.DBUtils.Dump())
        {
            output.WriteLine(line);
        }
        return 0;
    }
}
