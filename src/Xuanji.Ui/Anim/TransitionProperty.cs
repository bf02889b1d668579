namespace Xuanji.Ui;

public enum TransitionProperty
{
    /// <summary>Position (x, y).</summary>
    XY,

    /// <summary>Position x only.</summary>
    X,

    /// <summary>Position y only.</summary>
    Y,

    Alpha,

    /// <summary>Scale (x, y).</summary>
    Scale,

    /// <summary>Visibility, set at the keyframe's time.</summary>
    Visible,
}
