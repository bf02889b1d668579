/*
 * Maps a policy name to a new policy object on each call; a further policy needs both a list entry
 * and an arm in the switch.
 */
namespace Xuanji.Game.Hosting.Bot;

/// <summary>The policies by the names the command line uses.</summary>
public static class Policies
{
    public static readonly string[] Names = [CarefulPolicy.PolicyName, GreedyPolicy.PolicyName];

    public static IRunPolicy ByName(string name) => name switch
    {
        CarefulPolicy.PolicyName => new CarefulPolicy(),
        GreedyPolicy.PolicyName => new GreedyPolicy(),
        _ => throw new ArgumentException($"unknown policy '{name}' (known: {string.Join(", ", Names)})"),
    };
}
