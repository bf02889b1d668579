/*
 * Selects which pointer call on the UI root receives each PointerInput.
 */
namespace Xuanji.Desktop.Hosting;

public enum PointerInputKind
{
    Move,
    Down,
    Up,
}
