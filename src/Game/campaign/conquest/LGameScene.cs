using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// The scene "LGameScene": the map (ground, roads, cities, troops and arrows) under a drag camera,
/// and over it the top bar (the player's banner, coins, month, pause, situation, help and back) and
/// the zoom controls at the bottom right.
/// </summary>
public static class LGameScene
{
    public const string SceneName = YSceneNames.Conquest;

    /// <summary>Range and start of the zoom slider: the camera's view is twice that many units high.</summary>
    public const int ZoomMin = 3;
    public const int ZoomMax = 30;
    public const int ZoomStart = 12;

    /// <summary>Height of the top bar, in design pixels (the map under it is hidden).</summary>
    public const float TopBarHeight = 56f;

    private static readonly Color Ground = Color.FromBytes(44, 56, 40);

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        // Far wider than any scenario's bounds and the widest view around them.
        var (map, cityObjs) = YMapSceneFrame.Build(world, ZoomStart, 10000f, Ground);

        var canvas = UIFactory.CreateCanvas(world).Object;
        var driver = canvas.AddComponent<LGameSceneManager>();
        driver.cityObjs = cityObjs;
        BuildTopBar(canvas, driver);
        BuildZoom(canvas, driver);
    }

    private static void BuildTopBar(SceneObject canvas, LGameSceneManager driver)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, TopBarHeight);
        var b = bar.Object;

        var banner = YUi.Image(b, "SelfShiLiPanel", Color.Grey, 8f, 8f, 170f, 40f, YUiArt.RoundedPanel);
        var shade = UIFactory.CreateImage(banner.Object, "TextShade", YUiTheme.Shade, YUiArt.RoundedPanel, ImageType.Sliced);
        shade.RectTransform.Stretch(4f, 4f, 4f, 4f);
        shade.RaycastTarget = false;
        driver.selfShiLiPanel = banner;
        driver.textSelfShiLiName = YUi.Label(banner.Object, "TextSelfShiLiName", "", 0f, 0f, 170f, 40f, 22f, Color.White,
            HorizontalAlignment.Center);

        YUi.Label(b, "TextQianTitle", "钱币", 196f, 8f, 56f, 40f, 20f, YUiTheme.TextDim);
        driver.textQian = YUi.Label(b, "TextQian", "", 252f, 8f, 90f, 40f, 24f, YUiTheme.Gold);
        YUi.Label(b, "TextSuiYueTitle", "月份", 350f, 8f, 56f, 40f, 20f, YUiTheme.TextDim);
        driver.textSuiYue = YUi.Label(b, "TextSuiYue", "", 406f, 8f, 70f, 40f, 24f, YUiTheme.Gold);

        var pause = YUi.Button(b, "BtnZanTing", "点击暂停", 720f, 8f, 140f, 40f, size: 20f);
        pause.OnClick.AddListener(driver.BtnZanTing);
        var pauseLabel = pause.Object.Find("Label")!;
        pauseLabel.Name = "TextZanTing";
        driver.textZanTing = pauseLabel.GetComponent<Label>();
        YUi.Button(b, "BtnJuShi", "局势", 872f, 8f, 120f, 40f, size: 20f).OnClick.AddListener(driver.BtnShowJuShiPanel);
        YUi.Button(b, "BtnHelp", "帮助", 1004f, 8f, 120f, 40f, size: 20f).OnClick.AddListener(driver.BtnShowHelpPanel);
        YUi.Button(b, "BtnBack", "返回", 1136f, 8f, 132f, 40f, YUiTheme.SecondButton, 20f).OnClick.AddListener(driver.BtnBack);
    }

    private static void BuildZoom(SceneObject canvas, LGameSceneManager driver)
    {
        var panel = YUi.Image(canvas, "ZoomBar", YUiTheme.Bar, 960f, 660f, 310f, 50f, YUiArt.RoundedPanel);
        var p = panel.Object;
        YUi.Label(p, "TextZoomTitle", "视野", 10f, 5f, 50f, 40f, 19f, YUiTheme.TextDim);
        YUi.Button(p, "BtnZoomMinus", "－", 58f, 5f, 40f, 40f, YUiTheme.SecondButton, 24f).OnClick.AddListener(driver.SliderMinus);
        var slider = YUi.Slider(p, "SliderZoom", 106f, 16f, 150f, 18f);
        slider.MinValue = ZoomMin;
        slider.MaxValue = ZoomMax;
        slider.Value = ZoomStart;
        slider.OnValueChanged.AddListener(_ => driver.SliderChange());
        driver.sliderZoom = slider;
        YUi.Button(p, "BtnZoomAdd", "＋", 264f, 5f, 40f, 40f, YUiTheme.SecondButton, 24f).OnClick.AddListener(driver.SliderAdd);
    }
}
