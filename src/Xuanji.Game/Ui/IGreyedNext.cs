using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// A screen whose next step may grey some of what it shows (the board greys the cells the hero passes by): it
/// names those nodes while it is on top, so that the window makes their pictures' grey copies in idle frames
/// rather than in the frame that greys them.
/// </summary>
public interface IGreyedNext
{
    void AddNodesGreyedNext(List<Node> nodes);
}
