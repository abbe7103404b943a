/*
 * Builds the chest square and the template of a single chest. Build lays out the camera, the
 * ground, the three places and the canvas, and hands the scene manager its coins text and result
 * panels. It makes no chests: the manager does that once the server's record arrives, one from the
 * template for each closed kind, and shows the result panel for each open one. A chest therefore
 * leaves the template without kind or price, and gets both afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>
/// The scene "YMJBaoXiangScene": a stone square with three chest places, the top bar with the
/// back button and the coins, and the three result panels above the places; the chest template.
/// </summary>
public static class YMJBaoXiangScene
{
    /// <summary>
    /// Orders step up from these two bases: ground -10, places -9, chest picture 10, price plate
    /// 11, price text 12. Keep the gaps when adding a layer.
    /// </summary>
    private const int GroundOrder = -10;
    private const int ChestOrder = 10;

    public static void Register(World world)
    {
        world.Scenes.Register(YMJBaoXiangSceneManager.SceneName, Build);
        world.Templates.Register(YMJBaoXiangSceneManager.ChestPath, BuildChest);
    }

    private static void Build(World world)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObj.AddComponent<Camera>().OrthographicSize = 8f;
        var square = world.CreateObject("Square");
        YHDUi.Sprite(world, square, "Ground", YHDArt.Strip, Color.FromBytes(84, 78, 70), Vector3.Zero, new Vector2(400f, 220f), GroundOrder);
        foreach (var kind in BaoXiangKind.All)
        {
            var at = BaoXiangKind.Position(kind);
            // The place is centred 1.6 below its chest's position, at y -2.6, and the divisions
            // give a size of 80 by 8.75, in the same measure as the ground's 400 by 220.
            YHDUi.Sprite(world, square, "Place" + YHDText.Int(kind), YHDArt.Strip, Color.FromBytes(110, 102, 92),
                at + new Vector3(0f, -1.6f, 0f), new Vector2(6.4f / 0.08f, 0.7f / 0.08f), GroundOrder + 1);
        }

        var canvas = UIFactory.CreateCanvas(world).Object;
        var manager = canvas.AddComponent<YMJBaoXiangSceneManager>();
        manager.textqian = YHDUi.TopBar(canvas, "宝箱广场", manager.BtnBack, "TextQian");
        YUi.Label(canvas, "TextHint", "点击宝箱花费钱币开启，每天只能开一组", 0f, 664f, 1280f, 40f, 20f, YUiTheme.TextDim, HorizontalAlignment.Center);

        // The number must match the field, since ShowJieGuoPanel picks the panel by kind. Cards
        // 340 wide at 20, 470 and 920 leave gaps of 110 and end at 1260.
        manager.jieguopanel1 = ResultPanel(canvas, 1, 20f);
        manager.jieguopanel2 = ResultPanel(canvas, 2, 470f);
        manager.jieguopanel3 = ResultPanel(canvas, 3, 920f);
    }

    private static YBaoXiangPanelManager ResultPanel(SceneObject canvas, int kind, float x)
    {
        var card = YUi.Image(canvas, "JieGuoPanel" + YHDText.Int(kind), YUiTheme.Card, x, 120f, 340f, 520f, YUiArt.FramedPanel);
        var panel = card.Object.AddComponent<YBaoXiangPanelManager>();
        var icon = YUi.Image(card.Object, "WuQiUserIcon", Color.White, 110f, 20f, 120f, 120f);
        icon.RaycastTarget = false;
        panel.wuqiUserIcon = icon;
        panel.textwuqiName = YUi.Label(card.Object, "TextWuQiName", "", 20f, 150f, 300f, 40f, 24f, YUiTheme.Gold, HorizontalAlignment.Center);
        panel.textwuqiPinZhi = YUi.Label(card.Object, "TextWuQiPinZhi", "", 20f, 192f, 300f, 40f, 24f, YUiTheme.Text, HorizontalAlignment.Center);
        // The six bonus rows, each 38 high, take 228 of the 256, leaving 28 for the space between
        // them.
        var rows = YHDUi.List(card.Object, "WuQiAddList", 40f, 244f, 260f, 256f, 4f);
        var row = YUi.Image(rows.Object, "WuQiAddItem", YHDUi.Row, 0f, 0f, 260f, 38f, YUiArt.RoundedPanel);
        row.RectTransform.SizeDelta = new Vector2(260f, 38f);
        // Both labels hang directly on the row, where the result panel looks them up by the names
        // "TextTip" and "TextValue"; renaming one leaves its text empty.
        YUi.Label(row.Object, "TextTip", "", 20f, 0f, 120f, 38f, 21f, YUiTheme.TextDim);
        YUi.Label(row.Object, "TextValue", "", 140f, 0f, 100f, 38f, 22f, YUiTheme.Text, HorizontalAlignment.Right);
        rows.Template = row.Object;
        panel.wuqiadditem = rows;
        // Stays hidden until ShowJieGuoPanel activates it and fills it for an opened chest.
        card.Object.SetActive(false);
        return panel;
    }

    private static void BuildChest(SceneObject root)
    {
        var chest = root.AddComponent<YMJBaoXiangManager>();
        YHDUi.Sprite(root.World, root, "Picture", YHDArt.Chest, Color.White, Vector3.Zero, new Vector2(2.4f), ChestOrder);
        // Gives the pointer an area to hit for OnPointerClick. It reaches 1.95 above and below the
        // chest's centre, so the price text at -2.8 lies outside it.
        root.AddComponent<BoxCollider2D>().Size = new Vector2(4.8f, 3.9f);
        YHDUi.Sprite(root.World, root, "PricePlate", YHDArt.Strip, Color.FromBytes(20, 16, 12, 210), new Vector3(0f, -2.8f, 0f),
            new Vector2(4.4f / 0.08f, 1f / 0.08f), ChestOrder + 1);
        // Left empty here: the chest's Start writes it from leixing, which the scene manager must
        // set before then. Kind 2, for example, reads "5000开宝箱".
        chest.textTip = YHDUi.Text(root, "TextTip", "", new Vector3(0f, -2.8f, 0f), 48f, Color.FromBytes(255, 209, 105), ChestOrder + 2);
    }
}
