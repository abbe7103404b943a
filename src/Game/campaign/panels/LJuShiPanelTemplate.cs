using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// "L/Prefabs/UI/LGameScene/LJuShiPanel": a modal card with the live map on the left ("MapArea",
/// its origin "DingWei" at its centre), a grid of faction buttons on the right and a close button.
/// </summary>
public static class LJuShiPanelTemplate
{
    private static readonly Vector2 CardSize = new(1010f, 610f);

    public static void Register(World world) => world.Templates.Register(LPanelPaths.JuShi, Build);

    private static void Build(SceneObject root)
    {
        var parts = YUi.Dialog(root, CardSize);
        parts.Title.Text = "天下局势";
        YUi.DropContent(parts);
        var card = parts.Card.Object;

        var frame = YUi.Image(card, "MapFrame", YUiTheme.PanelDark, 24f, 70f, 650f, 450f, YUiArt.RoundedPanel);
        frame.RaycastTarget = false;
        var (area, origin) = LMapArea.Build(frame.Object);
        var capital = UIFactory.CreateRect(area, "ShouDuShiYi");
        capital.Object.SetActive(false);

        var list = UIFactory.CreateRect(card, "ShiLiList");
        list.Place(690f, 70f, 300f, 450f);
        var grid = list.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(146f, 36f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var item = YUi.Swatch(list.Object, "BtnShiLiItem", YunConfig.CTabNormal, 146f, 36f, inset: YUiTheme.PanelDark);
        LChoiceMark.Add(item.Object);
        item.Object.SetActive(false);

        // Fields first: the panel draws its map as soon as it comes alive.
        var panel = root.AddComponent<LJuShiPanelManager>();
        panel.shiyiParentObj = area;
        panel.tranDingWei = origin;
        panel.shoudushiyi = capital.Object;
        panel.btnShiLiItem = item;
        YUi.DialogButton(parts, "BtnClose", "关闭", 0.5f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnClose);
    }
}
