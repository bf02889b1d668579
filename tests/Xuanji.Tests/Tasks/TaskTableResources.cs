/*
 * Answers the path "data/quenaro_task" with JSON built from the given tuples and passes other
 * paths to the shipped assets folder. A game can thus run on real data with a short, known task
 * chain.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Tasks;

/// <summary>The shipped assets with a hand-made task chain: one row per (type, parInfo, reward).</summary>
internal sealed class TaskTableResources(params (int Type, string ParInfo, string Reward)[] tasks) : IResources
{
    private readonly FolderResources real = new(HeadlessGame.AssetsRoot);

    public string? LoadText(string path)
    {
        if (path != "data/quenaro_task")
        {
            return real.LoadText(path);
        }

        // Ids count from 1 in argument order. The texts go into the JSON unescaped, so they must
        // not contain quotes or backslashes.
        var rows = tasks.Select((t, i) =>
            $$"""{"id": {{i + 1}}, "name": "任务{{i + 1}}", "info": "第{{i + 1}}项修行", "type": {{t.Type}}, "parInfo": "{{t.ParInfo}}", "rewardInfo": "{{t.Reward}}"}""");
        return """{"RECORDS": [""" + string.Join(",", rows) + "]}";
    }

    public string Describe(string path) => real.Describe(path);
}
