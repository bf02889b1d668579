/*
 * Says how much to repaint; under Everything, the collected regions may be incomplete.
 */
namespace Xuanji.Desktop.Rendering;

internal enum DamageKind
{
    Nothing,
    Region,
    Everything,
}
