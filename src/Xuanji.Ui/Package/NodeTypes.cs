/*
 * Names the node types that layouts may use and marks which of them hold children.
 */
namespace Xuanji.Ui;

/// <summary>The "type" values of layout files.</summary>
internal static class NodeTypes
{
    public const string Component = "component";
    public const string Button = "button";
    public const string Image = "image";
    public const string Text = "text";
    public const string Graph = "graph";
    public const string List = "list";
    public const string Progress = "progress";

    public static readonly string[] All = [Component, Button, Image, Text, Graph, List, Progress];

    /// <summary>
    /// Containers are the types that ReadContainer handles and that may be the root of a file.
    /// </summary>
    public static bool IsContainer(string type) => type is Component or Button;
}
