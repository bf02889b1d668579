namespace Xuanji.Ui;

/// <summary>
/// One keyframe of a transition: from <see cref="Time"/> for <see cref="Duration"/> seconds the target's property
/// goes from <see cref="From"/> (or its value when the transition starts) to <see cref="To"/>.
/// </summary>
public sealed record TransitionItem
{
    /// <summary>Child name (dotted path allowed) in the owning component; empty for the component itself.</summary>
    public string Target { get; init; } = "";

    public TransitionProperty Property { get; init; }

    public float Time { get; init; }

    public float Duration { get; init; }

    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>Start value (x or the single value, and y); null to go on from the previous keyframe of the same
    /// target and property, or from the value when the transition starts.</summary>
    public (float A, float B)? From { get; init; }

    public (float A, float B) To { get; init; }

    public float End => Time + Duration;
}
