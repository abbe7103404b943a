using System.Globalization;
using Engine;
using Engine.UI;
using Game.Campaign.Rules;
using Game.Foundation.Framework;

namespace Game.Campaign;

/// <summary>The victory panel: the difficulty, the months used, the soldiers killed and the arrows fired; back leads to the selection scene.</summary>
public sealed class LEndWinPanelManager : Component
{
    public Label? textNanDu;
    public Label? textYongShi;
    public Label? textKillEnemy;
    public Label? textFaSheGongJian;

    protected override void Awake()
    {
        YCommController.PlayBgmWinMusic();
        InitView();
    }

    /// <summary>Fills the four labels from the campaign state and the conquest's counters.</summary>
    public void InitView()
    {
        var scene = LGameSceneManager.instance;
        if (textNanDu is not null)
            textNanDu.Text = LGameController.GetNanDuNameByCode(LGlobalManager.instance.currentNanDu);
        if (textYongShi is not null)
            textYongShi.Text = (scene?.suiyue ?? 0).ToString(CultureInfo.InvariantCulture);
        if (textKillEnemy is not null)
            textKillEnemy.Text = (scene?.killenemy ?? 0).ToString(CultureInfo.InvariantCulture);
        if (textFaSheGongJian is not null)
            textFaSheGongJian.Text = (scene?.fashegongjian ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the selection scene.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(LSelectMapScene.SceneName);
    }
}
