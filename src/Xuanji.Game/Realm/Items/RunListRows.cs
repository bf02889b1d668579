using System.Globalization;
using Xuanji.Ui;

namespace Xuanji.Game.Realm.Items;

/// <summary>Filling one row of the run item and run effect lists: its icon, name and wrapped description.</summary>
public static class RunListRows
{
    public const int IconCount = 63;

    private const float MinHeight = 120;
    private const float BottomPadding = 16;

    /// <summary>Shows only the icon child named <paramref name="icon"/>, sets the texts and grows the row to fit them.</summary>
    public static void Fill(Component row, string icon, string name, string info)
    {
        for (int i = 1; i <= IconCount; i++)
        {
            if (row.GetChild(i.ToString(CultureInfo.InvariantCulture)) is { } image)
            {
                image.Visible = false;
            }
        }
        if (row.GetChild(icon) is Image shown)
        {
            shown.Visible = true;
        }

        row.GetText("n6").Text = name;
        var infoText = row.GetText("n7");
        infoText.Text = info == "0" ? "" : info;
        _ = infoText.Layout;
        row.Height = MathF.Max(MinHeight, infoText.Y + infoText.Height + BottomPadding);
    }
}
