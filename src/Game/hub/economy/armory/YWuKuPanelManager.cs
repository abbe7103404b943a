using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>
/// The armory: the weapon picker lists the weapons no general wears; the chosen weapon's details
/// offer to sell it and to upgrade it for a stake of 1, 5 or 9 gems (a failed upgrade destroys
/// it); unequip-all takes every weapon off every general. Each command is confirmed first; the
/// server's list of weapons and account replace what is held.
/// </summary>
public sealed class YWuKuPanelManager : Component, YIParentHandlerWuQi
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YWuKuPanel";
    public const string ConfirmTitle = "游戏确认";
    public const string SellQuestion = "是否确定售卖该武器吗？售卖后可以获得10钱币！";
    public const string UnequipQuestion = "是否确定卸载所有将领已经装备的武器？";
    public const string SoldText = "成功售卖武器！";
    public const string UnequippedText = "全部卸载完成！";
    public const string NoGemsText = "宝石不足！";
    public const string DestroyedText = "很遗憾，升级失败！装备在升级中销毁！";
    public const string UpgradedText = "恭喜你，装备升级成功！";
    public const string FailedKey = "shibai";

    /// <summary>The stakes of the three upgrade buttons, in gems.</summary>
    public static readonly IReadOnlyList<int> Stakes = [1, 5, 9];

    public YWuQiListPanelManager? objWuQiList;
    public SceneObject? objXiangQingPanel;
    public Label? textName;
    public Label? textLevel;
    public Label? textLeixing;
    public Image? wuqiIcon;
    public SceneObject? objShengJiPanel;

    /// <summary>The bonus rows, cloned from a template with the children "TextTip" and "TextValue".</summary>
    public ListBinder? wuqiaddList;
    public Button? btnSell;
    public Button? btnShengJi1;
    public Button? btnShengJi2;
    public Button? btnShengJi3;

    /// <summary>The stake of the upgrade awaiting its confirmation.</summary>
    public int shengjibaoshi;

    /// <summary>The weapon of the sale or upgrade awaiting its confirmation.</summary>
    public YTWuQi? ChooseWuQi;

    public IReadOnlyList<SceneObject> wuqiadditemlist => wuqiaddList?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start()
    {
        objWuQiList?.SetParentHandler(this);
        objXiangQingPanel?.SetActive(false);
        objWuQiList?.InitView();
    }

    public void HandleWuQiChooseAction(YTWuQi wuqi) => InitDeatilView(wuqi);

    /// <summary>The weapon's picture, name in its quality's colour, level, slot and bonuses; the upgrade buttons below the top level.</summary>
    public void InitDeatilView(YTWuQi? wuqi)
    {
        if (wuqi is null)
            return;
        objXiangQingPanel?.SetActive(true);
        if (wuqiIcon is not null)
            wuqiIcon.Sprite = GeneralText.Picture(wuqi);
        HubText.Set(textName, YCommController.GetWuQiTextByWuQiPinZhi(wuqi));
        HubText.Set(textLevel, "Lv" + GeneralText.Int(wuqi.dengji) + " / " + GeneralText.Int(YunConfig.MaxWuQiLevel));
        HubText.Set(textLeixing, YCommController.GetWuQiLeiXingByLeiXing(wuqi.leixing));
        GetJiaChengShuXing(wuqi);
        objShengJiPanel?.SetActive(wuqi.dengji < YunConfig.MaxWuQiLevel);
        Bind(btnSell, () => BtnSell(wuqi));
        Bind(btnShengJi1, () => BtnShengJi(wuqi, Stakes[0]));
        Bind(btnShengJi2, () => BtnShengJi(wuqi, Stakes[1]));
        Bind(btnShengJi3, () => BtnShengJi(wuqi, Stakes[2]));
    }

    /// <summary>One row per bonus of 1 or more: command, speed, martial, intelligence, stamina, defence.</summary>
    public void GetJiaChengShuXing(YTWuQi wuqi)
    {
        ArgumentNullException.ThrowIfNull(wuqi);
        var rows = new (string Name, int Add)[]
        {
            ("统帅", wuqi.tongshuai), ("速度", wuqi.sudu), ("武力", wuqi.wuli),
            ("智力", wuqi.zhili), ("体力", wuqi.tili), ("防御", wuqi.fangyu),
        }.Where(r => r.Add > 0).ToList();
        wuqiaddList?.Rebuild(rows, (row, r, _) => YRenCaiDetailPanelManager.AddJiaChengItem(row, r.Name, r.Add));
    }

    /// <summary>Asks whether to sell the weapon.</summary>
    public void BtnSell(YTWuQi wuqi)
    {
        YCommController.PlayYinXiaoAlertMusic();
        ChooseWuQi = wuqi;
        Confirm(SellQuestion, BtnSellConfirmBackEvent);
    }

    /// <summary>The sale is confirmed: sent under the wait panel, with an account and a weapon.</summary>
    public void BtnSellConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user || ChooseWuQi is not { } wuqi)
            return;
        Send("SellWuQi", GeneralCalls.Data(user.id, wuqi.id), waitPanel: true, reply =>
        {
            YCommController.PlayButtonMusic();
            AfterReply(reply, 0);
            objXiangQingPanel?.SetActive(false);
            EconomyTips.Green(Object, SoldText);
        });
    }

    /// <summary>Asks whether to take every weapon off every general.</summary>
    public void BtnAllXieZai() => Confirm(UnequipQuestion, BtnAllXieZaiConfirmBackEvent);

    public void BtnAllXieZaiConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        Send("XieZaiAllWuQi", GeneralText.Int(user.id), waitPanel: false, reply =>
        {
            YCommController.PlayButtonMusic();
            AfterReply(reply, 0);
            objXiangQingPanel?.SetActive(false);
            EconomyTips.Green(Object, UnequippedText);
        });
    }

    /// <summary>Asks whether to stake <paramref name="baoshi"/> gems on upgrading the weapon.</summary>
    public void BtnShengJi(YTWuQi wuqi, int baoshi)
    {
        ArgumentNullException.ThrowIfNull(wuqi);
        YCommController.PlayYinXiaoAlertMusic();
        ChooseWuQi = wuqi;
        shengjibaoshi = baoshi;
        Confirm(UpgradeQuestion(baoshi, wuqi.name), BtnShengJiConfirmBackEvent);
    }

    /// <summary>The question of the upgrade's confirmation.</summary>
    public static string UpgradeQuestion(int baoshi, string? name) =>
        "是否确定花费" + GeneralText.Int(baoshi) + "宝石，对装备" + name + "进行升级？<br>升级若失败，则武器销毁！";

    /// <summary>The upgrade is confirmed: refused on the device when the gems fall short, else sent under the wait panel.</summary>
    public void BtnShengJiConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user || ChooseWuQi is not { } wuqi)
            return;
        var stake = shengjibaoshi;
        if (user.baoshi is { } gems && gems < stake)
        {
            EconomyTips.Red(Object, NoGemsText);
            return;
        }
        Send("WuQiShengJi", GeneralCalls.Data(user.id, wuqi.id) + "." + GeneralText.Int(stake), waitPanel: true, reply =>
        {
            bool destroyed = reply.key == FailedKey;
            if (destroyed)
            {
                YCommController.PlayYinXiaoAlertMusic();
                objXiangQingPanel?.SetActive(false);
            }
            else
                YCommController.PlayButtonMusic();
            AfterReply(reply, destroyed ? 0 : wuqi.id);
            if (destroyed)
                EconomyTips.Red(Object, DestroyedText);
            else
                EconomyTips.Green(Object, UpgradedText);
        });
    }

    /// <summary>Reloads the weapons from the server.</summary>
    public void BtnShuaXin()
    {
        YCommController.PlayButtonMusic();
        objWuQiList?.GetWuDiList(true);
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void Confirm(string question, YConfirmHandler.YConfirmBackEventHandler yes)
    {
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object);
        dialog?.GetComponent<YConfirmDialogManager>()?.InitView(ConfirmTitle, question, yes, null);
    }

    /// <summary>A command whose reply lists the weapons; a reply whose list does not read changes nothing.</summary>
    private void Send(string method, string data, bool waitPanel, Action<TYResult> done) =>
        YCloudCall.Send(this, method, data, reply =>
        {
            if (!YReplyParser.TryParse<List<YTWuQi>>(this, reply.res, out var weapons))
                return;
            YGlobalManager.instance.yWuQiList = weapons;
            done(reply);
        }, HubCalls.Options(this, YunConfig.baseurl) with { WaitPanel = waitPanel, AlertOnRefusal = true });

    /// <summary>The picker redraws from the new list choosing <paramref name="again"/> (0 for none); the account and the top bar follow.</summary>
    private void AfterReply(TYResult reply, int again)
    {
        if (objWuQiList is not null)
        {
            objWuQiList.choosewudiid = again;
            objWuQiList.GetWuDiList(false);
        }
        YGlobalManager.instance.ReplaceUserFromReply(reply);
        YIndexSceneManager.instance?.InitTopView();
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
