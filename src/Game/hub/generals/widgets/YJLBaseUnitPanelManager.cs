using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// The general card: portrait, quality-coloured name, level, experience against the level's cap,
/// skill, troop type and the law items used. The host sets <see cref="jiangling"/> and calls
/// <see cref="InitView"/>; the card does nothing by itself.
/// </summary>
public sealed class YJLBaseUnitPanelManager : Component
{
    public Image? imgTouXiang;
    public Label? textName;
    public Label? textLevel;
    public Label? textJingYan;
    public Label? textSkill;
    public Label? textBingZhong;
    public Label? textFaZeCount;
    public Slider? sliderJingYanTiao;

    /// <summary>The general to show; set by the host.</summary>
    public YTJiangLing? jiangling;

    /// <summary>Draws the card from <see cref="jiangling"/>; without a general it keeps what it shows.</summary>
    public void InitView()
    {
        if (jiangling is not { } jl)
            return;
        if (imgTouXiang is not null)
            imgTouXiang.Sprite = GeneralText.Portrait(jl);
        Set(textName, GeneralText.Name(jl.pinzhi, jl.name));
        Set(textLevel, "Lv" + GeneralText.Int(jl.dengji));
        var cap = YCommController.GetJingYanShangXianByLevel(jl.dengji);
        Set(textJingYan, GeneralText.Int(jl.jingyan) + " / " + GeneralText.Int(cap));
        if (sliderJingYanTiao is not null)
        {
            sliderJingYanTiao.MaxValue = cap;
            sliderJingYanTiao.SetValueWithoutNotify(jl.jingyan);
        }
        Set(textSkill, YSkillConfig.GetSkillFontById(jl.jineng));
        Set(textBingZhong, YunConfig.GetBingZhongNameById(jl.bingzhong));
        Set(textFaZeCount, jl.fazecoun.ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
