using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>One child a panel binds: its path in the layout ("frame.n7"), the type it must have, and whether the
/// panel can do without it.</summary>
public sealed record ChildBinding(string Path, Type Type, bool Required, Action<Node?> Assign);
