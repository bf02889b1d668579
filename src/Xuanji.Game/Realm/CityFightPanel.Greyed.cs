using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The cells a step may grey: any cell shown now, since the hero's choice of column leaves the others behind.</summary>
public sealed partial class CityFightPanel : IGreyedNext
{
    public void AddNodesGreyedNext(List<Node> nodes)
    {
        Add(mCom, nodes);
        Add(eCom, nodes);
    }

    private static void Add(Button[] cells, List<Node> nodes)
    {
        foreach (var cell in cells)
        {
            if (cell.Visible && !cell.Grayed)
            {
                nodes.Add(cell);
            }
        }
    }
}
