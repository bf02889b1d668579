namespace Xuanji.Ui;

public enum DrawKind : byte
{
    /// <summary>A picture stretched to the rectangle.</summary>
    Image,

    /// <summary>A picture drawn as nine slices: <see cref="DrawCommand.Slice"/> borders keep their size.</summary>
    NineSlice,

    /// <summary>A filled rectangle, rounded when <see cref="DrawCommand.Radius"/> &gt; 0, with an optional border.</summary>
    Rect,

    /// <summary>One run of text of one colour on one line.</summary>
    Text,

    /// <summary>Start clipping to the rectangle (intersected with any outer clip).</summary>
    PushClip,

    /// <summary>End the innermost clip.</summary>
    PopClip,
}
