using Xuanji.Game.Platform.Storage;

namespace Xuanji.Game.History;

/// <summary>
/// The history in its own store file beside the save, written as atomically as the save itself. An
/// unreadable file is moved aside by the store's own load; content the history cannot read is copied aside.
/// </summary>
public sealed class FileRunHistoryStore : IRunHistoryStore
{
    public const string FileName = "history.dat";

    private readonly FileKeyValueStore store;
    private readonly Action<string> log;

    public FileRunHistoryStore(string path, Action<string> log)
    {
        this.log = log;
        store = new FileKeyValueStore(path, log);
    }

    public string? Read(string key) => store.HasKey(key) ? store.GetString(key) : null;

    public void Set(string key, string value) => store.SetString(key, value);

    public void Commit()
    {
        try
        {
            store.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("历练记录无法写入：" + e.Message);
        }
    }

    public void SetAside(string reason)
    {
        try
        {
            store.SetAsideCurrent(reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("历练记录无法另存：" + e.Message);
        }
        store.DeleteAll();
    }
}
