using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Every text field in a tree, shown or not, in drawing order.</summary>
internal static class TextFields
{
    public static IEnumerable<TextField> In(Node node)
    {
        if (node is TextField field)
        {
            yield return field;
        }
        if (node is Component component)
        {
            foreach (var child in component.Children)
            {
                foreach (var f in In(child))
                {
                    yield return f;
                }
            }
        }
    }
}
