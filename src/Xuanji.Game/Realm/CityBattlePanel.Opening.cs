using Xuanji.Game.Ui;

namespace Xuanji.Game.Realm;

/// <summary>What a fight opens with, known while its board is up.</summary>
public sealed partial class CityBattlePanel : IOpeningTexts
{
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        if (PopupPanelManager.PopupPanels.TryGetValue(nameof(CityFightPanel), out var panel)
            && panel is CityFightPanel { IsVisible: true } board)
        {
            board.AddFightTexts(texts, monsterName, drops);
        }
    }
}
