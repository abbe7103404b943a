using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>
/// The item shop: the item picker lists the built-in items with the player's counts; the chosen
/// item's details offer one unit for sale (coins, gems or both) and to buy one back. The server
/// answers each trade with the new counts and account; the picker then chooses the item again so
/// the details show its new count.
/// </summary>
public sealed class YTaiChangPanelManager : Component, YIParentHandlerDaoJu
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YTaiChangPanel";
    public const string NoCoinsText = EconomyTips.NoCoinsText;
    public const string NoGemsText = "宝石不足！";
    public const string NoneHeldText = "道具数量不足！";
    public const string NotForSaleText = "非卖品";
    public const string PriceText = "价格";
    public const string ConfirmTitle = "游戏确认";
    public const string SellQuestion = "是否确定售卖该道具吗？售卖后可以获得10钱币！";

    public YDaoJuListPanelManager? objDaoJuList;
    public SceneObject? objXiangQingPanel;
    public Label? textName;
    public Label? textJiaGe;
    public Label? textQian;
    public Label? textBaoShi;
    public Image? daojuiIcon;
    public Label? textDes;
    public Button? btnSell;
    public Button? btnBuy;

    /// <summary>The item awaiting the sale's confirmation.</summary>
    public TYDaoJu? ChooseDaoJu;

    protected override void Start()
    {
        objDaoJuList?.SetParentHandler(this);
        objXiangQingPanel?.SetActive(false);
    }

    public void HandleDaoJuChooseAction(TYDaoJu daoju) => InitDeatilView(daoju);

    /// <summary>Shows the item: picture, name and count, prices and description; the buy button only for an item on sale.</summary>
    public void InitDeatilView(TYDaoJu? daoju)
    {
        if (daoju is null)
            return;
        objXiangQingPanel?.SetActive(true);
        if (daojuiIcon is not null)
            daojuiIcon.Sprite = GeneralText.Picture(daoju);
        HubText.Set(textName, daoju.name + " / 数量：" + Int(daoju.count));
        HubText.Set(textQian, Int(daoju.qian));
        HubText.Set(textBaoShi, Int(daoju.baoshi));
        HubText.Set(textDes, daoju.des);
        bool onSale = daoju.qian != 0 || daoju.baoshi != 0;
        if (textJiaGe is not null)
        {
            textJiaGe.Text = onSale ? PriceText : NotForSaleText;
            textJiaGe.Color = onSale ? YUiTheme.Text : YunConfig.Cred;
        }
        if (btnBuy is not null)
        {
            btnBuy.Object.SetActive(onSale);
            btnBuy.OnClick.RemoveAllListeners();
            btnBuy.OnClick.AddListener(() => BtnBuy(daoju));
        }
        if (btnSell is not null)
        {
            btnSell.OnClick.RemoveAllListeners();
            btnSell.OnClick.AddListener(() => BtnSell(daoju));
        }
    }

    /// <summary>Buys one unit when the coins, then the gems, suffice.</summary>
    public void BtnBuy(TYDaoJu daoju)
    {
        ArgumentNullException.ThrowIfNull(daoju);
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        if (user.qian is { } coins && coins < daoju.qian)
        {
            Refuse(NoCoinsText);
            return;
        }
        if (user.baoshi is { } gems && gems < daoju.baoshi)
        {
            Refuse(NoGemsText);
            return;
        }
        YCloudCall.Send(this, "BuyDaoJu", Int(user.id) + "." + Int(daoju.id), reply => Refresh(reply, daoju),
            HubCalls.Options(this, YunConfig.baseurl));
    }

    /// <summary>Asks whether to sell one unit of the item.</summary>
    public void BtnSell(TYDaoJu daoju)
    {
        ArgumentNullException.ThrowIfNull(daoju);
        YCommController.PlayYinXiaoAlertMusic();
        ChooseDaoJu = daoju;
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object);
        dialog?.GetComponent<YConfirmDialogManager>()?.InitView(ConfirmTitle, SellQuestion, BtnSellConfirmBackEvent, null);
    }

    /// <summary>The sale is confirmed: refused on the device when none is held, else sent under the wait panel.</summary>
    public void BtnSellConfirmBackEvent(string result)
    {
        if (ChooseDaoJu is not { } daoju)
            return;
        if (daoju.count <= 0)
        {
            Refuse(NoneHeldText);
            return;
        }
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "SellDaoJu", Int(user.id) + "." + Int(daoju.id), reply => Refresh(reply, daoju),
            HubCalls.Options(this, YunConfig.baseurl) with { WaitPanel = true, AlertOnRefusal = true });
    }

    /// <summary>Reloads the item list from the server.</summary>
    public void BtnShuaXin()
    {
        YCommController.PlayButtonMusic();
        objDaoJuList?.GetDaoJuList(true);
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>After a trade: the new counts, the traded item chosen again, the new account and the top bar.</summary>
    private void Refresh(TYResult reply, TYDaoJu traded)
    {
        YGlobalManager.instance.yDaoJuList = YCommController.GetDaoJuListByJsonList(reply.res);
        if (objDaoJuList is not null)
        {
            objDaoJuList.choosedaojuid = traded.id;
            objDaoJuList.GetDaoJuList(false);
        }
        YGlobalManager.instance.ReplaceUserFromReply(reply);
        YIndexSceneManager.instance?.InitTopView();
    }

    private void Refuse(string text)
    {
        YCommController.PlayYinXiaoAlertMusic();
        EconomyTips.Red(Object, text);
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
