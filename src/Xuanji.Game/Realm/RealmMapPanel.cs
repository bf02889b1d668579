/*
 * Draws the realm map from the board panel passed to Show and the current player's fight memory.
 * Show clamps the current floor, lets RealmMap.Build compute the rows, then has ShowRow fill one
 * pooled list item per floor. Nothing here writes to the run.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>「秘境地图」: every floor of the run, the path taken, the hero's floor highlighted. It only looks.</summary>
public sealed class RealmMapPanel : BasePopupPanel
{
    public const string ComponentName = "panel_map_1";

    private TextField info = null!;
    private ListView floors = null!;
    private Button btnClose = null!;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.info", n => info = n)
        .Required<ListView>("frame.floors", n => floors = n)
        .Required<Button>("frame.btnClose", n => btnClose = n);

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(_ => Close());
    }

    /// <summary>Parameters: the board of the run.</summary>
    public override void Show(object[] para)
    {
        base.Show(para);
        if (para.Length < 1 || para[0] is not CityFightPanel board || GameNetwork.Player is not { } player)
        {
            return;
        }

        // The current number may run past the last floor; with 11 of 10 the header reads 10/10 and
        // the last row stays highlighted.
        int current = Math.Min(board.CurrNum, board.CityNum);
        info.Text = board.City.name + "  第" + Int(current) + "/" + Int(board.CityNum) + "层";
        floors.RemoveChildrenToPool();
        var rows = RealmMap.Build(player.cityFightMemory, board.CityNum, current, board.PathTaken);
        foreach (var row in rows)
        {
            ShowRow((Component)floors.AddItemFromPool(), row);
        }

        // Rows are added floor 1 first, so floor 5 has index 4 and this asks for index 3, keeping
        // the floor just passed in view. On floor 1 the result would be -1, hence the lower bound
        // of 0.
        floors.ScrollToView(Math.Max(0, current - 2));
    }

    /// <summary>
    /// Items come from the pool, so visibility and alpha are written for both outcomes; a value set
    /// only when true would linger from an earlier row.
    /// </summary>
    private static void ShowRow(Component item, RealmMapRow row)
    {
        item.GetChild("current")!.Visible = row.Current;
        item.GetText("floor").Text = "第" + Int(row.Floor) + "层";
        item.Alpha = row.Passed || row.Current ? 1f : 0.8f;
        for (int column = 1; column <= 3; column++)
        {
            // The item's three cells are children named "1" to "3", looked up by column rather
            // than by position in row.Cells. A lone boss in column 2 thus leaves cells 1 and 3
            // hidden.
            var cell = item.GetComponent(Int(column));
            int found = -1;
            for (int i = 0; i < row.Cells.Count; i++)
            {
                if (row.Cells[i].Column == column)
                {
                    found = i;
                }
            }
            cell.Visible = found >= 0;
            if (found < 0)
            {
                continue;
            }

            var node = row.Cells[found];
            cell.GetImage("pic").Picture = node.Picture;
            cell.GetText("kind").Text = node.Kind;
            cell.GetChild("taken")!.Visible = row.TakenColumn == column;
            // Nodes beside the path of a floor already passed are roads not taken.
            cell.Alpha = row.Passed && row.TakenColumn != column ? 0.45f : 1f;
        }
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
