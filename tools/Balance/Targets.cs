namespace Xuanji.Balance;

/// <summary>What the careful player without videos should see, and the runs a step between realms may take.</summary>
public static class Targets
{
    public const double FirstRunLow = 0.40, FirstRunHigh = 0.65;
    public const double PlannedLow = 0.35, PlannedHigh = 0.90;
    public const double PreviousHigh = 0.15;

    /// <summary>Clears of the realm before that a step between planned builds costs without videos ("seven to ten").</summary>
    public const double StepClearsLow = 6.5, StepClearsHigh = 10.5;

    /// <summary>Most runs a step may take with the capped videos and the sign-in.</summary>
    public const int StepRunsWithVideosHigh = 10;
}
