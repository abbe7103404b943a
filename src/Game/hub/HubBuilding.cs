using System.Numerics;
using Engine;
using Engine.Resources;

namespace Game.Hub;

/// <summary>
/// One building of the hub town: the panel template it opens (also its object's name), the
/// caption on its plate, where it stands (centre in design pixels), its size and its colours.
/// </summary>
public sealed record HubBuilding(string TemplateName, string Caption, Vector2 ScreenCentre, float Scale, Color Roof, Color Wall)
{
    private readonly Lazy<Sprite> _picture = new(() => HubArt.MakeHall(TemplateName, Roof, Wall));

    /// <summary>The building's picture, made on first use.</summary>
    public Sprite Picture => _picture.Value;

    /// <summary>
    /// The buildings of the town, each opening a panel no button opens: the court, the roster, the
    /// market and warehouse, the armory, the item shop and the technology workshop.
    /// </summary>
    public static readonly IReadOnlyList<HubBuilding> All = new HubBuilding[]
    {
        new("YZhongShuPanel", "中枢府", new(640f, 236f), 1.2f, Color.FromBytes(176, 52, 40), Color.FromBytes(232, 214, 180)),
        new("YLiCaoPanel", "点将台", new(330f, 262f), 1f, Color.FromBytes(60, 96, 150), Color.FromBytes(224, 208, 176)),
        new("YShiChangPanel", "市场", new(950f, 262f), 1f, Color.FromBytes(196, 128, 40), Color.FromBytes(230, 212, 178)),
        new("YWuKuPanel", "武库", new(330f, 500f), 1f, Color.FromBytes(84, 84, 96), Color.FromBytes(210, 196, 170)),
        new("YTaiChangPanel", "道具铺", new(640f, 520f), 1f, Color.FromBytes(54, 128, 96), Color.FromBytes(232, 216, 184)),
        new("YShangFangPanel", "尚方署", new(950f, 500f), 1f, Color.FromBytes(120, 70, 150), Color.FromBytes(226, 210, 180)),
    };
}
