/*
 * Builds the ladder scene's widget tree in code when the scene is loaded under its registered
 * name. Build creates the canvas and puts the YTianTiSceneManager on it, then three methods add
 * the top bar, the season card and the replay card. Each of them binds buttons to the manager's
 * handlers and stores in its fields the widgets it updates. The labels for values stay empty here;
 * the manager fills them when the server's replies arrive. Positions are relative to the parent
 * passed in, so a label inside a card counts from the card's corner.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub;

namespace Game.Battle.Ladder;

/// <summary>
/// The ladder scene "YTianTiScene": the top bar (title, combat power, action points, back), the
/// season card on the left with the player's points and place and the match buttons, and the
/// replay list with its two tabs on the right.
/// </summary>
public static class YTianTiScene
{
    /// <summary>
    /// The bar is 72 high, so the cards start 16 below it and end at 88 + 612 = 700. Across, the
    /// season card covers 20 to 540 and the replay card 560 to 1260, which leaves 20 free at the
    /// right of the 1280 wide bar.
    /// </summary>
    private const float CardTop = 88f;
    private const float CardHeight = 612f;
    private const float ListWidth = 700f;
    private static readonly Color ChipColour = Color.FromBytes(20, 16, 12, 200);
    /// <summary>Replay rows are light, so that the green and red of results and changes read well.</summary>
    private static readonly Color RowColour = Color.FromBytes(240, 230, 208);

    public static void Register(World world) => world.Scenes.Register(YTianTiSceneManager.SceneName, Build);

    /// <summary>
    /// The manager has to exist before the three parts are built, since they take its methods as
    /// click handlers and write to its fields. The backdrop comes first so that it lies beneath the
    /// bar and the cards.
    /// </summary>
    private static void Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, YTianTiSceneManager.ObjectName).Object;
        UIFactory.CreateImage(canvas, "Backdrop", YUiTheme.Backdrop).RectTransform.Stretch();
        var manager = canvas.AddComponent<YTianTiSceneManager>();
        TopBar(canvas, manager);
        SeasonCard(canvas, manager);
        ReplayCard(canvas, manager);
    }

    private static void TopBar(SceneObject canvas, YTianTiSceneManager manager)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, 72f);
        var row = YUi.Row(bar.Object, "TopHengPaiPanel", 20f, 0f, 1100f, 72f, spacing: 24f, align: Alignment.MiddleLeft);
        // The manager keeps the layout group so that InitView can lay the row out again once the
        // title's width has changed; without that the chips would not move along at once.
        manager.tophengpaipanel = row.GetComponent<LayoutGroup>();
        manager.texttitle = Plain(YUi.Label(row, "TextTitle", "", 0f, 0f, 300f, 52f, 30f, YUiTheme.Gold));
        // InitView fits the title by its one-line width, so it must not wrap. A title 700 wide at
        // size 30 shrinks to floor(30 * 560 / 700) = 24.
        manager.texttitle.Wrap = false;
        manager.texttitle.VerticalAlignment = VerticalAlignment.Middle;
        manager.textzhanli = Chip(row, "ZhanLi", "战力", Color.FromBytes(215, 87, 58));
        manager.textxingdong = Chip(row, "XingDong", "行动", Color.FromBytes(125, 183, 56));
        YUi.Button(bar.Object, "BtnBack", "返回", 1146f, 12f, 120f, 48f, YUiTheme.SecondButton, 22f).OnClick.AddListener(manager.BtnBack);
    }

    /// <summary>A dark chip with a coloured mark, a caption and the value label, returned.</summary>
    private static Label Chip(SceneObject row, string name, string caption, Color mark)
    {
        // The chip and its mark are display only and take no pointer hits. The value label spans
        // 90 to 194 of the chip's 200, and its object name is "Text" plus the given name, as in
        // "TextZanLi" for "ZanLi".
        var chip = YUi.Image(row, name + "Chip", ChipColour, 0f, 0f, 200f, 44f, YUiArt.RoundedPanel);
        chip.RaycastTarget = false;
        YUi.Image(chip.Object, "Mark", mark, 8f, 10f, 24f, 24f, YUiArt.RoundedPanel).RaycastTarget = false;
        YUi.Label(chip.Object, "Caption", caption, 38f, 0f, 50f, 44f, 20f, YUiTheme.TextDim).VerticalAlignment = VerticalAlignment.Middle;
        var value = YUi.Label(chip.Object, "Text" + name, "", 90f, 0f, 104f, 44f, 24f, Color.White);
        value.VerticalAlignment = VerticalAlignment.Middle;
        return value;
    }

    private static void SeasonCard(SceneObject canvas, YTianTiSceneManager manager)
    {
        var card = YUi.Image(canvas, "SaiJiPanel", YUiTheme.Card, 20f, CardTop, 520f, CardHeight, YUiArt.FramedPanel).Object;
        manager.textsaiji = YUi.Label(card, "TextSaiJi", "", 20f, 18f, 480f, 44f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        manager.textzanzhushang = Plain(YUi.Label(card, "TextZanZhuShang", "", 20f, 66f, 480f, 34f, 24f, YUiTheme.Text, HorizontalAlignment.Center));
        manager.textzanzhudes = Plain(YUi.Label(card, "TextZanZhuDes", "", 30f, 104f, 460f, 56f, 19f, YUiTheme.TextDim, HorizontalAlignment.Center));
        YUi.Label(card, "CaptionJiangLi", "赛季奖励", 30f, 164f, 460f, 28f, 20f, YUiTheme.Gold);
        manager.textsaijijiangli = Plain(YUi.Label(card, "TextSaiJiJiangLi", "", 30f, 194f, 460f, 84f, 19f, YUiTheme.Text));

        // The labels below are children of this inset, so their x and y count from its corner and
        // their height of 68 fills it.
        var mine = YUi.Image(card, "MyTianTi", HubPanelFrame.Inset, 20f, 288f, 480f, 68f, YUiArt.RoundedPanel).Object;
        YUi.Label(mine, "CaptionJiFen", "积分", 16f, 0f, 60f, 68f, 20f, YUiTheme.TextDim).VerticalAlignment = VerticalAlignment.Middle;
        manager.textjifen = Middle(YUi.Label(mine, "TextJiFen", "", 76f, 0f, 150f, 68f, 28f, YUiTheme.Gold));
        YUi.Label(mine, "CaptionPaiMing", "排名", 246f, 0f, 60f, 68f, 20f, YUiTheme.TextDim).VerticalAlignment = VerticalAlignment.Middle;
        manager.textpaiming = Middle(YUi.Label(mine, "TextPaiMing", "", 306f, 0f, 164f, 68f, 28f, YUiTheme.Gold));

        YUi.Button(card, "BtnTianTiPiPei", "排位赛", 20f, 372f, 232f, 60f, YUiTheme.MainButton, 26f).OnClick.AddListener(manager.BtnTianTiPiPei);
        var daily = YUi.Button(card, "BtnTianTiRiJiangLi", "每日奖励", 268f, 372f, 232f, 60f, YUiTheme.GoodButton, 26f);
        daily.OnClick.AddListener(manager.BtnTianTiRiJiangLi);
        // The manager keeps the button's object because it switches the whole button on and off:
        // hidden at Start, shown by InitView when the reward can be claimed, and hidden again
        // while a claim runs.
        manager.btntiantirijiangli = daily.Object;

        // BtnYouYiSai reads this field when clicked and trims and checks the name itself, so the
        // input needs no handler of its own.
        manager.textfriendname = YUi.Input(card, "TextFriendName", "好友账号", 20f, 448f, 300f, 60f);
        YUi.Button(card, "BtnYouYiSai", "友谊赛", 332f, 448f, 168f, 60f, YUiTheme.MainButton, 26f).OnClick.AddListener(manager.BtnYouYiSai);

        YUi.Button(card, "BtnPaiHang", "排行榜", 20f, 528f, 232f, 60f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.BtnPaiHang);
        YUi.Button(card, "BtnLiShi", "历届赛季", 268f, 528f, 232f, 60f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.BtnLiShi);
    }

    private static void ReplayCard(SceneObject canvas, YTianTiSceneManager manager)
    {
        var card = YUi.Image(canvas, "LuXiangPanel", YUiTheme.Card, 560f, CardTop, ListWidth, CardHeight, YUiArt.FramedPanel).Object;
        // Each tab passes its own replay kind, and the manager filters the one received list by
        // it, so changing tabs sends no request. The first tab ends at 20 + 204 = 224, 12 before
        // the second.
        manager.btnyouyi = Tab(card, "BtnYouYi", "友谊赛录像", 20f, () => manager.BtnLuXiangTabChange(TianTiText.LeiXingYouYi));
        manager.btnpaiwei = Tab(card, "BtnPaiWei", "排位赛录像", 236f, () => manager.BtnLuXiangTabChange(TianTiText.LeiXingPaiWei));

        YUi.Image(card, "LuXiangArea", HubPanelFrame.Inset, 20f, 84f, ListWidth - 40f, CardHeight - 104f, YUiArt.RoundedPanel).RaycastTarget = false;
        // The list lies 4 inside the inset on each side: the inset is 660 by 508 at (20, 84), the
        // list 652 by 500 at (24, 88).
        var list = ListBinder.CreateScrollList(card, "LuXiangList", new Vector2(24f, 88f), new Vector2(ListWidth - 48f, CardHeight - 112f), spacing: 6f);
        var row = ReplayRow(list.Object);
        // The binder and the manager share this one row: the binder uses it as its template, and
        // the manager hides it at Start.
        list.Template = row;
        manager.luxiangitem = row;
        manager.luxiangitemlist = list;

        var none = YUi.Label(card, "NoItem", "暂无录像", 20f, 84f, ListWidth - 40f, CardHeight - 104f, 26f, YUiTheme.TextDim, HorizontalAlignment.Center);
        none.VerticalAlignment = VerticalAlignment.Middle;
        // It covers the same area as the list and stays hidden until InitLuXiangList finds no
        // replay of the chosen kind, so it does not claim an empty list while the request is still
        // running.
        none.Object.SetActive(false);
        manager.noitem = none.Object;
    }

    /// <summary>A tab: a light button with dark text, coloured by the controller when chosen.</summary>
    private static Image Tab(SceneObject card, string name, string text, float x, Action choose)
    {
        var button = YUi.Button(card, name, text, x, 18f, 204f, 52f, YunConfig.CTabNormal, 22f, YUiTheme.TextDark);
        button.OnClick.AddListener(choose);
        // The manager recolours this image when a tab is chosen. The cast throws if the button's
        // target graphic is not an Image.
        return (Image)button.TargetGraphic!;
    }

    /// <summary>A replay row: its first child "Body" holds the two sides, the result between them and the play button.</summary>
    private static SceneObject ReplayRow(SceneObject list)
    {
        var row = YUi.Image(list, "LuXiangItem", RowColour, 0f, 0f, ListWidth - 64f, 64f, YUiArt.RoundedPanel);
        row.RectTransform.SizeDelta = new Vector2(ListWidth - 64f, 64f);
        row.RaycastTarget = false;
        // FillRow in the manager takes the row's first child and finds the cells by name, so Body
        // must stay first and the names must match its cases; a renamed cell would stay unfilled
        // without an error. The cells end at 520 + 104 = 624 of the row's 636.
        var body = UIFactory.CreateRect(row.Object, "Body");
        body.Stretch();
        Middle(YUi.Label(body.Object, "TextLeft", "", 12f, 0f, 200f, 64f, 22f, YUiTheme.TextDark, HorizontalAlignment.Right)).Wrap = false;
        Middle(YUi.Label(body.Object, "TextRes", "", 216f, 0f, 88f, 64f, 26f, YUiTheme.TextDark, HorizontalAlignment.Center));
        Middle(YUi.Label(body.Object, "TextRight", "", 308f, 0f, 200f, 64f, 22f, YUiTheme.TextDark)).Wrap = false;
        // No handler is bound here, because the replay's id is known only when FillRow fills a row
        // and adds the listener.
        YUi.Button(body.Object, "BtnLuXiang", "观看", 520f, 10f, 104f, 44f, YUiTheme.GoodButton, 22f);
        return row.Object;
    }

    /// <summary>A label that shows its text as written (server texts), never reading tags in it.</summary>
    private static Label Plain(Label label)
    {
        label.RichText = false;
        return label;
    }

    /// <summary>
    /// Returns the label it was given, so the call can wrap a creation inside an assignment.
    /// </summary>
    private static Label Middle(Label label)
    {
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }
}
