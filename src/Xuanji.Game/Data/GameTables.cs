namespace Xuanji.Game.Data;

/// <summary>The table lookups of one game, filled by <see cref="StaticDataReader.LoadAll"/>.</summary>
public sealed class GameTables
{
    /// <summary>Whether every table has been read in; set at the end of a load that met no error.</summary>
    public bool Loaded { get; set; }

    /// <summary>The data check's findings on these tables, when it ran where they were loaded; null when it has not.</summary>
    public IReadOnlyList<string>? CheckedProblems { get; set; }

    public OrderedDictionary<int, List<QuenaroCityLv>> CityLv { get; set; } = [];

    public OrderedDictionary<int, QuenaroCity> City { get; set; } = [];

    public OrderedDictionary<int, QuenaroEffect> Effect { get; set; } = [];

    public OrderedDictionary<int, QuenaroEquip> Equip { get; set; } = [];

    public OrderedDictionary<int, List<QuenaroEvent>> Event { get; set; } = [];

    public OrderedDictionary<int, QuenaroEventlist> Eventlist { get; set; } = [];

    public OrderedDictionary<int, QuenaroHero> Hero { get; set; } = [];

    public OrderedDictionary<int, QuenaroItem> Item { get; set; } = [];

    public OrderedDictionary<int, QuenaroMonster> Monster { get; set; } = [];

    public OrderedDictionary<int, QuenaroPlayername> Playername { get; set; } = [];

    public OrderedDictionary<string, QuenaroRing> Ring { get; set; } = [];

    public OrderedDictionary<string, QuenaroRingIconCount> RingCounts { get; set; } = [];

    public OrderedDictionary<string, QuenaroShield> Shield { get; set; } = [];

    public OrderedDictionary<string, QuenaroShieldIconCount> ShieldCounts { get; set; } = [];

    public OrderedDictionary<int, QuenaroShop> Shop { get; set; } = [];

    public OrderedDictionary<int, QuenaroSign> Sign { get; set; } = [];

    public OrderedDictionary<int, QuenaroTalentLv> TalentLv { get; set; } = [];

    public OrderedDictionary<int, QuenaroTalent> Talent { get; set; } = [];

    public OrderedDictionary<int, QuenaroTask> Task { get; set; } = [];

    public OrderedDictionary<string, QuenaroWeapon> Weapon { get; set; } = [];

    public OrderedDictionary<string, QuenaroWeaponIconCount> WeaponCounts { get; set; } = [];
}
