using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Events;

/// <summary>The race's betting panel: the event text, six pick buttons, start and back.</summary>
public sealed class YHDSaiMaYaZhuPanelManager : Component
{
    public const string NoPick = "请选择看好的小马！";
    public const string NoCoins = "钱币不足，每次开赛需要100钱币！";
    public const int Stake = 100;

    public Label? textjieshao;

    /// <summary>The six pick buttons; each one's first child is its selection mark.</summary>
    public List<Button> saimalist = new();

    protected override void Start()
    {
        if (YHDPaoMaSceneManager.instance is { } scene)
        {
            scene.ispause = true;
            scene.yanzhusaidao = 0;
        }
        InitView();
    }

    /// <summary>Shows event 2's name, caption and description.</summary>
    public void InitView()
    {
        if (textjieshao is not null)
            textjieshao.Text = YHDText.JieShao(YHDText.Event(2));
    }

    /// <summary>Picks a lane: the pressed button's mark shows, every other one's hides.</summary>
    public void BtnChooseSaiMa(int saidao)
    {
        YCommController.PlayButtonMusic();
        var selected = EventSystem.Of(World).SelectedObject;
        if (selected is null)
            return;
        foreach (var button in saimalist)
            YHDText.FirstChild(button.Object)?.SetActive(false);
        YHDText.FirstChild(selected)?.SetActive(true);
        if (YHDPaoMaSceneManager.instance is { } scene)
            scene.yanzhusaidao = saidao;
    }

    /// <summary>Starts a race once the hour, the pick and the coins pass; the stake is paid through "SaiMaKaiShi".</summary>
    public void BtnStart()
    {
        YCommController.PlayButtonMusic();
        if (YHDPaoMaSceneManager.instance is not { } scene)
            return;
        var refusal = !YCommController.IsInTimeKaiFang(YHDText.Event(2)) ? YHDText.NotOpen
            : scene.yanzhusaidao == 0 ? NoPick
            : YGlobalManager.instance.gUser is { qian: { } qian } && qian < Stake ? NoCoins
            : null;
        if (refusal is not null)
        {
            YHDCall.Tip(Object, refusal);
            return;
        }
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "SaiMaKaiShi", YHDText.Int(user.id), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            scene.InitTopView();
            scene.KaiSai();
            Object.Destroy();
        }, YHDCall.HuoDong(Object));
    }

    public void BtnBack()
    {
        if (YHDPaoMaSceneManager.instance is { } scene)
            scene.BtnBack();
    }
}
