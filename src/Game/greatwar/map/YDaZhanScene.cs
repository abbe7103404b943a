/*
 * Builds the world map scene entirely in code: `Register` ties `Build` to the scene's name, and
 * `Build` runs with the world to fill. It makes the map side first, because the manager is handed
 * the city parent and the road template, then puts the manager on the canvas and lets four
 * builders each add one part of the interface. Those builders store their labels, slider and feed
 * objects in the manager's public fields and bind the buttons to its methods. The fields have to
 * be filled before the manager's `Start`, which writes the welcome line and top bar, draws the
 * roads and applies the zoom.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>
/// The scene "YDaZhanScene": the season's world map (ground, roads, cities) under the drag camera,
/// and over it the top bar (coins, grain, troops, location, contribution, back), the event feed on
/// the left, the panel buttons at the bottom and the zoom at the bottom right.
/// </summary>
public static class YDaZhanScene
{
    /// <summary>Range and start of the zoom slider, the camera's orthographic size; the minimum keeps it above 0.</summary>
    public const int ZoomMin = 3;
    public const int ZoomMax = 36;
    public const int ZoomStart = 12;

    /// <summary>
    /// The feed hangs from this too: its panel and its show button both start at 56 + 10 = 66.
    /// </summary>
    public const float TopBarHeight = 56f;

    private static readonly Color Ground = Color.FromBytes(46, 58, 44);

    public static void Register(World world)
    {
        YDaZhanCityTemplate.Register(world);
        world.Scenes.Register(YDZPaths.SceneName, Build);
    }

    private static void Build(World world)
    {
        var (map, cityObjs) = YMapSceneFrame.Build(world, ZoomStart, 12000f, Ground);

        // Road template, cloned by `DrawPathLine` for each road. That method converts the points
        // into the parent's local space, hence `UseWorldSpace` off; it also activates the clone
        // and sets its colour again. Order 0 keeps roads beneath the city sprites, which start at
        // 10.
        var linePrefab = world.CreateObject("YCLline", map);
        var line = linePrefab.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = 0.14f;
        line.Color = YunConfig.Cmise;
        line.SortingOrder = YDaZhanCityTemplate.RoadOrder;
        linePrefab.SetActive(false);

        var canvas = UIFactory.CreateCanvas(world).Object;
        // The manager sits on the canvas because it passes its own object as the parent of the
        // panels it opens.
        var manager = canvas.AddComponent<YDaZhanSceneManager>();
        manager.cityObjs = cityObjs;
        manager.YCLlinePrefab = linePrefab;
        BuildTopBar(canvas, manager);
        BuildFeed(canvas, manager);
        BuildButtons(canvas, manager);
        BuildZoom(canvas, manager);
    }

    private static void BuildTopBar(SceneObject canvas, YDaZhanSceneManager manager)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, TopBarHeight).Object;
        // Left edge of the next field, advanced by `Field`, so the order of the calls below is the
        // order on screen. Each takes 48 for the title, its width, and a gap of 12: the fields
        // start at 12, 172, 332, 492 and 782, and the last ends at 930, clear of the back button
        // at 1148.
        float x = 12f;
        Label Field(string name, string title, float width)
        {
            YUi.Label(bar, name + "Title", title, x, 8f, 48f, 40f, 19f, YUiTheme.TextDim);
            var label = YUi.Label(bar, name, "", x + 48f, 8f, width, 40f, 22f, YUiTheme.Gold);
            x += 48f + width + 12f;
            return label;
        }
        manager.textqian = Field("textqian", "钱币", 100f);
        manager.textliang = Field("textliang", "粮草", 100f);
        manager.textbingli = Field("textbingli", "兵力", 100f);
        manager.textsuozai = Field("textsuozai", "所在", 230f);
        manager.textgongxian = Field("textgongxian", "贡献", 100f);
        YUi.Button(bar, "BtnBack", "返回", 1148f, 8f, 120f, 40f, YUiTheme.SecondButton, 20f).OnClick.AddListener(manager.BtnBack);
    }

    private static void BuildFeed(SceneObject canvas, YDaZhanSceneManager manager)
    {
        var panel = YUi.Image(canvas, "objshiji", YUiTheme.Bar, 10f, TopBarHeight + 10f, 380f, 430f, YUiArt.RoundedPanel);
        var p = panel.Object;
        YUi.Label(p, "TextShiJiTitle", "战场动态", 14f, 6f, 200f, 32f, 20f, YUiTheme.Gold);

        var view = UIFactory.CreateRect(p, "ShiJiView");
        view.Place(8f, 42f, 364f, 380f);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UIFactory.CreateImage(view.Object, "Viewport", Color.Clear);
        viewport.RectTransform.Stretch();
        viewport.Object.AddComponent<RectMask>();
        var content = UIFactory.CreateRect(viewport.Object, "Content");
        // Anchored to the top: the newest lines, at the top, show first.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // With the pivot at the top, the content grows downwards as the fitter below adapts its
        // height to the rows.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.Object.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 2f;
        column.Padding = RectPadding.All(4f);
        column.ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;

        // Row template. It must be a child of the content, since `AddFeedLine` clones it under its
        // own parent. The width of 356 is the view's 364 less the padding of 4 on both sides;
        // wrapping and the fitter let a long event take more height.
        var item = UIFactory.CreateLabel(content.Object, "itemshiji", "", 17f, YUiTheme.Text);
        item.RectTransform.SizeDelta = new Vector2(356f, 22f);
        item.Wrap = true;
        item.RaycastTarget = false;
        item.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        item.Object.SetActive(false);
        manager.itemshiji = item.Object;

        var hide = YUi.Button(p, "objshijihidden", "收起", 300f, 6f, 70f, 32f, YUiTheme.SecondButton, 18f);
        hide.OnClick.AddListener(manager.BtnHiddenShiJi);
        // Parented to the canvas, not the panel, so that it can show while the panel is hidden. It
        // starts inactive because the feed starts open.
        var show = YUi.Button(canvas, "objshijishow", "动态", 10f, TopBarHeight + 10f, 90f, 40f, size: 20f);
        show.OnClick.AddListener(manager.BtnShowShiJi);
        show.Object.SetActive(false);
        manager.objshiji = p;
        manager.objshijihidden = hide.Object;
        manager.objshijishow = show.Object;
    }

    private static void BuildButtons(SceneObject canvas, YDaZhanSceneManager manager)
    {
        var bar = YUi.Image(canvas, "ActionBar", YUiTheme.Bar, 10f, 660f, 640f, 50f, YUiArt.RoundedPanel).Object;
        (string Name, string Text, Action Click)[] buttons =
        {
            ("BtnShowZhengBing", "征兵", manager.BtnShowZhengBingPanel),
            ("BtnShowShouGe", "收割", manager.BtnShowShouGeLiangPanel),
            ("BtnShowJiTan", "祭坛", manager.BtnShowJiTanPanel),
            ("BtnShowJuShi", "局势", manager.BtnDaZhanJuShiPanel),
            ("BtnGoCity", "回城", manager.BtnGoCityMapPosition),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, click) = buttons[i];
            // A step of 126 is the width of 118 plus a gap of 8. The fifth button runs from 512 to
            // 630 in a bar of 640, so a sixth needs a wider bar.
            YUi.Button(bar, name, text, 8f + i * 126f, 5f, 118f, 40f, size: 20f).OnClick.AddListener(click);
        }
    }

    private static void BuildZoom(SceneObject canvas, YDaZhanSceneManager manager)
    {
        var p = YUi.Image(canvas, "ZoomBar", YUiTheme.Bar, 960f, 660f, 310f, 50f, YUiArt.RoundedPanel).Object;
        YUi.Label(p, "TextZoomTitle", "视野", 10f, 5f, 50f, 40f, 19f, YUiTheme.TextDim);
        YUi.Button(p, "BtnZoomMinus", "－", 58f, 5f, 40f, 40f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.SliderMinus);
        var slider = YUi.Slider(p, "sliderZoom", 106f, 16f, 150f, 18f);
        slider.MinValue = ZoomMin;
        slider.MaxValue = ZoomMax;
        slider.Value = ZoomStart;
        // Attached after the starting value is set, so building the slider does not call the
        // manager; its `Start` applies that value to the camera. The argument is dropped because
        // `SliderChange` reads the slider itself.
        slider.OnValueChanged.AddListener(_ => manager.SliderChange());
        manager.sliderZoom = slider;
        YUi.Button(p, "BtnZoomAdd", "＋", 264f, 5f, 40f, 40f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.SliderAdd);
    }
}
