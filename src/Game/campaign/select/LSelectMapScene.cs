using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Campaign;

/// <summary>
/// The scene "LSelectMapScene": the scenario list on the left, the schematic preview on the right
/// with the faction buttons below it, the difficulty buttons and the start button at the bottom,
/// and a back button to the entry screen.
/// </summary>
public static class LSelectMapScene
{
    public const string SceneName = "LSelectMapScene";

    /// <summary>The entry screen the back button returns to.</summary>
    public const string EntrySceneName = "YRuKouScene";

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var canvas = UIFactory.CreateCanvas(world).Object;
        var bg = UIFactory.CreateImage(canvas, "Background", LUi.Background);
        bg.RectTransform.Stretch();
        var manager = canvas.AddComponent<LSelectMapSceneManager>();

        BuildTitle(canvas, manager);
        BuildMapList(canvas, manager);
        BuildPreview(canvas, manager);
        BuildShiLi(canvas, manager);
        BuildNanDu(canvas, manager);
    }

    private static void BuildTitle(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var bar = LUi.Image(canvas, "TitleBar", LUi.Panel, 0f, 0f, 1280f, 64f);
        LUi.Label(bar.Object, "TextTitle", "单机战役 · 选择剧本", 0f, 0f, 1280f, 64f, 30f, LUi.Gold, HorizontalAlignment.Center);
        LUi.Button(bar.Object, "BtnBack", "返回", 16f, 10f, 120f, 44f, YDialogFrame.SecondButtonColor).OnClick.AddListener(manager.BtnBack);
    }

    private static void BuildMapList(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var view = LUi.Image(canvas, "MapListView", LUi.Panel, 16f, 76f, 440f, 628f, YUiArt.RoundedPanel);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UIFactory.CreateImage(view.Object, "Viewport", Color.Clear);
        viewport.RectTransform.Stretch(6f, 6f, 6f, 6f);
        viewport.Object.AddComponent<RectMask>();
        var content = UIFactory.CreateRect(viewport.Object, "Content");
        content.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        var column = content.Object.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = RectPadding.All(4f);
        column.ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;

        // The row template: child 0 the selection mark, child 1 the name line, then the description.
        var row = UIFactory.CreateImage(content.Object, "JuBenItem", Color.FromBytes(68, 56, 44), YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = new Vector2(420f, 100f);
        var button = row.Object.AddComponent<Button>();
        button.TargetGraphic = row;
        var mark = UIFactory.CreateImage(row.Object, "ImgChoose", LUi.Gold, LArt.Frame, ImageType.Sliced);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        var info = UIFactory.CreateRect(row.Object, "Info");
        info.Place(14f, 8f, 392f, 32f);
        LUi.Label(info.Object, "TextName", "", 0f, 0f, 196f, 32f, 22f, LUi.Gold);
        LUi.Label(info.Object, "TextCity", "", 200f, 0f, 100f, 32f, 18f, LUi.Text);
        LUi.Label(info.Object, "TextShiLi", "", 300f, 0f, 92f, 32f, 18f, LUi.Text);
        var about = LUi.Label(row.Object, "TextJieShao", "", 14f, 44f, 392f, 50f, 17f, LUi.TextDim);
        about.VerticalAlignment = VerticalAlignment.Top;
        row.Object.SetActive(false);
        manager.jubenItem = row.Object;
    }

    private static void BuildPreview(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var frame = LUi.Image(canvas, "ShiYiPanel", LUi.PanelDark, 472f, 76f, 792f, 330f, YUiArt.RoundedPanel);
        LUi.Label(frame.Object, "TextPreview", "地图预览", 14f, 6f, 200f, 30f, 18f, LUi.TextDim);
        var hint = LUi.Label(frame.Object, "TextPreviewHint", "请在左侧选择剧本", 0f, 0f, 792f, 330f, 24f, LUi.TextDim,
            HorizontalAlignment.Center);
        manager.objPreviewHint = hint.Object;
        var (area, origin) = LMapArea.Build(frame.Object);
        manager.shiyiParentObj = area;
        manager.tranDingWei = origin;
    }

    private static void BuildShiLi(SceneObject canvas, LSelectMapSceneManager manager)
    {
        var panel = LUi.Image(canvas, "ShiLiPanel", LUi.Panel, 472f, 414f, 792f, 206f, YUiArt.RoundedPanel);
        LUi.Label(panel.Object, "TextShiLiTitle", "选择势力", 14f, 4f, 200f, 30f, 20f, LUi.Gold);
        var list = UIFactory.CreateRect(panel.Object, "ShiLiList");
        list.Place(12f, 38f, 768f, 160f);
        var grid = list.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120f, 34f);
        grid.Spacing = new Vector2(8f, 6f);
        var item = LUi.Swatch(list.Object, "BtnShiLiItem", YunConfig.Cgrey, 120f, 34f, 18f);
        item.Object.SetActive(false);
        manager.btnShiLiItem = item;
    }

    private static void BuildNanDu(SceneObject canvas, LSelectMapSceneManager manager)
    {
        LUi.Label(canvas, "TextNanDuTitle", "难度", 472f, 640f, 70f, 52f, 24f, LUi.Gold);
        var panel = UIFactory.CreateRect(canvas, "NanDuPanel");
        panel.Place(546f, 640f, 420f, 52f);
        manager.objNanDuPanel = panel.Object;
        string[] names = { "简单", "中等", "困难" };
        for (int i = 0; i < names.Length; i++)
        {
            int nandu = i + 1;
            var button = LUi.Button(panel.Object, "BtnNanDu" + nandu.ToString(System.Globalization.CultureInfo.InvariantCulture), names[i],
                i * 140f, 0f, 130f, 52f, YunConfig.CTabNormal, 22f, LUi.TextDark);
            button.OnClick.AddListener(() => manager.BtnNanDuChange(nandu));
        }
        LUi.Button(canvas, "BtnStart", "开始游戏", 1064f, 632f, 200f, 66f, size: 26f).OnClick.AddListener(manager.BtnStart);
    }
}
