namespace Xuanji.Desktop.Hosting;

/// <summary>One change of the left mouse button or of the pointer's place, in window pixels.</summary>
public readonly record struct PointerInput(PointerInputKind Kind, int X, int Y);
