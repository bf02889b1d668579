using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The board's desktop side: its settings button, the question before a run is given up, and the column keys.</summary>
public sealed partial class CityFightPanel
{
    public const string AbandonQuestion = "放弃本次秘境？";

    private Button btnSettings = null!;

    private void BindDesktop() => btnSettings.OnClick.Add(_ => SettingsPanel.Open());

    /// <summary>The ✕ and Escape end the run only once the player has said so.</summary>
    public void AskAbandon() => ConfirmPanel.Ask(AbandonQuestion, Close);

    public override bool OnBack()
    {
        AskAbandon();
        return true;
    }

    /// <summary>The node of the floor the hero can step on in column <paramref name="number"/> (1 to 3).</summary>
    public override Node? OptionButton(int number)
    {
        if (number is < 1 or > 3)
        {
            return null;
        }
        var monster = mCom[number - 1];
        return monster.Visible ? monster : eCom[number - 1];
    }
}
