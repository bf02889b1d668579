namespace Xuanji.Game.Realm;

/// <summary>One node on the realm map: its column (1..3), the picture and the word for its kind.</summary>
public readonly record struct RealmMapCell(int Column, string Picture, string Kind, string Name);
