/*
 * Finds mistakes that show only when the whole package is known, so it must run after the layouts
 * are read into defs. Check walks each component twice: CheckNode goes down its node tree looking
 * up pictures, components and transition targets, and CheckCycle follows references from component
 * to component. Findings are added to the shared problem list and nothing is changed or thrown
 * away. The files map needs an entry for each component in defs, as messages look up the file
 * there.
 */
namespace Xuanji.Ui;

/// <summary>Checks what crosses files: referenced components, list items, pictures, transition targets, cycles.</summary>
internal sealed class PackageChecker(
    Dictionary<string, NodeDef> defs, Dictionary<string, string> files, IReadOnlyCollection<string>? images, List<string> problems)
{
    public void Check()
    {
        foreach (var (name, def) in defs)
        {
            CheckNode(def, name, "");
            CheckCycle(name, []);
        }
    }

    /// <summary>
    /// Checks one node and then its inline children. It does not enter referenced components, since
    /// Check visits each of those under its own name.
    /// </summary>
    private void CheckNode(NodeDef d, string component, string where)
    {
        // The root is recognised by being the same object as in defs and gets an empty location.
        // Deeper nodes build up a path in the form LayoutReader uses, such as: child 'header' >
        // 'icon'.
        string here = d == defs[component] ? "" : where.Length == 0 ? $"child '{d.Name}'" : $"{where} > '{d.Name}'";
        Picture(d.Image, component, here, "image");
        Picture(d.Background, component, here, "background");
        Picture(d.Down, component, here, "down");
        Picture(d.Selected, component, here, "selected");
        Picture(d.Icon, component, here, "icon");
        Picture(d.Track, component, here, "track");
        Picture(d.Bar, component, here, "bar");
        if (d.Ref != null && !defs.ContainsKey(d.Ref))
        {
            Problem(component, here, $"no component '{d.Ref}' in the package");
        }
        if (d.Type == NodeTypes.List && d.Item != null && !defs.ContainsKey(d.Item))
        {
            Problem(component, here, $"list item component '{d.Item}' is not in the package");
        }
        // A button child may only refer to a button. An unknown reference is skipped here because
        // it was reported above.
        if (d.Type == NodeTypes.Button && d.Ref != null && defs.TryGetValue(d.Ref, out var r) && r.Type != NodeTypes.Button)
        {
            Problem(component, here, $"'{d.Ref}' is not a button component");
        }
        foreach (var t in d.Transitions)
        {
            foreach (var item in t.Items)
            {
                // An empty target is not looked up, as it names no child.
                if (item.Target.Length > 0 && Find(d, item.Target) == null)
                {
                    Problem(component, here, $"transition '{t.Name}' animates '{item.Target}', which is not a child");
                }
            }
        }
        foreach (var c in d.Children)
        {
            CheckNode(c, component, here);
        }
    }

    /// <summary>
    /// Follows a dotted path of child names from d and returns null when a part is missing. For
    /// "header.icon", where header refers to another component, icon is looked for among that
    /// component's children.
    /// </summary>
    private NodeDef? Find(NodeDef d, string path)
    {
        var n = d;
        foreach (var part in path.Split('.'))
        {
            // A referring child has no children of its own to search, so the step moves to the
            // definition it names first.
            if (n.Ref != null && defs.TryGetValue(n.Ref, out var r))
            {
                n = r;
            }
            n = n.Children.FirstOrDefault(c => c.Name == part);
            if (n == null)
            {
                return null;
            }
        }
        return n;
    }

    /// <summary>
    /// Depth-first walk along references, with path holding the chain from the starting component.
    /// With a including b and b including a, starting at a reaches a again and reports "a &gt; b
    /// &gt; a".
    /// </summary>
    private void CheckCycle(string name, List<string> path)
    {
        if (path.Contains(name))
        {
            // A loop that does not contain the starting component is left alone here; it is
            // reported when Check starts from one of its members.
            if (path[0] == name)
            {
                Problem(name, "", $"components include each other: {string.Join(" > ", path)} > {name}");
            }
            return;
        }
        // Unknown components end the chain, and so does a path of more than 16 names.
        if (!defs.TryGetValue(name, out var def) || path.Count > 16)
        {
            return;
        }
        path.Add(name);
        foreach (var r in Refs(def))
        {
            CheckCycle(r, path);
        }
        // Undoes the Add so that path again holds only the current chain. Otherwise two siblings
        // using the same component would look like a cycle.
        path.RemoveAt(path.Count - 1);
    }

    /// <summary>
    /// Yields the references of a node and its inline descendants, without entering the referenced
    /// components; CheckCycle does that step.
    /// </summary>
    private static IEnumerable<string> Refs(NodeDef d)
    {
        if (d.Ref != null)
        {
            yield return d.Ref;
        }
        foreach (var c in d.Children)
        {
            foreach (var r in Refs(c))
            {
                yield return r;
            }
        }
    }

    /// <summary>
    /// Null images means the package has no list of pictures to compare with, so nothing is
    /// reported.
    /// </summary>
    private void Picture(string? name, string component, string where, string field)
    {
        if (name != null && images != null && !images.Contains(name))
        {
            Problem(component, where, $"\"{field}\": no picture images/{name}.png");
        }
    }

    private void Problem(string component, string where, string what) =>
        problems.Add(where.Length == 0
            ? $"{files[component]}: component '{component}': {what}"
            : $"{files[component]}: component '{component}', {where}: {what}");
}
