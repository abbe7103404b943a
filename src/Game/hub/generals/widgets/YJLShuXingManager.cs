using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// The attribute bars of one general: the overall value and six bars (speed, command, martial,
/// intelligence, stamina, defence), with the level growth and the bonuses of the weapons the
/// general wears, or the plain values for the wave scene's enemy preview. The host sets
/// <see cref="jiangling"/> and calls one of the drawing operations.
/// </summary>
public sealed class YJLShuXingManager : Component
{
    /// <summary>The bonus text's level growth colour.</summary>
    public const string GrowthColour = "#3E99E5";

    /// <summary>The general to show; set by the host.</summary>
    public YTJiangLing? jiangling;
    public Label? textZongHe;
    public SceneObject? objSuDu;
    public SceneObject? objTongShuai;
    public SceneObject? objWuLi;
    public SceneObject? objZhiLi;
    public SceneObject? objTiLi;
    public SceneObject? objFangYu;

    /// <summary>Draws with bonuses once the player's weapon list is loaded, fetching it first when it is not.</summary>
    public void GetWuDiList()
    {
        var global = YGlobalManager.instance;
        if (global.yWuQiList is not null)
        {
            InitView();
            return;
        }
        if (global.gUser is not { } user)
            return;
        YCloudCall.Send(this, GeneralCalls.GetWuQiList, GeneralText.Int(user.id), reply =>
        {
            if (!YReplyParser.TryParse<List<YTWuQi>>(this, reply.res, out var list))
                return;
            YGlobalManager.instance.yWuQiList = list;
            InitView();
        }, GeneralCalls.Options(Object));
    }

    /// <summary>Draws the bars with level growth and the bonuses of the weapons of the list held; needs the account record.</summary>
    public void InitView()
    {
        var global = YGlobalManager.instance;
        if (jiangling is not { } jl || global.gUser is not { } user)
            return;
        SetZongHe(jl);
        var boosted = YCommController.GetWuQiAddJiangLingById(global.yWuQiList, jl, user.id);
        int Growth(string key) => YCommController.GetAddValueByLevelPinZhiAndShuXing(jl.pinzhi, key, jl.leixing, jl.dengji);
        InitViewShuXing(objSuDu, boosted.sudu, YunConfig.MaxSuDu, Growth(YunConfig.FSuDu), boosted.sudu - jl.sudu, true);
        InitViewShuXing(objTongShuai, boosted.tongshuai, YunConfig.MaxTongShuai, Growth(YunConfig.FTongShuai), boosted.tongshuai - jl.tongshuai, true);
        InitViewShuXing(objWuLi, boosted.wuli, YunConfig.MaxWuLi, Growth(YunConfig.FWuLi), boosted.wuli - jl.wuli, true);
        InitViewShuXing(objZhiLi, boosted.zhili, YunConfig.MaxZhiLi, Growth(YunConfig.FZhiLi), boosted.zhili - jl.zhili, true);
        InitViewShuXing(objTiLi, boosted.tili, YunConfig.MaxTiLi, Growth(YunConfig.FTiLi), boosted.tili - jl.tili, true);
        InitViewShuXing(objFangYu, boosted.fangyu, YunConfig.MaxFangYu, 0, boosted.fangyu - jl.fangyu, true);
    }

    /// <summary>Draws the general's own values without growth or bonuses (the wave scene's enemy preview).</summary>
    public void InitViewForWave()
    {
        if (jiangling is not { } jl)
            return;
        SetZongHe(jl);
        InitViewShuXing(objSuDu, jl.sudu, YunConfig.MaxSuDu, 0, 0, true);
        InitViewShuXing(objTongShuai, jl.tongshuai, YunConfig.MaxTongShuai, 0, 0, true);
        InitViewShuXing(objWuLi, jl.wuli, YunConfig.MaxWuLi, 0, 0, true);
        InitViewShuXing(objZhiLi, jl.zhili, YunConfig.MaxZhiLi, 0, 0, true);
        InitViewShuXing(objTiLi, jl.tili, YunConfig.MaxTiLi, 0, 0, true);
        InitViewShuXing(objFangYu, jl.fangyu, YunConfig.MaxFangYu, 0, 0, true);
    }

    /// <summary>Fills one bar group through its direct children "Slider", "TextValue" and "TextAddValue".</summary>
    public void InitViewShuXing(SceneObject? obj, int value, int maxvalue, int leveladdvalue, int wqaddvalue, bool isshowadd)
    {
        if (obj is null)
            return;
        foreach (var child in obj.Children)
        {
            switch (child.Name)
            {
                case "Slider" when child.GetComponent<Slider>() is { } slider:
                    slider.MaxValue = maxvalue;
                    slider.SetValueWithoutNotify(value);
                    break;
                case "TextValue" when child.GetComponent<Label>() is { } label:
                    label.Text = GeneralText.Int(value);
                    break;
                case "TextAddValue" when child.GetComponent<Label>() is { } label:
                    label.Text = AddText(leveladdvalue, wqaddvalue, isshowadd);
                    break;
            }
        }
    }

    /// <summary>"(+growth / +bonus)" with the growth in blue, once either is positive; empty otherwise.</summary>
    public static string AddText(int leveladdvalue, int wqaddvalue, bool isshowadd) =>
        isshowadd && (leveladdvalue > 0 || wqaddvalue > 0)
            ? "(<color=" + GrowthColour + ">+" + GeneralText.Int(leveladdvalue) + "</color> / +" + GeneralText.Int(wqaddvalue) + ")"
            : "";

    private void SetZongHe(YTJiangLing jl)
    {
        if (textZongHe is not null)
            textZongHe.Text = GeneralText.Int(GeneralText.ZongHe(jl));
    }
}
