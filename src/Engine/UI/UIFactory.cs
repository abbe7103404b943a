using System.Numerics;
using Engine.Resources;
using Engine.Text;

namespace Engine.UI;

/// <summary>Short ways to build common UI objects in templates and scene builders.</summary>
public static class UIFactory
{
    /// <summary>A root object with a canvas (the game's scenes call it "GameCanvas").</summary>
    public static Canvas CreateCanvas(World world, string name = "GameCanvas")
    {
        ArgumentNullException.ThrowIfNull(world);
        var obj = world.CreateObject(name);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>();
    }

    /// <summary>A child object with a rect transform (100x100 at the parent's centre until placed).</summary>
    public static RectTransform CreateRect(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.World.CreateObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A child image of a colour (and sprite).</summary>
    public static Image CreateImage(SceneObject parent, string name, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple)
    {
        var rect = CreateRect(parent, name);
        var image = rect.Object.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = type;
        return image;
    }

    /// <summary>A child label filling its parent.</summary>
    public static Label CreateLabel(SceneObject parent, string name, string text, float fontSize = 24f, Color? color = null,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var rect = CreateRect(parent, name);
        rect.Stretch();
        var label = rect.Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        return label;
    }

    /// <summary>A child button: a background image and a centred child label named "Label".</summary>
    public static Button CreateButton(SceneObject parent, string name, string text, Color background, Sprite? sprite = null,
        float fontSize = 22f)
    {
        var image = CreateImage(parent, name, background, sprite, sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple);
        image.RectTransform.SizeDelta = new System.Numerics.Vector2(160f, 50f);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        CreateLabel(image.Object, "Label", text, fontSize, Color.White, HorizontalAlignment.Center);
        return button;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a vertical scroll view: a masked, clear viewport inset by
    /// <paramref name="inset"/> (the wheel and drags anywhere over it reach the view) holding a
    /// content column that grows with its children, <paramref name="spacing"/> apart inside
    /// <paramref name="padding"/>; rows out of view are not drawn (<see cref="ClipCulling"/>).
    /// Returns the content, where the rows go.
    /// </summary>
    public static RectTransform CreateScrollColumn(SceneObject view, float inset = 0f, float spacing = 8f, float padding = 8f)
    {
        var content = CreateScrollContent(view, inset);
        var column = content.Object.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = RectPadding.All(padding);
        column.ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a vertical scroll view like <see cref="CreateScrollColumn"/>, whose
    /// content lays its children out in a grid of <paramref name="cellSize"/> cells, as many columns as
    /// fit, <paramref name="spacing"/> apart inside <paramref name="padding"/>. Returns the content.
    /// </summary>
    public static RectTransform CreateScrollGrid(SceneObject view, Vector2 cellSize, float spacing = 8f, float padding = 8f)
    {
        var content = CreateScrollContent(view, 0f);
        var grid = content.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Padding = RectPadding.All(padding);
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a horizontal scroll view (a strip): a masked, clear viewport
    /// holding a content row that grows to the right with its children, <paramref name="spacing"/>
    /// apart inside <paramref name="padding"/>, children keeping their own size. Returns the content.
    /// </summary>
    public static RectTransform CreateScrollRow(SceneObject view, float spacing = 8f, float padding = 8f)
    {
        var content = CreateScrollContent(view, 0f);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        content.Pivot = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var row = content.Object.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = RectPadding.All(padding);
        var fitter = content.Object.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.Unconstrained;
        fitter.HorizontalFit = FitMode.PreferredSize;
        return content;
    }

    private static RectTransform CreateScrollContent(SceneObject view, float inset)
    {
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = CreateImage(view, "Viewport", Color.Clear);
        viewport.RectTransform.Stretch(inset, inset, inset, inset);
        viewport.Object.AddComponent<RectMask>();

        var content = CreateRect(viewport.Object, "Content");
        content.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        content.Object.AddComponent<ClipCulling>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        return content;
    }
}
