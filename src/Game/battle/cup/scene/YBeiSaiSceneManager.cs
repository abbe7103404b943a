using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub;

namespace Game.Battle.Cup;

/// <summary>
/// The controller of the cup scene "YBeiSaiScene", on its UI root: the player's coins and combat
/// power, and the current season in one of three views: the sign-up view while no season is under
/// way, the entrants once they are fixed, or the bracket of the five rounds (drawn in
/// <c>YBeiSaiSceneManager.Bracket.cs</c>). It opens the sign-up and history panels, plays a match's
/// replay and returns to the hub. The view is built once per scene load.
/// </summary>
public sealed partial class YBeiSaiSceneManager : Component
{
    public const string SceneName = YSceneNames.Cup;
    public const string BaoMingPanelPath = CupCalls.PanelFolder + "YBSBaoMingPanel";
    public const string LiShiPanelPath = CupCalls.PanelFolder + "YBSLiShiPanel";
    public const string InfoMethod = "GetCurrentBeiSaiInfo";

    /// <summary>The bracket view.</summary>
    public SceneObject? duizhenPanel;

    /// <summary>The entrant view.</summary>
    public SceneObject? dengfenzuPanel;

    /// <summary>The sign-up view.</summary>
    public SceneObject? baomingPanel;

    /// <summary>The title, shown once a season is known.</summary>
    public Label? textguanming;

    /// <summary>Opens the sign-up panel; shown once the season's reply has come.</summary>
    public Button? btnBaoMing;

    public Label? textqianbi;
    public Label? textzhanli;

    /// <summary>The entrant list; its template row's first child shows "name(power)".</summary>
    public ListBinder? itemxuanshou;

    /// <summary>The entrant rows of the last drawing.</summary>
    public IReadOnlyList<SceneObject> itemxuanshoulist => itemxuanshou?.Rows ?? Array.Empty<SceneObject>();

    /// <summary>The live cup controller of the game's world, or null when the cup scene is not open.</summary>
    public static YBeiSaiSceneManager? instance => YGameContext.World?.Singletons.Get<YBeiSaiSceneManager>();

    // The first live controller stays; a second one takes its own object away.
    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        btnBaoMing?.Object.SetActive(false);
        textguanming?.Object.SetActive(false);
        foreach (var column in Columns)
            column?.Template?.SetActive(false);
        InitTopView();
        GetCurrentBeiSaiInfo();
    }

    /// <summary>The coins and combat power of the account in the global state (an absent figure as empty text); without an account nothing changes.</summary>
    public void InitTopView()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        HubText.Set(textqianbi, user.qian is { } coins ? CupCalls.Number(coins) : "");
        HubText.Set(textzhanli, user.zhanli is { } power ? CupCalls.Number(power) : "");
    }

    /// <summary>Asks for the current season; its reply chooses the view.</summary>
    public void GetCurrentBeiSaiInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, InfoMethod, CupCalls.Id(user), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitView(reply.res);
        }, CupCalls.Options(this));
    }

    /// <summary>
    /// Chooses the view: the sign-up view when the reply names no season; otherwise the title and
    /// the entrants (state below 2) or the round bar and then the bracket (state 2 or more).
    /// </summary>
    public void InitView(string? res)
    {
        btnBaoMing?.Object.SetActive(true);
        if (CupEntries.IsNoSeason(res))
        {
            baomingPanel?.SetActive(true);
            dengfenzuPanel?.SetActive(false);
            duizhenPanel?.SetActive(false);
            return;
        }
        if (!YReplyParser.TryParse<YTBSSaiJi>(this, res, out var saiji))
            return;
        textguanming?.Object.SetActive(true);
        baomingPanel?.SetActive(false);
        if (saiji.zhuangtai < 2)
        {
            dengfenzuPanel?.SetActive(true);
            duizhenPanel?.SetActive(false);
            InitBaoMingView(saiji);
            return;
        }
        dengfenzuPanel?.SetActive(false);
        InitDuiZhenLunCiPanel(saiji);
        GetBeiSaiLunCiInfo();
    }

    /// <summary>One row per entrant, in order, each "name(power)"; a list that is no JSON array gives no rows.</summary>
    public void InitBaoMingView(YTBSSaiJi saiji)
    {
        ArgumentNullException.ThrowIfNull(saiji);
        itemxuanshou?.Rebuild(CupEntries.Strings(saiji.cansai), (row, entry, _) =>
        {
            if (row.Children.Count > 0)
                HubText.Set(row.Children[0], CupEntries.EntrantText(entry));
        });
    }

    /// <summary>Opens the sign-up panel over the scene.</summary>
    public void BtnBaoMing() => Open(BaoMingPanelPath);

    /// <summary>Opens the history panel over the scene.</summary>
    public void BtnLiShi() => Open(LiShiPanelPath);

    /// <summary>Plays a match: its replay id becomes the next battle's, and the replay scene opens.</summary>
    public void BtnGoLuXiang(int lxid)
    {
        YCommController.PlayButtonMusic();
        YGlobalManager.instance.yLuXiangId = lxid;
        HubScenes.LeaveFor(World, YSceneNames.Battle);
    }

    /// <summary>Back to the hub.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        HubScenes.LeaveFor(World, YSceneNames.Hub);
    }

    private void Open(string path)
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(path, Object);
    }
}
