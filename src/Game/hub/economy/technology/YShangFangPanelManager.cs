using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>
/// The technology workshop: the built-in technologies with the player's levels, the chosen one's
/// level, price and description, and its upgrade by one level. The levels are loaded once per
/// login; after an upgrade the same technology stays chosen and shows the level of the reply.
/// </summary>
public sealed class YShangFangPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YShangFangPanel";
    public const string NoGemsText = "宝石不足！";
    public const string UpgradedText = "升级成功！";

    public TYKeJi? chooseKeJi;
    public List<TYKeJi> kejiList = new();

    /// <summary>The rows, cloned from a template whose first child is the selection mark, with "Text" and "Level" (its first child shows the level).</summary>
    public ListBinder? list;

    /// <summary>Id of the technology chosen again when the rows are redrawn; 0 for none.</summary>
    public int choosekejiid;

    public Label? textName;
    public Label? textLevel;
    public Label? textQian;
    public Label? textBaoShi;
    public Label? textDes;
    public Button? btnShengJi;

    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start() => GetKeJiList();

    /// <summary>Shows the levels held in the global state, or asks the server for them when none are held.</summary>
    public void GetKeJiList()
    {
        if (YGlobalManager.instance.yKeJiList is { Count: > 0 } held)
        {
            kejiList = held;
            InitView(held);
            return;
        }
        kejiList = new List<TYKeJi>();
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "GetKeJiList", Int(user.id), reply =>
        {
            var merged = YCommController.GetKeJiListByJsonList(reply.res);
            YGlobalManager.instance.yKeJiList = merged;
            kejiList = merged;
            InitView(merged);
        }, HubCalls.Options(this, YunConfig.baseurl));
    }

    /// <summary>One row per technology, in table order; the remembered one is chosen again.</summary>
    public void InitView(List<TYKeJi> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (this.list is null)
            return;
        SceneObject? again = null;
        TYKeJi? againKeJi = null;
        this.list.Rebuild(list, (row, keji, _) =>
        {
            PickerRows.OnClick(row, () => ItemChoose(row, keji));
            HubText.Set(row.Find("Text"), keji.name);
            if (row.Find("Level") is { Children.Count: > 0 } level)
                HubText.Set(level.Children[0], Int(keji.level));
            if (keji.id == choosekejiid && choosekejiid != 0)
                (again, againKeJi) = (row, keji);
        });
        if (again is not null && againKeJi is not null)
            ItemChoose(again, againKeJi);
    }

    /// <summary>Chooses a technology: the button sound, only its row marked, its details shown.</summary>
    public void ItemChoose(SceneObject obj, TYKeJi keji)
    {
        PickerRows.Mark(itemlist, obj);
        chooseKeJi = keji;
        InitDeatilView(keji);
    }

    /// <summary>The details; the upgrade button only below the maximum level.</summary>
    public void InitDeatilView(TYKeJi? keji)
    {
        if (keji is null)
            return;
        HubText.Set(textName, keji.name);
        HubText.Set(textLevel, "Lv" + Int(keji.level) + " / " + Int(keji.maxlevel));
        HubText.Set(textQian, Int(keji.qian));
        HubText.Set(textBaoShi, Int(keji.baoshi));
        HubText.Set(textDes, keji.des);
        if (btnShengJi is null)
            return;
        btnShengJi.Object.SetActive(keji.level < keji.maxlevel);
        btnShengJi.OnClick.RemoveAllListeners();
        btnShengJi.OnClick.AddListener(() => BtnShengJi(keji));
    }

    /// <summary>Upgrades the technology by one level when the coins, then the gems, suffice.</summary>
    public void BtnShengJi(TYKeJi keji)
    {
        ArgumentNullException.ThrowIfNull(keji);
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        if (user.qian is { } coins && coins < keji.qian)
        {
            Refuse(EconomyTips.NoCoinsText);
            return;
        }
        if (user.baoshi is { } gems && gems < keji.baoshi)
        {
            Refuse(NoGemsText);
            return;
        }
        YCloudCall.Send(this, "ShengJiKeJi", Int(user.id) + "." + Int(keji.id), reply =>
        {
            YGlobalManager.instance.yKeJiList = YCommController.GetKeJiListByJsonList(reply.res);
            choosekejiid = keji.id;
            GetKeJiList();
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            YIndexSceneManager.instance?.InitTopView();
            HubTips.Green(Object, UpgradedText);
        }, HubCalls.Options(this, YunConfig.baseurl) with { AlertOnRefusal = true });
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void Refuse(string text)
    {
        YCommController.PlayYinXiaoAlertMusic();
        EconomyTips.Red(Object, text);
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
