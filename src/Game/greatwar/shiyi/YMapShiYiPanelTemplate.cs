using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>
/// The schematic-map tab: a dark map frame on the left whose map area, scaled by the screen's share
/// of the reference width, holds the origin "DingWei" at its centre and the hidden capital mark;
/// a column of faction buttons on the right.
/// </summary>
public static class YMapShiYiPanelTemplate
{
    private const float ListW = 240f;

    public static void Register(World world) => world.Templates.Register(YDZTabs.Folder + YDZJuShiTabs.ShiYi, Build);

    private static void Build(SceneObject root)
    {
        YDZJuShiPanelTemplate.TabRoot(root);
        float w = YDZJuShiPanelTemplate.ContentW - ListW - 16f, h = YDZJuShiPanelTemplate.ContentH;
        var frame = YUi.Image(root, "MapFrame", YUiTheme.PanelDark, 0f, 0f, w, h, YUiArt.RoundedPanel);
        frame.RaycastTarget = false;
        float k = YShiYiMapManager.GetUIBiliForShiLi(DesignResolution.Width, "w");
        var area = UIFactory.CreateRect(frame.Object, "MapArea");
        area.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        area.Object.LocalScale = new Vector3(k, k, 1f);
        var origin = UIFactory.CreateRect(area.Object, "DingWei");
        origin.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));

        // The capital mark: a gold plate with the word 都, beside the capital's marker; it lies in the
        // map area, so that clearing the map takes its clones too.
        const float mark = 36f;
        var capital = YUi.Image(area.Object, "YShouDuShiYi", YUiTheme.Gold, 0f, 0f, mark, mark, YUiArt.RoundedPanel);
        capital.RaycastTarget = false;
        capital.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        YUi.Label(capital.Object, "Text", "都", 0f, 0f, mark, mark, 26f, YUiTheme.TextDark, Engine.Text.HorizontalAlignment.Center);
        capital.Object.SetActive(false);

        YUi.Label(root, "ShiLiTitle", "点击势力，标出其城池", w + 16f, 0f, ListW, 36f, 18f, YUiTheme.TextDim);
        var list = YUi.Column(root, "ShiLiList", w + 16f, 44f, ListW, h - 44f, spacing: 10f);
        var item = YUi.Swatch(list, "BtnShiLiItem", YunConfig.CTabNormal, ListW, 44f, 20f, YUiTheme.PanelDark);
        item.Object.SetActive(false);

        var manager = root.AddComponent<YMapShiYiPanelManager>();
        manager.shiyiParentObj = area.Object;
        manager.tranDingWei = origin.Object;
        manager.shoudushiyi = capital.Object;
        manager.btnShiLiItem = item;
    }
}
