/*
 * Lays out the market panel in code and wires it to YShiChangPanelManager. Register puts Build in
 * the template registry; Build adds the manager to the root, then fills the left half at x 24 and
 * the right half at x 612 through the same helpers: Headers, List with a row from MarketRow, and
 * TradeArea. The helpers return their widgets or pass them out, and Build stores them in the
 * manager's fields and attaches the manager's methods as listeners. No market data is read here;
 * texts start empty or as placeholders.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub.Economy;

/// <summary>The market panel: the goods on the left, the warehouse on the right, each list over its trade area.</summary>
public static class YShiChangPanelTemplate
{
    /// <summary>
    /// The vertical bands depend on each other: the list ends at 128 + 262 = 390, and the trade
    /// area starts 12 below it at 402. A taller list needs AreaTop moved by the same amount.
    /// </summary>
    private const float ListTop = 128f;
    private const float ListHeight = 262f;
    private const float AreaTop = 402f;
    /// <summary>
    /// Two halves fit the 1200 wide card: 24 + 564 = 588, a gap of 24, then 612 + 564 = 1176, which
    /// leaves 24 at the right edge.
    /// </summary>
    private const float SideWidth = 564f;

    public static void Register(World world) => world.Templates.Register(YShiChangPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // Added before any widget because the frame and the trade areas take the manager's methods
        // as callbacks.
        var panel = root.AddComponent<YShiChangPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1200f, 600f), "市场", panel.BtnClose);

        // Column offsets here are 12 more than the x of the matching cell in MarketRow (80 against
        // 68, 240 against 228), since cells are placed inside the inset list. Move a header and
        // its cell together.
        Headers(card, 24f, "市场", ("商品", 80f, 150f), ("现价", 240f, 130f), ("涨跌", 380f, 150f));
        panel.itemShiChanglist = List(card, "ShiChangList", 24f, MarketRow(false));
        var buy = TradeArea(card, "shichangDetail", 24f, "购买", "BtnGouMai", "sliderShiChang", panel.BtnGouMai, panel.ShiChangSliderMinus, panel.ShiChangSliderAdd,
            out panel.shiChangTuPian, out panel.textShiChangName, out panel.sliderShiChang, out panel.textShiChangCount);
        panel.shichangDetail = buy;
        // The limit is set before the listener is attached, so setting it cannot run
        // SliderShiChangChange on a half-built panel. The sell slider gets no maximum here.
        panel.sliderShiChang.MaxValue = MarketNumbers.HoldingLimit;
        panel.sliderShiChang.OnValueChanged.AddListener(panel.SliderShiChangChange);

        Headers(card, 612f, "仓库", ("商品", 80f, 110f), ("均价", 196f, 80f), ("数量", 280f, 66f), ("总价", 350f, 100f), ("盈亏", 454f, 96f));
        panel.itemRightlist = List(card, "CangKuList", 612f, MarketRow(true));
        var sell = TradeArea(card, "rightDetail", 612f, "出售", "BtnChuShou", "sliderRight", panel.BtnChuShou, panel.RightSliderMinus, panel.RightSliderAdd,
            out panel.rightTuPian, out panel.textRightName, out panel.sliderRight, out panel.textRightCount);
        panel.rightDetail = sell;
        panel.sliderRight.OnValueChanged.AddListener(panel.SliderRightChange);
    }

    private static void Headers(SceneObject card, float x, string title, params (string Text, float X, float W)[] columns)
    {
        YUi.Label(card, "Caption" + title, title, x, 70f, 200f, 30f, 24f, YUiTheme.Gold);
        // The half's title is part of the object name, so the "商品" columns of the two halves stay
        // distinct under the same card.
        foreach (var (text, cx, w) in columns)
            YUi.Label(card, "Header" + title + text, text, x + cx, 100f, w, 26f, 20f, YUiTheme.TextDim);
    }

    private static ListBinder List(SceneObject card, string name, float x, Func<SceneObject, SceneObject> row)
    {
        HubPanelFrame.Area(card, name + "Area", x, ListTop, SideWidth, ListHeight);
        var list = ListBinder.CreateScrollList(card, name, new Vector2(x + 4f, ListTop + 4f), new Vector2(SideWidth - 8f, ListHeight - 8f), spacing: 6f);
        // The row is built under the list's own object, so the scroll list has to exist before the
        // row function is called.
        list.Template = row(list.Object);
        return list;
    }

    /// <summary>A row: a button whose child 0 is the selection mark and child 1 "Content" holds the picture and the labels.</summary>
    private static Func<SceneObject, SceneObject> MarketRow(bool holding) => list =>
    {
        var row = UIFactory.CreateImage(list, "item", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = new Vector2(SideWidth - 28f, 60f);
        row.Object.AddComponent<Button>().TargetGraphic = row;
        // Created before "Content" so that it becomes child 0; swapping the two would break code
        // that finds them by index.
        var mark = UIFactory.CreateImage(row.Object, "Choose", Generals.GeneralPickers.MarkColour, YUiArt.FramedPanel, ImageType.Sliced);
        mark.RectTransform.Stretch();
        // Hit testing is off so that the stretched mark does not take the pointer from the row
        // image behind it.
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        var content = UIFactory.CreateRect(row.Object, "Content");
        content.Stretch();
        YUi.Image(content.Object, "Image", Color.White, 8f, 6f, 48f, 48f).RaycastTarget = false;
        // The last cell must stay inside the 536 wide row: a holding ends at 442 + 92 = 534, a
        // good at 368 + 150 = 518.
        if (holding)
        {
            Cell(content.Object, "TextMingCheng", 68f, 110f, YUiTheme.Gold);
            Cell(content.Object, "TextJiaGe", 184f, 80f, YUiTheme.Text);
            Cell(content.Object, "TextShuLiang", 268f, 66f, YUiTheme.Text);
            Cell(content.Object, "TextZongJia", 338f, 100f, YUiTheme.Text);
            Cell(content.Object, "TextYingKui", 442f, 92f, YUiTheme.Text);
        }
        else
        {
            Cell(content.Object, "TextMingCheng", 68f, 150f, YUiTheme.Gold);
            Cell(content.Object, "TextJiaGe", 228f, 130f, YUiTheme.Text);
            Cell(content.Object, "TextZhenFu", 368f, 150f, YUiTheme.Text);
        }
        return row.Object;
    };

    private static void Cell(SceneObject content, string name, float x, float w, Color colour) =>
        YUi.Label(content, name, "", x, 10f, w, 40f, 21f, colour).RaycastTarget = false;

    /// <summary>The trade area under a list: picture and name, the slider between − and +, the preview and the trade button.</summary>
    private static SceneObject TradeArea(SceneObject card, string name, float x, string verb, string button, string sliderName, Action trade, Action minus, Action plus,
        out Image picture, out Label title, out Slider slider, out Label preview)
    {
        // At 182 high the area ends at 402 + 182 = 584, 16 above the foot of the card.
        var area = HubPanelFrame.Area(card, name, x, AreaTop, SideWidth, 182f).Object;
        picture = YUi.Image(area, name + "Image", Color.White, 20f, 20f, 96f, 96f);
        title = YUi.Label(area, name + "Name", "", 136f, 18f, 400f, 40f, 26f, YUiTheme.Gold);
        YUi.Button(area, button + "Minus", "－", 136f, 70f, 48f, 44f, YUiTheme.SecondButton, 26f).OnClick.AddListener(minus);
        slider = YUi.Slider(area, sliderName, 196f, 84f, 280f, 16f);
        YUi.Button(area, button + "Add", "＋", 488f, 70f, 48f, 44f, YUiTheme.SecondButton, 26f).OnClick.AddListener(plus);
        preview = YUi.Label(area, name + "Count", "0 / 0", 136f, 128f, 250f, 44f, 24f, YUiTheme.Text);
        YUi.Button(area, button, verb, 396f, 126f, 140f, 52f, YUiTheme.MainButton, 24f).OnClick.AddListener(trade);
        // Hidden only after its widgets are built and bound; nothing in this class shows it again.
        area.SetActive(false);
        return area;
    }
}
