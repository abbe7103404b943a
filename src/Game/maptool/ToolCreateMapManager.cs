using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// The map authoring scene. At start it shows the test map's cities joined by their link lines and
/// the two rivers; its buttons then link a start and an end city, load or generate roads, show the
/// roads of the selected city, flip the corner of the selected road or redraw it by hand, run the
/// link test and print cities and roads as table source to the debug log. A click on the map picks
/// the city and the road under it (or adds a hand-drawn point). Nothing is saved: the printed text
/// is the tool's only output.
/// </summary>
public sealed partial class ToolCreateMapManager : Component
{
    /// <summary>The message logged for a press on the UI.</summary>
    public const string ClickOnUiMessage = "点击了UI，不处理场景点击";

    /// <summary>How far from a city's position (on each axis, bounds included) a click picks it.</summary>
    public const float CityPickReach = 1f;

    /// <summary>The line width the road pick tests against: a click within half of it hits.</summary>
    public const float PickLineWidth = 1f;

    public const float NormalLineWidth = 0.2f;
    public const float HighlightLineWidth = 0.6f;

    /// <summary>Template of every link, road and river line.</summary>
    public string CLlinePrefab = MapToolTemplates.LinePath;

    /// <summary>Template of a city marker.</summary>
    public string cityPrefab = MapToolTemplates.CityPath;

    /// <summary>Parent of the road lines and of the river lines.</summary>
    public SceneObject? pathObj;
    public SceneObject? HuangHelineObj;

    /// <summary>Parent of the city markers placed by hand (read by the marker export only).</summary>
    public SceneObject? objCityList;

    /// <summary>The start-city and end-city buttons; the code tints their images.</summary>
    public Button? btnStartCity;
    public Button? btnEndCity;

    /// <summary>The chosen start and end city, the last clicked city and the selected road ("id-name", "id-name", "start-end").</summary>
    public Label? textStartCity;
    public Label? textEndCity;
    public Label? textSelectCityId;
    public Label? textSelectLine;

    /// <summary>The hand-drawn points, each as "x,y|".</summary>
    public Label? textVer;

    /// <summary>The link test's result.</summary>
    public Label? textJianCeJieGuo;

    /// <summary>The working city list: the test map's cities as loaded at start, changed by linking.</summary>
    public List<YTCity> allCityList = new();

    /// <summary>The city markers, in the order of the working city list.</summary>
    public List<SceneObject> cityObjects = new();

    /// <summary>Every link and road line drawn since the last clear.</summary>
    public List<SceneObject> lineObjects = new();

    /// <summary>The working road list: empty until roads are loaded or generated.</summary>
    public List<YTRoadPathModel> neicunroadlist = new();

    /// <summary>The chosen start and end city ids; 0 is none.</summary>
    public int startCityId;
    public int endCityId;

    /// <summary>What a city click chooses: 0 nothing, 1 the start city, 2 the end city.</summary>
    public int clickStatus;

    /// <summary>Hand-draw mode: scene clicks add points instead of picking roads.</summary>
    public bool isshouhui;

    private static readonly Color ActiveChoice = new(1f, 0f, 0f, 1f);

    protected override void Start()
    {
        clickStatus = 0;
        allCityList = new List<YTCity>();
        cityObjects = new List<SceneObject>();
        lineObjects = new List<SceneObject>();
        neicunroadlist = new List<YTRoadPathModel>();
        DestroyAllCityLine();
        AddCity();
        DrawHuangHeChangJiang();
    }

    /// <summary>A press of the primary button on the map picks what lies under it; one on the UI is only logged.</summary>
    protected override void Update(float dt)
    {
        var events = EventSystem.Of(World);
        if (!events.Input.Primary.Pressed)
            return;
        if (events.IsPointerOverUI())
        {
            Log(ClickOnUiMessage);
            return;
        }
        var camera = Camera.Main(World);
        if (camera is null)
            return;
        var point = camera.ScreenToWorldPoint(new Vector3(events.PointerPosition, 0f));
        GetShouHuiPosition(new Vector2(point.X, point.Y));
        Log(string.Create(CultureInfo.InvariantCulture, $"坐标: ({point.X:F2}, {point.Y:F2}, {point.Z:F2})"));
        ClickPage(point);
    }

    /// <summary>Places a marker for every city of a fresh test map and draws the cities' link lines.</summary>
    public void AddCity()
    {
        DestroyAllCityLine();
        allCityList = TestConfig.GetDefaultCityList();
        foreach (var city in allCityList)
        {
            var marker = YCommManager.AddPrefabForObject(cityPrefab, city.x, city.y, 0f);
            if (marker is null)
                continue;
            if (marker.GetComponent<TestCityManager>() is { } view)
                view.cityModel = city;
            cityObjects.Add(marker);
            DrawLinkLines(city, marker);
        }
    }

