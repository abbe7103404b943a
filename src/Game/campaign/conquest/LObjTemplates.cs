using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Campaign;

/// <summary>
/// The world templates of the conquest: the three city sizes, the marching troop, the arrow and
/// the road line. A city is a disc in its owner's colour, sized by level, with its tower icon and
/// its name and troops on a dark plate below; a troop is a plate in its faction's colour with its
/// name and soldiers, above chevrons that point the way it marches. Cities and troops keep a
/// readable size on screen at every zoom (<see cref="LScreenScale"/>), and a city's label is drawn
/// over the troops, so a troop passing by never hides it.
/// </summary>
public static class LObjTemplates
{
    public const string CityPathPrefix = "L/Prefabs/Obj/LCity";
    public const string BuDuiPath = "L/Prefabs/Obj/LBuDui";
    public const string GongJianPath = "L/Prefabs/Obj/LGongJian";
    public const string LinePath = "L/Prefabs/Obj/LCityLine";

    /// <summary>Draw order of the map's layers.</summary>
    public const int RoadOrder = 0;
    public const int CityOrder = 10;
    public const int BuDuiOrder = 20;
    public const int CityLabelOrder = 25;
    public const int GongJianOrder = 30;

    /// <summary>Width of a road line, in map units at the zoom the templates are drawn for.</summary>
    public const float RoadWidth = 0.12f;

    private static readonly Color PlateColor = Color.FromBytes(20, 16, 12, 210);

    /// <summary>Radius of a city's disc, in map units, by level.</summary>
    public static float CityRadius(int level) => level switch
    {
        3 => 0.78f,
        2 => 0.64f,
        _ => 0.5f,
    };

    /// <summary>The city template of a level (levels outside 1 to 3 take the smallest).</summary>
    public static string CityPath(int level) =>
        CityPathPrefix + (level is >= 1 and <= 3 ? level : 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            world.Templates.Register(CityPath(level), root => BuildCity(root, l));
        }
        world.Templates.Register(BuDuiPath, BuildBuDui);
        world.Templates.Register(GongJianPath, BuildGongJian);
        world.Templates.Register(LinePath, BuildLine);
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Engine.Resources.Sprite sprite, Color color,
        Vector2 position, Vector2 scale, int order) => YWorldSprites.Add(parent, name, sprite, color, position, scale, order);

    private static WorldText Text(SceneObject parent, string name, Vector2 position, float size, int order)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0f);
        var text = obj.AddComponent<WorldText>();
        text.FontSize = size;
        text.Color = Color.White;
        text.RichText = false;
        text.SortingOrder = order;
        return text;
    }

    private static void BuildCity(SceneObject root, int level)
    {
        float r = CityRadius(level);
        var city = root.AddComponent<LCityManager>();
        root.AddComponent<CircleCollider2D>().Radius = r;
        root.AddComponent<LScreenScale>();
        city.cityTitleBg = Sprite(root, "CityTitleBg", LArt.Disc, YunConfig.Cgrey, Vector2.Zero, new Vector2(2f * r), CityOrder);
        Sprite(root, "Outline", LArt.Outline, Color.FromBytes(255, 250, 235, 220), Vector2.Zero, new Vector2(2f * r + 0.12f), CityOrder + 1);
        var icon = Sprite(root, "ArrowIcon", LArt.Tower, Color.FromBytes(250, 240, 210), new Vector2(r * 0.85f, r * 0.85f), new Vector2(1.6f), CityOrder + 2);
        city.arrowIcon = icon.Object;
        icon.Object.SetActive(false);
        var below = new Vector2(0f, -r - 0.36f);
        city.namePlate = Sprite(root, "NamePlate", LArt.Plate, PlateColor, below, new Vector2(3.3f, 1.9f), CityLabelOrder);
        city.textName = Text(root, "TextName", below, 54f, CityLabelOrder + 1);
    }

    private static void BuildBuDui(SceneObject root)
    {
        var budui = root.AddComponent<LBuDuiManager>();
        root.AddComponent<LScreenScale>();
        var chevrons = root.AddComponent<SpriteRenderer>();
        chevrons.Sprite = LArt.MarchRight[0];
        chevrons.SortingOrder = BuDuiOrder + 3;
        var above = new Vector2(0f, 0.55f);
        budui.buDuiTitleBg = Sprite(root, "BuDuiTitleBg", LArt.Plate, YunConfig.Cgrey, above, new Vector2(2.5f, 2.3f), BuDuiOrder);
        budui.textBg = Sprite(root, "TextBg", LArt.Plate, PlateColor, above, new Vector2(2.3f, 1.7f), BuDuiOrder + 1);
        budui.textName = Text(root, "TextName", above, 52f, BuDuiOrder + 2);

        var animator = root.AddComponent<Animator>();
        // "moveright" is the state of a troop marching toward smaller x, "moveleft" of any other.
        animator.AddState("moveright", AnimationClip.FromSprites("moveright", LArt.MarchLeft, 0.18f, loop: true));
        animator.AddState("moveleft", AnimationClip.FromSprites("moveleft", LArt.MarchRight, 0.18f, loop: true));
        budui.animator = animator;
    }

    private static void BuildGongJian(SceneObject root)
    {
        root.AddComponent<LGongJianManager>();
        // Large enough to follow in flight at the conquest's usual zoom.
        root.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        var arrow = root.AddComponent<SpriteRenderer>();
        arrow.Sprite = LArt.Arrow;
        arrow.Color = Color.FromBytes(255, 246, 160);
        arrow.SortingOrder = GongJianOrder;
        // Shown once the arrow has taken aim (see LGongJianManager).
        arrow.Enabled = false;
    }

    private static void BuildLine(SceneObject root)
    {
        var line = root.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = RoadWidth;
        line.Color = YunConfig.Cmise;
        line.SortingOrder = RoadOrder;
    }
}
