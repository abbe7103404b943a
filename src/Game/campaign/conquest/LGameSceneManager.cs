using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using Engine.WorldObjects;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The driver of the conquest scene "LGameScene". When it starts it takes the game from the
/// campaign state, places the cities and the roads and sets the camera's bounds; each frame it
/// steps the conquest's rules (the month, then every city, troop and arrow, in fixed frames of
/// 1/60 s) and its views follow. It keeps the top bar, opens the scene's panels and leads back to
/// the selection scene. Every other component of the scene reaches it through <see cref="instance"/>.
/// </summary>
public sealed partial class LGameSceneManager : Component
{
    /// <summary>The rules of the running conquest; null until the driver has started.</summary>
    [NonCloned]
    public LConquestSimulation? sim;

    /// <summary>The main camera, taken when the driver starts.</summary>
    public Camera? cam;

    /// <summary>Parent of the city objects.</summary>
    public SceneObject? cityObjs;

    /// <summary>One city object per city, in city list order.</summary>
    public List<SceneObject> cityObjects = new();

    /// <summary>The road lines.</summary>
    public List<SceneObject> lineObjects = new();

    /// <summary>Every marching troop's object, in order of creation.</summary>
    public List<SceneObject> buduiObjects = new();

    /// <summary>The banner of the player's faction.</summary>
    public Image? selfShiLiPanel;
    public Label? textSelfShiLiName;

    /// <summary>Template of one road line.</summary>
    public string CLlinePrefab = LObjTemplates.LinePath;

    /// <summary>The top bar's coins and month, and the pause button's label.</summary>
    public Label? textQian;
    public Label? textSuiYue;
    public Label? textZanTing;

    /// <summary>The zoom slider.</summary>
    public Slider? sliderZoom;

    /// <summary>The driver of the running conquest, or null when no conquest scene is open.</summary>
    public static LGameSceneManager? instance => YGameContext.World?.Singletons.Get<LGameSceneManager>();

    /// <summary>Scale from city coordinates to the position of the city objects.</summary>
    public float bili => LConquestSimulation.bili;

    /// <summary>The conquest is paused (also before it has started).</summary>
    public bool isPause => sim?.isPause ?? true;

    /// <summary>The player is choosing the target of a dispatch.</summary>
    public bool isChooseCityForChuZheng => sim?.isChooseCityForChuZheng ?? false;

    /// <summary>The scenario's factions, neutral row included: the campaign state's own list.</summary>
    public List<YTShiLi> shiliList => sim?.shiliList ?? new List<YTShiLi>();

    /// <summary>The live cities: the campaign state's own list.</summary>
    public List<YTCity> cityList => sim?.cityList ?? new List<YTCity>();

    public int qian => sim?.qian ?? 0;
    public int suiyue => sim?.suiyue ?? 0;
    public float yuejishi => sim?.yuejishi ?? 0f;
    public float yuetime => sim?.yuetime ?? 0f;
    public int killenemy => sim?.killenemy ?? 0;
    public int fashegongjian => sim?.fashegongjian ?? 0;

    /// <summary>The season of a game month: 1 spring (3-5), 2 summer (6-8), 3 autumn (9-11), 4 winter (12-2).</summary>
    public static int GetSeason(int month) => LConquestSimulation.GetSeason(month);

