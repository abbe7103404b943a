/*
 * Builds the altar panel and connects it to the YDZJiTanPanelManager added to the same root. One
 * method builds either altar, and Build then copies the returned parts into the manager's separate
 * gong and fang fields. The manager hides both altars on Start and shows them when a reply has
 * been read, so the texts and colours set here are only starting values.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The altar panel: the attack altar on the left, the defence altar on the right, each with its holder's banner, general, power, troops and its donate or attack button.</summary>
public static class YDZJiTanPanelTemplate
{
    /// <summary>
    /// Two 340 wide altars at 30 and 390 fit this width: 30 to 370, a gap of 20, then 390 to 730,
    /// leaving 30 at the right.
    /// </summary>
    private const float W = 760f, H = 470f;

    /// <summary>
    /// Carries one altar's widgets from BuildAltar to Build, which alone knows which manager fields
    /// they belong to.
    /// </summary>
    private readonly record struct Altar(SceneObject Panel, Image Icon, Label ShiLi, Label JiangLing, Label ZhanLi, Label BingLi,
        SceneObject JuanBing, SceneObject Attack);

    public static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZJiTanPanelManager>();
        var parts = YDZPanelTemplates.Card(root, W, H, "祭坛");
        YDZPanelTemplates.CloseButton(parts, W, manager.BtnClose);
        var c = parts.Card.Object;

        var gong = BuildAltar(c, "objGongPanel", "攻击祭坛", 30f, YDZJiTanPanelManager.Gong, manager);
        var fang = BuildAltar(c, "objFangPanel", "防御祭坛", 390f, YDZJiTanPanelManager.Fang, manager);
        (manager.objGongPanel, manager.bgIconGong, manager.textGongShiLiName, manager.textGongJiangLing) = (gong.Panel, gong.Icon, gong.ShiLi, gong.JiangLing);
        (manager.textGongZhanLi, manager.textGongBingLi, manager.btnGongJuanBing, manager.btnGongAttack) = (gong.ZhanLi, gong.BingLi, gong.JuanBing, gong.Attack);
        (manager.objFangPanel, manager.bgIconFang, manager.textFangShiLiName, manager.textFangJiangLing) = (fang.Panel, fang.Icon, fang.ShiLi, fang.JiangLing);
        (manager.textFangZhanLi, manager.textFangBingLi, manager.btnFangJuanBing, manager.btnFangAttack) = (fang.ZhanLi, fang.BingLi, fang.JuanBing, fang.Attack);
    }

    private static Altar BuildAltar(SceneObject card, string name, string title, float x, string leixing, YDZJiTanPanelManager manager)
    {
        var panel = YUi.Image(card, name, YUiTheme.PanelDark, x, 70f, 340f, 370f, YUiArt.RoundedPanel).Object;
        // Stays grey while nobody holds the altar or the map lacks the holder; otherwise ShowAltar
        // tints it in the faction's colour.
        var icon = YUi.Image(panel, name + "Icon", YunConfig.Cgrey, 20f, 14f, 300f, 48f, YUiArt.RoundedPanel);
        icon.RaycastTarget = false;
        YUi.Label(icon.Object, name + "Title", title, 0f, 0f, 300f, 48f, 24f, YUiTheme.TextDark, HorizontalAlignment.Center);
        var shili = YUi.Label(panel, name + "ShiLi", "", 20f, 76f, 300f, 36f, 22f, YUiTheme.Text);
        var jiangling = YDZPanelTemplates.Row(panel, name + "JiangLing", "守将", 20f, 120f, 90f, 210f);
        var zhanli = YDZPanelTemplates.Row(panel, name + "ZhanLi", "守将战力", 20f, 162f, 90f, 210f);
        var bingli = YDZPanelTemplates.Row(panel, name + "BingLi", "祭坛兵力", 20f, 204f, 90f, 210f);
        var donate = YUi.Button(panel, name + "JuanBing", "捐兵", 70f, 290f, 200f, 56f, YunConfig.Cgreen, 22f);
        // The lambda captures leixing, so each altar's buttons pass their own "gong" or "fang" to
        // the shared handlers.
        donate.OnClick.AddListener(() => manager.BtnJuanBing(leixing));
        // Takes the same rectangle as the donate button. ShowAltar activates exactly one of the
        // two: donate when the holder is the player's faction, attack otherwise.
        var attack = YUi.Button(panel, name + "Attack", "攻击", 70f, 290f, 200f, 56f, size: 22f);
        attack.OnClick.AddListener(() => manager.BtnAttackJiTan(leixing));
        return new Altar(panel, icon, shili, jiangling, zhanli, bingli, donate.Object, attack.Object);
    }
}
