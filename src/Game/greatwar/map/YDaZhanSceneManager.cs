using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>
/// The controller of the world map "YDaZhanScene": it places the season's cities and roads, keeps
/// the top bar, polls the event feed every 30 s, zooms the camera and opens the great war's
/// panels. The panels reach it through <see cref="instance"/> to redraw the top bar and re-tint the
/// cities after their replies.
/// </summary>
public sealed partial class YDaZhanSceneManager : Component
{
    /// <summary>Top bar: coins, grain, troops, location (faction：city, in the faction's colour), contribution.</summary>
    public Label? textqian;
    public Label? textliang;
    public Label? textbingli;
    public Label? textsuozai;
    public Label? textgongxian;

    /// <summary>The road line template (a line renderer under the map); hidden, cloned for each road.</summary>
    public SceneObject? YCLlinePrefab;

    /// <summary>Parent of all city objects and road lines.</summary>
    public SceneObject? cityObjs;

    /// <summary>The city objects, in the order of the map's city table.</summary>
    public List<SceneObject> cityObjects = new();

    /// <summary>The road lines.</summary>
    public List<SceneObject> lineObjects = new();

    /// <summary>Map scale: a table position (x, y) is placed at (x × bili, y × bili).</summary>
    public float bili = 1f;

    /// <summary>The main camera, taken when the scene comes alive.</summary>
    public Camera? cam;

    /// <summary>The zoom slider: the camera's orthographic size.</summary>
    public Slider? sliderZoom;

    /// <summary>
    /// The controller of the open map scene, or null when none is open; a controller of a scene
    /// that has ended never counts.
    /// </summary>
    public static YDaZhanSceneManager? instance => YGameContext.World?.Singletons.Get<YDaZhanSceneManager>();

