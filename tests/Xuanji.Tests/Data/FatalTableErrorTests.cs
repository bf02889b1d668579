/*
 * Checks the errors that stop table loading, as opposed to faults found in tables that did load.
 * LoadFails puts one bad or missing file among otherwise empty tables, runs
 * StaticDataReader.LoadAll and returns the DataLoadException after checking the details common to
 * all cases. The tests then look at the reason and the record it names.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

public sealed class FatalTableErrorTests
{
    /// <summary>
    /// A null text removes the file, while any other text replaces its content. File, path and the
    /// start of the message are checked here for every caller.
    /// </summary>
    private static DataLoadException LoadFails(string file, string? text)
    {
        var resources = MemoryResources.WithEmptyTables();
        if (text == null)
        {
            resources.Remove(file);
        }
        else
        {
            resources.Set(file, text);
        }

        Host.Resources = resources;
        var error = Assert.Throws<DataLoadException>(StaticDataReader.LoadAll);
        Assert.Equal(file, error.File);
        Assert.Equal("memory:data/" + file, error.Path);
        Assert.Contains(error.Path, error.Message);
        Assert.StartsWith("数据表读取失败", error.Message);
        return error;
    }

    [Fact]
    public void MissingFileIsFatal()
    {
        var error = LoadFails(QuenaroShopUtils.FileName, null);
        Assert.Equal("文件不存在", error.Reason);
        // No record was reached, so the error names only the file.
        Assert.Null(error.RecordId);
    }

    /// <summary>
    /// Covers valid JSON of the wrong shape (an array, a string, RECORDS as an object) as well as
    /// text that does not parse at all.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("RECORDS")]
    [InlineData("\"text\"")]
    [InlineData("{\"RECORDS\": [")]
    [InlineData("{\"RECORDS\": {}}")]
    public void TextThatIsNotATableObjectIsFatal(string text)
    {
        LoadFails(QuenaroEffectUtils.FileName, text);
    }

    [Fact]
    public void WrongValueTypeNamesTheRecord()
    {
        var error = LoadFails(QuenaroItemUtils.FileName, """{"RECORDS": [{"id": 1}, {"id": "two"}]}""");
        // The bad id cannot name its own record, so the position does: "第 2 条" counts from one,
        // while RECORDS[1] in the reason counts from zero.
        Assert.Equal("第 2 条", error.RecordId);
        Assert.Contains("RECORDS[1]", error.Reason);
    }

    [Fact]
    public void NullTextValueIsFatal()
    {
        LoadFails(QuenaroCityUtils.FileName, """{"RECORDS": [{"id": 1, "name": null}]}""");
    }

    /// <summary>
    /// The key differs by table: id, talentId or level. In the role table it spans role types, so
    /// 301 as type 1 and again as type 2 is still a duplicate.
    /// </summary>
    [Theory]
    [InlineData("quenaro_city", """{"id": 3}, {"id": 3}""", "3")]
    [InlineData("quenaro_talent", """{"talentId": 2}, {"talentId": 2}""", "2")]
    [InlineData("quenaro_equip_ring", """{"level": 4, "icon": "c1"}, {"level": 4, "icon": "b1"}""", "4")]
    [InlineData("quenaro_role", """{"id": 301, "roleType": 1}, {"id": 301, "roleType": 2}""", "301")]
    [InlineData("quenaro_role", """{"id": 302, "roleType": 2}, {"id": 302, "roleType": 3}""", "302")]
    public void DuplicateKeyIsFatalAndNamed(string file, string records, string id)
    {
        var error = LoadFails(file, "{\"RECORDS\": [" + records + "]}");
        Assert.Equal(id, error.RecordId);
        Assert.Contains("重复", error.Reason);
    }

    [Fact]
    public void GroupedTablesAllowRepeatedGroupKeysButOnlyKeyedTablesCheckIds()
    {
        // Both records share id 1 and eventId 1. Events are grouped by eventId, so loading
        // succeeds and both remain as options of event 1.
        Host.Resources = MemoryResources.WithEmptyTables()
            .Set(QuenaroEventUtils.FileName, """{"RECORDS": [{"id": 1, "eventId": 1}, {"id": 1, "eventId": 1}]}""");
        StaticDataReader.LoadAll();
        Assert.True(QuenaroEventUtils.GetQuenaroEvent(1, out var options));
        Assert.Equal(2, options.Count);
    }
}
