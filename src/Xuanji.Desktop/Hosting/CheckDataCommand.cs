using Xuanji.Game.Hosting;

namespace Xuanji.Desktop.Hosting;

/// <summary>--check-data: the report of every table and layout problem; non-zero when there is one.</summary>
public static class CheckDataCommand
{
    public static int Run(string assetsRoot, TextWriter output)
    {
        var problems = ContentCheck.Run(assetsRoot);
        if (problems.Count == 0)
        {
            output.WriteLine("数据检查通过：表格与界面包均无问题。");
            return 0;
        }
        output.WriteLine(ContentCheck.Report(problems));
        return 1;
    }
}
