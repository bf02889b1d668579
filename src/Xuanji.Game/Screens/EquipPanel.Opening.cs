using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>
/// What the equipment screen opens with: the wallet, and for every hero the name and grade of each piece at its
/// level and the next (the home screen changes heroes under it; an upgrade shows the next), and the figures.
/// </summary>
public sealed partial class EquipPanel : IOpeningTexts
{
    private static readonly string[] FigureFields = ["n14", "n18", "n21", "n22"];

    public void AddOpeningTexts(List<OpeningText> texts)
    {
        wallet.AddOpeningTexts(texts);
        if (GameNetwork.Player is not { } player)
        {
            return;
        }
        foreach (var slot in new[] { weapon, shield, ring })
        {
            foreach (var name in FigureFields)
            {
                if (slot.Com.GetChild(name) is TextField figure)
                {
                    texts.Add(new(figure, "Lv:/最高" + OpeningText.Digits));
                }
            }
            foreach (var (_, pieces) in player.fightEquipMemory.Equips)
            {
                foreach (var piece in pieces)
                {
                    if (piece.id == slot.PieceId)
                    {
                        AddPieceTexts(slot, piece.QiangHuaLevel, texts);
                        AddPieceTexts(slot, piece.QiangHuaLevel + 1, texts);
                    }
                }
            }
        }
    }

    private static void AddPieceTexts(EquipPanelSlot slot, int level, List<OpeningText> texts)
    {
        if (slot.Row(level) is not { } row || slot.IconCount(row.icon) is not { } grade)
        {
            return;
        }
        if (slot.Com.GetChild("n15") is TextField name)
        {
            texts.Add(new(name, row.name));
        }
        if (slot.Com.GetChild("gradeT") is TextField gradeText)
        {
            texts.Add(new(gradeText, GradeText(row, grade)));
        }
    }
}
