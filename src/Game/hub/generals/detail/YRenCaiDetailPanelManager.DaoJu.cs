using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>Using an item on the general shown: the item detail, the device-side checks, the two use commands and their reply.</summary>
public sealed partial class YRenCaiDetailPanelManager
{
    /// <summary>The title of the device-side refusals.</summary>
    public const string RefusalTitle = "游戏提示";

    public YDaoJuListPanelManager? objDaoJuList;

    /// <summary>The item detail with the use buttons.</summary>
    public SceneObject? DaoJuUsePanel;
    public Label? texuserdaojuName;
    public Image? userdaojuIcon;
    public Label? textuserdaojuDes;
    public Button? btnUserDaoJu;
    public Button? btn12LianA;

    /// <summary>The item picker's choice: its detail opens.</summary>
    public void HandleDaoJuChooseAction(TYDaoJu daoJu) => InitDaoJuUserPaenl(daoJu);

    /// <summary>Fills the item detail and binds its buttons: none for the critical card, both for the diamond draw card.</summary>
    public void InitDaoJuUserPaenl(TYDaoJu? daoju)
    {
        if (daoju is null)
            return;
        DaoJuUsePanel?.SetActive(true);
        if (userdaojuIcon is not null)
            userdaojuIcon.Sprite = GeneralText.Picture(daoju);
        if (texuserdaojuName is not null)
            texuserdaojuName.Text = daoju.name + " / 数量：" + GeneralText.Int(daoju.count);
        if (textuserdaojuDes is not null)
            textuserdaojuDes.Text = daoju.des;
        if (daoju.id == 18)
        {
            Bind(btnUserDaoJu, null);
            Bind(btn12LianA, null);
            return;
        }
        Bind(btn12LianA, daoju.id == 16 ? () => Btn12LianA(daoju) : null);
        Bind(btnUserDaoJu, () => BtnUserDaoJu(daoju));
    }

    /// <summary>Uses one item (five for the fragment) on the general, unless a device-side check refuses.</summary>
    public void BtnUserDaoJu(TYDaoJu daoju)
    {
        YCommController.PlayButtonMusic();
        if (jiangling is not { } jl)
            return;
        if (DaoJuRefusal.Use(daoju, jl, YLiCaoPanelManager.instance?.jianglinglist.Count ?? 0) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, GeneralCalls.ShiYongDaoJu, GeneralCalls.Data(user.id, jl.id, daoju.id),
            reply => OnDaoJuUsed(reply, daoju.id, drawn: false), GeneralCalls.WithWaitPanel(Object));
    }

    /// <summary>Uses twelve diamond draw cards at once.</summary>
    public void Btn12LianA(TYDaoJu daoju)
    {
        YCommController.PlayButtonMusic();
        if (DaoJuRefusal.Draw12(daoju) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, GeneralCalls.ShiYongDaoJu12A, GeneralCalls.Data(user.id, daoju.id),
            reply => OnDaoJuUsed(reply, daoju.id, drawn: true), GeneralCalls.WithWaitPanel(Object));
    }

    /// <summary>
    /// The reply of an item use: the success tip, the new item counts, the account and the top bar,
    /// the new roster (the general shown stays when the list does not hold it), the twelve-card
    /// draw's own counts, the tab redrawn with the used item's new count, and the new weapons.
    /// </summary>
    private void OnDaoJuUsed(TYResult reply, int daojuId, bool drawn)
    {
        var global = YGlobalManager.instance;
        HubTips.Green(Object, reply.key ?? "");
        var items = YCommController.GetDaoJuListByJsonList(reply.res);
        if (global.ReplaceUserFromReply(reply))
            YIndexSceneManager.instance?.InitTopView();
        if (!string.IsNullOrEmpty(reply.jllist) && YReplyParser.TryParse<List<YTJiangLing>>(this, reply.jllist, out var roster))
        {
            roster = roster.Where(g => g is not null).ToList();
            if (YLiCaoPanelManager.instance is { } panel)
            {
                panel.jianglinglist = roster;
                panel.InitViewList(roster);
            }
            if (jiangling is { } shown && roster.Find(g => g.id == shown.id) is { } fresh)
                jiangling = fresh;
        }
        if (drawn && !string.IsNullOrEmpty(reply.daojulist))
            items = YCommController.GetDaoJuListByJsonList(reply.daojulist);
        global.yDaoJuList = items;
        InitJiangLingDaoJuPanel();
        InitDaoJuUserPaenl(items.Find(d => d.id == daojuId));
        if (!string.IsNullOrEmpty(reply.wuqilist) && YReplyParser.TryParse<List<YTWuQi>>(this, reply.wuqilist, out var weapons))
            global.yWuQiList = weapons;
    }

    private void Refuse(string text) => YCommManager.AddPrefabGameTipPanel(Object, RefusalTitle, text, YunConfig.Cred);

    /// <summary>Replaces the button's listeners by <paramref name="action"/> and shows it, or hides it without listeners.</summary>
    private static void Bind(Button? button, Action? action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        if (action is not null)
            button.OnClick.AddListener(action);
        button.Object.SetActive(action is not null);
    }
}
