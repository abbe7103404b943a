using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>
/// Builds the item picker and the weapon picker into a host's template (the detail panel, the item
/// shop, the armory). The host sets the returned picker's <c>parentHandler</c> before its first frame.
/// </summary>
public static class GeneralPickers
{
    /// <summary>The size of one icon cell.</summary>
    public static readonly Vector2 CellSize = new(84f, 100f);

    private const float TabHeight = 44f;

    /// <summary>The chosen row's glow: gold, light enough that the icon and the count stay readable.</summary>
    public static readonly Color MarkColour = Color.FromBytes(255, 209, 105, 150);

    /// <summary>The weapon tabs: 0 all, then the slot types.</summary>
    public static readonly IReadOnlyList<(int Tab, string Caption)> WeaponTabs = new[]
    {
        (0, "全部"), (YunConfig.WQHead, "头部"), (YunConfig.WQLeft, "左手"), (YunConfig.WQRight, "右手"), (YunConfig.WQCenter, "身体"),
    };

    /// <summary>An item picker named <paramref name="name"/> at (x, y) with the given size.</summary>
    public static YDaoJuListPanelManager ItemPicker(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var ground = Ground(parent, name, x, y, w, h);
        var picker = ground.AddComponent<YDaoJuListPanelManager>();
        picker.list = ListBinder.CreateScrollGrid(ground, "DaoJuList", new Vector2(6f, 6f), new Vector2(w - 12f, h - 12f), CellSize);
        picker.list.Template = Row(picker.list.Object, withNumber: true);
        return picker;
    }

    /// <summary>A weapon picker named <paramref name="name"/> at (x, y) with the given size: the tab row on top, the icons below.</summary>
    public static YWuQiListPanelManager WeaponPicker(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var ground = Ground(parent, name, x, y, w, h);
        var picker = ground.AddComponent<YWuQiListPanelManager>();
        var tabs = YUi.Row(ground, "TabPanel", 6f, 6f, w - 12f, TabHeight, spacing: 6f);
        picker.objTabPanel = tabs;
        float tabWidth = (w - 12f - 6f * (WeaponTabs.Count - 1)) / WeaponTabs.Count;
        foreach (var (tab, caption) in WeaponTabs)
        {
            var button = YUi.Button(tabs, GeneralText.Int(tab), caption, 0f, 0f, tabWidth, TabHeight - 4f, YunConfig.CTabNormal, 20f, YUiTheme.TextDark);
            button.OnClick.AddListener(picker.BtnTabChange);
        }
        picker.list = ListBinder.CreateScrollGrid(ground, "WuQiList", new Vector2(6f, TabHeight + 10f),
            new Vector2(w - 12f, h - TabHeight - 16f), CellSize);
        picker.list.Template = Row(picker.list.Object, withNumber: false);
        return picker;
    }

    private static SceneObject Ground(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var ground = YUi.Image(parent, name, YUiTheme.Panel, x, y, w, h, YUiArt.RoundedPanel);
        ground.RaycastTarget = false;
        return ground.Object;
    }

    /// <summary>An icon row: a button whose first child "Choose" is the selection mark, then "Icon" and, for items, "Number".</summary>
    private static SceneObject Row(SceneObject content, bool withNumber)
    {
        var cell = UIFactory.CreateImage(content, "item", YUiTheme.Card, YUiArt.RoundedPanel, ImageType.Sliced);
        cell.RectTransform.SizeDelta = CellSize;
        var button = cell.Object.AddComponent<Button>();
        button.TargetGraphic = cell;
        var mark = UIFactory.CreateImage(cell.Object, "Choose", MarkColour, YUiArt.FramedPanel, ImageType.Sliced);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        var icon = YUi.Image(cell.Object, "Icon", Color.White, 10f, 8f, 64f, 64f);
        icon.RaycastTarget = false;
        if (withNumber)
        {
            var number = UIFactory.CreateRect(cell.Object, "Number");
            number.Place(4f, 74f, CellSize.X - 8f, 24f);
            var text = UIFactory.CreateLabel(number.Object, "Text", "0", 18f, YUiTheme.Text, HorizontalAlignment.Center);
            text.RaycastTarget = false;
        }
        return cell.Object;
    }
}
