using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;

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

    private static readonly Color BarColor = Color.FromBytes(36, 28, 22, 225);
    private static readonly Color ChipColor = Color.FromBytes(20, 16, 12, 200);
    private static readonly Color PlateColor = Color.FromBytes(58, 40, 28);
    private static readonly Color Gold = Color.FromBytes(255, 209, 105);
    private static readonly Color Dim = Color.FromBytes(200, 186, 160);
    private static readonly Color FeatureButton = Color.FromBytes(120, 66, 40);
    private static readonly Color ModeButton = Color.FromBytes(178, 92, 44);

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
        text.Color = Gold;
        text.SortingOrder = 2;
    }

    private static void BuildTopBar(SceneObject canvas, YIndexSceneManager manager)
    {
        var bar = UIFactory.CreateImage(canvas, "TopBar", BarColor);
        bar.RectTransform.Place(0f, 0f, 1280f, 72f);
        var b = bar.Object;

        var badge = UIFactory.CreateImage(b, "Badge", Gold, YUiArt.RoundedPanel, ImageType.Sliced);
        badge.RectTransform.Place(14f, 10f, 52f, 52f);
        badge.RaycastTarget = false;
        FrontDoorUi.Label(badge.Object, "TextBadge", "主", 0f, 0f, 52f, 52f, 28f, PlateColor, HorizontalAlignment.Center);
        manager.textyonghuming = FrontDoorUi.Label(b, "TextYongHuMing", EmptyText, 76f, 10f, 330f, 52f, 26f, Gold);

        manager.textxingdong = Chip(b, "XingDong", "行动", 412f, Color.FromBytes(125, 183, 56));
        manager.textqianbi = Chip(b, "QianBi", "钱币", 604f, Color.FromBytes(219, 170, 60));
        manager.textbaoshi = Chip(b, "BaoShi", "宝石", 796f, Color.FromBytes(88, 190, 245));

        FrontDoorUi.Button(b, "BtnXiuGaiMiMa", "修改密码", 1004f, 12f, 130f, 48f, FrontDoorUi.SecondButton, 22f)
            .OnClick.AddListener(manager.BtnXiuGaiMiMa);
        FrontDoorUi.Button(b, "BtnBack", "返回", 1146f, 12f, 120f, 48f, FrontDoorUi.SecondButton, 22f)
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
        FrontDoorUi.Label(chip.Object, "Caption", caption, 38f, 0f, 50f, 44f, 20f, Dim);
        return FrontDoorUi.Label(chip.Object, "Text" + name, EmptyText, 88f, 0f, 88f, 44f, 24f, Color.White);
    }

    private static void BuildFeatureButtons(SceneObject canvas, YIndexSceneManager manager)
    {
        var column = UIFactory.CreateRect(canvas, "FeatureButtons");
        column.Place(1148f, 96f, 120f, 380f);
        var features = new (string Name, string Text, Action Handler)[]
        {
            ("BtnHuoDong", "活动", manager.BtnHuoDong),
            ("BtnMiJing", "秘境", manager.BtnMiJing),
            ("BtnFuLi", "福利", manager.BtnFuLi),
            ("BtnChengJiu", "成就", manager.BtnChengJiu),
            ("BtnHuDongYouLi", "互动有礼", manager.BtnHuDongYouLi),
        };
        for (int i = 0; i < features.Length; i++)
        {
            FrontDoorUi.Button(column.Object, features[i].Name, features[i].Text, 0f, i * 76f, 120f, 62f, FeatureButton, 24f)
                .OnClick.AddListener(features[i].Handler);
        }
    }

    private static void BuildModeButtons(SceneObject canvas, YIndexSceneManager manager)
    {
        var bar = UIFactory.CreateImage(canvas, "ModeBar", BarColor);
        bar.RectTransform.Place(0f, 636f, 1280f, 84f);
        var modes = new (string Name, string Text, Action Handler)[]
        {
            ("BtnWave", "关卡", manager.BtnWave),
            ("BtnTianTi", "天梯", manager.BtnTianTi),
            ("BtnBeiSai", "杯赛", manager.BtnBeiSai),
            ("BtnDaZhan", "大战", manager.BtnDaZhan),
            ("BtnJianSheZhong", "建设中", manager.BtnJianSheZhong),
        };
        const float width = 170f, gap = 28f;
        float x = (1280f - (modes.Length * width + (modes.Length - 1) * gap)) / 2f;
        for (int i = 0; i < modes.Length; i++)
        {
            var color = modes[i].Name == "BtnJianSheZhong" ? FrontDoorUi.OffButton : ModeButton;
            FrontDoorUi.Button(bar.Object, modes[i].Name, modes[i].Text, x + i * (width + gap), 12f, width, 60f, color, 28f)
                .OnClick.AddListener(modes[i].Handler);
        }
    }

    /// <summary>A design-pixel point (y down) as a world point under the hub's camera (100 pixels a unit, y up).</summary>
    private static Vector2 ToWorld(Vector2 screen) => new((screen.X - 640f) / 100f, (360f - screen.Y) / 100f);
}
