using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The city detail panel: the live state of one city, its numbers hidden as "*" for a city of
/// another faction until it is scouted or acted on, and the six city actions. The server decides
/// every outcome; the device only checks the coins. A second press of an action while its
/// request is pending is ignored.
/// </summary>
public sealed class YDZCityDetialPanelManager : Component
{
    public const string DuChengMark = "[都城]";
    public const string Hidden = "*";

    /// <summary>The actions for a city of the player's faction: build walls, and move or the here-marker.</summary>
    public SceneObject? selfPanel;
    public SceneObject? btnhere;
    public SceneObject? btnmoveto;

    /// <summary>The actions for any other city: scout, sabotage, burn, attack.</summary>
    public SceneObject? enemyPanel;
    public SceneObject? btnzhencha;

    /// <summary>The map city shown; set by the map scene before the panel comes alive.</summary>
    public int cityid;

    public Label? textIsDuCheng;
    public Label? textCityName;
    public Label? textShiLiName;
    public Label? textAllBingLi;
    public Label? textNpcBingLi;
    public Label? textJiangLing;
    public Label? textChengFang;
    public Label? textMaxZhanLi;
    public Label? textMaxZhiLi;

    protected override void Start() => GetCityDetailInfo();

    /// <summary>The city query ("GetDZCityInfo").</summary>
    public void GetCityDetailInfo() => Send(YDZCityAction.Query, OnQuery);

    public void BtnChengFangJianShe() => Send(YDZCityAction.JianShe, reply =>
    {
        if (!Apply(reply, reply.res))
            return;
        YDZReply.Tip(Object, "建设成功，城防+10,感谢你为国家的贡献！", YunConfig.Cred);
        InitCityList();
    });

    public void BtnMoveToCity() => Send(YDZCityAction.MoveTo, reply =>
    {
        if (!Apply(reply, reply.res))
            return;
        YDZReply.Tip(Object, "已经移动完毕！", YunConfig.Cred);
        InitCityList();
    });

    public void BtnZhenCha() => Send(YDZCityAction.ZhenCha, reply =>
    {
        if (!Apply(reply, reply.res))
            return;
        InitCityList();
        btnzhencha?.SetActive(false);
        ShowNumbers();
    });

    public void BtnChengFangPoHuai() => Send(YDZCityAction.PoHuai, reply =>
    {
        if (!Apply(reply, reply.res))
            return;
        InitCityList();
        if (reply.key == "ok")
            YDZReply.Tip(Object, "已经成功破坏敌方城防，为己方做出贡献！", YunConfig.Cblue);
        else if (reply.key == "shibai")
            YDZReply.Tip(Object, "很遗憾未能成功破坏城防，但感谢你为己方势力做出的努力！", YunConfig.Cred);
        ShowNumbers();
    });

    public void BtnHuoShaoZhiJi() => Send(YDZCityAction.HuoShao, reply =>
    {
        if (!Apply(reply, reply.res))
            return;
        InitCityList();
        YDZReply.Tip(Object, reply.key ?? "", YunConfig.Cblue);
        ShowNumbers();
    });

    public void BtnAttackCity() => Send(YDZCityAction.Attack, reply =>
    {
        if (!Apply(reply, reply.dzcitylist))
            return;
        InitCityList();
        YDZReply.Tip(Object, reply.res ?? "", YunConfig.Cblue);
        ShowNumbers();
    });

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>The map redraws, then the panel shows its city from the live city list (left as it was when the list lacks it).</summary>
    public void InitCityList()
    {
        YDZReply.RedrawMap();
        foreach (var city in OwnCities())
            InitView(city);
    }

    /// <summary>The normal view: the numbers of a city of the player's faction, "*" for any other.</summary>
    public void InitView(YTDZCity city)
    {
        var global = YGlobalManager.instance;
        ShowHeader(city);
        if (city.shiliid == global.gDZUser?.shiliid)
        {
            ShowValues(city);
            ShowSelf();
        }
        else
        {
            foreach (var label in Numbers())
                YDZViews.Set(label, Hidden);
            selfPanel?.SetActive(false);
            enemyPanel?.SetActive(true);
        }
    }

    /// <summary>The view with the numbers shown whatever the owner.</summary>
    public void ZhenChaShowView(YTDZCity city)
    {
        ShowHeader(city);
        ShowValues(city);
        if (city.shiliid == YGlobalManager.instance.gDZUser?.shiliid)
        {
            ShowSelf();
        }
        else
        {
            selfPanel?.SetActive(false);
            enemyPanel?.SetActive(true);
        }
    }

    private void OnQuery(TYResult reply)
    {
        if (Apply(reply, reply.res, withUser: false))
            InitCityList();
    }

    private bool Apply(TYResult reply, string? cityList, bool withUser = true) =>
        YDZReply.TryApply(this, reply, cityList, withUser);

    private void ShowNumbers()
    {
        foreach (var city in OwnCities())
            ZhenChaShowView(city);
    }

    private void ShowSelf()
    {
        selfPanel?.SetActive(true);
        enemyPanel?.SetActive(false);
        bool here = YGlobalManager.instance.gDZUser?.cityid == cityid;
        btnhere?.SetActive(here);
        btnmoveto?.SetActive(!here);
    }

    private void ShowHeader(YTDZCity city)
    {
        var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(YGlobalManager.instance.gDZSaiJi?.mapcode, city.shiliid);
        YDZViews.Set(textIsDuCheng, city.isducheng == 1 ? DuChengMark : "");
        YDZViews.Set(textCityName, city.cname);
        YDZViews.Set(textShiLiName, shili?.name ?? "");
        if (textShiLiName is not null && shili is not null)
            textShiLiName.Color = shili.color;
    }

    private void ShowValues(YTDZCity city)
    {
        int[] values = { city.allbingli, city.npcbingli, city.jianglingcount, city.chengfang, city.maxzhanli, city.maxzhili };
        var labels = Numbers();
        for (int i = 0; i < labels.Length; i++)
            YDZViews.Set(labels[i], values[i].ToString(CultureInfo.InvariantCulture));
    }

    private Label?[] Numbers() => new[] { textAllBingLi, textNpcBingLi, textJiangLing, textChengFang, textMaxZhanLi, textMaxZhiLi };

    private List<YTDZCity> OwnCities() =>
        YGlobalManager.instance.gDZCityList?.FindAll(c => c is not null && c.cityid == cityid) ?? new List<YTDZCity>();

    /// <summary>Checks the war record and the coins, then sends the action (war id "." city id) unless one is pending.</summary>
    private void Send(YDZCityAction action, Action<TYResult> onReply)
    {
        var global = YGlobalManager.instance;
        if (global.gDZUser is not { } dzuser || YCloudCall.IsPending(this, action.MethodType))
            return;
        if (action.RefusesCoins(global.gUser?.qian))
        {
            YDZReply.NoQian(Object, action.AlertOnRefusal);
            return;
        }
        var data = dzuser.id.ToString(CultureInfo.InvariantCulture) + "." + cityid.ToString(CultureInfo.InvariantCulture);
        YDZReply.Send(this, action.MethodType, data, onReply);
    }
}
