using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The season entry panel, opened over the hub: it asks for the current season and shows it, offers
/// the last season's review from season 2 on, and enters the war, which fills the great-war state
/// and loads the world map.
/// </summary>
public sealed class YDZJieShaoPanelManager : Component
{
    public Label? textTitle;
    public Label? textSaiJi;
    public Label? textGuanMing;
    public Label? textMapName;
    public Label? textShiLiCount;
    public Label? textCityCount;
    public Label? textZanZhuDes;
    public Label? textJiangLing;

    /// <summary>The last-season button; hidden until the season is known to be 2 or later.</summary>
    public SceneObject? btnShangJiHuiGu;

    protected override void Start()
    {
        btnShangJiHuiGu?.SetActive(false);
        GetSaiJiInfo();
    }

    /// <summary>Asks for the current season ("GetDaZhanSaiJiInfo", the account id).</summary>
    public void GetSaiJiInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YDZReply.Send(this, "GetDaZhanSaiJiInfo", Id(user), reply =>
        {
            if (YDZReply.TryRead<YTDZSaiJi>(this, reply.res, out var saiji))
                InitView(saiji);
        });
    }

    /// <summary>Fills the view from a season record.</summary>
    public void InitView(YTDZSaiJi saiji)
    {
        var number = saiji.saiji.ToString(CultureInfo.InvariantCulture);
        YDZViews.Set(textTitle, "ziru(第" + number + "赛季)");
        YDZViews.Set(textSaiJi, number);
        YDZViews.Set(textGuanMing, saiji.zanzhushang);
        YDZViews.Set(textMapName, saiji.mapname);
        YDZViews.Set(textShiLiCount, saiji.shilicount.ToString(CultureInfo.InvariantCulture));
        YDZViews.Set(textCityCount, saiji.citycount.ToString(CultureInfo.InvariantCulture));
        YDZViews.Set(textZanZhuDes, saiji.zanzhudes);
        YDZViews.Set(textJiangLing, saiji.jiangli);
        if (saiji.saiji > 1)
            btnShangJiHuiGu?.SetActive(true);
    }

    /// <summary>Enters the war ("JinRuDaZhan", the account id); a second press while it runs sends nothing.</summary>
    public void BtnJinRu()
    {
        YCommController.PlayButtonMusic();
        if (YGlobalManager.instance.gUser is { } user)
            YDZReply.Send(this, "JinRuDaZhan", Id(user), OnEnter);
    }

    private void OnEnter(TYResult reply)
    {
        // All four records or none: a reply without one of them leaves the hub as it was.
        if (!YDZReply.TryRead<YTDZUser>(this, reply.dzuser, out var dzuser)
            || !YDZReply.TryRead<YTDZSaiJi>(this, reply.dzsaiji, out var saiji)
            || !YDZReply.TryRead<List<YTDZCity>>(this, reply.res, out var cities))
            return;
        var global = YGlobalManager.instance;
        global.gDZUser = dzuser;
        global.ReplaceUserFromReply(reply);
        global.gDZSaiJi = saiji;
        global.gDZCityList = cities;
        YCommManager.CleanupResources();
        World.Scenes.Load(YDZPaths.SceneName);
    }

    /// <summary>Opens the last season's results over this panel.</summary>
    public void BtnShangSaiJi() => YCommManager.AddPrefabForUI(YDZPaths.ShangJiPanel, Object);

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private static string Id(YTUser user) => user.id.ToString(CultureInfo.InvariantCulture);

}
