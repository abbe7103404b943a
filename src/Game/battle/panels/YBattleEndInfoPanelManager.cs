/*
 * Shows the outcome of a finished replay: a win or loss mark for each side or a draw mark, the
 * title, and a row for each general. The replay must be in luxiang before Start runs, since Start
 * builds both lists and the result from it. Both lists go through InitList, which reads one side's
 * general text into records, copies that side's template for each and lets FillRow write the
 * values. Without a replay, InitView leaves the marks and title as they are.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// The end panel of every replay but a wave: the result of both sides and both sides' generals with
/// their end troops; its button leads back to the hub "YIndexScene".
/// </summary>
public sealed class YBattleEndInfoPanelManager : Component
{
    /// <summary>The replay, set by the player before the panel's first frame.</summary>
    public YTLuXiang? luxiang;

    public SceneObject? objleftsheng, objleftfu, objrightsheng, objrightfu, objping;
    public Label? texttitle;

    /// <summary>The hidden template of a left general's row.</summary>
    public SceneObject? leftitem;
    /// <summary>
    /// Holds the rows made by the last InitLeftList call, which destroys them and puts a new list
    /// here when it runs again.
    /// </summary>
    public List<SceneObject> leftitemlist = new();
    public SceneObject? rightitem;
    public List<SceneObject> rightitemlist = new();

    protected override void Start()
    {
        InitLeftList();
        InitRightList();
        InitView();
    }

    public void InitLeftList() => leftitemlist = InitList(leftitem, leftitemlist, luxiang?.leftjiangling);

    public void InitRightList() => rightitemlist = InitList(rightitem, rightitemlist, luxiang?.rightjiangling);

    /// <summary>The result marks of both sides (or the draw mark) and the title.</summary>
    public void InitView()
    {
        if (luxiang is null)
            return;
        // With leftid 5 and rightid 8, a winid of 5 marks the left side as winner, 8 the right,
        // and any other value a draw. The check on left keeps both sides from winning if their ids
        // are equal.
        var left = luxiang.winid == luxiang.leftid;
        var right = !left && luxiang.winid == luxiang.rightid;
        objleftsheng?.SetActive(left);
        objleftfu?.SetActive(right);
        objrightsheng?.SetActive(right);
        objrightfu?.SetActive(left);
        objping?.SetActive(!left && !right);
        if (texttitle is not null)
            texttitle.Text = luxiang.leftname + " VS " + luxiang.rightname;
    }

    /// <summary>The button: back to the hub.</summary>
    public void BtnOver() => YBattelSceneManager.LeaveTo(World, YBattelSceneManager.HubScene);

    private List<SceneObject> InitList(SceneObject? item, List<SceneObject> rows, string? generals)
    {
        foreach (var row in rows)
        {
            // A row may already have been destroyed elsewhere, so only live ones are destroyed
            // here.
            if (row.IsAlive)
                row.Destroy();
        }
        var list = new List<SceneObject>();
        if (item is null)
            return list;
        // The template is active only while it is copied, so that the copies are visible; it is
        // hidden again after the loop, even when there are no records.
        item.SetActive(true);
        YLuXiangReader.TryReadGenerals(generals, out var records);
        foreach (var m in records)
        {
            var row = World.Instantiate(item, item.Parent);
            list.Add(row);
            FillRow(row, m);
        }
        item.SetActive(false);
        return list;
    }

    private static void FillRow(SceneObject row, YTJiangLing m)
    {
        // The level label sits on the badge's first child, so the child count is checked before
        // GetChild(0).
        if (row.Find("Level") is { ChildCount: > 0 } badge && badge.GetChild(0).GetComponent<Label>() is { } level)
            level.Text = m.dengji.ToString(CultureInfo.InvariantCulture);
        // The other cells are looked up under the row's second child. A row with fewer children
        // keeps just its level.
        if (row.ChildCount < 2 || row.GetChild(1) is not { } info)
            return;
        if (info.Find("ImageTx")?.GetComponent<Image>() is { } image)
            image.Sprite = YCommMethod.LoadSpriteBySequenceFrame(YBattleTemplates.PortraitPrefix + m.touxiang, 0);
        Set(info, "TextName", YCommController.GetPinZhiFontByPinZhi(m.pinzhi) + " - " + m.name);
        Set(info, "TextAttack", m.attack.ToString(CultureInfo.InvariantCulture));
        Set(info, "TextSuDu", m.attackcd.ToString(CultureInfo.InvariantCulture));
        Set(info, "TextFangYu", m.fangyu.ToString(CultureInfo.InvariantCulture));
        Set(info, "TextBingLi", m.bingli.ToString(CultureInfo.InvariantCulture));
        Set(info, "TextBingZhong", YunConfig.GetBingZhongNameById(m.bingzhong));
        Set(info, "TextJiNeng", YSkillConfig.GetSkillFontById(m.jineng));
    }

    /// <summary>
    /// A missing child or label is skipped silently, so renaming a cell in the template leaves it
    /// unfilled without an error.
    /// </summary>
    private static void Set(SceneObject info, string name, string text)
    {
        if (info.Find(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
