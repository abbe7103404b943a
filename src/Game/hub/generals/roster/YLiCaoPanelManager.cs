using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// The roster: every general the player owns, one row each with the attributes as boosted by the
/// weapons worn, sortable by clicking a column header; a row's button opens the general detail
/// panel, two buttons open the formation editor. One live roster at a time, reached through
/// <see cref="instance"/> by the detail panel.
/// </summary>
public sealed class YLiCaoPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YLiCaoPanel";
    public const string ZhenXingPanelPath = YIndexSceneManager.PanelFolder + "YZhenXingPanel";

    /// <summary>The binder that clones the row template.</summary>
    public ListBinder? list;

    /// <summary>The roster as last received or last sorted.</summary>
    [NonCloned]
    public List<YTJiangLing> jianglinglist = new();

    /// <summary>Object name of the header clicked last.</summary>
    public string? paixuTitle;

    /// <summary>Sort direction: 0 descending, 1 ascending.</summary>
    public int order;

    /// <summary>The count label, "12 / 21".</summary>
    public Label? textjianglingcount;

    /// <summary>The live roster of the game's world, or null when none is open.</summary>
    public static YLiCaoPanelManager? instance => YGameContext.World?.Singletons.Get<YLiCaoPanelManager>();

    /// <summary>The template row, hidden except while rows are cloned.</summary>
    public SceneObject? item => list?.Template;

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start() => GetjianglingList();

    /// <summary>Asks the server for the roster; nothing without an account record.</summary>
    public void GetjianglingList() => GeneralCalls.GetRoster(this, generals =>
    {
        jianglinglist = generals;
        InitViewList(jianglinglist);
    });

    /// <summary>Redraws the count label and the rows from <paramref name="jllist"/>, in its order.</summary>
    public void InitViewList(List<YTJiangLing> jllist)
    {
        ArgumentNullException.ThrowIfNull(jllist);
        if (textjianglingcount is not null)
            textjianglingcount.Text = GeneralText.Int(jllist.Count) + " / " + GeneralText.Int(YunConfig.MaxJiangLingCount);
        if (list is null)
            return;
        var global = YGlobalManager.instance;
        var weapons = global.yWuQiList;
        var userId = global.gUser?.id ?? 0;
        list.Rebuild(jllist, (row, jl, _) => RosterRow.Fill(row, jl, YCommController.GetWuQiAddJiangLingById(weapons, jl, userId),
            () => BtnJiangLingDetail(jl)));
    }

    /// <summary>A header click: the button sound, then the sort by the clicked header's name.</summary>
    public void BtnPaiXu()
    {
        YCommController.PlayButtonMusic();
        var name = EventSystem.Of(World).SelectedObject?.Name;
        if (name != paixuTitle)
        {
            order = 0;
            paixuTitle = name;
        }
        else
        {
            order = order == 0 ? 1 : 0;
        }
        PaiXu(name);
    }

    /// <summary>Sorts the roster by the column <paramref name="objname"/> in the current direction and redraws it.</summary>
    public void PaiXu(string? objname)
    {
        jianglinglist = RosterSort.Sort(jianglinglist, objname, order);
        InitViewList(jianglinglist);
    }

    /// <summary>Opens the general detail panel under "GameCanvas" on the general's record itself, on its Base tab.</summary>
    public void BtnJiangLingDetail(YTJiangLing jl)
    {
        YCommController.PlayButtonMusic();
        if (World.FindRoot(HttpController.CanvasName) is not { } canvas)
            return;
        var panel = YCommManager.AddPrefabForUI(YRenCaiDetailPanelManager.TemplatePath, canvas);
        if (panel?.GetComponent<YRenCaiDetailPanelManager>() is not { } detail)
            return;
        detail.jiangling = jl;
        detail.InitJiangLingInfoPanel();
    }

    /// <summary>Opens the formation editor for formation <paramref name="zhenji"/> (1 or 2) over the roster.</summary>
    public void BtnSetZhenXing(int zhenji)
    {
        var panel = YCommManager.AddPrefabForUI(ZhenXingPanelPath, Object);
        if (panel?.GetComponent<IZhenXingEditor>() is { } editor)
            editor.zhenji = zhenji;
    }

    /// <summary>The button sound, then the roster closes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
