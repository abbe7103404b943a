using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>The DaoJu tab: the second card, the troop tokens the general owns, saving the one chosen, and the item picker.</summary>
public sealed partial class YRenCaiDetailPanelManager
{
    public const string SavedText = "设置完成！";

    /// <summary>The DaoJu tab's content.</summary>
    public SceneObject? DaoJuPanel;
    public YJLBaseUnitPanelManager? JLBaseUnitPanelForDaoJu;

    /// <summary>The binder of the troop-token buttons; its template's first child is "ChoosePanel", with a "Text" child.</summary>
    public ListBinder? bingfuList;

    /// <summary>The token template.</summary>
    public SceneObject? bingfuitem => bingfuList?.Template;

    /// <summary>The token buttons shown.</summary>
    public IReadOnlyList<SceneObject> bingfuitemlist => bingfuList?.Rows ?? Array.Empty<SceneObject>();

    /// <summary>The DaoJu tab: card, tokens, and the item picker's list (loaded without forcing).</summary>
    public void InitJiangLingDaoJuPanel()
    {
        MoRenPanel?.SetActive(false);
        WuQiPanel?.SetActive(false);
        DaoJuPanel?.SetActive(true);
        DrawCard(JLBaseUnitPanelForDaoJu);
        InitBingFu();
        objDaoJuList?.GetDaoJuList(false);
    }

    /// <summary>Rebuilds one token button per troop type the general owns, the one it fights with marked.</summary>
    public void InitBingFu()
    {
        if (bingfuList is null || jiangling is not { } jl)
            return;
        var owned = YJson.TryParse<List<int>>(jl.allbingzhong, out var ids) ? ids : new List<int>();
        bingfuList.Rebuild(owned, (token, id, _) =>
        {
            token.GetComponent<Button>()?.OnClick.AddListener(() => BtnSetBingFu(token, id));
            if (token.Find("Text")?.GetComponent<Label>() is { } text)
                text.Text = YunConfig.GetBingZhongNameById(id);
            token.Find("ChoosePanel")?.SetActive(id == jl.bingzhong);
        });
    }

    /// <summary>Chooses a troop type: set on the shared record at once, its token marked; nothing is sent.</summary>
    public void BtnSetBingFu(SceneObject obj, int bingzhong)
    {
        if (jiangling is null)
            return;
        jiangling.bingzhong = bingzhong;
        foreach (var token in bingfuitemlist)
        {
            if (token.Children.Count > 0)
                token.Children[0].SetActive(false);
        }
        if (obj.Children.Count > 0)
            obj.Children[0].SetActive(true);
    }

    /// <summary>Saves the chosen troop type on the server.</summary>
    public void BtnSaveBingFu()
    {
        if (YGlobalManager.instance.gUser is not { } user || jiangling is not { } jl)
            return;
        YCloudCall.Send(this, GeneralCalls.SaveJiangLingBingFu, GeneralCalls.Data(user.id, jl.id, jl.bingzhong),
            _ => HubTips.Green(Object, SavedText), GeneralCalls.Options(Object));
    }
}
