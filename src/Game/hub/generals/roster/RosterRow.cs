using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// Fills one cloned roster row: its direct child "Level" (level on its first child's label) and the
/// named children of its third child (portrait, name, overall value, the six attributes, troop type,
/// skill and the detail button). An attribute the weapons raise is shown green.
/// </summary>
public static class RosterRow
{
    /// <summary>The index of the row's child that holds the named labels.</summary>
    public const int InfoIndex = 2;

    public static void Fill(SceneObject row, YTJiangLing jl, YTJiangLing boosted, Action openDetail)
    {
        if (row.Find("Level") is { Children.Count: > 0 } level && level.Children[0].GetComponent<Label>() is { } levelText)
            levelText.Text = GeneralText.Int(jl.dengji);
        if (row.Children.Count <= InfoIndex)
            return;
        foreach (var child in row.Children[InfoIndex].Children)
        {
            switch (child.Name)
            {
                case "ImageTx":
                    if (child.GetComponent<Image>() is { } image)
                        image.Sprite = GeneralText.Portrait(jl);
                    break;
                case "TextName":
                    Set(child, GeneralText.Name(jl.pinzhi, jl.name));
                    break;
                case "TextZongHe":
                    Set(child, GeneralText.Int(GeneralText.ZongHe(boosted)));
                    break;
                case "TextTS":
                    Attribute(child, boosted.tongshuai, jl.tongshuai);
                    break;
                case "TextSuDu":
                    Attribute(child, boosted.sudu, jl.sudu);
                    break;
                case "TextWuLi":
                    Attribute(child, boosted.wuli, jl.wuli);
                    break;
                case "TextTiLi":
                    Attribute(child, boosted.tili, jl.tili);
                    break;
                case "TextZhiLi":
                    Attribute(child, boosted.zhili, jl.zhili);
                    break;
                case "TextFangYu":
                    Attribute(child, boosted.fangyu, jl.fangyu);
                    break;
                case "TextBingZhong":
                    Set(child, YunConfig.GetBingZhongNameById(jl.bingzhong));
                    break;
                case "TextJiNeng":
                    Set(child, YSkillConfig.GetSkillFontById(jl.jineng));
                    break;
                case "BtnDetail":
                    child.GetComponent<Button>()?.OnClick.AddListener(openDetail);
                    break;
            }
        }
    }

    private static void Attribute(SceneObject child, int boosted, int own)
    {
        if (child.GetComponent<Label>() is not { } label)
            return;
        label.Text = GeneralText.Int(boosted);
        if (boosted > own)
            label.Color = YunConfig.Cgreen;
    }

    private static void Set(SceneObject child, string text)
    {
        if (child.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
