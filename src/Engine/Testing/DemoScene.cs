using System.Numerics;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Testing;

/// <summary>
/// The engine's own test scene, "EngineTestScene": a dark title panel with Chinese and Latin
/// text, buttons, input fields (one masked), a slider, a toggle, a modal panel, a scroll view
/// whose rows are cloned from a hidden template row (scrolled a little at the start), tinted
/// world sprites, lines, world text, a clickable world sprite and an animated object whose clip
/// event counts pulses. The desktop app and the window tests register it with <see cref="Register"/>.
/// </summary>
public static partial class DemoScene
{
    public const string SceneName = "EngineTestScene";

    /// <summary>A dark sliced panel.</summary>
    public const string PanelTemplate = "EngineDemo/Panel";

    /// <summary>A blue button with a child "Label".</summary>
    public const string ButtonTemplate = "EngineDemo/Button";

    /// <summary>The text of the "TitleLabel" object, drawn in <see cref="TitleColor"/> on <see cref="TitlePanelColor"/>.</summary>
    public const string Title = "引擎测试场景 Engine test";

    /// <summary>Number of rows in the list.</summary>
    public const int RowCount = 30;

    /// <summary>How far (design pixels) the list is scrolled down at the start.</summary>
    public const float InitialScroll = 150f;

    /// <summary>The title's colour: pure white.</summary>
    public static Color TitleColor => Color.White;

    /// <summary>The title panel's colour (dark blue-grey, no sprite).</summary>
    public static Color TitlePanelColor => Color.FromBytes(24, 28, 40);

    private static Color ButtonColor => Color.FromBytes(52, 110, 200);

    private static Color PanelColor => Color.FromBytes(40, 44, 58);

    private static Color TextColor => Color.FromBytes(235, 235, 240);

    /// <summary>Registers the demo templates and the scene in the world.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(PanelTemplate, BuildPanel);
        world.Templates.Register(ButtonTemplate, BuildButton);
        world.Scenes.Register(SceneName, Build);
    }

    private static void BuildPanel(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400f, 240f);
        var image = root.AddComponent<Image>();
        image.Sprite = DemoArt.Panel();
        image.Type = ImageType.Sliced;
        image.Color = PanelColor;
    }

    private static void BuildButton(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 50f);
        var image = root.AddComponent<Image>();
        image.Sprite = DemoArt.Panel();
        image.Type = ImageType.Sliced;
        image.Color = ButtonColor;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        UIFactory.CreateLabel(root, "Label", "", 22f, Color.White, HorizontalAlignment.Center);
    }

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var canvas = UIFactory.CreateCanvas(world);
        var state = canvas.Object.AddComponent<DemoState>();
        var ui = new Parts(world, canvas.Object, state);

        BuildTitle(ui);
        BuildControls(ui);
        BuildList(ui);
        BuildModal(ui);
        BuildWorld(world, ui);
    }

    private static void BuildTitle(Parts ui)
    {
        var panel = UIFactory.CreateImage(ui.Canvas, "TitlePanel", TitlePanelColor);
        panel.RectTransform.Place(20f, 20f, 640f, 72f);
        var title = UIFactory.CreateLabel(panel.Object, "TitleLabel", Title, 34f, TitleColor);
        title.RectTransform.Stretch(20f, 8f, 20f, 8f);
    }

    private static Button SpawnButton(Parts ui, SceneObject parent, string name, string text, float x, float y, float w, float h)
    {
        var obj = ui.World.Templates.SpawnKeepPlacement(ButtonTemplate, parent)!;
        obj.Name = name;
        obj.GetComponent<RectTransform>()!.Place(x, y, w, h);
        obj.Find("Label")!.GetComponent<Label>()!.Text = text;
        return obj.GetComponent<Button>()!;
    }

    private static Label AddLabel(Parts ui, string name, string text, float x, float y, float w, float h, float size = 22f)
    {
        var label = UIFactory.CreateLabel(ui.Canvas, name, text, size, TextColor);
        label.RectTransform.Place(x, y, w, h);
        return label;
    }

    /// <summary>What the scene's builders share.</summary>
    private sealed record Parts(World World, SceneObject Canvas, DemoState State)
    {
        public Label? PulseLabel { get; set; }

        public Label? WorldClickLabel { get; set; }

        public SceneObject? Modal { get; set; }
    }
}
