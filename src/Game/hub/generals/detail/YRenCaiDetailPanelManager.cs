using System.Globalization;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// The general detail panel: one general of the roster on three tabs, Base (card, bars, skill and
/// troop-type descriptions), DaoJu (card, troop tokens, the item picker and item use) and WuQi
/// (weapon bonuses, the four slots, the weapon picker, equip and unequip); it also dismisses the
/// general. The roster spawns it with the very record of the clicked row and opens the Base tab.
/// It reaches the roster only through <see cref="YLiCaoPanelManager.instance"/>.
/// </summary>
public sealed partial class YRenCaiDetailPanelManager : Component, YIParentHandlerWuQi, YIParentHandlerDaoJu
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YRenCaiDetailPanel";

    /// <summary>The general shown: the record of the roster's list, set by the roster.</summary>
    [NonCloned]
    public YTJiangLing? jiangling;

    /// <summary>Parent of the tab buttons "Base", "DaoJu", "WuQi".</summary>
    public SceneObject? objTabPanel;

    /// <summary>Parent of the tab contents, each named after its tab followed by "Panel".</summary>
    public SceneObject? objContentPanel;

    public YJLBaseUnitPanelManager? JLBaseUnitPanel;
    public YJLShuXingManager? JLShuXing;

    /// <summary>The Base tab's content.</summary>
    public SceneObject? MoRenPanel;
    public Label? textjinengjieshao;
    public Label? textbingzhongjieshao;

    protected override void Start()
    {
        if (objWuQiList is not null)
        {
            objWuQiList.parentHandler = this;
            objWuQiList.onWuQiListLoaded = OnWuQiListLoaded;
        }
        if (objDaoJuList is not null)
            objDaoJuList.parentHandler = this;
    }

    /// <summary>Shows the Base tab (the same as <see cref="InitJiangLingInfoPanel"/>).</summary>
    public void InitView() => InitJiangLingInfoPanel();

    /// <summary>A tab click: the button sound, the open details closed, the tab named by the clicked object coloured and shown.</summary>
    public void BtnTabChange()
    {
        YCommController.PlayButtonMusic();
        WuQiUsePanel?.SetActive(false);
        DaoJuUsePanel?.SetActive(false);
        var name = EventSystem.Of(World).SelectedObject?.Name ?? "";
        if (objTabPanel is not null)
        {
            foreach (var tab in objTabPanel.Children)
            {
                if (tab.GetComponent<Image>() is { } image)
                    image.Color = tab.Name == name ? YunConfig.CTabChoose : YunConfig.CTabNormal;
            }
        }
        if (objContentPanel is not null)
        {
            foreach (var content in objContentPanel.Children)
                content.SetActive(content.Name == name + "Panel");
        }
        switch (name)
        {
            case "Base":
                InitJiangLingInfoPanel();
                break;
            case "DaoJu":
                InitJiangLingDaoJuPanel();
                break;
            case "WuQi":
                InitJiangLingWuQiPanel();
                break;
        }
    }

    /// <summary>The Base tab: the card, the bars with weapon bonuses, and the skill and troop-type descriptions.</summary>
    public void InitJiangLingInfoPanel()
    {
        MoRenPanel?.SetActive(true);
        WuQiPanel?.SetActive(false);
        DaoJuPanel?.SetActive(false);
        if (jiangling is not { } jl)
            return;
        DrawCard(JLBaseUnitPanel);
        if (JLShuXing is not null)
        {
            JLShuXing.jiangling = jl;
            JLShuXing.GetWuDiList();
        }
        if (textjinengjieshao is not null && jl.jineng != 0 && YSkillConfig.GetSkillById(jl.jineng) is { } skill)
            textjinengjieshao.Text = skill.name + "：" + skill.des;
        if (textbingzhongjieshao is not null && YunConfig.GetDefauleBingZhongList().Find(b => b.id == jl.bingzhong) is { } bz)
            textbingzhongjieshao.Text = BingZhongText(bz);
    }

    /// <summary>The troop type's description: name, the five base figures and the text.</summary>
    public static string BingZhongText(TYBingZhong bz) =>
        bz.name + "：基础射程：" + GeneralText.Int(bz.shecheng)
        + " / 基础冷却比例：" + Factor(bz.attackcdbili)
        + " / 基础攻击系数：" + Factor(bz.attackbili)
        + " / 基础防御比例：" + Factor(bz.fangyubili)
        + " / 基础兵力比例：" + Factor(bz.tilibili)
        + "<br>" + bz.des;

    /// <summary>The button sound, then the panel closes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void DrawCard(YJLBaseUnitPanelManager? card)
    {
        if (card is null)
            return;
        card.jiangling = jiangling;
        card.InitView();
    }

    private static string Factor(float value) => value.ToString(CultureInfo.InvariantCulture);
}
