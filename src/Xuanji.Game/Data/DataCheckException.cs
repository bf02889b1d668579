namespace Xuanji.Game.Data;

/// <summary>
/// Tables or layouts that load but that the check finds faulty. The start stops on it and shows the
/// same report as --check-data, rather than playing with blank monsters or heroes of 0 attack.
/// </summary>
public sealed class DataCheckException(string report, IReadOnlyList<string> problems) : Exception(report)
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
