using Engine;
using Engine.Text;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>
/// The great war's tables: a header band of column titles and rows of cells by column. A place
/// column ("TextPaiMing", "Count") is a small plate holding the number, "Mvp" a gold plate, any
/// other column a centred label.
/// </summary>
public static class YDZTableTemplate
{
    /// <summary>A column: its cell's name, its title and its width.</summary>
    public readonly record struct Column(string Name, string Header, float Width);

    /// <summary>The header band at the top of <paramref name="root"/>, its titles from <paramref name="x"/> on.</summary>
    public static SceneObject Header(SceneObject root, Column[] columns, float width, float x = 0f, string? first = null)
    {
        var header = YUi.Image(root, "Header", YUiTheme.Bar, 0f, 0f, width, 44f, YUiArt.RoundedPanel);
        header.RaycastTarget = false;
        if (first is not null)
            YUi.Label(header.Object, "FirstHeader", first, 0f, 0f, x, 44f, 20f, YUiTheme.Gold, HorizontalAlignment.Center);
        foreach (var (name, title, w) in columns)
        {
            YUi.Label(header.Object, name + "Header", title, x, 0f, w, 44f, 20f, YUiTheme.Gold, HorizontalAlignment.Center);
            x += w;
        }
        return header.Object;
    }

    /// <summary>The cells of a row of <paramref name="height"/>, left to right; returns the row's width.</summary>
    public static float Cells(SceneObject row, Column[] columns, float height, float size)
    {
        float x = 0f;
        foreach (var (name, _, w) in columns)
        {
            if (name is "TextPaiMing" or "Count")
                Plate(row, name, YUiTheme.SecondButton, "", x + (w - 40f) / 2f, (height - 32f) / 2f, 40f, 32f, size, YUiTheme.Text);
            else if (name == "Mvp")
                Plate(row, name, YUiTheme.Gold, "MVP", x + (w - 56f) / 2f, (height - 28f) / 2f, 56f, 28f, 18f, YUiTheme.TextDark);
            else
                YUi.Label(row, name, "", x, 0f, w, height, size, YUiTheme.Text, HorizontalAlignment.Center);
            x += w;
        }
        return x;
    }

    private static void Plate(SceneObject row, string name, Engine.Color colour, string text, float x, float y, float w, float h,
        float size, Engine.Color textColour)
    {
        var plate = YUi.Image(row, name, colour, x, y, w, h, YUiArt.RoundedPanel);
        plate.RaycastTarget = false;
        YUi.Label(plate.Object, "Text", text, 0f, 0f, w, h, size, textColour, HorizontalAlignment.Center);
    }
}
