using Xuanji.Game.Ui;
using Xuanji.Ui;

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
        // The blows' numbers: any of them, as the fight is decided only when it opens.
        foreach (var (field, text) in (ReadOnlySpan<(TextField?, string)>)
            [(monsterHit, "-" + OpeningText.Digits), (heroHit, "-" + OpeningText.Digits), (soakText, "护身-" + OpeningText.Digits)])
        {
            if (field != null)
            {
                texts.Add(new(field, text));
            }
        }
        // Hidden until the result, so not among the texts drawn when the view was built.
        if (btnClose.GetChild(Button.TitleChild) is TextField title)
        {
            texts.Add(new(title, title.Text));
        }
        if (ruleText != null)
        {
            foreach (var rule in Fight.ClassRules.AllRuleTexts())
            {
                texts.Add(new(ruleText, rule));
            }
        }
    }
}
