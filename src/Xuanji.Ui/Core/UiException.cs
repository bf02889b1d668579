namespace Xuanji.Ui;

/// <summary>A programming or data error in the UI: a missing child, component or transition.</summary>
public sealed class UiException(string message) : Exception(message);
