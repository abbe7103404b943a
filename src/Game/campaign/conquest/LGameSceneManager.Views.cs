/*
 * Keeps the scene's objects in step with the conquest rules by reacting to their events instead of
 * polling them. Listen subscribes the handlers once the simulation exists; after that, added,
 * changed and removed troops and arrows are looked up in dictionaries keyed by their rules object.
 * City views are entered by InitCity, while troop and arrow views are entered here as they appear.
 * Road width is the exception: it follows the camera's zoom in LateUpdate.
 */
using Engine;
using Game.Campaign.Rules;
using Game.Foundation.Framework;

namespace Game.Campaign;

/// <summary>The views of the conquest follow its rules: cities redraw, troops and arrows come and go.</summary>
public sealed partial class LGameSceneManager
{
    [NonCloned]
    private readonly Dictionary<LCity, LCityManager> _cityViews = new();

    [NonCloned]
    private readonly Dictionary<LBuDui, SceneObject> _buduiViews = new();

    [NonCloned]
    private readonly Dictionary<LGongJian, SceneObject> _gongjianViews = new();

    /// <summary>
    /// Pixels per unit the roads were last fitted for. DestroyAllCityLine sets it back to 0, so
    /// newly drawn roads are fitted on the next LateUpdate even if the zoom has not changed.
    /// </summary>
    [NonCloned]
    private float _roadsFitFor;

    /// <summary>Roads keep their width on screen as the cities do (<see cref="LScreenScale"/>) when the zoom changes.</summary>
    protected override void LateUpdate(float dt)
    {
        // Without a camera this is 0, which equals the reset value, so the roads keep their
        // template width.
        float ppu = cam?.View.PixelsPerUnit ?? 0f;
        if (ppu == _roadsFitFor)
            return;
        _roadsFitFor = ppu;
        // Computed from the constant, not the current width, so repeated zooming does not
        // accumulate: a scale of 2 gives 0.24 map units each time.
        float width = LObjTemplates.RoadWidth * LScreenScale.ScaleFor(ppu);
        foreach (var line in lineObjects)
        {
            if (line.IsAlive && line.GetComponent<Engine.WorldObjects.LineRenderer>() is { } renderer)
                renderer.Width = width;
        }
    }

    private void Listen(LConquestSimulation rules)
    {
        rules.CityViewChanged += OnCityViewChanged;
        rules.BuDuiAdded += OnBuDuiAdded;
        rules.BuDuiViewChanged += OnBuDuiViewChanged;
        rules.BuDuiRemoved += OnBuDuiRemoved;
        rules.GongJianAdded += OnGongJianAdded;
        rules.GongJianRemoved += OnGongJianRemoved;
        rules.TopViewChanged += InitTopView;
        rules.PauseLabelChanged += OnPauseLabelChanged;
        rules.GameEnded += OnGameEnded;
    }

    /// <summary>The object of a live troop, or null.</summary>
    public SceneObject? GetBuDuiObject(LBuDui troop) => _buduiViews.TryGetValue(troop, out var obj) ? obj : null;

    /// <summary>The view of a city, or null.</summary>
    public LCityManager? GetCityView(LCity city) => _cityViews.TryGetValue(city, out var view) ? view : null;

    private void OnCityViewChanged(LCity city)
    {
        if (_cityViews.TryGetValue(city, out var view) && view.IsAlive)
            view.InitView();
    }

    private void OnBuDuiAdded(LBuDui troop)
    {
        var obj = YCommManager.AddPrefabForObject(LObjTemplates.BuDuiPath, troop.fromcity.x, troop.fromcity.y, 0f);
        if (obj is null)
            return;
        if (obj.GetComponent<LBuDuiManager>() is { } view)
        {
            // The troop must be set before InitView, which draws from it.
            view.budui = troop;
            view.InitView();
        }
        buduiObjects.Add(obj);
        _buduiViews[troop] = obj;
    }

    private void OnBuDuiViewChanged(LBuDui troop)
    {
        if (_buduiViews.TryGetValue(troop, out var obj) && obj.IsAlive)
            obj.GetComponent<LBuDuiManager>()?.InitView();
    }

    private void OnBuDuiRemoved(LBuDui troop)
    {
        // The entry goes first, so a second removal of the same troop finds nothing and does
        // nothing.
        if (_buduiViews.Remove(troop, out var obj))
            RemoveBuDuiObject(obj);
    }

    private void RemoveBuDuiObject(SceneObject obj)
    {
        buduiObjects.Remove(obj);
        if (obj.IsAlive)
            obj.Destroy();
    }

    private void OnGongJianAdded(LGongJian arrow)
    {
        var obj = YCommManager.AddPrefabForObject(LObjTemplates.GongJianPath, arrow.x, arrow.y, 0f);
        if (obj is null)
            return;
        if (obj.GetComponent<LGongJianManager>() is { } view)
        {
            view.gongjian = arrow;
            // Null when the target troop has no object registered.
            view.buduiObj = GetBuDuiObject(arrow.buduiObj);
        }
        _gongjianViews[arrow] = obj;
    }

    private void OnGongJianRemoved(LGongJian arrow)
    {
        // Remove runs before the IsAlive test, so the entry is dropped even if the object is
        // already destroyed.
        if (_gongjianViews.Remove(arrow, out var obj) && obj.IsAlive)
            obj.Destroy();
    }

    private void OnPauseLabelChanged(bool paused)
    {
        if (textZanTing is not null)
            textZanTing.Text = paused ? "点击继续" : "点击暂停";
    }

    /// <summary>
    /// Any result other than Won opens the defeat panel.
    /// </summary>
    private void OnGameEnded(LGameEnd end) =>
        YCommManager.AddPrefabForUI(end == LGameEnd.Won ? LPanelPaths.EndWin : LPanelPaths.EndLost, Object);
}
