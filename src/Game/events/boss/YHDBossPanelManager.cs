using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Hub;

namespace Game.Events;

/// <summary>
/// A boss-raid panel over the hub: the event, the boss's hit points as a bar and a number, and the
/// normal and critical attacks, each for 50 coins and followed by a 5-second cool-down. The two
/// raids are the twins <see cref="YHDMaoMiPanelManager"/> and <see cref="YHDManZuiPanelManager"/>.
/// </summary>
public abstract class YHDBossPanelManager : Component
{
    public Image? banner;
    public Label? textjieshao;
    public SceneObject? attackbanner;
    public Label? textmaomijieguo;
    public Label? textattack;
    public Label? textslider;
    public Slider? sliderhp;
    public SceneObject? btnattack;
    public SceneObject? btnhuixin;

    /// <summary>What sets this raid apart from its twin.</summary>
    protected abstract YHDBossTwin Twin { get; }

    protected override void Start()
    {
        attackbanner?.SetActive(false);
        btnattack?.SetActive(false);
        btnhuixin?.SetActive(false);
        GetBossInfo();
    }

    /// <summary>The event part, the opening test and the query of the boss.</summary>
    public void GetBossInfo()
    {
        var m = YHDText.Event(Twin.EventId);
        if (banner is not null)
            banner.Sprite = YCommMethod.LoadSpriteBySequenceFrame(YHDText.BannerFolder + m.banner, 0);
        if (textjieshao is not null)
            textjieshao.Text = YHDText.JieShao(m);
        YHDCall.SendWhileOpen(this, m, Twin.QueryMethod, reply =>
        {
            if (YReplyParser.TryParse<YTHDBoss>(this, reply.res, out var boss))
                InitView(boss, "", 0);
        });
    }

    /// <summary>Shows the boss after an attack that dealt <paramref name="attack"/> ("" for none) and dropped <paramref name="qianbi"/> coins.</summary>
    public void InitView(YTHDBoss m, string attack, int qianbi)
    {
        var view = Twin.View(m, attack, qianbi);
        attackbanner?.SetActive(true);
        btnattack?.SetActive(!view.Slain);
        btnhuixin?.SetActive(!view.Slain);
        if (sliderhp is not null)
        {
            sliderhp.MaxValue = Math.Max(1, view.MaxHp);
            sliderhp.Value = view.ShownHp;
        }
        if (view.FinalBlow is { } message && textmaomijieguo is not null)
            textmaomijieguo.Text = message;
        if (textattack is not null)
            textattack.Text = view.AttackLine;
        if (textslider is not null)
            textslider.Text = view.HpText;
    }

    /// <summary>An attack: 1 critical, 0 normal, sent as it comes.</summary>
    public void BtnAttack(int ishuixin)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        if (user.qian is { } coins && coins < YHDBossTwin.AttackPrice)
        {
            YHDCall.Tip(Object, YHDBossTwin.NoCoins);
            return;
        }
        var sent = YCloudCall.Send(this, Twin.AttackMethod, YHDText.Int(user.id) + "." + YHDText.Int(ishuixin), OnAttackReply,
            YHDCall.HuoDong(Object));
        if (sent && YCommManager.AddPrefabForUI(YNetWaitPanelManager.TemplatePath, Object)?.GetComponent<YNetWaitPanelManager>() is { } wait)
        {
            wait.moshi = true;
            wait.allwaitsecond = YHDBossTwin.CoolDown;
        }
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void OnAttackReply(TYResult reply)
    {
        if (reply.key == "over")
        {
            if (YReplyParser.TryParse<YTHDBoss>(this, reply.res, out var over))
                InitView(over, "0", 0);
            return;
        }
        YGlobalManager.instance.ReplaceUserFromReply(reply);
        YIndexSceneManager.instance?.InitTopView();
        if (YReplyParser.TryParse<YTHDBoss>(this, reply.res, out var boss))
            InitView(boss, reply.bak ?? "", YHDText.IntOrZero(reply.daojulist));
    }
}
