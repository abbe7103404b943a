using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The entry scene, the program's main menu: it loads the player's settings into the global state
/// (so effects and music become possible from here on) and leads to the local campaign, the online
/// login, the ad scene, and the about and settings panels.
/// </summary>
public sealed class YRuKouSceneManager : Component
{
    public const string SceneName = YSceneNames.Entry;
    public const string CampaignSceneName = YSceneNames.CampaignSelect;

    protected override void Start()
    {
        YGlobalManager.instance.settingData = DataManager.GetSettingData();
        YCommController.PauseBgmMusic();
    }

    /// <summary>The local campaign.</summary>
    public void BtnCeZhan() => Leave(CampaignSceneName);

    /// <summary>The online login.</summary>
    public void BtnYunJie() => Leave(YLoginSceneManager.SceneName);

    /// <summary>The rewarded advertisements.</summary>
    public void BtnAd() => Leave(YAdSceneManager.SceneName);

    /// <summary>Opens the about panel over the scene.</summary>
    public void BtnGuanYu()
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(YHDGuanYuPanelManager.TemplatePath, Object);
    }

    /// <summary>Opens the settings panel over the scene.</summary>
    public void BtnSetting()
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(YSettingPanelManager.TemplatePath, Object);
    }

    private void Leave(string scene)
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(scene);
    }
}
