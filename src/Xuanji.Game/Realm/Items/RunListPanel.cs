/*
 * Rebuilds a popup's list from scratch on every Show, leaving subclasses to supply only the view
 * name, the entries and the wording of one entry. Show runs SetInfo, which takes the entries, has
 * Describe turn each into an icon, a name and a text, and passes these with a pooled row to
 * RunListRows.Fill.
 */
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm.Items;

/// <summary>
/// A popup listing what the run holds, one row each with icon, name and description, and a note when the
/// list is empty. Entries take no clicks.
/// </summary>
public abstract class RunListPanel<T> : BasePopupPanel
{
    private ListView list = null!;
    private Node? empty;
    private Button closeButton = null!;

    protected abstract string ComponentName { get; }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<ListView>("frame.n4", n => list = n)
        .Optional<Node>("frame.empty", n => empty = n)
        .Required<Button>("frame.n2", n => closeButton = n)
        .ItemsOf("frame.n4", row => row.Required<TextField>("n6").Required<TextField>("n7"));

    public override Button? BackButton => closeButton;

    public override void Init()
    {
        base.Init();
        closeButton.OnClick.Add(_ => Close());
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        SetInfo();
    }

    public void SetInfo()
    {
        // Old rows go back to the pool first; without this a second Show would append the new
        // entries below the previous ones.
        list.RemoveChildrenToPool();
        var entries = Entries();
        foreach (var entry in entries)
        {
            var row = (Component)list.AddItemFromPool();
            row.Data = entry;
            var (icon, name, info) = Describe(entry);
            RunListRows.Fill(row, icon, name, info);
        }
        list.ScrollPosition = 0;
        if (empty != null)
        {
            // The note is optional in the view, and it is set both ways because the panel may have
            // been shown empty before.
            empty.Visible = entries.Count == 0;
        }
    }

    protected abstract IReadOnlyList<T> Entries();

    protected abstract (string Icon, string Name, string Info) Describe(T entry);

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);
}
