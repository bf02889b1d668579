namespace Xuanji.Game.Screens;

/// <summary>What a talent button carries: the talent level row, its talent and its type.</summary>
public sealed record TalentButtonData(int id, int talentId, int type);
