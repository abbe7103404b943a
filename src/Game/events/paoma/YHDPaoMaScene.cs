/*
 * Registers the horse race scene and its templates, and builds the field, the canvas and the
 * horses' look. Build puts YHDPaoMaSceneManager on the canvas and fills its fields, leaving the
 * race itself to that manager. No horse is placed here: the manager instantiates the horse
 * template six times when a race starts, after a bet in the panel it opens from its Start.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Ui;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>
/// The scene "YHDPaoMaScene": six lanes across the field with start and finish lines, the top bar
/// with the back button and the coins, and the countdown overlay; the horse template "YSaiMa".
/// </summary>
public static class YHDPaoMaScene
{
    private const int LaneOrder = 0;
    private const int LineOrder = 1;
    private const int HorseOrder = 10;

    public static void Register(World world)
    {
        world.Scenes.Register(YHDPaoMaSceneManager.SceneName, Build);
        world.Templates.Register(YHDPaoMaSceneManager.SaiMaPath, BuildHorse);
        YHDSaiMaPanelTemplates.Register(world);
    }

    private static void Build(World world)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.LocalPosition = new Vector3(0f, -0.6f, -10f);
        cameraObj.AddComponent<Camera>().OrthographicSize = 9f;

        var field = world.CreateObject("Field");
        YHDUi.Sprite(world, field, "Grass", YHDArt.Strip, Color.FromBytes(70, 112, 58), new Vector3(0f, -0.6f, 0f), new Vector2(500f, 250f), LaneOrder - 1);
        var lanes = new List<SpriteRenderer>();
        for (var lane = 1; lane <= SaiMaLanes.Count; lane++)
        {
            var y = SaiMaLanes.Y(lane);
            // The name must be the lane number followed by "Panel", such as "3Panel": KaiSai
            // strips the suffix and compares the rest with the picked lane to colour it green.
            // Csaima6 is also the colour KaiSai gives back to the lanes not picked.
            var strip = YHDUi.Sprite(world, field, YHDText.Int(lane) + "Panel", YHDArt.Strip, YunConfig.Csaima6,
                new Vector3(0f, y, 0f), new Vector2(33f / 0.08f, 1.8f / 0.08f), LaneOrder);
            lanes.Add(strip);
        }
        YHDUi.Sprite(world, field, "StartLine", YHDArt.Strip, Color.White, new Vector3(SaiMaLanes.StartX, -0.5f, 0f), new Vector2(1.5f, 12f / 0.08f), LineOrder);
        // Horses stop with their position at x 15, so the line is drawn 0.8 further on, at 15.8,
        // ahead of a finished horse's centre. Both lines sit at y -0.5, the middle of the lanes,
        // which run from 4.5 down to -5.5.
        YHDUi.Sprite(world, field, "FinishLine", YHDArt.Strip, Color.FromBytes(255, 236, 120), new Vector3(SaiMaLanes.EndX + 0.8f, -0.5f, 0f), new Vector2(2.5f, 12f / 0.08f), LineOrder);

        var canvas = UIFactory.CreateCanvas(world).Object;
        // Added before the top bar and overlay, since the bar needs its BtnBack and both give it
        // labels to update.
        var manager = canvas.AddComponent<YHDPaoMaSceneManager>();
        manager.saidaolist = lanes;

        manager.textqianbi = YHDUi.TopBar(canvas, "小马快跑", manager.BtnBack, "TextQianBi");

        var overlay = UIFactory.CreateImage(canvas, "DaoJiShiPanel", Color.FromBytes(0, 0, 0, 120));
        // The inset of 60 equals the height of the top bar, which keeps the back button uncovered
        // during the countdown.
        overlay.RectTransform.Stretch(0f, 60f, 0f, 0f);
        var disc = YUi.Image(overlay.Object, "DaoJiShiBg", Color.FromBytes(40, 30, 20, 220), 540f, 230f, 200f, 200f, YUiArt.RoundedPanel);
        manager.textdaojishi = YUi.Label(disc.Object, "TextDaoJiShi", "3", 0f, 0f, 200f, 200f, 120f, YUiTheme.Gold, HorizontalAlignment.Center);
        manager.daojishipanel = overlay.Object;
        // Hidden until KaiSai shows it; the manager hides it again when the countdown reaches 0.
        overlay.Object.SetActive(false);
    }

    private static void BuildHorse(SceneObject root)
    {
        // Must sit on the template's root: InitSaiMaList looks for it there and skips binding a
        // horse without it.
        var horse = root.AddComponent<YSaiMaManager>();
        // Drawn large, with a dark rim, so that every horse stands out on its lane's colour.
        var size = new Vector2(1.45f);
        YHDUi.Sprite(root.World, root, "Outline", YHDArt.HorseOutline, Color.FromBytes(36, 22, 12), Vector3.Zero, size, HorseOrder);
        horse.sprite = YHDUi.Sprite(root.World, root, "Body", YHDArt.Horse, Color.White, Vector3.Zero, size, HorseOrder + 1);
        YHDUi.Sprite(root.World, root, "NumberPlate", YHDArt.Strip, Color.FromBytes(30, 20, 12, 230), new Vector3(-0.1f, 0.12f, 0f), new Vector2(6.5f, 6.5f), HorseOrder + 2);
        horse.textsaidao = YHDUi.Text(root, "TextSaiDao", "", new Vector3(-0.1f, 0.12f, 0f), 40f, Color.White, HorseOrder + 3);
    }
}
