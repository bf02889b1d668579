using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>Reads what a board node button holds, from the data the board attached to it.</summary>
public static class NodeKind
{
    public static Monster? MonsterOf(Button node) => node.Data is object[] { Length: >= 2 } d ? d[0] as Monster : null;

    public static QuenaroEventlist? EventOf(Button node) => node.Data is object[] { Length: >= 2 } d ? d[0] as QuenaroEventlist : null;

    public static bool IsShop(Button node) => node.Data is int;
}
