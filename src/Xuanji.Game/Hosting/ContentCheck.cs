using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>Validates the shipped tables and the UI package together; every problem names its file.</summary>
public static class ContentCheck
{
    public static List<string> Run(string assetsRoot)
    {
        var problems = new List<string>();
        GameContext.StartNew();
        Host.Resources = new FolderResources(assetsRoot);
        Host.Log ??= new MemoryLog();
        try
        {
            StaticDataReader.LoadAll();
            problems.AddRange(DataCheck.Run().Select(p => p.ToString()));
        }
        catch (DataLoadException e)
        {
            problems.Add(e.Message);
        }
        var package = UiPackage.Load(Path.Combine(assetsRoot, "ui", "Main"));
        problems.AddRange(package.Problems);
        return problems;
    }
}
