/*
 * Builds the two panels that open and close a race, and wires their buttons to the managers placed
 * on their roots. The scene manager opens the betting panel when the scene starts, and the result
 * panel when the sixth horse is placed; "race again" on the result panel brings the betting panel
 * back. The builders lay out objects and fill manager fields, while picks, headline and rows are
 * handled by the managers.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Foundation.Framework;

namespace Game.Events;

/// <summary>The race's betting panel and result panel.</summary>
public static class YHDSaiMaPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YHDPaoMaSceneManager.YaZhuPanelPath, BuildYaZhu);
        world.Templates.Register(YHDPaoMaSceneManager.EndPanelPath, BuildEnd);
    }

    private static void BuildYaZhu(SceneObject root)
    {
        var (card, _) = YHDUi.Panel(root, new Vector2(900f, 540f), "选择你看好的小马");
        var panel = root.AddComponent<YHDSaiMaYaZhuPanelManager>();
        panel.textjieshao = YHDUi.Description(card.Object, "TextJieShao", 50f, 76f, 800f, 130f, 21f);
        var row = UIFactory.CreateRect(card.Object, "SaiMaList");
        row.Place(50f, 226f, 800f, 150f);
        for (var lane = 1; lane <= SaiMaLanes.Count; lane++)
        {
            // The copy gives each click handler its own lane. Handlers capturing the loop variable
            // itself would share it and pass 7 after the loop ends.
            var saidao = lane;
            // Buttons are 120 wide and start 132 apart: lane 1 at x 10, lane 6 at 670, ending at
            // 790 within the row's 800.
            var button = PickButton(row.Object, saidao, 10f + (lane - 1) * 132f);
            button.OnClick.AddListener(() => panel.BtnChooseSaiMa(saidao));
            panel.saimalist.Add(button);
        }
        YUi.Button(card.Object, "BtnStart", "开始比赛（100钱币）", 170f, 430f, 300f, 64f, size: 24f).OnClick.AddListener(panel.BtnStart);
        YUi.Button(card.Object, "BtnBack", "返回", 530f, 430f, 200f, 64f, YUiTheme.SecondButton, 24f).OnClick.AddListener(panel.BtnBack);
    }

    /// <summary>A pick button: the selection mark first, then the horse in its lane's colour and its number.</summary>
    private static Button PickButton(SceneObject parent, int lane, float x)
    {
        var image = YUi.Image(parent, "BtnSaiMa" + YHDText.Int(lane), YHDUi.Row, x, 0f, 120f, 150f, YUiArt.RoundedPanel);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        var mark = YUi.Image(image.Object, "ImgChoose", Color.FromBytes(125, 183, 56), 0f, 0f, 120f, 150f, YUiArt.FramedPanel);
        mark.RaycastTarget = false;
        // Starts hidden, as no lane is picked when the panel opens.
        mark.Object.SetActive(false);
        var horse = YUi.Image(image.Object, "ImageTx", SaiMaLanes.Colour(lane), 14f, 16f, 92f, 64f, YHDArt.Horse);
        horse.RaycastTarget = false;
        YUi.Label(image.Object, "TextName", YHDText.Int(lane) + "号战马", 0f, 92f, 120f, 44f, 21f, YUiTheme.Text, HorizontalAlignment.Center);
        return button;
    }

    private static void BuildEnd(SceneObject root)
    {
        var (card, title) = YHDUi.Panel(root, new Vector2(640f, 600f), "");
        var panel = root.AddComponent<YHDSaiMaEndPanelManager>();
        panel.texttitle = title;
        // Smaller than the 30 that Panel sets, because the win and loss headlines are whole
        // sentences on a card 640 wide.
        title.FontSize = 26f;
        // Six rows of 62 with five gaps of 6 take 402, so every place fits in the height of 408
        // without scrolling.
        var list = YHDUi.List(card.Object, "PaiMingList", 60f, 76f, 520f, 408f, 6f);
        var item = YUi.Image(list.Object, "Item", YHDUi.Row, 0f, 0f, 520f, 62f, YUiArt.RoundedPanel);
        item.RectTransform.SizeDelta = new Vector2(520f, 62f);
        // Must stay the row's first child: ShowRows looks for "ImageTx" under that child. The
        // row's own Image on "Item" is what turns green for the picked lane.
        var body = UIFactory.CreateRect(item.Object, "Body");
        body.Stretch();
        YUi.Label(body.Object, "TextMingCi", "", 24f, 0f, 120f, 62f, 24f, YUiTheme.Gold);
        var tx = YUi.Image(body.Object, "ImageTx", Color.White, 170f, 8f, 68f, 46f, YHDArt.Horse);
        tx.RaycastTarget = false;
        YUi.Label(body.Object, "TextName", "", 270f, 0f, 230f, 62f, 24f, YUiTheme.Text);
        panel.list = list;
        list.Template = item.Object;
        YUi.Button(card.Object, "BtnAgain", "再来一局", 90f, 506f, 200f, 64f, size: 24f).OnClick.AddListener(panel.BtnAgain);
        YUi.Button(card.Object, "BtnBack", "返回", 350f, 506f, 200f, 64f, YUiTheme.SecondButton, 24f).OnClick.AddListener(panel.BtnBack);
    }
}
