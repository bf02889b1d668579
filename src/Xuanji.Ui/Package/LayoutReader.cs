/*
 * Parses the JSON text of one component into a NodeDef tree, carrying on after errors so that one
 * load can report as many problems as possible. Read handles the root and passes it to
 * ReadContainer, which recurses through ReadChild for nested nodes; ReadChild uses ReadField for
 * plain fields and ReadContainer again for containers. The small value readers at the end check
 * the JSON kind, report a mismatch and return a fallback. Problems go into the list shared through
 * the constructor, so a non-null result does not mean the file was free of errors.
 */
using System.Globalization;
using System.Text.Json;

namespace Xuanji.Ui;

/// <summary>Reads one layout file into definitions, reporting every problem with the file, component and child.</summary>
internal sealed class LayoutReader(string file, string component, List<string> problems)
{
    /// <summary>
    /// Keys accepted on a child of any type, on top of those listed for its type in Fields. The
    /// root does not use this list, so "rect" or "name" there is reported as unknown.
    /// </summary>
    private static readonly string[] Common =
        ["type", "name", "names", "step", "rect", "visible", "grayed", "alpha", "scale", "pivot", "touchable", "comment"];

    /// <summary>
    /// Shared by text nodes, where these keys sit directly on the node, and by the nested
    /// "titleStyle" object. A key added here also needs a case in ReadStyle, or it is accepted and
    /// then ignored.
    /// </summary>
    private static readonly string[] TextStyleKeys =
        ["size", "color", "font", "align", "valign", "outline", "outlineWidth", "shadow", "shadowOffset", "lineSpacing", "letterSpacing"];

    /// <summary>
    /// Keys accepted per type, and also the test for whether a type exists: ReadChild rejects a
    /// type that has no entry. The table only drives the unknown-field messages; the values are
    /// stored by the switches in ReadContainer, ReadField and ReadStyle, so both places must change
    /// together.
    /// </summary>
    private static readonly Dictionary<string, string[]> Fields = new()
    {
        [NodeTypes.Image] = ["image", "slice", "tint"],
        [NodeTypes.Graph] = ["fill", "radius", "line", "lineWidth"],
        [NodeTypes.Text] = [.. TextStyleKeys, "text", "autoSize", "singleLine"],
        [NodeTypes.Component] = ["component", "background", "slice", "tint", "opaque", "children", "transitions"],
        [NodeTypes.Button] = ["component", "background", "slice", "tint", "opaque", "children", "transitions", "down", "selected", "title", "titleStyle", "icon"],
        [NodeTypes.List] = ["item", "layout", "gap", "columnGap", "columns", "selection", "background", "slice", "tint", "items", "opaque"],
        [NodeTypes.Progress] = ["track", "bar", "trackSlice", "barSlice", "value", "max"],
    };

    /// <summary>
    /// The root gives its width and height in "size", where a child uses "rect".
    /// </summary>
    private static readonly string[] TopExtra = ["size"];

