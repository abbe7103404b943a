using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>
/// The hub scene "YIndexScene": the town (ground, wall and streets, the six buildings with their
/// name plates) in the world under a fixed camera, and over it the UI root "GameCanvas" with the
/// top bar (name and title, action points, coins, gems, password change, back), the column of
/// feature buttons on the right and the row of mode buttons at the bottom.
/// </summary>
public static class YIndexScene
{
    /// <summary>What the top bar shows until an account is drawn.</summary>
    public const string EmptyText = "--";

    private static readonly Color ChipColor = Color.FromBytes(20, 16, 12, 200);
    private static readonly Color FeatureButton = Color.FromBytes(120, 66, 40);

    public static void Register(World world) => world.Scenes.Register(YIndexSceneManager.SceneName, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        BuildTown(world);

        var canvas = UIFactory.CreateCanvas(world).Object;
        var manager = canvas.AddComponent<YIndexSceneManager>();
        BuildTopBar(canvas, manager);
        BuildFeatureButtons(canvas, manager);
        BuildModeButtons(canvas, manager);
    }

    private static void BuildTown(World world)
    {
        var town = world.CreateObject("Town");
        var ground = world.CreateObject("Ground", town);
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = HubArt.Ground;
        groundSprite.SortingOrder = -100;

        var buildings = world.CreateObject("Buildings", town);
        foreach (var building in HubBuilding.All)
            BuildBuilding(buildings, building);
    }

    private static void BuildBuilding(SceneObject parent, HubBuilding building)
    {
        var obj = parent.World.CreateObject(building.TemplateName, parent);
        obj.LocalPosition = new Vector3(ToWorld(building.ScreenCentre), 0f);
        obj.LocalScale = new Vector3(building.Scale, building.Scale, 1f);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = building.Picture;
        obj.AddComponent<BoxCollider2D>().FitToSprite();
        obj.AddComponent<YJianZhuManager>();

        // The name plate sits on the stone base.
        var plate = parent.World.CreateObject("NamePlate", obj);
        plate.LocalPosition = new Vector3(0f, -0.62f, 0f);
        var plateSprite = plate.AddComponent<SpriteRenderer>();
        plateSprite.Sprite = HubArt.Plate;
        plateSprite.SortingOrder = 1;
        var caption = parent.World.CreateObject("TextName", obj);
        caption.LocalPosition = new Vector3(0f, -0.62f, 0f);
        var text = caption.AddComponent<WorldText>();
        text.Text = building.Caption;
        text.FontSize = 22f;
        text.Color = YUiTheme.Gold;
        text.SortingOrder = 2;
    }

    private static void BuildTopBar(SceneObject canvas, YIndexSceneManager manager)
    {
        var bar = UIFactory.CreateImage(canvas, "TopBar", YUiTheme.Bar);
        bar.RectTransform.Place(0f, 0f, 1280f, 72f);
        var b = bar.Object;

        var badge = UIFactory.CreateImage(b, "Badge", YUiTheme.Gold, YUiArt.RoundedPanel, ImageType.Sliced);
        badge.RectTransform.Place(14f, 10f, 52f, 52f);
        badge.RaycastTarget = false;
        YUi.Label(badge.Object, "TextBadge", "主", 0f, 0f, 52f, 52f, 28f, YUiTheme.TextDark, HorizontalAlignment.Center);
        manager.textyonghuming = YUi.Label(b, "TextYongHuMing", EmptyText, 76f, 10f, 330f, 52f, 26f, YUiTheme.Gold);

        manager.textxingdong = Chip(b, "XingDong", "行动", 412f, Color.FromBytes(125, 183, 56));
        manager.textqianbi = Chip(b, "QianBi", "钱币", 604f, Color.FromBytes(219, 170, 60));
        manager.textbaoshi = Chip(b, "BaoShi", "宝石", 796f, Color.FromBytes(88, 190, 245));

        YUi.Button(b, "BtnXiuGaiMiMa", "修改密码", 1004f, 12f, 130f, 48f, YUiTheme.SecondButton, 22f)
            .OnClick.AddListener(manager.BtnXiuGaiMiMa);
        YUi.Button(b, "BtnBack", "返回", 1146f, 12f, 120f, 48f, YUiTheme.SecondButton, 22f)
            .OnClick.AddListener(manager.BtnBack);
    }

    /// <summary>One resource of the top bar: a dark chip with a coloured mark, a caption and the value label, returned.</summary>
    private static Label Chip(SceneObject bar, string name, string caption, float x, Color mark)
    {
        var chip = UIFactory.CreateImage(bar, name + "Chip", ChipColor, YUiArt.RoundedPanel, ImageType.Sliced);
        chip.RectTransform.Place(x, 14f, 180f, 44f);
        chip.RaycastTarget = false;
        var dot = UIFactory.CreateImage(chip.Object, "Mark", mark, YUiArt.RoundedPanel, ImageType.Sliced);
        dot.RectTransform.Place(8f, 10f, 24f, 24f);
        dot.RaycastTarget = false;
        YUi.Label(chip.Object, "Caption", caption, 38f, 0f, 50f, 44f, 20f, YUiTheme.TextDim);
        return YUi.Label(chip.Object, "Text" + name, EmptyText, 88f, 0f, 88f, 44f, 24f, Color.White);
    }

    private static void BuildFeatureButtons(SceneObject canvas, YIndexSceneManager manager)
    {
        var column = YUi.Column(canvas, "FeatureButtons", 1148f, 96f, 120f, 380f, spacing: 14f);
        AddButtons(column, 120f, 62f, 24f, FeatureButton,
            ("BtnHuoDong", "活动", manager.BtnHuoDong),
            ("BtnMiJing", "秘境", manager.BtnMiJing),
            ("BtnFuLi", "福利", manager.BtnFuLi),
            ("BtnChengJiu", "成就", manager.BtnChengJiu),
            ("BtnHuDongYouLi", "互动有礼", manager.BtnHuDongYouLi));
    }

    private static void BuildModeButtons(SceneObject canvas, YIndexSceneManager manager)
    {
        var bar = UIFactory.CreateImage(canvas, "ModeBar", YUiTheme.Bar);
        bar.RectTransform.Place(0f, 636f, 1280f, 84f);
        var row = YUi.Row(bar.Object, "ModeButtons", 0f, 0f, 1280f, 84f, spacing: 28f);
        AddButtons(row, 170f, 60f, 28f, YUiTheme.MainButton,
            ("BtnWave", "关卡", manager.BtnWave),
            ("BtnTianTi", "天梯", manager.BtnTianTi),
            ("BtnBeiSai", "杯赛", manager.BtnBeiSai),
            ("BtnDaZhan", "大战", manager.BtnDaZhan));
        // The feature under construction looks switched off.
        YUi.Button(row, "BtnJianSheZhong", "建设中", 0f, 0f, 170f, 60f, YUiTheme.OffButton, 28f)
            .OnClick.AddListener(manager.BtnJianSheZhong);
    }

    /// <summary>Buttons of one size in a row or column, each bound to its handler.</summary>
    private static void AddButtons(SceneObject container, float w, float h, float size, Color color,
        params (string Name, string Text, Action Handler)[] buttons)
    {
        foreach (var (name, text, handler) in buttons)
            YUi.Button(container, name, text, 0f, 0f, w, h, color, size).OnClick.AddListener(handler);
    }

    /// <summary>A design-pixel point (y down) as a world point under the hub's camera (100 pixels a unit, y up).</summary>
    private static Vector2 ToWorld(Vector2 screen) => new((screen.X - 640f) / 100f, (360f - screen.Y) / 100f);
}
