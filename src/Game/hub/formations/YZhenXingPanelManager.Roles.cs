using Engine;
using Engine.Events;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>Choosing a general (from the strip or a cell) and giving the main-general and adviser roles.</summary>
public sealed partial class YZhenXingPanelManager
{
    public const string NotOnFormation = "将领不在阵型之上！";

    /// <summary>Shows a general in the detail area and binds the role buttons to it; <paramref name="obj"/> is the strip card clicked, if any.</summary>
    public void ChoooseJiangLing(SceneObject? obj, YTJiangLing jl)
    {
        ArgumentNullException.ThrowIfNull(jl);
        YCommController.PlayButtonMusic();
        JLDetailPanel?.SetActive(true);
        if (obj is not null)
        {
            foreach (var card in topjlitemlist)
                SelectMark(card, false);
            SelectMark(obj, true);
            TongBuGeZiZhenXing(jl);
        }
        if (JLBaseUnitPanel?.GetComponent<YJLBaseUnitPanelManager>() is { } unit)
        {
            unit.jiangling = jl;
            unit.InitView();
        }
        if (JLShuXing?.GetComponent<YJLShuXingManager>() is { } bars)
        {
            bars.jiangling = jl;
            bars.GetWuDiList();
        }
        Bind(btnSetZhuJiang, jl, YunConfig.BZhuJiang);
        Bind(btnSetCanMou, jl, YunConfig.BCanMou);
    }

    /// <summary>Marks the occupied cell that holds <paramref name="jl"/> and unmarks the other occupied cells.</summary>
    public void TongBuGeZiZhenXing(YTJiangLing jl)
    {
        ArgumentNullException.ThrowIfNull(jl);
        foreach (var cell in allgezi)
        {
            if (cell.Find(ZhenXingGeZi.ImageName) is { ActiveSelf: true } portrait && ZhenXingGeZi.GeneralOf(portrait) is { } there)
                SelectMark(cell, there.id == jl.id);
        }
    }

    /// <summary>A cell's click: chooses the general standing on the clicked cell and marks it and its strip card.</summary>
    public void BtnZhenXingGeZi()
    {
        var cell = EventSystem.Of(World).SelectedObject;
        if (cell?.Find(ZhenXingGeZi.ImageName) is not { ActiveSelf: true } portrait || ZhenXingGeZi.GeneralOf(portrait) is not { } jl)
            return;
        ChoooseJiangLing(null, jl);
        foreach (var other in allgezi)
            SelectMark(other, false);
        SelectMark(cell, true);
        foreach (var card in topjlitemlist)
            SelectMark(card, card.Children.Count > 1 && ZhenXingGeZi.Holds(card.Children[1], jl.id));
    }

    /// <summary>
    /// Gives a placed general the role <paramref name="zhiwu"/> ("Z" or "C"). Whoever held it loses it:
    /// the generals whose role it was by record lose both markers, and no other cell keeps showing it.
    /// </summary>
    public void BtnSetBattleZhiWu(YTJiangLing jl, string zhiwu)
    {
        ArgumentNullException.ThrowIfNull(jl);
        YCommController.PlayButtonMusic();
        if (!jlItemInZhenXinglist.Any(p => ZhenXingGeZi.Holds(p, jl.id)))
        {
            YCommManager.AddPrefabGameTipPanel(Object, "游戏提示", NotOnFormation, YunConfig.Cred);
            return;
        }
        foreach (var portrait in jlItemInZhenXinglist)
        {
            if (portrait.Parent is not { } cell || ZhenXingGeZi.GeneralOf(portrait) is not { } there || there.id == jl.id)
                continue;
            if (there.bzw == zhiwu)
                ZhenXingGeZi.HideMarkers(cell);
        }
        foreach (var portrait in jlItemInZhenXinglist)
        {
            if (portrait.Parent is { } cell && ZhenXingGeZi.Holds(portrait, jl.id))
            {
                jl.bzw = zhiwu;
                ZhenXingGeZi.HideMarkers(cell);
                ShowRole(cell, zhiwu);
            }
        }
    }

    /// <summary>Shows the role's marker on <paramref name="cell"/> and takes it from every other cell, so one cell at most shows it.</summary>
    private void ShowRole(SceneObject cell, string zhiwu)
    {
        var marker = zhiwu == YunConfig.BZhuJiang ? ZhenXingGeZi.ZhuJiangName : ZhenXingGeZi.CanMouName;
        foreach (var other in allgezi)
        {
            if (other != cell)
                ZhenXingGeZi.Show(other, marker, false);
        }
        ZhenXingGeZi.Show(cell, marker, true);
    }

    private void Bind(Engine.UI.Button? button, YTJiangLing jl, string zhiwu)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => BtnSetBattleZhiWu(jl, zhiwu));
    }

    private static void SelectMark(SceneObject obj, bool shown)
    {
        if (obj.Children.Count > 0)
            obj.Children[0].SetActive(shown);
    }
}
