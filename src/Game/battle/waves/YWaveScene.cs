using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Battle.Waves;

/// <summary>
/// The scene "YWaveScene": the top bar (back, action points, both formations' combat power), the
/// chapter list and the stage list on the left, and on the right the enemy grid of twelve cells
/// "GeZi-1" to "GeZi-12" (three rows of four, the front column on the left, facing the player), the
/// fight and sweep buttons beside it and the chosen enemy general's card and bars under it.
/// </summary>
public static class YWaveScene
{
    public const float TopBarHeight = 60f;
    public static readonly Vector2 CellSize = new(100f, 92f);
    private const float CellGap = 8f;
    private const float Top = 72f;

    /// <summary>The chosen stage's mark: a gold wash that leaves the row's texts readable.</summary>
    private static readonly Color ChosenStage = Color.FromBytes(255, 209, 105, 70);

    public static void Register(World world) => world.Scenes.Register(YWaveSceneManager.SceneName, Build);

    private static void Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world).Object;
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", YUiTheme.Backdrop);
        backdrop.RectTransform.Stretch();
        var manager = canvas.AddComponent<YWaveSceneManager>();
        BuildTopBar(canvas, manager);
        BuildZhangList(canvas, manager);
        BuildJieList(canvas, manager);
        BuildGrid(canvas, manager);
        BuildButtons(canvas, manager);
        BuildInfo(canvas, manager);
    }

    private static void BuildTopBar(SceneObject canvas, YWaveSceneManager manager)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, TopBarHeight).Object;
        YUi.Button(bar, "BtnBack", "返回", 14f, 8f, 120f, 44f, YUiTheme.SecondButton).OnClick.AddListener(manager.BtnBack);
        YUi.Label(bar, "TextTitle", "征战关卡", 150f, 0f, 200f, TopBarHeight, 30f, YUiTheme.Gold);
        manager.textxingdong = Field(bar, "textxingdong", "行动力", 600f);
        manager.textzhanli1 = Field(bar, "textzhanli1", "阵型一战力", 820f);
        manager.textzhanli2 = Field(bar, "textzhanli2", "阵型二战力", 1060f);
    }

    private static Label Field(SceneObject bar, string name, string caption, float x)
    {
        YUi.Label(bar, name + "Title", caption, x, 0f, 110f, TopBarHeight, 20f, YUiTheme.TextDim, HorizontalAlignment.Right);
        return YUi.Label(bar, name, "", x + 118f, 0f, 100f, TopBarHeight, 24f, YUiTheme.Gold);
    }

    /// <summary>The chapter list; a row's image takes the tab colours, its child "Text" the chapter.</summary>
    private static void BuildZhangList(SceneObject canvas, YWaveSceneManager manager)
    {
        var content = ListPanel(canvas, "ZhangPanel", "章节", 10f, 150f, "ZhangList");
        var row = RowButton(content, "zhangitem", YunConfig.CTabNormal, 56f);
        YUi.Label(row, "Text", "", 0f, 0f, 126f, 56f, 24f, YUiTheme.TextDark, HorizontalAlignment.Center).RectTransform.Stretch();
        manager.zhangitem = row;
        row.SetActive(false);
    }

    /// <summary>The stage list; a row is the selection mark "Select" (child 0) and "Info" (child 1) with the stage's texts.</summary>
    private static void BuildJieList(SceneObject canvas, YWaveSceneManager manager)
    {
        var content = ListPanel(canvas, "JiePanel", "关卡", 170f, 360f, "JieList");
        const float height = 88f;
        var row = RowButton(content, "jieitem", YUiTheme.Card, height);
        var select = YUi.Image(row, "Select", ChosenStage, 0f, 0f, 10f, height, YUiArt.FramedPanel);
        select.RectTransform.Stretch();
        select.RaycastTarget = false;
        select.Object.SetActive(false);
        var info = UIFactory.CreateRect(row, "Info");
        info.Stretch();
        var o = info.Object;
        var name = YUi.Label(o, "TextName", "", 16f, 4f, 320f, 32f, 23f, YUiTheme.Text);
        name.Wrap = false;
        YUi.Label(o, "CaptionZhanLi", "战力", 16f, 36f, 56f, 24f, 18f, YUiTheme.TextDim);
        YUi.Label(o, "TextZhanLi", "", 72f, 34f, 150f, 26f, 20f, YUiTheme.Gold);
        YUi.Label(o, "CaptionJiangLi", "奖励", 16f, 60f, 56f, 24f, 18f, YUiTheme.TextDim);
        var reward = YUi.Label(o, "JiangLi", "", 72f, 58f, 264f, 26f, 19f, YUiTheme.Text);
        reward.Wrap = false;
        manager.jieitem = row;
        row.SetActive(false);
    }

    private static void BuildGrid(SceneObject canvas, YWaveSceneManager manager)
    {
        float width = 4f * CellSize.X + 3f * CellGap + 26f;
        float height = 3f * CellSize.Y + 2f * CellGap + 52f;
        var panel = YUi.Image(canvas, "ZhenXingPanel", YUiTheme.PanelDark, 540f, Top, width, height, YUiArt.RoundedPanel);
        panel.RaycastTarget = false;
        manager.zhenXingPanel = panel.Object;
        YUi.Label(panel.Object, "CaptionZhenXing", "敌军阵型", 14f, 6f, 200f, 32f, 22f, YUiTheme.Gold);
        YUi.Label(panel.Object, "CaptionFront", "◀ 前军", width - 134f, 6f, 120f, 32f, 18f, YUiTheme.TextDim, HorizontalAlignment.Right);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                int number = row * 4 + col + 1;
                float x = 13f + col * (CellSize.X + CellGap);
                float y = 40f + row * (CellSize.Y + CellGap);
                manager.allgezi.Add(BuildCell(panel.Object, number, x, y));
            }
        }
    }

    /// <summary>A cell "GeZi-n": the selection mark "Select" (child 0) and the portrait "Image" (child 1), both hidden.</summary>
    private static SceneObject BuildCell(SceneObject grid, int number, float x, float y)
    {
        var cell = PlainButton(grid, "GeZi-" + GeneralText.Int(number), YunConfig.Cgezihuang);
        cell.GetComponent<RectTransform>()!.Place(x, y, CellSize.X, CellSize.Y);
        var select = YUi.Image(cell, "Select", YUiTheme.Gold, 0f, 0f, CellSize.X, CellSize.Y, YUiArt.FramedPanel);
        select.RaycastTarget = false;
        select.Object.SetActive(false);
        var image = YUi.Image(cell, YWaveSceneManager.CellImageName, Color.White, 12f, 8f, 76f, 76f);
        image.RaycastTarget = false;
        image.Object.SetActive(false);
        return cell;
    }

    private static void BuildButtons(SceneObject canvas, YWaveSceneManager manager)
    {
        const float x = 1000f;
        manager.btnChuZhanPanel = ButtonPanel(canvas, "BtnChuZhanPanel", "出战", x, Top, YUiTheme.MainButton,
            ("BtnZhen1ChuZhan", "阵型一出战"), ("BtnZhen2ChuZhan", "阵型二出战"), out manager.btnZhen1ChuZhan, out manager.btnZhen2ChuZhan);
        manager.btnSaoDangPanel = ButtonPanel(canvas, "BtnSaoDangPanel", "扫荡", x, Top + 176f, YUiTheme.GoodButton,
            ("BtnZhen1SaoDang", "阵型一扫荡"), ("BtnZhen2SaoDang", "阵型二扫荡"), out manager.btnZhen1SaoDang, out manager.btnZhen2SaoDang);
    }

    private static SceneObject ButtonPanel(SceneObject canvas, string name, string caption, float x, float y, Color color,
        (string Name, string Text) first, (string Name, string Text) second, out Button? one, out Button? two)
    {
        var panel = YUi.Image(canvas, name, YUiTheme.Panel, x, y, 270f, 164f, YUiArt.RoundedPanel);
        panel.RaycastTarget = false;
        YUi.Label(panel.Object, "Caption", caption, 14f, 4f, 200f, 32f, 21f, YUiTheme.TextDim);
        one = YUi.Button(panel.Object, first.Name, first.Text, 14f, 38f, 242f, 54f, color, 24f);
        two = YUi.Button(panel.Object, second.Name, second.Text, 14f, 100f, 242f, 54f, color, 24f);
        return panel.Object;
    }

    /// <summary>The chosen enemy general: the card "JLBaseUnitPanel" and the bars "JLShuXing", scaled down side by side.</summary>
    private static void BuildInfo(SceneObject canvas, YWaveSceneManager manager)
    {
        var area = YUi.Image(canvas, "JiangLingInfoPanel", YUiTheme.PanelDark, 540f, 428f, 730f, 282f, YUiArt.RoundedPanel);
        area.RaycastTarget = false;
        manager.jiangLingInfoPanel = area.Object;
        var card = GeneralWidgets.Card(area.Object, "JLBaseUnitPanel", 0f, 0f).Object;
        Shrink(card, 8f, 8f, GeneralWidgets.CardSize, 0.7f);
        manager.JLBaseUnitPanel = card;
        var bars = GeneralWidgets.Bars(area.Object, "JLShuXing", 0f, 0f).Object;
        Shrink(bars, 366f, 8f, GeneralWidgets.BarsSize, 0.68f);
        manager.JLShuXing = bars;
    }

    /// <summary>Places a widget at (x, y) scaled about its top-left corner.</summary>
    private static void Shrink(SceneObject widget, float x, float y, Vector2 size, float scale)
    {
        var rect = widget.GetComponent<RectTransform>()!;
        rect.Pivot = Vector2.Zero;
        rect.Place(x, y, size.X, size.Y);
        widget.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A titled panel at x with a scrolling column "listName" filling it; returns the column's content.</summary>
    private static SceneObject ListPanel(SceneObject canvas, string name, string caption, float x, float width, string listName)
    {
        var panel = YUi.Image(canvas, name, YUiTheme.Panel, x, Top, width, 720f - Top - 10f, YUiArt.RoundedPanel);
        panel.RaycastTarget = false;
        YUi.Label(panel.Object, "Caption", caption, 0f, 6f, width, 32f, 22f, YUiTheme.Gold, HorizontalAlignment.Center);
        var view = UIFactory.CreateRect(panel.Object, listName);
        view.Place(4f, 42f, width - 8f, 720f - Top - 10f - 48f);
        return UIFactory.CreateScrollColumn(view.Object, spacing: 8f, padding: 6f).Object;
    }

    /// <summary>A row of a scrolling column: a button of the given height whose children are only those the caller adds.</summary>
    private static SceneObject RowButton(SceneObject content, string name, Color color, float height)
    {
        var row = PlainButton(content, name, color);
        row.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0f, height);
        return row;
    }

    private static SceneObject PlainButton(SceneObject parent, string name, Color color)
    {
        var image = UIFactory.CreateImage(parent, name, color, YUiArt.RoundedPanel, ImageType.Sliced);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        return image.Object;
    }
}