    /// <summary>
    /// Lets hand-written layouts hold comments and a comma after the last element, which strict
    /// JSON rejects.
    /// </summary>
    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Returns null only when there is no JSON object to read. Any other problem is added to the
    /// list and the definition is returned with defaults in place of the bad values.
    /// </summary>
    public NodeDef? Read(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, JsonOptions);
        }
        catch (JsonException e)
        {
            Problem("", $"not valid JSON: {e.Message}");
            return null;
        }
        // The definitions hold only strings, numbers and other copied values, no JsonElement, so
        // the document can be disposed as soon as the tree is built.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Problem("", "the file must hold one JSON object");
                return null;
            }
            var def = new NodeDef { Name = component };
            // A missing "type" means component; one that is not a string is reported by Str and
            // then treated the same way.
            def.Type = root.TryGetProperty("type", out var t) ? Str(t, "", "type") ?? NodeTypes.Component : NodeTypes.Component;
            // Only containers can be the root. Falling back to component keeps the Fields lookup
            // below valid and lets the rest of the file be checked.
            if (!NodeTypes.IsContainer(def.Type))
            {
                Problem("", $"type '{def.Type}' cannot be a component (use component or button)");
                def.Type = NodeTypes.Component;
            }
            // The root takes the keys of its type plus a few extras, but not Common, because
            // position, visibility and the like belong to the child that places the component.
            CheckKeys(root, "", [.. Fields[def.Type], .. TopExtra, "type", "comment", "pivot"]);
            // A malformed "size" gives two messages, the one from Floats and the one below, and
            // leaves the width and height at 0.
            if (root.TryGetProperty("size", out var size) && Floats(size, "", "size", 2) is { } s)
            {
                def.W = s[0];
                def.H = s[1];
            }
            else
            {
                Problem("", "needs \"size\": [width, height]");
            }
            if (root.TryGetProperty("pivot", out var pivot) && Floats(pivot, "", "pivot", 2) is { } pv)
            {
                (def.PivotX, def.PivotY) = (pv[0], pv[1]);
            }
            // An empty location stands for the component itself; Problem then leaves the location
            // out of the message.
            ReadContainer(root, def, "");
            return def;
        }
    }

    /// <summary>
    /// Stores the fields that only containers have, for the root and for nested nodes alike. Keys
    /// without a case are skipped silently, since the caller has already run CheckKeys on the same
    /// object.
    /// </summary>
    private void ReadContainer(JsonElement e, NodeDef def, string where)
    {
        foreach (var p in e.EnumerateObject())
        {
            var v = p.Value;
            switch (p.Name)
            {
                case "component": def.Ref = Str(v, where, p.Name); break;
                case "background": def.Background = Str(v, where, p.Name); break;
                // On a container "slice" and "tint" apply to the background picture, so they go to
                // the Background fields and not to those an image node uses.
                case "slice": def.BackgroundSlice = Slice(v, where, p.Name); break;
                case "tint": def.BackgroundTint = Color(v, where, p.Name); break;
                case "opaque": def.Opaque = Bool(v, where, p.Name); break;
                case "down": def.Down = Str(v, where, p.Name); break;
                case "selected": def.Selected = Str(v, where, p.Name); break;
                case "title": def.Title = Markup(v, where, p.Name); break;
                case "icon": def.Icon = Str(v, where, p.Name); break;
                case "titleStyle":
                    // Starts from centred text, so a style that sets only a colour keeps the title
                    // in the middle. The style is assigned before the kind check, so a value that
                    // is not an object still leaves a centred style behind.
                    def.TitleStyle = new TextStyle { Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle };
                    if (v.ValueKind != JsonValueKind.Object)
                    {
                        Problem(where, "\"titleStyle\" must be an object");
                        break;
                    }
                    CheckKeys(v, where + " titleStyle", TextStyleKeys);
                    foreach (var sp in v.EnumerateObject())
                    {
                        ReadStyle(sp, def.TitleStyle, where);
                    }
                    break;
                case "children":
                    if (v.ValueKind != JsonValueKind.Array)
                    {
                        Problem(where, "\"children\" must be an array");
                        break;
                    }
                    foreach (var c in v.EnumerateArray())
                    {
                        // Adds straight to this node's list; one array element can add several
                        // nodes when it uses "names".
                        ReadChild(c, where, def.Children);
                    }
                    break;
                case "transitions":
                    if (v.ValueKind != JsonValueKind.Array)
                    {
                        Problem(where, "\"transitions\" must be an array");
                        break;
                    }
                    foreach (var t in v.EnumerateArray())
                    {
                        ReadTransition(t, where, def.Transitions);
                    }
                    break;
            }
        }
        // Tested after the loop because the keys may come in any order in the file. It only
        // reports; the conflicting values stay in the definition.
        if (def.Ref != null && (def.Children.Count > 0 || def.Background != null))
        {
            Problem(where, "a child that uses \"component\" cannot also have its own children or background");
        }
    }

    /// <summary>
    /// Reads one element of "children" and appends zero, one or many definitions. An element that
    /// is no object, or has a missing or unknown type, is reported and dropped; other mistakes keep
    /// the node with fallback values.
    /// </summary>
    private void ReadChild(JsonElement e, string parent, List<NodeDef> into)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            Problem(parent, "each child must be an object");
            return;
        }
        string? name = e.TryGetProperty("name", out var n) ? Str(n, parent, "name") : null;
        string? range = e.TryGetProperty("names", out var r) ? Str(r, parent, "names") : null;
        // The label is for messages only, so a node without a name can still be located, as in:
        // child 'panel' > '?'.
        string label = name ?? range ?? "?";
        string where = parent.Length == 0 ? $"child '{label}'" : $"{parent} > '{label}'";
        // Reported without stopping. With neither key the node is added under an empty name; with
        // both, "names" decides and "name" serves only as the label.
        if (name == null && range == null || name != null && range != null)
        {
            Problem(where, "needs exactly one of \"name\" or \"names\"");
        }
        var def = new NodeDef { Name = name ?? "" };
        if (!e.TryGetProperty("type", out var t) || Str(t, where, "type") is not { } type)
        {
            Problem(where, "needs a \"type\"");
            return;
        }
        // The type must be known before the keys are checked, because the allowed keys depend on
        // it.
        if (!Fields.TryGetValue(type, out var fields))
        {
            Problem(where, $"unknown type '{type}' (one of {string.Join(", ", NodeTypes.All)})");
            return;
        }
        def.Type = type;
        CheckKeys(e, where, [.. Common, .. fields]);
        if (e.TryGetProperty("rect", out var rect) && Floats(rect, where, "rect", 4) is { } rc)
        {
            (def.X, def.Y, def.W, def.H) = (rc[0], rc[1], rc[2], rc[3]);
        }
        else if (!e.TryGetProperty("rect", out _))
        {
            Problem(where, "needs \"rect\": [x, y, width, height]");
        }
        // Runs before the "names" expansion below, so the copies start out with the fields filled
        // in. Keys meant for ReadContainer fall through ReadField without effect.
        foreach (var p in e.EnumerateObject())
        {
            ReadField(p, def, where);
        }
        if (NodeTypes.IsContainer(type))
        {
            ReadContainer(e, def, where);
        }
        if (type == NodeTypes.List && def.Item == null)
        {
            Problem(where, "a list needs \"item\": the component name of its items");
        }
        if (range == null)
        {
            into.Add(def);
            return;
        }
        // Offset between neighbouring copies. Without "step" it stays at zero and the copies lie
        // on top of each other.
        float sx = 0, sy = 0;
        if (e.TryGetProperty("step", out var step) && Floats(step, where, "step", 2) is { } st)
        {
            (sx, sy) = (st[0], st[1]);
        }
        var names = ExpandNames(range, where);
        // With "names" as "1-3", a rect starting at x 10 and a step of [50, 0], the copies are
        // named 1, 2 and 3 and stand at x 10, 60 and 110. The template itself is not added.
        for (int i = 0; i < names.Count; i++)
        {
            // The copy is shallow: Style, Children and Transitions are the same objects in each
            // copy, so only fields that are replaced as a whole may differ between them.
            var copy = def.Clone();
            copy.Name = names[i];
            copy.X = def.X + i * sx;
            copy.Y = def.Y + i * sy;
            // "{name}" becomes the copy's own name in the image, text, background and icon, so
            // "item_{name}" gives item_1, item_2 and so on.
            copy.Image = def.Image?.Replace("{name}", names[i]);
            copy.Text = def.Text.Replace("{name}", names[i]);
            copy.Background = def.Background?.Replace("{name}", names[i]);
            copy.Icon = def.Icon?.Replace("{name}", names[i]);
            into.Add(copy);
        }
    }

    /// <summary>
    /// Stores one field of a child whose Type is already set. Type matters because "slice", "tint",
    /// "background" and "opaque" mean different fields for different types; the guards choose, and
    /// containers match none of them and leave these keys to ReadContainer.
    /// </summary>
    private void ReadField(JsonProperty p, NodeDef def, string where)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "visible": def.Visible = Bool(v, where, p.Name); break;
            case "grayed": def.Grayed = Bool(v, where, p.Name); break;
            case "touchable": def.Touchable = Bool(v, where, p.Name); break;
            // Out-of-range values are limited without a message, so 1.5 becomes 1 and -1 becomes
            // 0.
            case "alpha": def.Alpha = Math.Clamp(Float(v, where, p.Name), 0, 1); break;
            case "scale":
                // Floats gives null for a bad pair, so the default scale stays and not a zero one
                // that would hide the node.
                if (Floats(v, where, p.Name, 2) is { } sc)
                {
                    (def.ScaleX, def.ScaleY) = (sc[0], sc[1]);
                }
                break;
            case "pivot":
                if (Floats(v, where, p.Name, 2) is { } pv)
                {
                    (def.PivotX, def.PivotY) = (pv[0], pv[1]);
                }
                break;
            case "image": def.Image = Str(v, where, p.Name); break;
            case "slice" when def.Type == NodeTypes.Image: def.Slice = Slice(v, where, p.Name); break;
            case "tint" when def.Type == NodeTypes.Image: def.Tint = Color(v, where, p.Name); break;
            case "fill": def.Fill = Color(v, where, p.Name); break;
            case "radius": def.Radius = Float(v, where, p.Name); break;
            case "line": def.Line = Color(v, where, p.Name); break;
            case "lineWidth": def.LineWidth = Float(v, where, p.Name); break;
            // Text is never null in a definition, because ReadChild calls Replace on it.
            case "text": def.Text = Markup(v, where, p.Name) ?? ""; break;
            case "autoSize": def.AutoSize = Enum<TextAutoSize>(v, where, p.Name); break;
            case "singleLine": def.SingleLine = Bool(v, where, p.Name); break;
            case "item": def.Item = Str(v, where, p.Name); break;
            case "layout": def.Layout = Enum<ListLayout>(v, where, p.Name); break;
            case "gap": def.Gap = Float(v, where, p.Name); break;
            case "columnGap": def.ColumnGap = Float(v, where, p.Name); break;
            // The fraction is cut off and the result is at least 1, so 2.9 gives 2 and 0 gives 1.
            case "columns": def.Columns = Math.Max(1, (int)Float(v, where, p.Name)); break;
            case "selection": def.Selection = Enum<ListSelectionMode>(v, where, p.Name); break;
            case "items": def.PreviewItems = Math.Max(0, (int)Float(v, where, p.Name)); break;
            case "background" when def.Type == NodeTypes.List: def.Background = Str(v, where, p.Name); break;
            case "slice" when def.Type == NodeTypes.List: def.BackgroundSlice = Slice(v, where, p.Name); break;
            case "tint" when def.Type == NodeTypes.List: def.BackgroundTint = Color(v, where, p.Name); break;
            case "opaque" when def.Type == NodeTypes.List: def.Opaque = Bool(v, where, p.Name); break;
            case "track": def.Track = Str(v, where, p.Name); break;
            case "bar": def.Bar = Str(v, where, p.Name); break;
            case "trackSlice": def.TrackSlice = Slice(v, where, p.Name); break;
            case "barSlice": def.BarSlice = Slice(v, where, p.Name); break;
            case "value": def.Value = Float(v, where, p.Name); break;
            case "max": def.Max = Float(v, where, p.Name); break;
            default:
                // A text node carries its style keys directly, so what is left over is offered to
                // ReadStyle. Keys such as "type" or "rect" also arrive here and match no case
                // there.
                if (def.Type == NodeTypes.Text)
                {
                    ReadStyle(p, def.Style, where);
                }
                break;
        }
    }

    /// <summary>
    /// Sets one style key on an existing style, so keys that are absent keep the value the caller
    /// started with.
    /// </summary>
    private void ReadStyle(JsonProperty p, TextStyle s, string where)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "size": s.FontSize = (int)Float(v, where, p.Name); break;
            case "color": s.Color = Color(v, where, p.Name); break;
            case "font": s.Font = Str(v, where, p.Name) ?? s.Font; break;
            case "align": s.Align = Enum<TextAlign>(v, where, p.Name); break;
            case "valign": s.VerticalAlign = Enum<VerticalAlign>(v, where, p.Name); break;
            // An outline colour alone should be visible, so a width of 0 becomes 1. A non-zero
            // "outlineWidth" read earlier is kept, and one read later overwrites the 1.
            case "outline": s.OutlineColor = Color(v, where, p.Name); s.OutlineWidth = s.OutlineWidth == 0 ? 1 : s.OutlineWidth; break;
            case "outlineWidth": s.OutlineWidth = Float(v, where, p.Name); break;
            case "shadow":
                s.ShadowColor = Color(v, where, p.Name);
                // A shadow with no offset would lie exactly under the text, so it gets (1, 2). As
                // with the outline, an offset read before or after this key takes precedence if it
                // is not zero.
                if (s.ShadowX == 0 && s.ShadowY == 0)
                {
                    (s.ShadowX, s.ShadowY) = (1, 2);
                }
                break;
            case "shadowOffset":
                if (Floats(v, where, p.Name, 2) is { } o)
                {
                    (s.ShadowX, s.ShadowY) = (o[0], o[1]);
                }
                break;
            case "lineSpacing": s.LineSpacing = Float(v, where, p.Name); break;
            case "letterSpacing": s.LetterSpacing = Float(v, where, p.Name); break;
        }
    }

    /// <summary>
    /// Reads one element of "transitions". Without a name it is dropped, as there is nothing to
    /// identify it by; with bad or missing items it is still added, with just the keyframes that
    /// could be read.
    /// </summary>
    private void ReadTransition(JsonElement e, string where, List<TransitionDef> into)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            Problem(where, "each transition must be an object");
            return;
        }
        CheckKeys(e, where + " transition", ["name", "times", "items", "comment"]);
        var name = e.TryGetProperty("name", out var n) ? Str(n, where, "transition name") : null;
        if (name == null)
        {
            Problem(where, "a transition needs a \"name\"");
            return;
        }
        // For the root the location is empty, and Trim removes the space that would then lead the
        // text.
        string tw = $"{where} transition '{name}'".Trim();
        int times = e.TryGetProperty("times", out var t) ? (int)Float(t, tw, "times") : 1;
        var items = new List<TransitionItem>();
        if (!e.TryGetProperty("items", out var arr) || arr.ValueKind != JsonValueKind.Array)
        {
            Problem(tw, "needs \"items\": an array of keyframes");
        }
        else
        {
            foreach (var it in arr.EnumerateArray())
            {
                if (ReadKeyframe(it, tw) is { } item)
                {
                    items.Add(item);
                }
            }
        }
        into.Add(new TransitionDef(name, times, items));
    }

    /// <summary>
    /// Returns null, after reporting, when the keyframe has no usable "prop" or "to"; the caller
    /// then leaves it out and goes on with the next.
    /// </summary>
    private TransitionItem? ReadKeyframe(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            Problem(where, "each keyframe must be an object");
            return null;
        }
        CheckKeys(e, where, ["target", "prop", "time", "duration", "ease", "from", "to", "comment"]);
        // A missing target becomes an empty string, which PackageChecker does not look up among
        // the children.
        var target = e.TryGetProperty("target", out var tg) ? Str(tg, where, "target") ?? "" : "";
        if (!e.TryGetProperty("prop", out var pe) || Str(pe, where, "prop") is not { } propName
            || !System.Enum.TryParse<TransitionProperty>(propName, true, out var prop))
        {
            Problem(where, "a keyframe needs \"prop\": xy, x, y, alpha, scale or visible");
            return null;
        }
        // XY and Scale need two numbers, the other properties one. The local function below always
        // returns a pair, with 0 as the unused second half, so that From and To have one shape.
        int arity = prop is TransitionProperty.XY or TransitionProperty.Scale ? 2 : 1;
        (float, float)? Value(string key)
        {
            // Null means the key is absent or its pair is malformed. A bad single number or
            // boolean is reported too, but yields 0 or false and so counts as present.
            if (!e.TryGetProperty(key, out var v))
            {
                return null;
            }
            // Visibility is carried as a number: true is (1, 0) and false is (0, 0).
            if (prop == TransitionProperty.Visible)
            {
                return (Bool(v, where, key) ? 1 : 0, 0);
            }
            if (arity == 1)
            {
                return (Float(v, where, key), 0);
            }
            // Scale may be one number for both axes, so 1.5 reads as (1.5, 1.5). XY has no such
            // short form.
            if (v.ValueKind == JsonValueKind.Number && prop == TransitionProperty.Scale)
            {
                float f = Float(v, where, key);
                return (f, f);
            }
            return Floats(v, where, key, 2) is { } a ? (a[0], a[1]) : null;
        }
        var to = Value("to");
        if (to == null)
        {
            Problem(where, $"keyframe of '{target}' {propName} needs \"to\"");
            return null;
        }
        // Linear applies when "ease" is absent. An unknown ease is reported, but the keyframe is
        // kept.
        var ease = Ease.Linear;
        if (e.TryGetProperty("ease", out var ee) && (Str(ee, where, "ease") is not { } en || !Easing.TryParse(en, out ease)))
        {
            Problem(where, $"unknown ease '{ee}' (one of {string.Join(", ", System.Enum.GetNames<Ease>())})");
        }
        // Time and duration default to 0. From is null when the file gives none, and also for
        // Visible, where a "from" in the file is not read.
        return new TransitionItem
        {
            Target = target,
            Property = prop,
            Time = e.TryGetProperty("time", out var tm) ? Float(tm, where, "time") : 0,
            Duration = e.TryGetProperty("duration", out var d) ? Float(d, where, "duration") : 0,
            Ease = ease,
            From = prop == TransitionProperty.Visible ? null : Value("from"),
            To = to.Value,
        };
    }

    /// <summary>
    /// Turns a "names" value into single names, in the order written. For example "1-3, boss" gives
    /// 1, 2, 3 and boss; empty parts between commas are skipped.
    /// </summary>
    private List<string> ExpandNames(string range, string where)
    {
        var names = new List<string>();
        foreach (var part in range.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // The search starts at the second character so that a leading minus counts as a sign:
            // "-2-1" gives -2, -1, 0 and 1. When either side is not an integer, as in "top-left",
            // the whole part is taken as a plain name.
            int dash = part.IndexOf('-', 1);
            if (dash > 0 && int.TryParse(part[..dash], CultureInfo.InvariantCulture, out int a)
                && int.TryParse(part[(dash + 1)..], CultureInfo.InvariantCulture, out int b))
            {
                // Refuses a range that runs backwards or spans more than 1000, so that a typing
                // mistake cannot create a huge number of nodes. Only this part is lost; the others
                // still expand.
                if (b < a || b - a > 1000)
                {
                    Problem(where, $"bad name range '{part}'");
                    continue;
                }
                for (int i = a; i <= b; i++)
                {
                    // Names are printed from the numbers, so leading zeros are lost: "01-03" gives
                    // 1, 2 and 3.
                    names.Add(i.ToString(CultureInfo.InvariantCulture));
                }
            }
            else
            {
                names.Add(part);
            }
        }
        return names;
    }

    /// <summary>
    /// Reports keys outside the allowed set, which catches spelling mistakes that the switches
    /// would ignore. The comparison is case-sensitive, and reading continues afterwards.
    /// </summary>
    private void CheckKeys(JsonElement e, string where, string[] allowed)
    {
        foreach (var p in e.EnumerateObject())
        {
            if (Array.IndexOf(allowed, p.Name) < 0)
            {
                Problem(where, $"unknown field \"{p.Name}\"");
            }
        }
    }

    private string? Markup(JsonElement v, string where, string key)
    {
        var s = Str(v, where, key);
        // Qualified with Ui because the simple name means this method here. Text that fails
        // validation is reported but still returned.
        if (s != null && Ui.Markup.Validate(s) is { } error)
        {
            Problem(where, $"\"{key}\": {error}");
        }
        return s;
    }

    private string? Str(JsonElement v, string where, string key)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            return v.GetString();
        }
        Problem(where, $"\"{key}\" must be a string");
        return null;
    }

    /// <summary>
    /// A wrong kind yields false whatever the field's default is, so "visible": "yes" is reported
    /// and also hides the node.
    /// </summary>
    private bool Bool(JsonElement v, string where, string key)
    {
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetBoolean();
        }
        Problem(where, $"\"{key}\" must be true or false");
        return false;
    }

    /// <summary>
    /// A wrong kind is reported and yields 0, which the caller stores in place of the field's
    /// default.
    /// </summary>
    private float Float(JsonElement v, string where, string key)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            return v.GetSingle();
        }
        Problem(where, $"\"{key}\" must be a number");
        return 0;
    }

    /// <summary>
    /// Reads exactly count numbers or returns null, so callers can keep their defaults instead of
    /// storing half a value.
    /// </summary>
    private float[]? Floats(JsonElement v, string where, string key, int count)
    {
        // The kind test must come first, because GetArrayLength throws on anything but an array.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count
            || v.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.Number))
        {
            Problem(where, $"\"{key}\" must be an array of {count} numbers");
            return null;
        }
        return v.EnumerateArray().Select(x => x.GetSingle()).ToArray();
    }

    /// <summary>
    /// One number applies to all four sides, otherwise four numbers are needed. Fractions are cut
    /// off, and a malformed value gives zero insets.
    /// </summary>
    private Insets Slice(JsonElement v, string where, string key)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            return Insets.All((int)v.GetSingle());
        }
        return Floats(v, where, key, 4) is { } a ? new Insets((int)a[0], (int)a[1], (int)a[2], (int)a[3]) : default;
    }

    /// <summary>
    /// Falls back to white after reporting; the message quotes the raw JSON so the author can find
    /// the value.
    /// </summary>
    private UiColor Color(JsonElement v, string where, string key)
    {
        if (v.ValueKind == JsonValueKind.String && UiColor.TryParse(v.GetString(), out var c))
        {
            return c;
        }
        Problem(where, $"\"{key}\" must be a colour \"#RRGGBB\" or \"#RRGGBBAA\", not {v.GetRawText()}");
        return UiColor.White;
    }

    /// <summary>
    /// Ignores case, so "Center" and "center" both work. A failure is reported and yields the
    /// enum's zero value. System.Enum is written out below because Enum alone would mean this
    /// method.
    /// </summary>
    private T Enum<T>(JsonElement v, string where, string key) where T : struct, Enum
    {
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), true, out var r))
        {
            return r;
        }
        Problem(where, $"\"{key}\" must be one of {string.Join(", ", System.Enum.GetNames<T>().Select(s => s.ToLowerInvariant()))}, not {v.GetRawText()}");
        return default;
    }

    /// <summary>
    /// Every message names the file and the component; the location inside it is added only when
    /// there is one.
    /// </summary>
    private void Problem(string where, string what) =>
        problems.Add(where.Length == 0 ? $"{file}: component '{component}': {what}" : $"{file}: component '{component}', {where}: {what}");
}
