namespace Xuanji.Balance.Tests;

/// <summary>The measured part of a document is rewritten in place; the rest stays as the author wrote it.</summary>
public sealed class ContentSectionTests
{
    [Fact]
    public void OnlyTheTextBetweenTheMarkersIsReplaced()
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, $"# title\nbefore\n{ContentSection.Start}\nold table\n{ContentSection.End}\nafter\n");
        ContentSection.Replace(path, "new table\n\n");
        ContentSection.Replace(path, "newer table\n");
        Assert.Equal($"# title\nbefore\n{ContentSection.Start}\nnewer table\n{ContentSection.End}\nafter\n", File.ReadAllText(path));
        File.Delete(path);
    }

    [Theory]
    [InlineData("no markers at all\n")]
    [InlineData("<!-- measured by tools/Balance: end -->\nreversed\n<!-- measured by tools/Balance: start -->\n")]
    public void ADocumentWithoutItsMarkersIsNamedAndLeftAlone(string text)
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, text);
        var e = Assert.Throws<InvalidOperationException>(() => ContentSection.Replace(path, "table"));
        Assert.Contains(path, e.Message);
        Assert.Equal(text, File.ReadAllText(path));
        File.Delete(path);
    }
}
