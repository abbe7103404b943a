/*
 * Builds the object trees of three battle UI pieces in code and ties each to the path under which
 * it is registered. Register hands one builder per path to the world's templates. Each builder
 * receives a root object, adds the visuals below it, puts the manager component on that same root
 * and stores in its fields the objects the manager works with. The builders fill in no battle
 * data: marks, columns and labels get only position, colour and fixed captions, and the managers
 * supply the rest. Mark, Column and Row are the shared pieces, with Column ending in the one Row
 * that serves as its template.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// The replay scene's panels: the two end panels and the skill-name tip. The end panels cover the
/// field with a dim layer; the other panel lists both sides' generals in two columns.
/// </summary>
public static class YBattlePanelTemplates
{
    /// <summary>
    /// The string itself is the lookup key, so its exact spelling counts, including "YBattelScene".
    /// </summary>
    public const string WavePanelPath = "Y/Prefabs/UI/Scene/YBattelScene/YBattleEndInfoForWavePanel";
    public const string EndPanelPath = "Y/Prefabs/UI/Scene/YBattelScene/YBattleEndInfoPanel";

    public static readonly Color TextColor = Color.FromBytes(245, 236, 220);
    public static readonly Color DimText = Color.FromBytes(190, 178, 156);
    public static readonly Color RowColor = Color.FromBytes(36, 28, 22, 235);
    /// <summary>
    /// Both end panels draw their marks with these three colours, so a change here shows in both.
    /// </summary>
    public static readonly Color WinColor = Color.FromBytes(214, 74, 62);
    public static readonly Color LossColor = Color.FromBytes(96, 104, 118);
    public static readonly Color DrawColor = Color.FromBytes(200, 160, 60);

    public static void Register(World world)
    {
        world.Templates.Register(WavePanelPath, BuildWavePanel);
        world.Templates.Register(EndPanelPath, BuildEndPanel);
        world.Templates.Register(YBattelSceneManager.SkillNameTipPath, BuildSkillNameTip);
    }

    /// <summary>A round mark with one big character: "胜", "负" or "平".</summary>
    private static SceneObject Mark(SceneObject parent, string name, string text, Color color, float x, float y, float size)
    {
        // The character is sized at 0.6 of the disc: a 100-unit mark gets 60-unit text, a 64-unit
        // one 38.4.
        var disc = YUi.Image(parent, name, color, x, y, size, size, YUiArt.RoundedPanel);
        disc.RaycastTarget = false;
        YUi.Label(disc.Object, "Text", text, 0f, 0f, size, size, size * 0.6f, Color.White, HorizontalAlignment.Center)
            .VerticalAlignment = VerticalAlignment.Middle;
        return disc.Object;
    }

    private static void BuildWavePanel(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(600f, 470f), "TextTitle");
        // The marks and the list are placed directly on the card, so the dialog's own content area
        // is switched off.
        parts.Content.Object.SetActive(false);
        var card = parts.Card.Object;
        var panel = root.AddComponent<YBattleEndInfoForWavePanelManager>();
        panel.texttitle = parts.Title;
        // All three marks take the same spot, centred on the 600-wide card (250 + 100 / 2 = 300),
        // so they overlap if more than one is active.
        panel.objsheng = Mark(card, "ObjSheng", "胜", WinColor, 250f, 70f, 100f);
        panel.objfu = Mark(card, "ObjFu", "负", LossColor, 250f, 70f, 100f);
        panel.objping = Mark(card, "ObjPing", "平", DrawColor, 250f, 70f, 100f);
        var list = UIFactory.CreateRect(card, "ItemList");
        list.Place(100f, 186f, 400f, 190f);
        var layout = list.Object.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        panel.textItem = YUi.Label(list.Object, "TextItem", "", 0f, 0f, 400f, 36f, 24f, TextColor, HorizontalAlignment.Center);
        YUi.DialogButton(parts, "BtnOver", "确定", 0.5f, YUiTheme.MainButton).OnClick.AddListener(panel.BtnOver);
    }

    private static void BuildEndPanel(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(1200f, 640f), "TextTitle");
        parts.Content.Object.SetActive(false);
        var card = parts.Card.Object;
        var panel = root.AddComponent<YBattleEndInfoPanelManager>();
        panel.texttitle = parts.Title;
        // The sides mirror each other on the 1200-wide card: 40 from the left edge, and 1096 + 64
        // = 1160 leaves 40 on the right. The draw mark is centred, 568 + 32 = 600.
        panel.objleftsheng = Mark(card, "ObjLeftSheng", "胜", WinColor, 40f, 14f, 64f);
        panel.objleftfu = Mark(card, "ObjLeftFu", "负", LossColor, 40f, 14f, 64f);
        panel.objrightsheng = Mark(card, "ObjRightSheng", "胜", WinColor, 1096f, 14f, 64f);
        panel.objrightfu = Mark(card, "ObjRightFu", "负", LossColor, 1096f, 14f, 64f);
        panel.objping = Mark(card, "ObjPing", "平", DrawColor, 568f, 66f, 64f);
        panel.leftitem = Column(card, "LeftList", 24f);
        // Columns are 564 wide: the left one ends at 24 + 564 = 588, the right one starts 24 later
        // and ends at 1176, leaving the same 24 margin.
        panel.rightitem = Column(card, "RightList", 612f);
        YUi.DialogButton(parts, "BtnOver", "返回", 0.5f, YUiTheme.MainButton).OnClick.AddListener(panel.BtnOver);
    }

    /// <summary>A column of rows at <paramref name="x"/>, returning its hidden row template "Item".</summary>
    private static SceneObject Column(SceneObject card, string name, float x)
    {
        var list = UIFactory.CreateRect(card, name);
        list.Place(x, 136f, 564f, 420f);
        var layout = list.Object.AddComponent<VerticalLayoutGroup>();
        // With 64-high rows, six need 6 * 64 + 5 * 6 = 414 of the column's 420; a seventh would
        // run past it.
        layout.Spacing = 6f;
        return Row(list.Object);
    }

    /// <summary>
    /// A general's row: child "Level" (a badge whose first child shows the level) and child "Info"
    /// with the portrait "ImageTx" and the texts the panel fills, each after its caption.
    /// </summary>
    private static SceneObject Row(SceneObject list)
    {
        // Only the row object is returned, so the panel can reach the badge, portrait and texts
        // just through the hierarchy; keep child names and order in step with it.
        var row = YUi.Image(list, "Item", RowColor, 0f, 0f, 564f, 64f, YUiArt.RoundedPanel);
        row.RaycastTarget = false;
        var level = YUi.Image(row.Object, "Level", YunConfig.Cchengse, 6f, 20f, 28f, 24f, YUiArt.RoundedPanel);
        level.RaycastTarget = false;
        YUi.Label(level.Object, "TextLevel", "", 0f, 0f, 28f, 24f, 16f, Color.White, HorizontalAlignment.Center)
            .VerticalAlignment = VerticalAlignment.Middle;
        var info = UIFactory.CreateRect(row.Object, "Info");
        // Info covers the whole row, so its children's positions are also row positions.
        info.Stretch();
        var portrait = YUi.Image(info.Object, "ImageTx", Color.White, 38f, 6f, 52f, 52f);
        portrait.RaycastTarget = false;
        YUi.Label(info.Object, "TextName", "", 100f, 4f, 200f, 28f, 21f, TextColor);
        YUi.Label(info.Object, "TextBingZhong", "", 304f, 4f, 84f, 28f, 19f, DimText);
        YUi.Label(info.Object, "TextJiNeng", "", 390f, 4f, 170f, 28f, 19f, TextColor);
        string[] captions = { "攻击", "速度", "防御", "兵力" };
        // Paired with captions by index: both arrays need the same length and order.
        string[] names = { "TextAttack", "TextSuDu", "TextFangYu", "TextBingLi" };
        for (int i = 0; i < names.Length; i++)
        {
            // Each caption and value pair takes 115 units; the last starts at 100 + 3 * 115 = 445
            // and its value ends at 557, inside the 564-wide row.
            var x = 100f + i * 115f;
            YUi.Label(info.Object, "Caption" + names[i], captions[i], x, 34f, 42f, 26f, 17f, DimText);
            YUi.Label(info.Object, names[i], "", x + 42f, 34f, 70f, 26f, 19f, TextColor);
        }
        return row.Object;
    }

    private static void BuildSkillNameTip(SceneObject root)
    {
        // Reuses a RectTransform already on the root and adds one only when there is none.
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(300f, 44f);
        var bg = root.AddComponent<Image>();
        bg.Sprite = YUiArt.RoundedPanel;
        bg.Type = ImageType.Sliced;
        bg.Color = Color.FromBytes(16, 12, 10, 210);
        // The tip lies over the field, so its background must not catch pointer input.
        bg.RaycastTarget = false;
        var tip = root.AddComponent<YSkillNameTipManager>();
        var label = UIFactory.CreateLabel(root, "TextName", "", 28f, Color.White, HorizontalAlignment.Center);
        label.RectTransform.Stretch();
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RaycastTarget = false;
        // The tip's Start returns early while this is null, so it has to be set before Start runs;
        // Start then replaces the empty text and the white colour with the skill's own.
        tip.textname = label;
    }
}
