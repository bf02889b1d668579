using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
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
            problems.AddRange(TableProblems());
        }
        catch (DataLoadException e)
        {
            problems.Add(e.Message);
        }
        var package = UiPackage.Load(Path.Combine(assetsRoot, "ui", "Main"));
        problems.AddRange(package.Problems);
        return problems;
    }

    /// <summary>The data check of the current game's tables, one line a problem.</summary>
    internal static IEnumerable<string> TableProblems() => TableProblems(DataCheck.CheckFiles());

    /// <summary>The same, with the files' shape already checked (beside the load).</summary>
    internal static IEnumerable<string> TableProblems(IEnumerable<DataProblem> fileProblems) =>
        fileProblems.Concat(DataCheck.Run()).Select(p => p.ToString());

    /// <summary>The report of the problems, as --check-data prints it and a stopped start shows it.</summary>
    public static string Report(IReadOnlyList<string> problems) =>
        $"数据检查发现 {problems.Count} 个问题：" + string.Concat(problems.Select(p => "\n  " + p));

    /// <summary>
    /// Runs the same checks on the tables just loaded and the game's UI package; throws
    /// <see cref="DataCheckException"/> with the report when there is any problem.
    /// </summary>
    public static void ThrowIfFaulty()
    {
        // Tables handed over by the start-up warm-up were checked there, off the main thread.
        var tables = GameContext.Current.Tables.CheckedProblems ?? TableProblems();
        var problems = tables.Concat(GameUi.Package.Problems).ToList();
        if (problems.Count > 0)
        {
            throw new DataCheckException(Report(problems), problems);
        }
    }
}
