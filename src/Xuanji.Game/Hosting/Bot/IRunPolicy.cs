using Xuanji.Game.Data;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>How a bot player decides at the board, in an event and in the shop.</summary>
public interface IRunPolicy
{
    string Name { get; }

    /// <summary>One of the reachable node buttons of the current floor (their data as the board set it).</summary>
    Button ChooseNode(CityFightPanel board, IReadOnlyList<Button> reachable);

    /// <summary>The index of the event option to take.</summary>
    int ChooseOption(CityFightPanel board, IReadOnlyList<QuenaroEvent> options);

    /// <summary>The offer to buy, or null to leave the shop.</summary>
    ShopOffer? ChooseOffer(CityFightPanel board, IReadOnlyList<ShopOffer> offers, long gold);
}
