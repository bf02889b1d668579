namespace Xuanji.Game.Hosting.Bot;

/// <summary>What one run came to: cleared or not, the floor reached, what it paid and how many taps it took.</summary>
public sealed record PlayedRun(bool Cleared, int Floor, int Floors, long Gold, long ZuanShi, long BaoZhu, long BaoShi, int Clicks);
