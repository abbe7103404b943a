using System.Numerics;
using Engine;
using Engine.Events;
using Engine.WorldObjects;
using Game.Campaign.Rules;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The view of one city of the conquest: its label "[name]troops", its disc in the owner's colour
/// and its tower icon, redrawn whenever the rules ask (<see cref="InitView"/>). Growth, the tower
/// and the computer decisions are the city's rules (<see cref="city"/>), stepped by the scene's
/// driver in its fixed order. A click on the city opens its detail panel.
/// </summary>
public sealed class LCityManager : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>The city's record in the live city list.</summary>
    public YTCity? cityModel;

    /// <summary>The city's label, the disc behind its title and the tower icon.</summary>
    public WorldText? textName;
    public SpriteRenderer? cityTitleBg;
    public SceneObject? arrowIcon;

    /// <summary>The dark plate behind the label, fitted to its text.</summary>
    public SpriteRenderer? namePlate;

    /// <summary>The city's rules: timers, aggression, its own random generator.</summary>
    public LCity? city;

    [NonCloned]
    private bool _pressWhileChoosing;

    protected override void Start() => InitView();

    /// <summary>Redraws the label, the owner's colour and the tower icon.</summary>
    public void InitView()
    {
        if (cityModel is null)
            return;
        if (textName is not null)
        {
            textName.Text = city?.NameText ?? "[" + cityModel.name + "]" + cityModel.bingli.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LLabelPlate.Fit(namePlate, textName);
        }
        var owner = city?.Owner ?? LGameSceneManager.instance?.GetShiLi(cityModel.shili);
        if (cityTitleBg is not null && owner is not null)
            cityTitleBg.Color = owner.color;
        arrowIcon?.SetActive(cityModel.shangye > 0);
    }

    /// <summary>True when the pointer is over a UI element.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) =>
        _pressWhileChoosing = LGameSceneManager.instance?.isChooseCityForChuZheng ?? false;

    /// <summary>
    /// A click on the city opens its detail panel, unless a dispatch target is being chosen. A
    /// press that the target picker took (it launches a troop as the button goes down) opens
    /// nothing when it comes up, and neither does a drag that panned the map.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var scene = LGameSceneManager.instance;
        if (scene is null || cityModel is null || _pressWhileChoosing)
            return;
        float threshold = eventData.EventSystem.DragThreshold;
        if (Vector2.DistanceSquared(eventData.Position, eventData.PressPosition) >= threshold * threshold)
            return;
        if (!scene.isChooseCityForChuZheng && !IsClickUI())
            scene.ShowCityDetailPanel(cityModel);
    }
}
