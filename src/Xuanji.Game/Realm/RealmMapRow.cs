namespace Xuanji.Game.Realm;

/// <summary>One floor of the realm map.</summary>
public sealed record RealmMapRow(int Floor, IReadOnlyList<RealmMapCell> Cells, int TakenColumn, bool Current, bool Passed);
