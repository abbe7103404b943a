using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Engine.WorldObjects;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The dispatch target picker: with the conquest paused it waits for a press on a city linked to
/// the departure city, then launches the troop and resumes. A press on the departure city or on a
/// city without a link is refused in its result line; a press on empty map does nothing.
/// </summary>
public sealed class LChooseCityPanelManager : Component
{
    public YTCity? fromCity;
    public Label? textfromCity;
    public Label? textResult;
    /// <summary>The troops to send, fixed when the dispatch button was pressed.</summary>
    public int bingli;
    /// <summary>The count line (beside the departure line).</summary>
    public Label? textBingLi;

    protected override void Start() => InitView();

    /// <summary>Shows the departure city and the count.</summary>
    public void InitView()
    {
        if (textfromCity is not null)
            textfromCity.Text = "出发城池：" + (fromCity?.name ?? "");
        if (textBingLi is not null)
            textBingLi.Text = "出征兵力：" + bingli.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update(float dt)
    {
        if (EventSystem.Of(World).Input.Primary.Pressed)
            ChooseCity();
    }

    /// <summary>True when the pointer is over a UI element.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();

    /// <summary>Takes the city under the pointer as the target.</summary>
    public void ChooseCity()
    {
        var scene = LGameSceneManager.instance;
        if (IsClickUI() || scene?.sim is null || fromCity is null)
            return;
        var camera = Camera.Main(World);
        if (camera is null)
            return;
        var point = camera.ScreenToWorldPoint(new Vector3(EventSystem.Of(World).PointerPosition, 0f));
        var target = LGameController.GetClickPositionByCityList(scene.cityList, new Vector2(point.X, point.Y));
        if (target is null)
            return;
        if (textResult is not null)
            textResult.Text = target.name;
        var result = scene.sim.ChooseCity(fromCity, bingli, target);
        if (result.refused)
        {
            YCommController.PlayYinXiaoAlertMusic();
            if (textResult is not null && result.textResult is not null)
                textResult.Text = result.textResult;
            return;
        }
        if (result.closes)
        {
            YCommController.PlayButtonMusic();
            Object.Destroy();
        }
    }

    /// <summary>Closes the picker without a dispatch; the conquest resumes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        LGameSceneManager.instance?.sim?.CancelChuZheng();
        Object.Destroy();
    }
}
