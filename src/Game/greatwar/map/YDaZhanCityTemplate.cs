using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>
/// The world map's city object "Y/Prefabs/DaZhan/YCity1": child 0 the own-city mark (a gold ring,
/// hidden), a round city icon, a capital crown shown on capitals, and below them the label on a
/// plate in the owner's colour. The disc catches clicks.
/// </summary>
public static class YDaZhanCityTemplate
{
    /// <summary>Radius of the city icon, in map units.</summary>
    public const float Radius = 0.42f;

    /// <summary>The label's plate and text, in map units and world-text size (17 px at the zoom the map opens with).</summary>
    public const float PlateWidth = 3.9f;
    public const float PlateHeight = 0.82f;
    public const float LabelSize = 56f;

    public const int RoadOrder = 0;
    public const int CityOrder = 10;

    private static readonly Color IconColor = Color.FromBytes(236, 224, 200);
    private static readonly Color MarkColor = Color.FromBytes(255, 214, 80);

    public static void Register(World world) => world.Templates.Register(YDZPaths.CityPath(1), Build);

    private static void Build(SceneObject root)
    {
        var city = root.AddComponent<YCityManager>();
        root.AddComponent<CircleCollider2D>().Radius = Radius * 1.4f;

        // Child 0, the own-city mark: a gold ring around the icon, behind the label.
        var mark = Sprite(root, "SelfMark", YShiYiArt.Ring, MarkColor, Vector2.Zero, 3.6f * Radius, CityOrder + 1);
        mark.Object.SetActive(false);

        var bg = Sprite(root, "CityBg", YShiYiArt.Disc, YunConfig.Cbantouming, Vector2.Zero, 3f * Radius, CityOrder);
        city.cityBg = bg.Object;
        Sprite(root, "CityIcon", YShiYiArt.Disc, IconColor, Vector2.Zero, 2f * Radius, CityOrder + 2);

        // A capital wears a red ring on its icon.
        var crown = Sprite(root, "DuCheng", YShiYiArt.Ring, YunConfig.Cdahong, Vector2.Zero, 2.2f * Radius, CityOrder + 3);
        crown.Object.SetActive(false);
        city.duchengMark = crown.Object;

        var below = new Vector2(0f, -Radius - 0.55f);
        var plate = Sprite(root, "CityTitleBg", YUiArt.RoundedPanel, YunConfig.Cgrey, below, 1f, CityOrder + 4);
        plate.Object.LocalScale = new Vector3(PlateWidth / UnitsOf(plate.Sprite!), PlateHeight / UnitsOf(plate.Sprite!), 1f);
        city.cityTitleBg = plate;

        var label = root.World.CreateObject("TextName", root);
        label.LocalPosition = new Vector3(below, 0f);
        var text = label.AddComponent<WorldText>();
        text.FontSize = LabelSize;
        text.RichText = false;
        text.SortingOrder = CityOrder + 5;
        city.textName = text;
    }

    /// <summary>The width of a sprite in map units at its own scale.</summary>
    private static float UnitsOf(Engine.Resources.Sprite sprite) => sprite.Width / sprite.PixelsPerUnit;

    private static SpriteRenderer Sprite(SceneObject parent, string name, Engine.Resources.Sprite sprite, Color color,
        Vector2 at, float size, int order)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0f);
        float scale = size / UnitsOf(sprite);
        obj.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
