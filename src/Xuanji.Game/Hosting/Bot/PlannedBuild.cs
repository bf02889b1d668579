namespace Xuanji.Game.Hosting.Bot;

/// <summary>
/// The equipment level (all three pieces) and talent levels a hero is meant to bring to each realm.
/// The content is tuned against these; ProgressionTests keeps the same list.
/// </summary>
public static class PlannedBuild
{
    private static readonly (int Equip, int Talents)[] ByRealm = [(0, 0), (8, 6), (18, 12), (30, 20), (42, 28), (55, 36)];

    public static int RealmCount => ByRealm.Length;

    public static (int Equip, int Talents) For(int cityId) => ByRealm[cityId - 1];

    /// <summary>The build of the named kind for a realm; the previous realm's build for realm 1 is the fresh one.</summary>
    public static (int Equip, int Talents) Of(BuildKind kind, int cityId) => kind switch
    {
        BuildKind.Fresh => (0, 0),
        BuildKind.Planned => For(cityId),
        BuildKind.Previous => For(Math.Max(1, cityId - 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
