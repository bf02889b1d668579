namespace Xuanji.Balance;

/// <summary>What the careful player without videos should see, and the runs a step between realms may take.</summary>
public static class Targets
{
    public const double FirstRunLow = 0.40, FirstRunHigh = 0.65;
    public const double PlannedLow = 0.35, PlannedHigh = 0.90;
    public const double PreviousHigh = 0.15;

    /// <summary>Runs of the realm before that a step costs, with the capped videos and the sign-in.</summary>
    public const int StepRunsLow = 4, StepRunsHigh = 12;
}