    /// <summary>
    /// Outside hand-draw mode clears the point text; in it, appends the point rounded to whole
    /// numbers (halves to even) as "x,y|".
    /// </summary>
    public void GetShouHuiPosition(Vector2 point)
    {
        if (!isshouhui)
        {
            SetText(textVer, "");
            return;
        }
        SetText(textVer, TextOf(textVer) + WholeNumber(point.X) + "," + WholeNumber(point.Y) + "|");
    }

    /// <summary>
    /// A click on the map: the city within reach becomes the selected city (and the start or end
    /// city while one is being chosen); outside hand-draw mode the road under the click is picked too.
    /// </summary>
    public void ClickPage(Vector3 point)
    {
        var at = new Vector2(point.X, point.Y);
        if (GetCityObjByV3(at)?.GetComponent<TestCityManager>()?.cityModel is { } city)
        {
            var text = Int(city.id) + "-" + city.name;
            SetText(textSelectCityId, text);
            if (clickStatus == 1)
            {
                SetText(textStartCity, text);
                startCityId = city.id;
            }
            else if (clickStatus == 2)
            {
                SetText(textEndCity, text);
                endCityId = city.id;
            }
        }
        if (!isshouhui)
            IsClickLine(at);
    }

    /// <summary>The first marker whose position lies within reach of the point on both axes, or null.</summary>
    public SceneObject? GetCityObjByV3(Vector2 point)
    {
        foreach (var marker in cityObjects)
        {
            var p = marker.Position;
            if (YCommMethod.IsInRect(point, new Vector2(p.X, p.Y), CityPickReach))
                return marker;
        }
        return null;
    }

    /// <summary>
    /// The road pick: the first road of a fresh test map under the point becomes the selected road
    /// (none hit, the selection stays); then every drawn line goes back to the normal width until
    /// the first one under the point, which is widened. True when a drawn line was widened.
    /// </summary>
    public bool IsClickLine(Vector2 point)
    {
        foreach (var road in TestConfig.GetDefaultRoadList())
        {
            if (LineHitTest.IsPointOnPolyline(point, road.pathList, PickLineWidth))
            {
                SetText(textSelectLine, Int(road.startcityid) + "-" + Int(road.endcityid));
                break;
            }
        }
        foreach (var obj in lineObjects)
        {
            if (!obj.IsAlive || obj.GetComponent<LineRenderer>() is not { } line)
                continue;
            line.Width = NormalLineWidth;
            if (LineHitTest.IsPointOnPolyline(point, PointsOf(line), PickLineWidth))
            {
                line.Width = HighlightLineWidth;
                return true;
            }
        }
        return false;
    }

    /// <summary>Begins choosing the start city: the start button turns red, the end button white.</summary>
    public void BtnStartCity()
    {
        clickStatus = 1;
        startCityId = 0;
        Tint(btnStartCity, ActiveChoice);
        Tint(btnEndCity, Color.White);
    }

    /// <summary>Begins choosing the end city: the end button turns red, the start button white.</summary>
    public void BtnEndCity()
    {
        clickStatus = 2;
        endCityId = 0;
        Tint(btnStartCity, Color.White);
        Tint(btnEndCity, ActiveChoice);
    }

    /// <summary>
    /// Links the chosen start and end cities both ways (once), sorts every city's link list and
    /// redraws the link lines; nothing without both a start and an end city.
    /// </summary>
    public void BtnLink()
    {
        if (startCityId == 0 || endCityId == 0)
            return;
        foreach (var city in allCityList)
        {
            if (city.id == startCityId && !city.linkList.Contains(endCityId))
                city.linkList.Add(endCityId);
            if (city.id == endCityId && !city.linkList.Contains(startCityId))
                city.linkList.Add(startCityId);
            city.linkList.Sort();
        }
        ShuaXinLine();
    }

    private static void Tint(Button? button, Color color)
    {
        if (button?.Object.GetComponent<Image>() is { } image)
            image.Color = color;
    }

    private static string TextOf(Label? label) => label?.Text ?? "";

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>A rounded coordinate as text; -0 prints as 0.</summary>
    private static string WholeNumber(float value) => TableSource.Number(MathF.Round(value) + 0f);

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Log(string message)
    {
        if (World.Services.TryGet<ILog>(out var log))
            log.Info(message);
    }
}
