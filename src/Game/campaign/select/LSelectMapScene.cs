/*
 * Builds the scenario selection screen entirely in code. Register ties Build to the scene name;
 * Build makes the camera, canvas and backdrop, then runs one builder per screen area. The builders
 * share a single LSelectMapSceneManager: they store templates, parents and the hint in its public
 * fields and bind the fixed buttons to its methods. Those fields must be filled before the
 * manager's Start runs, because its methods skip their work without an error when a field is null.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// The scene "LSelectMapScene": the scenario list on the left, the schematic preview on the right
/// with the faction buttons below it, the difficulty buttons and the start button at the bottom,
/// and a back button to the entry screen.
/// </summary>
public static class LSelectMapScene
{
    public const string SceneName = YSceneNames.CampaignSelect;

    /// <summary>The entry screen the back button returns to.</summary>
    public const string EntrySceneName = YSceneNames.Entry;

    /// <summary>
    /// Passes Build as a callback, so the objects are made when the scene is loaded, not here.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var canvas = UIFactory.CreateCanvas(world).Object;
        var bg = UIFactory.CreateImage(canvas, "Background", YUiTheme.Backdrop);
        bg.RectTransform.Stretch();
        // Added before the builders run because each of them writes to it or binds its methods.
        var manager = canvas.AddComponent<LSelectMapSceneManager>();

        BuildTitle(canvas, manager);
        BuildMapList(canvas, manager);
        BuildPreview(canvas, manager);
        BuildShiLi(canvas, manager);
        BuildNanDu(canvas, manager);
    }

    private static void BuildTitle(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var bar = YUi.Image(canvas, "TitleBar", YUiTheme.Panel, 0f, 0f, 1280f, 64f);
        YUi.Label(bar.Object, "TextTitle", "单机战役 · 选择剧本", 0f, 0f, 1280f, 64f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Button(bar.Object, "BtnBack", "返回", 16f, 10f, 120f, 44f, YUiTheme.SecondButton).OnClick.AddListener(manager.BtnBack);
    }

    private static void BuildMapList(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var view = YUi.Image(canvas, "MapListView", YUiTheme.Panel, 16f, 76f, 440f, 628f, YUiArt.RoundedPanel);
        var content = UIFactory.CreateScrollColumn(view.Object, inset: 6f, spacing: 8f, padding: 4f);

        // The row template: child 0 the selection mark, child 1 the name line, then the description.
        var row = UIFactory.CreateImage(content.Object, "JuBenItem", Color.FromBytes(68, 56, 44), YUiArt.RoundedPanel, ImageType.Sliced);
        // The width is what the 440 wide view leaves after inset 6 and padding 4 on both sides:
        // 440 - 12 - 8 = 420.
        row.RectTransform.SizeDelta = new Vector2(420f, 100f);
        var button = row.Object.AddComponent<Button>();
        button.TargetGraphic = row;
        // The manager reaches this mark as GetChild(0) and Info as GetChild(1), so a child added
        // ahead of either breaks selection or the row's texts.
        var mark = UIFactory.CreateImage(row.Object, "ImgChoose", YUiTheme.Gold, LArt.Frame, ImageType.Sliced);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        var info = UIFactory.CreateRect(row.Object, "Info");
        info.Place(14f, 8f, 392f, 32f);
        YUi.Label(info.Object, "TextName", "", 0f, 0f, 196f, 32f, 22f, YUiTheme.Gold);
        YUi.Label(info.Object, "TextCity", "", 200f, 0f, 100f, 32f, 18f, YUiTheme.Text);
        YUi.Label(info.Object, "TextShiLi", "", 300f, 0f, 92f, 32f, 18f, YUiTheme.Text);
        // Hangs on the row, not on Info, because MapListItemBind looks it up from the row.
        var about = YUi.Label(row.Object, "TextJieShao", "", 14f, 44f, 392f, 50f, 17f, YUiTheme.TextDim);
        about.VerticalAlignment = VerticalAlignment.Top;
        // InitMapList shows the template only while cloning it into this same parent.
        row.Object.SetActive(false);
        manager.jubenItem = row.Object;
    }

    private static void BuildPreview(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var frame = YUi.Image(canvas, "ShiYiPanel", YUiTheme.PanelDark, 472f, 76f, 792f, 330f, YUiArt.RoundedPanel);
        YUi.Label(frame.Object, "TextPreview", "地图预览", 14f, 6f, 200f, 30f, 18f, YUiTheme.TextDim);
        var hint = YUi.Label(frame.Object, "TextPreviewHint", "请在左侧选择剧本", 0f, 0f, 792f, 330f, 24f, YUiTheme.TextDim,
            HorizontalAlignment.Center);
        // A child of the frame rather than of the map area, which the manager clears on each
        // redraw.
        manager.objPreviewHint = hint.Object;
        var (area, origin) = LMapArea.Build(frame.Object);
        manager.shiyiParentObj = area;
        manager.tranDingWei = origin;
    }

    private static void BuildShiLi(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var panel = YUi.Image(canvas, "ShiLiPanel", YUiTheme.Panel, 472f, 414f, 792f, 206f, YUiArt.RoundedPanel);
        YUi.Label(panel.Object, "TextShiLiTitle", "选择势力", 14f, 4f, 200f, 30f, 20f, YUiTheme.Gold);
        var list = UIFactory.CreateRect(panel.Object, "ShiLiList");
        list.Place(12f, 38f, 768f, 160f);
        var grid = list.Object.AddComponent<GridLayoutGroup>();
        // Six columns fit the 768 width (6 * 120 + 5 * 8 = 760) and four rows the 160 height (4 *
        // 34 + 3 * 6 = 154), so 24 factions fit.
        grid.CellSize = new Vector2(120f, 34f);
        grid.Spacing = new Vector2(8f, 6f);
        var item = YUi.Swatch(list.Object, "BtnShiLiItem", YunConfig.Cgrey, 120f, 34f, 18f);
        // Marking the template gives each cloned button its own frame, which LChoiceMark.Show
        // finds by name.
        LChoiceMark.Add(item.Object);
        item.Object.SetActive(false);
        manager.btnShiLiItem = item;
    }

    private static void BuildNanDu(SceneObject canvas, LSelectMapSceneManager manager)
    {
        YUi.Label(canvas, "TextNanDuTitle", "难度", 472f, 640f, 70f, 52f, 24f, YUiTheme.Gold);
        // Holds the difficulty buttons alone, since MarkNanDu recolours each child that has an
        // image; the title therefore sits on the canvas.
        var panel = UIFactory.CreateRect(canvas, "NanDuPanel");
        panel.Place(546f, 640f, 420f, 52f);
        manager.objNanDuPanel = panel.Object;
        string[] names = { "简单", "中等", "困难" };
        for (int i = 0; i < names.Length; i++)
        {
            // A fresh variable per pass for the click handler to capture; capturing i would make
            // each button send 4 after the loop.
            int nandu = i + 1;
            // MarkNanDu picks the chosen button by this object name and replaces the colour given
            // here.
            var button = YUi.Button(panel.Object, LSelectMapSceneManager.NanDuButtonName(nandu), names[i],
                i * 140f, 0f, 130f, 52f, YunConfig.CTabNormal, 22f, YUiTheme.TextDark);
            button.OnClick.AddListener(() => manager.BtnNanDuChange(nandu));
            LChoiceMark.Add(button.Object);
        }
        YUi.Button(canvas, "BtnStart", "开始游戏", 1064f, 632f, 200f, 66f, size: 26f).OnClick.AddListener(manager.BtnStart);
    }
}
