using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Battle.Ladder;

/// <summary>
/// The history panel over the ladder scene: asks for the past seasons when it opens, shows one tab
/// per season and the top list of the chosen one, the first season's at once.
/// </summary>
public sealed class YTianTiLishiPanelManager : Component
{
    public const string Method = "GetTianTiLiShiList";

    /// <summary>The hidden template of a season tab: a button with an image and a child "Text".</summary>
    public SceneObject? saijiitem;
    /// <summary>The season tabs shown.</summary>
    public List<SceneObject> saijiitemlist = new();
    /// <summary>The hidden template row of the top list; the rows shown are <see cref="qianshiitemlist"/>'s.</summary>
    public SceneObject? qianshiitem;
    public ListBinder? qianshiitemlist;

    protected override void Start()
    {
        saijiitem?.SetActive(false);
        qianshiitem?.SetActive(false);
        GetPaiMingList();
    }

    /// <summary>Asks for the past seasons.</summary>
    public void GetPaiMingList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        TianTiCalls.Send(this, Method, TianTiCalls.Id(user.id), reply =>
        {
            if (YReplyParser.TryParse<List<YTTianTi?>>(this, reply.res, out var list))
                InitSaiJiView(list.OfType<YTTianTi>().ToList());
        });
    }

    /// <summary>One tab per season, in list order; the first is chosen at once.</summary>
    public void InitSaiJiView(List<YTTianTi> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var tab in saijiitemlist)
        {
            if (tab.IsAlive)
            {
                tab.SetActive(false);
                tab.Destroy();
            }
        }
        saijiitemlist = new List<SceneObject>();
        if (saijiitem?.Parent is not { } parent)
            return;
        saijiitem.SetActive(true);
        foreach (var season in list)
        {
            var tab = World.Instantiate(saijiitem, parent);
            tab.Name = "SaiJi" + TianTiText.Optional(season.saiji);
            saijiitemlist.Add(tab);
            tab.GetComponent<Button>()?.OnClick.AddListener(() => InitTop10View(tab, season));
            if (tab.Find("Text")?.GetComponent<Label>() is { } text)
                text.Text = TianTiText.SaiJi(season.saiji);
            if (saijiitemlist.Count == 1)
                InitTop10View(tab, season);
        }
        saijiitem.SetActive(false);
    }

    /// <summary>Marks the chosen tab and shows its season's top list; a season without a list keeps the rows shown before.</summary>
    public void InitTop10View(SceneObject tab, YTTianTi season)
    {
        ArgumentNullException.ThrowIfNull(tab);
        ArgumentNullException.ThrowIfNull(season);
        if (tab.Parent is { } parent)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GetComponent<Image>() is { } image)
                    image.Color = YunConfig.CTabNormalShen;
            }
        }
        if (tab.GetComponent<Image>() is { } chosen)
            chosen.Color = YunConfig.CTabChoose;
        if (!YJson.TryParse<List<YTTianTiTop?>>(season.qianshi, out var top))
            return;
        qianshiitemlist?.Rebuild(top.OfType<YTTianTiTop>().ToList(), (row, t, _) => TianTiRankRows.Fill(row,
            TianTiText.Optional(t.paiming), t.name ?? "", TianTiText.Optional(t.jifen), TianTiText.Optional(t.zhanli)));
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
