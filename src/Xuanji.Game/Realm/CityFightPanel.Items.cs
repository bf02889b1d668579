namespace Xuanji.Game.Realm;

/// <summary>Placeholder for the run board's item, effect and event handlers.</summary>
public sealed partial class CityFightPanel
{
    private void OnFightItemAdd(object[] para)
    {
    }

    private void OnFightItemDelete(object[] para)
    {
    }

    private void OnEventShow(object[] para)
    {
    }
}
