using Engine.Testing;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Headless hosts with predictable text widths, and short builders for test screens.</summary>
internal static class Ui
{
    private static readonly Lazy<FontLibrary> SharedFonts = new(() => FontLibrary.LoadDefault());

    /// <summary>A host whose labels measure with the monospace measurer (CJK one em, the rest half an em).</summary>
    public static HeadlessHost Host() =>
        new(new HeadlessHostOptions { Fonts = SharedFonts.Value, TextMeasurer = new MonospaceTextMeasurer() });

    public static SceneObject Canvas(HeadlessHost host, string name = "GameCanvas") => UIFactory.CreateCanvas(host.World, name).Object;

    /// <summary>An image placed at (x, y) from the parent's top-left, its pivot at its own top-left.</summary>
    public static Image Box(SceneObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var image = UIFactory.CreateImage(parent, name, color ?? Color.White);
        image.RectTransform.Pivot = System.Numerics.Vector2.Zero;
        image.RectTransform.Place(x, y, w, h);
        return image;
    }

    /// <summary>A button placed at (x, y) counting its clicks into <paramref name="clicks"/>.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w = 120f, float h = 40f, List<string>? clicks = null)
    {
        var button = UIFactory.CreateButton(parent, name, name, Color.Grey);
        button.Object.GetComponent<RectTransform>()!.Place(x, y, w, h);
        if (clicks != null)
            button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
