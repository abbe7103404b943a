using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// The formation editor for one of the player's two formations: the roster strip on top, the grid
/// of cells the generals are dragged onto, the chosen general's card and bars with the two role
/// buttons, save and set-main. Loading runs roster, strip, formation, cells; edits stay in the panel
/// until saved. One live editor at a time, reached by its drag handlers through <see cref="instance"/>.
/// </summary>
public sealed partial class YZhenXingPanelManager : Component, IZhenXingEditor
{
    public const string TemplatePath = YLiCaoPanelManager.ZhenXingPanelPath;

    public Label? texttitle;
    public Label? textzhanli;
    public Label? textjianglingcount;
    public SceneObject? JLBaseUnitPanel;
    public SceneObject? JLShuXing;
    public SceneObject? JLDetailPanel;
    public Button? btnSetZhuJiang;
    public Button? btnSetCanMou;

    /// <summary>The roster as loaded.</summary>
    [NonCloned]
    public List<YTJiangLing> jianglinglist = new();

    /// <summary>The hidden template of a strip card.</summary>
    public SceneObject? topjlitem;

    /// <summary>The strip cards shown, in roster order.</summary>
    [NonCloned]
    public List<SceneObject> topjlitemlist = new();

    /// <summary>The formation cells.</summary>
    public List<SceneObject> allgezi = new();

    /// <summary>The portraits ("Image") of the occupied cells, in the order they were placed.</summary>
    [NonCloned]
    public List<SceneObject> jlItemInZhenXinglist = new();

    /// <summary>Most generals on a formation.</summary>
    public int maxshangzheng;

    /// <summary>The formation edited, 1 or 2, set by the opener; 0 loads nothing.</summary>
    public int zhenji { get; set; }

    /// <summary>The formation text as loaded.</summary>
    public string? zxjson;

    /// <summary>The live formation editor of the game's world, or null.</summary>
    public static YZhenXingPanelManager? instance => YGameContext.World?.Singletons.Get<YZhenXingPanelManager>();

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        JLDetailPanel?.SetActive(false);
        maxshangzheng = 7;
        if (zhenji == 0)
            return;
        GetjianglingList();
        var title = zhenji switch { 1 => "阵型设置一", 2 => "阵型设置二", _ => null };
        if (title is null || texttitle is null)
            return;
        if (YGlobalManager.instance.gUser?.zhuzhen is { } zhuzhen && zhuzhen == zhenji)
            title += "[主阵]";
        texttitle.Text = title;
    }

    /// <summary>Asks for the roster; its reply rebuilds the strip and then asks for the formation.</summary>
    public void GetjianglingList() => GeneralCalls.GetRoster(this, generals =>
    {
        jianglinglist = generals;
        InitTopJiangLingList(jianglinglist);
        GetZhenXingJson();
    });

    /// <summary>Asks for the formation text and places it on the cells.</summary>
    public void GetZhenXingJson()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, ZhenXingCalls.GetZhenXingJson, GeneralCalls.Data(user.id, zhenji), reply =>
        {
            zxjson = reply.res;
            if (textzhanli is not null)
                textzhanli.Text = YGlobalManager.instance.gUser?.zhanli is { } zhanli ? GeneralText.Int(zhanli) : "";
            InitZhenXingJiangLing(zxjson);
        }, GeneralCalls.Options(Object));
    }

    /// <summary>Rebuilds the roster strip: one card per general, in order.</summary>
    public void InitTopJiangLingList(List<YTJiangLing> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var card in topjlitemlist)
        {
            if (card.IsAlive)
            {
                card.SetActive(false);
                card.Destroy();
            }
        }
        topjlitemlist = new List<SceneObject>();
        if (topjlitem is not { } template || template.Parent is not { } strip)
            return;
        template.SetActive(true);
        foreach (var jl in list)
        {
            var card = World.Instantiate(template, strip);
            card.Name = "JiangLing" + GeneralText.Int(jl.id);
            topjlitemlist.Add(card);
            if (card.Children.Count > 1 && card.Children[1].GetComponent<YJLBZXModel>() is { } model)
                model.jiangling = jl;
            ZhenXingStripCard.Bind(card, jl, () => ChoooseJiangLing(card, jl));
        }
        template.SetActive(false);
        SetCounter(0);
    }

    /// <summary>Places the generals of a formation text on the cells they name.</summary>
    public void InitZhenXingJiangLing(string? json)
    {
        foreach (var entry in ZhenXingEntry.Parse(json))
        {
            var jl = jianglinglist.Find(g => g.id == entry.JiangLingId);
            // A general no longer on the roster, the empty entry, and a general already placed are passed over.
            if (jl is null || jlItemInZhenXinglist.Any(p => ZhenXingGeZi.Holds(p, jl.id)))
                continue;
            var cell = allgezi.Find(c => ZhenXingGeZi.Number(c) == entry.GeZi);
            if (cell?.Find(ZhenXingGeZi.ImageName) is not { } portrait)
                continue;
            ZhenXingGeZi.Fill(cell, jl);
            jlItemInZhenXinglist.Add(portrait);
            if (entry.Role is Foundation.Tables.YunConfig.BZhuJiang or Foundation.Tables.YunConfig.BCanMou)
            {
                jl.bzw = entry.Role;
                ShowRole(cell, entry.Role);
            }
            TongBuZhenXingShangXia();
        }
    }

    /// <summary>Dims the strip cards of placed generals and rewrites the counter.</summary>
    public void TongBuZhenXingShangXia()
    {
        foreach (var card in topjlitemlist)
        {
            if (card.Children.Count < 2 || card.Children[1] is not { } face)
                continue;
            var id = ZhenXingGeZi.GeneralOf(face)?.id;
            bool placed = id is { } i && jlItemInZhenXinglist.Any(p => ZhenXingGeZi.Holds(p, i));
            ZhenXingGeZi.Tint(face, placed ? new Color(1f, 1f, 1f, 0.3f) : Color.White);
        }
        SetCounter(jlItemInZhenXinglist.Count);
    }

    /// <summary>The button sound, then the editor closes; unsaved edits are dropped.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void SetCounter(int placed)
    {
        if (textjianglingcount is not null)
            textjianglingcount.Text = GeneralText.Int(placed) + " / " + GeneralText.Int(maxshangzheng) + " / " + GeneralText.Int(jianglinglist.Count);
    }
}
