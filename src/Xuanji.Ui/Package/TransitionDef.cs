/*
 * Holds a transition's name, Times and items; equality compares lists by reference.
 */
namespace Xuanji.Ui;

internal sealed record TransitionDef(string Name, int Times, List<TransitionItem> Items);
