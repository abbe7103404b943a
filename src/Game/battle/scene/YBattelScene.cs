/*
 * Builds the replay screen when its scene is loaded: an orthographic camera, the ground with its
 * cell marks, and a canvas of bars, buttons and panels. Build puts the player component on the
 * canvas object first; the steps after it store the widgets in that component's fields or attach
 * its methods as click handlers. No replay is fetched or drawn here, as YBattelSceneManager fills
 * the texts and sliders later through those fields. Canvas positions are worked out by hand for a
 * width of 1280, with the left and right halves mirroring each other.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Ui;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// The scene "YBattelScene": the field with both sides' twelve formation cells under a fixed camera,
/// and over it the top bar (each side's name, combat power, bonuses and troop total with its bar;
/// the clock and the total time in the middle), the two skill-name tip columns, the speed and
/// result buttons, and the loading cover with its way back.
/// </summary>
public static class YBattelScene
{
    /// <summary>Half the height the camera sees, in field units.</summary>
    public const float CameraSize = 10f;

    /// <summary>Where the camera looks: the field's middle, a little below the front row.</summary>
    public static readonly Vector2 CameraAt = new(0f, -2f);

    private static readonly Color Ground = Color.FromBytes(58, 66, 44);
    /// <summary>
    /// Alpha 22 of 255 is under 9 percent, so the ground stays visible through a cell mark.
    /// </summary>
    private static readonly Color Cell = Color.FromBytes(255, 255, 255, 22);
    private static readonly Color Bar = Color.FromBytes(22, 18, 14, 230);
    private static readonly Color Text = Color.FromBytes(245, 236, 220);
    private static readonly Color Dim = Color.FromBytes(190, 178, 156);
    private static readonly Color Gold = Color.FromBytes(255, 209, 105);

    /// <summary>
    /// Only hands over Build under the scene name; the objects are made when a scene of that name
    /// is loaded.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(YBattelSceneManager.SceneName, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        // With half a height of 10 around y -2, the view runs from y -12 to y 8. The z of -10
        // keeps the camera off the plane z 0 on which the cells lie.
        camera.LocalPosition = new Vector3(CameraAt, -10f);
        camera.AddComponent<Camera>().OrthographicSize = CameraSize;
        BuildField(world);

        var canvas = UIFactory.CreateCanvas(world).Object;
        // The player has to exist before the widgets, because the lines below store them in its
        // fields. Sitting on the canvas object also makes that object the one its message tips and
        // end panel are opened under.
        var player = canvas.AddComponent<YBattelSceneManager>();
        BuildTopBar(canvas, player);
        player.leftskillnamepanel = TipColumn(canvas, "LeftSkillNamePanel", 16f);
        // The column is 300 wide and ends at 1264, 16 short of the right edge, as the left one
        // starts 16 from the left edge.
        player.rightskillnamepanel = TipColumn(canvas, "RightSkillNamePanel", 1264f - 300f);
        BuildButtons(canvas, player);
        BuildLoading(canvas, player);
    }

    /// <summary>
    /// Scenery that the player does not touch. The sorting orders stack it from the ground over the
    /// middle line to the cell marks.
    /// </summary>
    private static void BuildField(World world)
    {
        var field = world.CreateObject("Field");
        var ground = world.CreateObject("Ground", field);
        ground.LocalScale = new Vector3(1200f, 700f, 1f);
        var sprite = ground.AddComponent<SpriteRenderer>();
        sprite.Sprite = YBattleArt.Pixel;
        sprite.Color = Ground;
        sprite.SortingOrder = YBattleTemplates.GroundOrder;
        var middle = world.CreateObject("MiddleLine", field);
        middle.LocalScale = new Vector3(2f, 400f, 1f);
        var line = middle.AddComponent<SpriteRenderer>();
        line.Sprite = YBattleArt.Pixel;
        line.Color = Color.FromBytes(255, 255, 255, 30);
        line.SortingOrder = YBattleTemplates.GroundOrder + 1;
        foreach (var cell in YunConfig.ZhenXingWeiZhiList)
        {
            // The table's cells serve both sides, so each is drawn twice, mirrored at x 0: a cell
            // at x 3 gives marks at 3 and -3.
            foreach (var x in new[] { cell.X, -cell.X })
            {
                var obj = world.CreateObject("Cell", field);
                obj.LocalPosition = new Vector3(x, cell.Y, 0f);
                obj.LocalScale = new Vector3(3.4f, 3.4f, 1f);
                var mark = obj.AddComponent<SpriteRenderer>();
                mark.Sprite = YBattleArt.Plate;
                mark.Color = Cell;
                mark.SortingOrder = YBattleTemplates.GroundOrder + 2;
            }
        }
    }

    /// <summary>
    /// The side panels cover x 12 to 492 and 788 to 1268. The clock's labels lie in the gap,
    /// centred on 640 (560 + 160 / 2 and 540 + 200 / 2).
    /// </summary>
    private static void BuildTopBar(SceneObject canvas, YBattelSceneManager p)
    {
        var bar = YUi.Image(canvas, "TopBar", Bar, 0f, 0f, 1280f, 92f).Object;
        Side(bar, "Left", 12f, YBattleTemplates.LeftColor, HorizontalAlignment.Left, out p.textleftusername, out p.textleftzhanli,
            out p.textleftaddattack, out p.textleftaddfangyu, out p.textleftallbingli, out p.sliderleft);
        Side(bar, "Right", 788f, YBattleTemplates.RightColor, HorizontalAlignment.Right, out p.textrightusername, out p.textrightzhanli,
            out p.textrightaddattack, out p.textrightaddfangyu, out p.textrightallbingli, out p.sliderright);
        YUi.Label(bar, "TextJiShiTitle", "用时", 560f, 6f, 160f, 22f, 17f, Dim, HorizontalAlignment.Center);
        p.textjishi = YUi.Label(bar, "TextJiShi", "0", 560f, 24f, 160f, 38f, 34f, Gold, HorizontalAlignment.Center);
        // Starts empty and stays so when the replay content has no total time, since InitView
        // writes it only if there is one.
        p.textzongyongshi = YUi.Label(bar, "TextZongYongShi", "", 540f, 62f, 200f, 26f, 18f, Text, HorizontalAlignment.Center);
    }

    /// <summary>One side's half of the top bar: the name, combat power, bonuses and the troop total over its bar.</summary>
    private static void Side(SceneObject bar, string side, float x, Color color, HorizontalAlignment align, out Label? name,
        out Label? zhanli, out Label? attack, out Label? fangyu, out Label? total, out Slider? slider)
    {
        var panel = UIFactory.CreateRect(bar, side + "Panel");
        panel.Place(x, 0f, 480f, 92f);
        var p = panel.Object;
        // The badge marks the outer edge: x 0 on the left, 480 - 12 = 468 on the right. The text
        // area of 458 keeps a gap of 10 to it, running from 22 to 480 or from 0 to 458.
        var badge = YUi.Image(p, "Text" + side + "Badge", color, align == HorizontalAlignment.Left ? 0f : 468f, 10f, 12f, 72f, YUiArt.RoundedPanel);
        badge.RaycastTarget = false;
        var textX = align == HorizontalAlignment.Left ? 22f : 0f;
        name = YUi.Label(p, "Text" + side + "UserName", "", textX, 6f, 458f, 30f, 24f, Text, align);
        var stats = UIFactory.CreateRect(p, side + "Stats");
        stats.Place(textX, 36f, 458f, 24f);
        // The group sets the labels in a row, which is why they all pass 0 for x and y. The order
        // of creation is the reading order, and it is the same on both sides.
        var layout = stats.Object.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildAlignment = align == HorizontalAlignment.Left ? Alignment.MiddleLeft : Alignment.MiddleRight;
        YUi.Label(stats.Object, "CaptionZhanLi", "战力", 0f, 0f, 40f, 24f, 17f, Dim);
        zhanli = YUi.Label(stats.Object, "Text" + side + "ZhanLi", "", 0f, 0f, 80f, 24f, 18f, Gold);
        YUi.Label(stats.Object, "CaptionAttack", "攻击加成", 0f, 0f, 72f, 24f, 17f, Dim);
        attack = YUi.Label(stats.Object, "Text" + side + "AddAttack", "", 0f, 0f, 50f, 24f, 18f, Text);
        YUi.Label(stats.Object, "CaptionFangYu", "防御加成", 0f, 0f, 72f, 24f, 17f, Dim);
        fangyu = YUi.Label(stats.Object, "Text" + side + "AddFangYu", "", 0f, 0f, 50f, 24f, 18f, Text);

        var track = YUi.Image(p, "Slider" + side, Color.FromBytes(10, 8, 6), textX, 64f, 360f, 18f, YUiArt.RoundedPanel);
        var fill = UIFactory.CreateImage(track.Object, "Fill", color, YUiArt.RoundedPanel, ImageType.Sliced);
        fill.RaycastTarget = false;
        fill.RectTransform.Pivot = Vector2.Zero;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        // The slider only displays, so input is off. ShowSide sets its maximum to the side's
        // starting total, and SideTotalChanged then moves the value.
        var s = track.Object.AddComponent<Slider>();
        s.FillRect = fill.RectTransform;
        s.Interactable = false;
        s.WholeNumbers = true;
        slider = s;
        // On the left the bar ends at 22 + 360 = 382 and the number starts at 388; on the right
        // the number takes 0 to 90, before the bar.
        var totalX = align == HorizontalAlignment.Left ? textX + 366f : 0f;
        total = YUi.Label(p, "Text" + side + "AllBingLi", "", totalX, 60f, 90f, 26f, 19f, Text,
            align == HorizontalAlignment.Left ? HorizontalAlignment.Left : HorizontalAlignment.Right);
        // The bar was made at textX, which is 0 on this side and would overlap the number. From 98
        // it ends at 458, flush with the name above.
        if (align == HorizontalAlignment.Right)
            track.RectTransform.Place(98f, 64f, 360f, 18f);
    }

    /// <summary>
    /// Returns the empty column, under which ShowSkillName creates its tips; the layout group
    /// stacks them. Its top at 104 leaves 12 below the bar.
    /// </summary>
    private static SceneObject TipColumn(SceneObject canvas, string name, float x)
    {
        var column = UIFactory.CreateRect(canvas, name);
        column.Place(x, 104f, 300f, 160f);
        var layout = column.Object.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        return column.Object;
    }

    private static void BuildButtons(SceneObject canvas, YBattelSceneManager p)
    {
        var speed = YUi.Button(canvas, "BtnBeiShu", "播放：x1", 920f, 652f, 160f, 52f, YUiTheme.SecondButton, 22f);
        speed.OnClick.AddListener(p.BtnBeiShu);
        // The caption is looked up by the child name "Label", so a button without that child would
        // throw on the next line. The player keeps the caption because each speed change rewrites
        // it.
        var label = speed.Object.Find("Label")!;
        label.Name = "TextBtnBeiShu";
        p.textBtnBeiShu = label.GetComponent<Label>();
        YUi.Button(canvas, "BtnGetJieGuo", "查看结果", 1096f, 652f, 168f, 52f, YUiTheme.MainButton, 22f)
            .OnClick.AddListener(p.BtnGetJieGuo);
    }

    /// <summary>
    /// The player's Start shows this cover and hides its button. A readable replay hides the cover,
    /// while a failure leaves it up and shows the button.
    /// </summary>
    private static void BuildLoading(SceneObject canvas, YBattelSceneManager p)
    {
        var cover = canvas.World.CreateObject("LoadingPanel", canvas);
        var card = YUi.Cover(cover, new Vector2(460f, 220f));
        YUi.Label(card.Object, "TextLoading", "录像加载中……", 0f, 36f, 460f, 50f, 28f, Gold, HorizontalAlignment.Center);
        var back = YUi.Button(card.Object, "BtnBack", "返回主城", 145f, 130f, 170f, 54f, YUiTheme.MainButton, 24f);
        back.OnClick.AddListener(p.BtnBack);
        p.loadingPanel = cover;
        // The field takes the scene object rather than the button component, because the player
        // switches it with SetActive.
        p.btnBack = back.Object;
    }
}
