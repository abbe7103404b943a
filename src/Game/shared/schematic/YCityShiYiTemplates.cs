using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Tables;

namespace Game.Shared;

/// <summary>
/// The two templates of the schematic maps: the city marker (a disc, and as child 0 its highlight
/// ring, hidden until a faction is chosen; child 1 a light outline) and the road bar (a thin bar whose pivot is the middle of
/// its left edge, so that it turns about its start point). Both are display only.
/// </summary>
public static class YCityShiYiTemplates
{
    public const string MarkerPath = "Y/Prefabs/UI/Scene/YDaZhanScene/YCityShiYi";
    public const string BarPath = "Y/Prefabs/UI/Scene/YDaZhanScene/YCityLine";

    /// <summary>Names of the spawned objects, by which the host panels find them again.</summary>
    public const string MarkerName = "YCityShiYi(Clone)";
    public const string BarName = "YCityLine(Clone)";
    /// <summary>The great war's capital mark, cleared with the markers.</summary>
    public const string CapitalName = "YShouDuShiYi(Clone)";

    private static readonly Color OutlineColor = Color.FromBytes(255, 250, 235, 190);

    /// <summary>Marker disc size, in map-panel units.</summary>
    public const float MarkerSize = 30f;

    public static void Register(World world)
    {
        world.Templates.Register(MarkerPath, BuildMarker);
        world.Templates.Register(BarPath, BuildBar);
    }

    private static void BuildMarker(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(MarkerSize, MarkerSize);
        var disc = root.AddComponent<Image>();
        disc.Sprite = YShiYiArt.Disc;
        disc.RaycastTarget = false;
        root.AddComponent<YCityShiYiManager>();

        // Child 0: the highlight, a ring around the disc with a light rim so that it shows on any colour.
        var ring = UIFactory.CreateImage(root, "Highlight", Color.White, YShiYiArt.Ring);
        ring.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MarkerSize * 2f, MarkerSize * 2f));
        ring.RaycastTarget = false;
        var rim = UIFactory.CreateImage(ring.Object, "Rim", YunConfig.Cbantouming, YShiYiArt.ThinRing);
        rim.RectTransform.Stretch(-4f, -4f, -4f, -4f);
        rim.RaycastTarget = false;
        ring.Object.SetActive(false);

        // Child 1: a light outline, so that a dark faction's city still shows on a dark map.
        var outline = UIFactory.CreateImage(root, "Outline", OutlineColor, YShiYiArt.ThinRing);
        outline.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MarkerSize + 8f, MarkerSize + 8f));
        outline.RaycastTarget = false;
    }

    private static void BuildBar(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(0f, 2f);
        var bar = root.AddComponent<Image>();
        bar.Color = YunConfig.Cmise;
        bar.RaycastTarget = false;
    }
}
