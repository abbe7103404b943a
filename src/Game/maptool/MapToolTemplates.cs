using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Shared;

namespace Game.MapTool;

/// <summary>
/// The world templates of the map authoring scene: the city marker (a disc with its "name.id" label
/// below) and the line cloned for every link, road and river, which comes with two points.
/// </summary>
public static class MapToolTemplates
{
    public const string CityPath = "Y/Prefabs/Tools/YCity";
    public const string LinePath = "Y/Prefabs/Tools/CLline";

    /// <summary>Draw order of the map's layers.</summary>
    public const int GroundOrder = -100;
    public const int RiverOrder = 0;
    public const int LineOrder = 10;
    public const int CityOrder = 20;

    /// <summary>Width of a line as it comes, the road pick's normal width.</summary>
    public const float LineWidth = 0.2f;

    public static readonly Color CityColor = Color.FromBytes(236, 214, 160);
    public static readonly Color LabelColor = Color.FromBytes(250, 244, 228);
    public static readonly Color ShadowColor = Color.FromBytes(8, 10, 14, 230);

    /// <summary>Label size: about 13 screen pixels at the scene's zoom.</summary>
    public const float LabelSize = 150f;

    /// <summary>Where a label sits below its marker, and its shadow's offset.</summary>
    public static readonly Vector2 LabelAt = new(0f, -1.5f);
    private static readonly Vector2 ShadowOffset = new(0.12f, -0.12f);

    public static void Register(World world)
    {
        world.Templates.Register(CityPath, BuildCity);
        world.Templates.Register(LinePath, BuildLine);
    }

    private static void BuildCity(SceneObject root)
    {
        var marker = root.AddComponent<TestCityManager>();
        var disc = root.World.CreateObject("Disc", root);
        disc.LocalScale = new Vector3(2f, 2f, 1f);
        var sprite = disc.AddComponent<SpriteRenderer>();
        sprite.Sprite = YShiYiArt.Disc;
        sprite.Color = CityColor;
        sprite.SortingOrder = CityOrder;
        marker.textShadow = Label(root, "TextShadow", LabelAt + ShadowOffset, ShadowColor, CityOrder + 1);
        marker.textName = Label(root, "TextName", LabelAt, LabelColor, CityOrder + 2);
    }

    /// <summary>A world label under <paramref name="parent"/>, drawn above the markers.</summary>
    public static WorldText Label(SceneObject parent, string name, Vector2 at, Color color, int order)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0f);
        var text = obj.AddComponent<WorldText>();
        text.FontSize = LabelSize;
        text.Color = color;
        text.RichText = false;
        text.SortingOrder = order;
        return text;
    }

    private static void BuildLine(SceneObject root)
    {
        var line = root.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.Width = LineWidth;
        line.SortingOrder = LineOrder;
    }
}
