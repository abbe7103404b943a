using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Events;

/// <summary>
/// The lightning forest's controller: nine enemies wander on nine rows while the start panel shows
/// the realm entry count; a start (plain or paid with an ad point) waits 2 s under the wait panel,
/// then asks the server for the entry's winnings, which the end panel shows.
/// </summary>
public sealed class YMJSenLinSceneManager : Component
{
    public const string SceneName = YSceneNames.ForestRealm;
    public const string EnemyPathPrefix = "Y/Prefabs/MiJing/YMJ0";
    public const string Method = "JinRuShanDianSenLin";
    public const float WaitSeconds = 2f;

    /// <summary>The live controller, or null when the forest is not open.</summary>
    public static YMJSenLinSceneManager? instance => YGameContext.World?.Singletons.Get<YMJSenLinSceneManager>();

    public SceneObject? startpanel;
    public SceneObject? endpanel;
    public Label? textqian;
    public Label? textbaoshi;
    public Label? textxingdong;
    public Label? textmijingcishu;

    [NonCloned]
    public List<SceneObject> enemylist = new();

    /// <summary>The argument of the last start: 1 with an ad point, any other value plain.</summary>
    public int isuseAd;

    [NonCloned]
    public SceneObject? waitobj;

    /// <summary>The template of an enemy kind (1 to 5).</summary>
    public static string EnemyPath(int bingzhong) => EnemyPathPrefix + YHDText.Int(bingzhong);

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        startpanel?.SetActive(true);
        endpanel?.SetActive(false);
        ShowCiShu();
        InitEnemy();
    }

    /// <summary>Nine enemies, one on each row from -5 up to 3, each of a kind drawn from one source for the whole pass.</summary>
    public void InitEnemy()
    {
        var rd = new SeededRandom(YCommMethod.Random.Next(0, int.MaxValue));
        for (var row = -5; row <= 3; row++)
        {
            var kind = rd.Next(1, 6);
            var obj = YCommManager.AddPrefabForObject(EnemyPath(kind), 0f, 0f, 0f);
            if (obj?.GetComponent<YMJEnemyManager>() is not { } enemy)
                continue;
            enemy.id = row;
            enemy.bingzhong = kind;
            enemylist.Add(obj);
        }
    }

    /// <summary>A start button: 1 pays with an ad point, 0 is plain; a start already under way ignores it.</summary>
    public void BtnStart(int isad)
    {
        if (IsInvoking() || YCloudCall.IsPending(this, Method))
            return;
        isuseAd = isad;
        if (isad == 1 && !SenLinAdPoints.CanStart())
        {
            YHDCall.Tip(Object, SenLinAdPoints.NotEnough);
            return;
        }
        if (YGlobalManager.instance.gUser is null)
            return;
        endpanel?.SetActive(false);
        waitobj = YCommManager.AddPrefabForUI(YNetWaitPanelManager.TemplatePath, Object);
        if (waitobj?.GetComponent<YNetWaitPanelManager>() is { } wait)
            wait.moshi = false;
        Invoke(TanSuo, WaitSeconds);
    }

    /// <summary>Two seconds after a start: closes the wait panel and asks for the entry.</summary>
    public void TanSuo()
    {
        if (waitobj is { IsAlive: true })
            waitobj.Destroy();
        waitobj = null;
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        // The reply is settled with the choice this request was sent with.
        var isad = isuseAd;
        YCloudCall.Send(this, Method, YHDText.Int(user.id) + "." + YHDText.Int(isad), reply =>
        {
            if (isad == 1)
                SenLinAdPoints.Spend();
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            ShowCiShu();
            var result = SenLinResult.Read(reply.res);
            endpanel?.SetActive(true);
            YHDText.SetText(textqian, result.qian);
            YHDText.SetText(textbaoshi, result.baoshi);
            YHDText.SetText(textxingdong, result.xingdong);
        }, YHDCall.MiJing(Object));
    }

    /// <summary>Takes an enemy struck by lightning out of the list.</summary>
    public void RemoveEnemy(SceneObject enemy) => enemylist.Remove(enemy);

    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YHDPaoMaSceneManager.HubSceneName);
    }

    private void ShowCiShu() => YHDText.SetText(textmijingcishu, YHDText.Optional(YGlobalManager.instance.gUser?.mijingcishu));

}