    // A second live controller gives way to the first.
    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        cam = Camera.Main(World);
        cityObjects = new List<SceneObject>();
        lineObjects = new List<SceneObject>();
        poll = new YShiJiPoll();
        HuanYingJinRu();
        GetShiJiAndData();
        InitTop();
        SetPanBounds();
        AddCity();
        AddRoad();
        if (sliderZoom is not null)
            ChangeCountText(YSliderStep.Truncated(sliderZoom.Value));
    }

    protected override void Update(float dt)
    {
        FillFeed(LinesPerFrame);
        if (poll.Tick(dt))
            GetShiJiAndData();
    }

    private static YGlobalManager Global => YGlobalManager.instance;

    private static string? MapCode => Global.gDZSaiJi?.mapcode;

    /// <summary>Redraws the top bar from the global state; without the account or the war record it keeps what it shows.</summary>
    public void InitTop()
    {
        var global = Global;
        if (global.gUser is not { } user || global.gDZUser is not { } dzuser)
            return;
        YDZViews.Set(textqian, user.qian?.ToString(CultureInfo.InvariantCulture) ?? "");
        YDZViews.Set(textliang, dzuser.liangcao.ToString(CultureInfo.InvariantCulture));
        YDZViews.Set(textbingli, dzuser.bingli.ToString(CultureInfo.InvariantCulture));
        var city = YDaZhanConfig.GetCityByCodeNameAndCityId(MapCode, dzuser.cityid);
        var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(MapCode, dzuser.shiliid);
        // A city or faction the map lacks leaves its part empty rather than failing the bar.
        YDZViews.Set(textsuozai, (shili?.name ?? "") + "：" + (city?.name ?? ""));
        if (textsuozai is not null && shili is not null)
            textsuozai.Color = shili.color;
        YDZViews.Set(textgongxian, dzuser.gongxian.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Places one city object per city of the season's map, then moves the camera over the player's city.</summary>
    public void AddCity()
    {
        var live = Global.gDZCityList;
        if (live is { Count: > 0 })
        {
            var cities = YDaZhanConfig.GetCityListByCodeName(MapCode);
            var shililist = YDaZhanConfig.GetShiLiListByCodeName(MapCode);
            var byId = LiveById(live);
            int here = Global.gDZUser?.cityid ?? int.MinValue;
            foreach (var m in cities)
            {
                if (byId.TryGetValue(m.id, out var city))
                    m.shili = city.shiliid;
                var obj = YCommManager.AddPrefabForObject(YDZPaths.CityPath(m.level), m.x * bili, m.y * bili, 0f, cityObjs ?? Object);
                if (obj is null)
                    continue;
                if (obj.GetComponent<YCityManager>() is { } view)
                {
                    view.cityModel = m;
                    view.shililist = shililist;
                }
                if (obj.ChildCount > 0)
                    obj.GetChild(0).SetActive(m.id == here);
                cityObjects.Add(obj);
            }
        }
        BtnGoCityMapPosition();
    }

    /// <summary>Draws every road of the season's map in <c>Cmise</c>, after removing the lines drawn before.</summary>
    public void AddRoad()
    {
        DestroyAllCityLine();
        if (Global.gDZCityList is not { Count: > 0 })
            return;
        foreach (var road in YDaZhanConfig.GetRoadListByCodeName(MapCode))
            DrawPathLine(road.pathList, YunConfig.Cmise);
    }

    /// <summary>One road line through the table points of <paramref name="pathList"/>.</summary>
    public void DrawPathLine(List<Vector2> pathList, Color color)
    {
        if (YCLlinePrefab is null)
            return;
        var parent = cityObjs ?? Object;
        var obj = World.Instantiate(YCLlinePrefab, parent);
        obj.SetActive(true);
        if (obj.GetComponent<LineRenderer>() is { } line)
        {
            var points = new Vector3[pathList.Count];
            for (int i = 0; i < points.Length; i++)
                points[i] = parent.InverseTransformPoint(new Vector3(pathList[i].X * bili, pathList[i].Y * bili, 0f));
            line.SetPositions(points);
            line.Color = color;
        }
        lineObjects.Add(obj);
    }

    /// <summary>Destroys every road line and starts a new list.</summary>
    public void DestroyAllCityLine()
    {
        foreach (var line in lineObjects)
        {
            if (line.IsAlive)
                line.Destroy();
        }
        lineObjects = new List<SceneObject>();
    }

    /// <summary>Re-reads every city's owner from the live city list, re-tints and relabels it and moves the own-city mark.</summary>
    public void UpDataAllCity()
    {
        var live = Global.gDZCityList;
        if (live is not { Count: > 0 })
            return;
        var byId = LiveById(live);
        int here = Global.gDZUser?.cityid ?? int.MinValue;
        foreach (var obj in cityObjects)
        {
            if (!obj.IsAlive || obj.GetComponent<YCityManager>() is not { cityModel: { } m } view)
                continue;
            if (byId.TryGetValue(m.id, out var city))
                m.shili = city.shiliid;
            if (obj.ChildCount > 0)
                obj.GetChild(0).SetActive(m.id == here);
            view.InitView();
        }
    }

    /// <summary>Moves the camera over the player's city; a city the map lacks leaves the camera where it is.</summary>
    public void BtnGoCityMapPosition()
    {
        var global = Global;
        if (global.gDZSaiJi is null || global.gDZUser is not { } dzuser)
            return;
        var city = YDaZhanConfig.GetCityByCodeNameAndCityId(MapCode, dzuser.cityid);
        var camera = cam ?? Camera.Main(World);
        if (city is not null && camera is not null)
            camera.Object.Position = new Vector3(city.x * bili, city.y * bili, -10f);
    }

    /// <summary>
    /// The drag camera's bounds: the whole map, every city of the layout, so that panning reaches
    /// each of them and the camera over any city (a capital at the map's edge) is never pulled back.
    /// </summary>
    private void SetPanBounds()
    {
        var cities = YDaZhanConfig.GetCityListByCodeName(MapCode);
        if (cities.Count == 0 || (cam ?? Camera.Main(World))?.Object.GetComponent<YCameraMoveManager>() is not { } mover)
            return;
        mover.minX = (int)MathF.Floor(cities.Min(c => c.x) * bili);
        mover.maxX = (int)MathF.Ceiling(cities.Max(c => c.x) * bili);
        mover.minY = (int)MathF.Floor(cities.Min(c => c.y) * bili);
        mover.maxY = (int)MathF.Ceiling(cities.Max(c => c.y) * bili);
    }

    /// <summary>The first live city of each map city id.</summary>
    private static Dictionary<int, YTDZCity> LiveById(List<YTDZCity> live)
    {
        var byId = new Dictionary<int, YTDZCity>(live.Count);
        foreach (var city in live)
        {
            if (city is not null)
                byId.TryAdd(city.cityid, city);
        }
        return byId;
    }
}
