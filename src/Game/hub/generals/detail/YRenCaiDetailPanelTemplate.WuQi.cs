/*
 * Builds the weapon tab: equipment slots around a portrait, the summed bonuses below them, and on
 * the right the weapon picker over the detail of one weapon. BuildWuQi calls Slot and Bonus once
 * per slot and attribute and keeps the image or label they return in the panel manager, so later
 * updates write straight to those fields without searching by name. BonusRow is different: it is a
 * template that the detail's ListBinder clones once per bonus. Heading, Inset and Picture come
 * from another part of this class.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>The WuQi tab: the portrait among the four slots, the six bonus labels, the weapon picker and the weapon detail.</summary>
public static partial class YRenCaiDetailPanelTemplate
{
    private const float SlotSize = 86f;

    private static void BuildWuQi(SceneObject tab, YRenCaiDetailPanelManager panel)
    {
        panel.WuQiPanel = tab;
        var slots = Inset(tab, "SlotPanel", 0f, 0f, 430f, 360f);
        // The portrait is centred in the 430 × 360 inset (145 + 70 = 215, 110 + 70 = 180). The
        // slots mirror each other around that point, their centres 125 above and below and 132 to
        // each side, so a change to SlotSize means recomputing their positions.
        panel.wuqiTouXiangIcon = Picture(slots, "WuQiTouXiangIcon", 145f, 110f, 140f, 140f);
        panel.wuqiHead = Slot(slots, "Head", "头部", 172f, 12f);
        panel.wuqiCenter = Slot(slots, "Center", "身体", 172f, 262f);
        panel.wuqiLeft = Slot(slots, "Left", "左手", 40f, 137f);
        panel.wuqiRight = Slot(slots, "Right", "右手", 304f, 137f);

        var bonuses = Inset(tab, "AddPanel", 0f, 372f, 430f, 182f);
        Heading(bonuses, "CaptionAdd", "武器加成", 16f, 8f);
        panel.textaddts = Bonus(bonuses, "TextAddTS", "统帅", 0, 0);
        panel.textaddsd = Bonus(bonuses, "TextAddSD", "速度", 1, 0);
        panel.textaddwl = Bonus(bonuses, "TextAddWL", "武力", 2, 0);
        panel.textaddzl = Bonus(bonuses, "TextAddZL", "智力", 0, 1);
        panel.textaddtl = Bonus(bonuses, "TextAddTL", "体力", 1, 1);
        panel.textaddfy = Bonus(bonuses, "TextAddFY", "防御", 2, 1);

        panel.objWuQiList = GeneralPickers.WeaponPicker(tab, "WuQiListPanel", 446f, 0f, 666f, 300f);

        var use = Inset(tab, "WuQiUsePanel", 446f, 312f, 666f, 242f);
        panel.WuQiUsePanel = use;
        panel.wuqiUserIcon = Picture(use, "WuQiUserIcon", 16f, 16f, 96f, 96f);
        panel.textwuqiuserName = YUi.Label(use, "TextWuQiUserName", "", 128f, 14f, 520f, 36f, 24f, YUiTheme.Text);
        var rows = UIFactory.CreateRect(use, "WuQiAddList");
        rows.Place(128f, 58f, 520f, 110f);
        var grid = rows.Object.AddComponent<GridLayoutGroup>();
        // Four cells fill the 520 width exactly (4 × 124 + 3 × 8), so a wider cell or gap drops a
        // column. Two rows take 96 of the 110 height.
        grid.CellSize = new Vector2(124f, 44f);
        grid.Spacing = new Vector2(8f, 8f);
        panel.wuqiaddList = rows.Object.AddComponent<ListBinder>();
        panel.wuqiaddList.Template = BonusRow(rows.Object);
        // Equip and remove occupy the same rectangle, so only one of them should be visible at a
        // time. Both are created active; the choice depends on the weapon shown.
        panel.btnWuQiAnZhuang = YUi.Button(use, "BtnWuQiAnZhuang", "装备", 128f, 180f, 150f, 48f, YUiTheme.GoodButton, 22f);
        panel.btnWuQiXieZai = YUi.Button(use, "BtnWuQiXieZai", "卸下", 128f, 180f, 150f, 48f, YUiTheme.MainButton, 22f);
        use.SetActive(false);
    }

    /// <summary>A slot: a button with the slot's caption under its icon (hidden while the slot is empty), returned.</summary>
    private static Image Slot(SceneObject parent, string name, string caption, float x, float y)
    {
        var ground = YUi.Image(parent, "Slot" + name, YUiTheme.Card, x, y, SlotSize, SlotSize, YUiArt.FramedPanel);
        var button = ground.Object.AddComponent<Button>();
        button.TargetGraphic = ground;
        YUi.Label(ground.Object, "Caption", caption, 0f, 0f, SlotSize, SlotSize, 20f, YUiTheme.TextDim, HorizontalAlignment.Center);
        // The icon covers most of the caption once shown. Because the image is returned inactive,
        // filling a slot takes both a sprite and activating its object, and emptying it means
        // hiding the object again so the caption reappears.
        var icon = Picture(ground.Object, "WuQi" + name, 7f, 7f, SlotSize - 14f, SlotSize - 14f);
        icon.Object.SetActive(false);
        return icon;
    }

    /// <summary>One bonus label in the grid of three columns and two rows, after its caption.</summary>
    private static Label Bonus(SceneObject parent, string name, string caption, int column, int row)
    {
        // Column 2, row 1 gives x = 292 and y = 112. Its value label then ends at 292 + 56 + 76 =
        // 424, just inside the 430-wide inset.
        float x = 16f + column * 138f, y = 56f + row * 56f;
        YUi.Label(parent, name + "Caption", caption, x, y, 56f, 40f, 20f, YUiTheme.TextDim);
        return YUi.Label(parent, name, "+0", x + 56f, y, 76f, 40f, 24f, YUiTheme.Gold);
    }

    /// <summary>A bonus row of the weapon detail: "TextTip" and "TextValue".</summary>
    private static SceneObject BonusRow(SceneObject parent)
    {
        var row = UIFactory.CreateImage(parent, "wuqiadditem", YUiTheme.Card, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RaycastTarget = false;
        YUi.Label(row.Object, "TextTip", "", 10f, 0f, 56f, 44f, 20f, YUiTheme.TextDim);
        YUi.Label(row.Object, "TextValue", "", 62f, 0f, 60f, 44f, 22f, YUiTheme.Gold);
        return row.Object;
    }
}
