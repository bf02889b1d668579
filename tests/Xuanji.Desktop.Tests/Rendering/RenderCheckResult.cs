using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Tests.Rendering;

internal sealed class RenderCheckResult
{
    public Color[] BackBuffer { get; set; } = [];

    public Pixels Frame { get; set; } = new([]);

    public Pixels FrameWithoutList { get; set; } = new([]);

    public long SteadyAllocatedBytes { get; set; } = -1;

    public List<string> Log { get; } = [];
}
