/*
 * Serves a sign-in table built from the given reward strings, one row each with ids from 1, and
 * passes other paths to the real assets.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.SignIn;

/// <summary>The shipped assets with a hand-made sign-in table.</summary>
internal sealed class SignTableResources(params string[] rewards) : IResources
{
    private readonly FolderResources real = new(HeadlessGame.AssetsRoot);

    public string? LoadText(string path)
    {
        if (path != "data/quenaro_sign")
        {
            return real.LoadText(path);
        }

        // With two dollar signs, only doubled braces are filled in; single ones stay JSON.
        var rows = rewards.Select((item, i) => $$"""{"id": {{i + 1}}, "itemId": "0", "materialId": "0", "item": "{{item}}"}""");
        return """{"RECORDS": [""" + string.Join(",", rows) + "]}";
    }

    public string Describe(string path) => real.Describe(path);
}