    /// <summary>The first faction of the scenario with that id, or null.</summary>
    public YTShiLi? GetShiLi(int id) => sim?.GetShiLiById(id);

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        InitData();
        InitTopView();
    }

    protected override void Update(float dt) => YueGengXin(dt);

    /// <summary>
    /// Start-up of the conquest: the rules over the campaign state's lists, 30 coins and month 1,
    /// the camera's bounds from the scenario, the player's banner, the cities and the roads.
    /// </summary>
    public void InitData()
    {
        cam = Camera.Main(World);
        cityObjects = new List<SceneObject>();
        lineObjects = new List<SceneObject>();
        var global = LGlobalManager.instance;
        sim = new LConquestSimulation(global.state, LConquestSimulation.RandomsFromSeed(NewSeed()));
        Listen(sim);

        var map = global.currentMap;
        if (map is not null && cam?.Object.GetComponent<YCameraMoveManager>() is { } mover)
        {
            mover.maxX = map.maxX;
            mover.maxY = map.maxY;
            mover.minX = map.minX;
            mover.minY = map.minY;
        }
        var self = global.selfShiLi;
        if (textSelfShiLiName is not null)
            textSelfShiLiName.Text = self?.name ?? "";
        if (selfShiLiPanel is not null && self is not null)
            selfShiLiPanel.Color = self.color;
        InitCity();
        FocusCamera(self);
    }

    /// <summary>Places one city object per city and the road lines from each city to the cities it links.</summary>
    public void InitCity()
    {
        DestroyAllCityLine();
        if (sim is null)
            return;
        foreach (var rules in sim.cities)
        {
            var city = rules.cityModel;
            var obj = YCommManager.AddPrefabForObject(LObjTemplates.CityPath(city.level), city.x * bili, city.y * bili, 0f,
                cityObjs ?? Object);
            if (obj is null)
                continue;
            if (obj.GetComponent<LCityManager>() is { } view)
            {
                view.cityModel = city;
                view.city = rules;
                _cityViews[rules] = view;
                view.InitView();
            }
            cityObjects.Add(obj);
            foreach (var id in city.linkList)
            {
                var linked = sim.FindCity(id);
                if (linked is not null)
                    DrawCityLine(new Vector2(city.x, city.y), new Vector2(linked.x, linked.y), obj);
            }
        }
    }

    /// <summary>One road line from <paramref name="start"/> to <paramref name="end"/> (map coordinates) under a city object.</summary>
    public void DrawCityLine(Vector2 start, Vector2 end, SceneObject city)
    {
        var obj = YCommManager.AddPrefabForObject(CLlinePrefab, city);
        if (obj?.GetComponent<LineRenderer>() is not { } line)
            return;
        line.SetPositions(new[] { new Vector3(start, 0f), new Vector3(end, 0f) });
        line.Color = Foundation.Tables.YunConfig.Cmise;
        lineObjects.Add(obj);
    }

    /// <summary>Destroys every road line and starts a new line list.</summary>
    public void DestroyAllCityLine()
    {
        foreach (var line in lineObjects)
        {
            if (line.IsAlive)
                line.Destroy();
        }
        lineObjects = new List<SceneObject>();
        _roadsFitFor = 0f;
    }

    /// <summary>
    /// One frame of the conquest: the month tick first (income, the top bar), then every city, troop
    /// and arrow, in fixed frames of 1/60 s. Nothing but arrows moves while it is paused.
    /// </summary>
    public void YueGengXin(float dt) => sim?.Advance(dt);

    /// <summary>Writes the coins and the month into the top bar.</summary>
    public void InitTopView()
    {
        if (textQian is not null)
            textQian.Text = qian.ToString(CultureInfo.InvariantCulture);
        if (textSuiYue is not null)
            textSuiYue.Text = suiyue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pauses the conquest; the pause button then reads "点击继续".</summary>
    public void SetPause() => sim?.SetPause();

    /// <summary>Resumes the conquest (never after its end); the pause button then reads "点击暂停".</summary>
    public void HuiFuPause() => sim?.HuiFuPause();

    /// <summary>A troop sets out; the caller has already taken the troops from the departure city.</summary>
    public void AddBuDui(YTCity fromCity, int bingli, YTCity tocity) => sim?.AddBuDui(fromCity, bingli, tocity);

    /// <summary>Removes a troop from the live troop list and destroys its object.</summary>
    public void DeleteBuDui(SceneObject obj)
    {
        if (obj.GetComponent<LBuDuiManager>()?.budui is { } troop && sim is not null && troop.IsAlive)
            sim.DeleteBuDui(troop);
        else
            RemoveBuDuiObject(obj);
    }

    /// <summary>Asks every city object whose record has this city's id to redraw.</summary>
    public void UpDataCity(YTCity city) => sim?.UpDataCity(city);

    /// <summary>The end test: defeat when the player holds no city, victory when the player holds them all.</summary>
    public LGameEnd IsGameEnd() => sim?.IsGameEnd() ?? LGameEnd.None;

    /// <summary>A seed for the conquest's random draws, from the world's random source.</summary>
    private int NewSeed() =>
        World.Services.TryGet<IRandom>(out var random) ? random.Next(0, int.MaxValue) : Environment.TickCount;

    /// <summary>Starts the camera over the player's cities (their middle), or the map's centre.</summary>
    private void FocusCamera(YTShiLi? self)
    {
        if (cam is null || sim is null)
            return;
        var own = sim.cityList.FindAll(c => self is not null && c.shili == self.id);
        var at = own.Count == 0
            ? Vector2.Zero
            : new Vector2(own.Average(c => c.x), own.Average(c => c.y)) * bili;
        if (cam.Object.GetComponent<YCameraMoveManager>() is { } mover)
            at = Vector2.Clamp(at, new Vector2(mover.minX, mover.minY), new Vector2(mover.maxX, mover.maxY));
        cam.Object.Position = new Vector3(at, -10f);
        if (sliderZoom is not null)
            ChangeCountText((int)sliderZoom.Value);
    }
}
