using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Events;

/// <summary>
/// The treasure-chest square's controller: asks for the day's chest record, places the closed
/// chests and shows the results of the open ones; the chests reach it through <see cref="instance"/>.
/// </summary>
public sealed class YMJBaoXiangSceneManager : Component
{
    public const string SceneName = YSceneNames.ChestRealm;
    public const string ChestPath = "Y/Prefabs/MiJing/YMJBaoXiang";

    /// <summary>The live controller, or null when the chest square is not open.</summary>
    public static YMJBaoXiangSceneManager? instance => YGameContext.World?.Singletons.Get<YMJBaoXiangSceneManager>();

    public Label? textqian;
    public YBaoXiangPanelManager? jieguopanel1;
    public YBaoXiangPanelManager? jieguopanel2;
    public YBaoXiangPanelManager? jieguopanel3;

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start() => GetBaoXiangInfo();

    /// <summary>Asks for the day's chest record.</summary>
    public void GetBaoXiangInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "GetBaoXiangMiJing", YHDText.Int(user.id), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitTopView();
            if (string.IsNullOrEmpty(reply.res))
                InitBaoXiang(null);
            else if (YReplyParser.TryParse<YTMJBaoXiang>(this, reply.res, out var bx))
                InitBaoXiang(bx);
        }, YHDCall.MiJing(Object));
    }

    /// <summary>Places a chest for each closed kind and shows the result of each open one.</summary>
    public void InitBaoXiang(YTMJBaoXiang? bx)
    {
        foreach (var kind in BaoXiangKind.All)
        {
            var result = BaoXiangKind.Result(bx, kind);
            if (BaoXiangKind.IsClosed(result))
                PlaceChest(kind);
            else
                ShowJieGuoPanel(kind, result!);
        }
    }

    /// <summary>Shows the result panel of a kind (1 to 3) with a result text; any other kind does nothing.</summary>
    public void ShowJieGuoPanel(int leixing, string wuqistr)
    {
        var panel = leixing switch
        {
            1 => jieguopanel1,
            2 => jieguopanel2,
            3 => jieguopanel3,
            _ => null,
        };
        if (panel is null)
            return;
        panel.Object.SetActive(true);
        panel.wuqistr = wuqistr;
        panel.InitView();
    }

    /// <summary>The coins text.</summary>
    public void InitTopView()
    {
        if (YGlobalManager.instance.gUser is { } user && textqian is not null)
            textqian.Text = YHDText.Optional(user.qian);
    }

    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YHDPaoMaSceneManager.HubSceneName);
    }

    private void PlaceChest(int kind)
    {
        var at = BaoXiangKind.Position(kind);
        if (YCommManager.AddPrefabForObject(ChestPath, at.X, at.Y, at.Z)?.GetComponent<YMJBaoXiangManager>() is { } chest)
            chest.leixing = kind;
    }
}
