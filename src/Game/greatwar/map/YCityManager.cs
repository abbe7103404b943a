using System.Numerics;
using Engine;
using Engine.Events;
using Engine.WorldObjects;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// One city of the world map: its label "[first character of the owner]name" on a plate in the
/// owner's colour, and its capital mark. A click opens the city detail panel, unless the pointer is
/// over the UI or the press was a drag of the map.
/// </summary>
public sealed class YCityManager : Component, IPointerClickHandler
{
    /// <summary>The map city shown; its <c>shili</c> holds the live owner.</summary>
    public YTCity? cityModel;

    /// <summary>The label.</summary>
    public WorldText? textName;

    /// <summary>A background object, hidden when the city comes alive.</summary>
    public SceneObject? cityBg;

    /// <summary>The label's plate, tinted in the owner's colour.</summary>
    public SpriteRenderer? cityTitleBg;

    /// <summary>The capital mark, shown on capitals.</summary>
    public SceneObject? duchengMark;

    /// <summary>The map's faction table, shared by all city objects of the scene.</summary>
    public List<YTShiLi>? shililist;

    protected override void Start()
    {
        cityBg?.SetActive(false);
        InitView();
    }

    /// <summary>The label and the plate's colour from the owner; an owner the table lacks keeps the plate's colour and shows no mark.</summary>
    public void InitView()
    {
        if (cityModel is null)
            return;
        var shili = shililist?.Find(s => s.id == cityModel.shili);
        var first = string.IsNullOrEmpty(shili?.name) ? "" : char.IsSurrogate(shili.name[0]) && shili.name.Length > 1
            ? shili.name.Substring(0, 2) : shili.name.Substring(0, 1);
        if (textName is not null)
        {
            textName.Text = "[" + first + "]" + cityModel.name;
            if (shili is not null)
                textName.Color = YDZViews.TextOn(shili.color);
        }
        if (cityTitleBg is not null && shili is not null)
            cityTitleBg.Color = shili.color;
        duchengMark?.SetActive(cityModel.isducheng == 1);
    }

    /// <summary>True when a UI element lies under the pointer.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsClickUI() || cityModel is null)
            return;
        // A press that panned the map is a drag, not a click on the city.
        float threshold = eventData.EventSystem.DragThreshold;
        if (Vector2.DistanceSquared(eventData.Position, eventData.PressPosition) >= threshold * threshold)
            return;
        YDaZhanSceneManager.instance?.ShowCityDetailPanel(cityModel);
    }
}
