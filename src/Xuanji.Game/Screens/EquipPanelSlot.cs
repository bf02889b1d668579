using Xuanji.Game.Data;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>One slot of the equipment screen: which piece it shows and which level table prices it.</summary>
internal sealed class EquipPanelSlot(string pieceId, Component com, string kind, string statIcon, string statName,
    Func<int, QuenaroLevelRow?> row, Func<string, QuenaroIconCount?> iconCount)
{
    /// <summary>The grade pictures a level row can name.</summary>
    public static readonly string[] Grades = ["c1", "b1", "b", "a1", "a", "s1", "s"];

    private static readonly string[] StatIcons = ["stat_atk", "stat_def", "stat_hp"];

    /// <summary>Instance id of the piece: "1" weapon, "2" shield, "3" ring.</summary>
    public string PieceId { get; } = pieceId;

    public Component Com { get; } = com;

    public Button UpgradeButton => Com.GetButton("n5");

    public QuenaroLevelRow? Row(int level) => row(level);

    public QuenaroIconCount? IconCount(string icon) => iconCount(icon);

    /// <summary>What never changes: the piece's picture, its kind and the stat it raises.</summary>
    public void Decorate()
    {
        foreach (var id in new[] { "1", "2", "3" })
        {
            Shown(id, id == PieceId);
        }

        foreach (var icon in StatIcons)
        {
            Shown(icon, icon == statIcon);
        }

        SetText("kind", kind);
        SetText("statName", statName);
    }

    public void Shown(string child, bool on)
    {
        if (Com.GetChild(child) is { } node)
        {
            node.Visible = on;
        }
    }

    public void SetText(string child, string text)
    {
        if (Com.GetChild(child) is TextField field)
        {
            field.Text = text;
        }
    }
}
