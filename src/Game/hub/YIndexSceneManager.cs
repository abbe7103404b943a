using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;

namespace Game.Hub;

/// <summary>
/// The controller of the hub "YIndexScene", on its UI root: it draws the top bar (account name
/// with office title, action points, coins, gems) from the global state, and its button handlers
/// open the hub's panels over it or leave for the mode scenes. Panels over the hub redraw the top
/// bar through <see cref="instance"/> after a reply has replaced the account.
/// </summary>
public sealed class YIndexSceneManager : Component
{
    public const string SceneName = YSceneNames.Hub;

    /// <summary>The folder of the hub's panel templates; a panel's template is named like its controller without "Manager".</summary>
    public const string PanelFolder = "Y/Prefabs/UI/Scene/YIndexScene/";

    public const string HuDongYouLiPanel = PanelFolder + "YHuDongYouLiPanel";
    public const string HuoDongPanel = PanelFolder + "YHuoDongPanel";
    public const string MiJingPanel = PanelFolder + "YMiJingPanel";
    public const string DZJieShaoPanel = PanelFolder + "YDZJieShaoPanel";
    public const string LiBaoPanel = PanelFolder + "YLiBaoPanel";
    public const string ChengJiuPanel = PanelFolder + "YChengJiuPanel";
    public const string XiuGaiMiMaPanel = PanelFolder + "YXiuGaiMiMaPanel";

    public const string WaveScene = YSceneNames.Wave;
    public const string TianTiScene = YSceneNames.Ladder;
    public const string BeiSaiScene = YSceneNames.Cup;

    /// <summary>The tip of the features not offered yet.</summary>
    public const string NotOpenText = "尚未开放！";

    /// <summary>Account name and office title.</summary>
    public Label? textyonghuming;

    /// <summary>Action points.</summary>
    public Label? textxingdong;

    /// <summary>Coins.</summary>
    public Label? textqianbi;

    /// <summary>Gems.</summary>
    public Label? textbaoshi;

    /// <summary>
    /// The live hub controller of the game's world: the first that came alive and has not been
    /// destroyed; null when there is none (no hub scene loaded, or it has been left).
    /// </summary>
    public static YIndexSceneManager? instance => YGameContext.World?.Singletons.Get<YIndexSceneManager>();

    // The first live controller stays; a second one takes its own object away.
    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start() => InitTopView();

    /// <summary>Redraws the top bar from the account in the global state; without an account the labels stay as they are.</summary>
    public void InitTopView()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        var texts = HubTopBarTexts.Of(user);
        HubText.Set(textyonghuming, texts.Name);
        HubText.Set(textxingdong, texts.XingDong);
        HubText.Set(textqianbi, texts.QianBi);
        HubText.Set(textbaoshi, texts.BaoShi);
    }

    /// <summary>Interaction rewards.</summary>
    public void BtnHuDongYouLi() => Open(HuDongYouLiPanel);

    /// <summary>Chapter waves.</summary>
    public void BtnWave() => LeaveFor(WaveScene);

    /// <summary>The ladder.</summary>
    public void BtnTianTi() => LeaveFor(TianTiScene);

    /// <summary>The cup tournament.</summary>
    public void BtnBeiSai() => LeaveFor(BeiSaiScene);

    /// <summary>The events list.</summary>
    public void BtnHuoDong() => Open(HuoDongPanel);

    /// <summary>The secret-realm chooser.</summary>
    public void BtnMiJing() => Open(MiJingPanel);

    /// <summary>The great war: the chronicle starts again from its first entry, then the season entry panel opens.</summary>
    public void BtnDaZhan()
    {
        YCommController.PlayButtonMusic();
        YGlobalManager.instance.gLastShiJiId = 0;
        OpenQuietly(DZJieShaoPanel);
    }

    /// <summary>Gift codes.</summary>
    public void BtnFuLi() => Open(LiBaoPanel);

    /// <summary>Achievements.</summary>
    public void BtnChengJiu() => Open(ChengJiuPanel);

    /// <summary>A feature under construction: the red tip "尚未开放！", without the alert.</summary>
    public void BtnJianSheZhong()
    {
        YCommController.PlayButtonMusic();
        HubTips.Red(Object, NotOpenText);
    }

    /// <summary>Password change.</summary>
    public void BtnXiuGaiMiMa() => Open(XiuGaiMiMaPanel);

    /// <summary>Back to the login scene.</summary>
    public void BtnBack() => LeaveFor(YLoginSceneManager.SceneName);

    private void Open(string path)
    {
        YCommController.PlayButtonMusic();
        OpenQuietly(path);
    }

    /// <summary>Opens a panel template over the hub; a template that is not built yet is logged by the registry and nothing opens.</summary>
    private void OpenQuietly(string path) => YCommManager.AddPrefabForUI(path, Object);

    private void LeaveFor(string scene)
    {
        YCommController.PlayButtonMusic();
        HubScenes.LeaveFor(World, scene);
    }
}
