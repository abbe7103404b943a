using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>An opened chest's result: the weapon won, its quality and its six bonuses.</summary>
public sealed class YBaoXiangPanelManager : Component
{
    public const string WuQiFolder = "Y/Images/WuQi/";

    /// <summary>The result text to show: quality letter, "." and weapon id.</summary>
    public string wuqistr = "";
    public Image? wuqiUserIcon;
    public Label? textwuqiName;
    public Label? textwuqiPinZhi;

    /// <summary>The bonus rows, cloned from a hidden template whose children "TextTip" and "TextValue" are texts.</summary>
    public ListBinder? wuqiadditem;

    /// <summary>The bonus rows made.</summary>
    public IReadOnlyList<SceneObject> wuqiadditemlist => wuqiadditem?.Rows ?? Array.Empty<SceneObject>();

    /// <summary>Fills the panel from <see cref="wuqistr"/>; a result that names no built-in weapon leaves it as it was.</summary>
    public void InitView()
    {
        if (BaoXiangResult.Read(wuqistr) is not { } result)
            return;
        if (textwuqiName is not null)
            textwuqiName.Text = "名称：" + result.WuQi.name;
        if (textwuqiPinZhi is not null)
            textwuqiPinZhi.Text = "品质：" + YCommController.GetPinZhiFontByPinZhi(result.PinZhi);
        if (wuqiUserIcon is not null)
            wuqiUserIcon.Sprite = YCommMethod.LoadSpriteBySequenceFrame(WuQiFolder + result.WuQi.img, 0);
        GetJiaChengShuXing(result.WuQi);
    }

    /// <summary>Rebuilds the six bonus rows of the weapon won.</summary>
    public void GetJiaChengShuXing(YTWuQi wuqi)
    {
        ArgumentNullException.ThrowIfNull(wuqi);
        wuqiadditem?.Rebuild(BaoXiangResult.JiaChengOf(wuqi), (row, bonus, _) => AddJiaChengItem(row, bonus.name, bonus.add));
    }

    private static void AddJiaChengItem(SceneObject row, string name, int add)
    {
        if (row.Find("TextTip")?.GetComponent<Label>() is { } tip)
            tip.Text = name;
        if (row.Find("TextValue")?.GetComponent<Label>() is { } value)
        {
            value.Text = "+" + YHDText.Int(add);
            if (add >= 1)
                value.Color = YunConfig.Cgreen;
        }
    }
}
