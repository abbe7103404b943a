/*
 * Builds the map tool's scene in code: camera, ground, the manager with its parent objects, and
 * the tool panel. Register hands Build to the world's scene registry. Build creates the manager
 * before the panel, because BuildPanel binds the buttons to the manager's methods and stores the
 * labels in its fields. Several of those labels also hold state, since the manager reads its
 * selections and hand-drawn points back out of their text.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Ui;
using Game.Shared;

namespace Game.MapTool;

/// <summary>
/// The scene "ToolCreateMapScene", a developer's map authoring tool: the test map under a drag
/// camera on the left, and on the right a panel with the tool's buttons and read-outs. The program
/// opens it only when asked on its command line.
/// </summary>
public static class ToolCreateMapScene
{
    public const string SceneName = YSceneNames.MapTool;

    /// <summary>The camera's start and zoom (half the view's height in map units): 9 pixels to a map unit, the whole map in view.</summary>
    public static readonly Vector2 CameraStart = new(12.5f, 2f);
    /// <summary>
    /// At the 1280 by 720 design size, 720 / (2 * 40) gives 9 pixels a unit. The view is then about
    /// 142 units wide, and the panel covers the right 31 of them. Centred on x 12.5, the free part
    /// runs from about -58.6 to 52.5, which holds the cities' x range of -56.5 to 49.5. Changing
    /// the size, the start or the panel width shifts this balance.
    /// </summary>
    public const float CameraSize = 40f;

    /// <summary>Width of the right-hand panel, in design pixels.</summary>
    public const float PanelWidth = 280f;

    private static readonly Color Ground = Color.FromBytes(28, 34, 42);
    private static readonly Color FieldColor = Color.FromBytes(20, 17, 14);
    private static readonly Color HandMarkerColor = Color.FromBytes(170, 176, 186);

    /// <summary>The markers placed by hand under "objCityList": name and offset from it.</summary>
    private static readonly (string Name, Vector2 At)[] HandMarkers =
    {
        ("北平", new Vector2(-4f, 2f)),
        ("襄平", new Vector2(4f, 2f)),
        ("乐浪", new Vector2(0f, -3f)),
    };

    /// <summary>
    /// The marker export subtracts this position again, so moving it shifts the markers on the map
    /// but not the printed offsets. 北平 stands at (41.25 - 4, 26 + 2) = (37.25, 28) and is exported
    /// as (-4, 2).
    /// </summary>
    private static readonly Vector3 HandMarkerOrigin = new(41.25f, 26f, 0f);

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(CameraStart, -10f);
        camera.AddComponent<Camera>().OrthographicSize = CameraSize;
        // The limits set next are in map units, and CameraStart (12.5, 2) lies inside both ranges.
        var mover = camera.AddComponent<YCameraMoveManager>();
        (mover.minX, mover.maxX, mover.minY, mover.maxY) = (-50, 25, -15, 15);

        var ground = world.CreateObject("MapBg");
        ground.LocalScale = new Vector3(8000f, 8000f, 1f);
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = MapToolArt.Pixel;
        groundSprite.Color = Ground;
        groundSprite.SortingOrder = MapToolTemplates.GroundOrder;

        // The manager's Start draws the rivers under HuangHelineObj, so the parents are assigned
        // here. With a null parent NewLine would still draw, but the line would have no parent,
        // and a null objCityList would make the marker export empty.
        var manager = world.CreateObject("ToolCreateMapManager").AddComponent<ToolCreateMapManager>();
        manager.pathObj = world.CreateObject("PathObj");
        manager.HuangHelineObj = world.CreateObject("HuangHeLineObj");
        manager.objCityList = BuildHandMarkers(world);

        var canvas = UIFactory.CreateCanvas(world).Object;
        BuildPanel(canvas, manager);
    }

    /// <summary>
    /// These markers carry no TestCityManager and are not in cityObjects, so a map click does not
    /// pick them.
    /// </summary>
    private static SceneObject BuildHandMarkers(World world)
    {
        var list = world.CreateObject("objCityList");
        list.LocalPosition = HandMarkerOrigin;
        foreach (var (name, at) in HandMarkers)
        {
            // The object's name is data: BtnGetCityList walks the list's children and exports each
            // child's name. Anything else put directly under the list would be exported as a
            // marker too, so the ring and the label go under the marker.
            var marker = world.CreateObject(name, list);
            marker.LocalPosition = new Vector3(at, 0f);
            var ring = world.CreateObject("Ring", marker);
            ring.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            var sprite = ring.AddComponent<SpriteRenderer>();
            sprite.Sprite = YShiYiArt.ThinRing;
            sprite.Color = HandMarkerColor;
            sprite.SortingOrder = MapToolTemplates.CityOrder;
            // One order above the ring, so the name is drawn over it.
            MapToolTemplates.Label(marker, "TextName", MapToolTemplates.LabelAt, HandMarkerColor, MapToolTemplates.CityOrder + 1)
                .Text = name;
        }
        return list;
    }

    private static void BuildPanel(SceneObject canvas, ToolCreateMapManager m)
    {
        // The panel's left edge is at 1280 - 280 = 1000. The positions below are relative to the
        // panel, and rows run from x 10 to 270, leaving 10 pixels on either side.
        var panel = YUi.Image(canvas, "ToolPanel", YUiTheme.Panel, 1280f - PanelWidth, 0f, PanelWidth, 720f).Object;
        YUi.Label(panel, "TextTitle", "地图编辑工具", 0f, 8f, PanelWidth, 32f, 22f, YUiTheme.Gold, HorizontalAlignment.Center);

        Section(panel, "TextCityTitle", "城池连线", 46f);
        m.btnStartCity = ChoiceButton(panel, "BtnStartCity", "起点", 72f, m.BtnStartCity);
        m.textStartCity = Field(panel, "TextStartCity", 98f, 72f, 172f, 34f);
        m.btnEndCity = ChoiceButton(panel, "BtnEndCity", "终点", 112f, m.BtnEndCity);
        m.textEndCity = Field(panel, "TextEndCity", 98f, 112f, 172f, 34f);
        Button(panel, "BtnLink", "连接起点与终点", 10f, 152f, 260f, m.BtnLink);
        YUi.Label(panel, "TextSelectCityTitle", "选中城池", 10f, 192f, 84f, 28f, 17f, YUiTheme.TextDim);
        // GetCityLinkLine parses the id back out of this text, up to the first dash: "39-洛阳" gives
        // 39.
        m.textSelectCityId = Field(panel, "TextSelectCityId", 98f, 192f, 172f, 28f);

        Section(panel, "TextRoadTitle", "道路", 228f);
        // Loading or generating fills the working road list that flipping, hand-drawing and the
        // road export use. Two buttons of 127 with a gap of 6 fill the 260-pixel row, as do three
        // of 82 with gaps of 7.
        Button(panel, "BtnGetDefaultRoad", "载入道路", 10f, 254f, 127f, m.GetDefaultRoad);
        Button(panel, "BtnGetPath", "生成道路", 143f, 254f, 127f, m.GetPath);
        Button(panel, "BtnGetCityLinkLine", "城池道路", 10f, 294f, 127f, m.GetCityLinkLine);
        Button(panel, "BtnFanZhuan", "翻转拐角", 143f, 294f, 127f, m.BtnFanZhuan);
        YUi.Label(panel, "TextSelectLineTitle", "选中道路", 10f, 334f, 84f, 28f, 17f, YUiTheme.TextDim);
        // Flipping and finishing a hand-drawn road split this text at its dash into start and end
        // id, so "5-8" selects the road from 5 to 8.
        m.textSelectLine = Field(panel, "TextSelectLine", 98f, 334f, 172f, 28f);
        Button(panel, "BtnShouHui", "手绘", 10f, 370f, 82f, m.BtnShouHui);
        Button(panel, "BtnQuXiaoShouHui", "取消手绘", 99f, 370f, 82f, m.BtnQuXiaoShouHui, 16f);
        Button(panel, "BtnShouHuiWanCheng", "完成手绘", 188f, 370f, 82f, m.BtnShouHuiWanCheng, 16f);
        // Holds the clicked points themselves. With "3,4|3,9|7,9|" finishing gives the road (3, 4)
        // and (3, 9), because the last point is dropped.
        m.textVer = PointsField(panel, 410f);

        Section(panel, "TextCheckTitle", "检测与导出", 478f);
        Button(panel, "BtnJianCeXiangHuLink", "连通检测", 10f, 504f, 127f, m.BtnJianCeXiangHuLink);
        m.textJianCeJieGuo = Field(panel, "TextJianCeJieGuo", 143f, 504f, 127f, 34f);
        // The three exports write to the log and show nothing on the panel.
        Button(panel, "BtnGetResString", "导出城池", 10f, 544f, 82f, m.BtnGetResString, 16f);
        Button(panel, "BtnGetCityList", "导出标记", 99f, 544f, 82f, m.BtnGetCityList, 16f);
        Button(panel, "BtnGetPathString", "导出道路", 188f, 544f, 82f, m.GetPathString, 16f);

        var hint = YUi.Label(panel, "TextHint", "点击地图选城池和道路，手绘时点击取点；拖动地图平移。导出的文本写入调试日志。",
            10f, 592f, 260f, 80f, 15f, YUiTheme.TextDim);
        hint.VerticalAlignment = VerticalAlignment.Top;
    }

    private static void Section(SceneObject panel, string name, string text, float y) =>
        YUi.Label(panel, name, text, 10f, y, 260f, 24f, 17f, YUiTheme.Gold);

    /// <summary>
    /// The four-character captions on the 82-pixel buttons pass size 16 in place of the default 18.
    /// </summary>
    private static Button Button(SceneObject panel, string name, string text, float x, float y, float w, Action onClick,
        float size = 18f)
    {
        var button = YUi.Button(panel, name, text, x, y, w, 34f, size: size);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A white button with dark text; the code tints its image red while it is the active choice.</summary>
    private static Button ChoiceButton(SceneObject panel, string name, string text, float y, Action onClick)
    {
        // White is also the colour BtnStartCity and BtnEndCity give to the button that is not
        // being chosen.
        var button = YUi.Button(panel, name, text, 10f, y, 80f, 34f, Color.White, 18f, YUiTheme.TextDark);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A read-out: a dark inset with the label inside it.</summary>
    private static Label Field(SceneObject panel, string name, float x, float y, float w, float h)
    {
        var inset = YUi.Image(panel, name + "Bg", FieldColor, x, y, w, h, YUiArt.RoundedPanel);
        inset.RaycastTarget = false;
        // The label is placed relative to the inset with 8 pixels free on either side, so a field
        // 172 wide leaves 156 for text.
        return YUi.Label(inset.Object, name, "", 8f, 0f, w - 16f, h, 17f, YUiTheme.Text);
    }

    /// <summary>The hand-drawn points: a clipped inset, the text wrapping from its top.</summary>
    private static Label PointsField(SceneObject panel, float y)
    {
        var inset = YUi.Image(panel, "TextVerBg", FieldColor, 10f, y, 260f, 60f, YUiArt.RoundedPanel);
        inset.RaycastTarget = false;
        // The mask only hides text that runs past the inset. The label keeps the whole string, so
        // points out of sight still count when the road is finished.
        inset.Object.AddComponent<RectMask>();
        var label = YUi.Label(inset.Object, "TextVer", "", 8f, 4f, 244f, 52f, 14f, YUiTheme.Text);
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }
}
