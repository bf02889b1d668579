using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>Follows a draw list's clip pushes and pops, to tell which commands are drawn outside every clip.</summary>
internal struct ClipDepth
{
    private int depth;

    /// <summary>Takes the next command in order; true when it is a drawing command outside every clip.</summary>
    public bool Outside(in DrawCommand c)
    {
        if (c.Kind == DrawKind.PushClip)
        {
            depth++;
            return false;
        }
        if (c.Kind == DrawKind.PopClip)
        {
            depth = Math.Max(0, depth - 1);
            return false;
        }
        return depth == 0;
    }
}
