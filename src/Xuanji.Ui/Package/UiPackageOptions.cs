namespace Xuanji.Ui;

public sealed record UiPackageOptions
{
    /// <summary>Report pictures that are not in images/ (off while the art is being made).</summary>
    public bool CheckImages { get; init; } = true;
}
