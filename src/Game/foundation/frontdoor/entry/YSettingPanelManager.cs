using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The settings panel: the app facts and the two switches, sound effects and music, each a pair of
/// buttons of which only one shows (the on button while the switch is 1). A switch is written to
/// the settings file at once and the global state takes a fresh read of the file.
/// </summary>
public sealed class YSettingPanelManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Scene/YRuKouScene/YSettingPanel";

    /// <summary>Tip when the settings file refused a switch.</summary>
    public const string MsgSaveFailed = "设置保存失败，仍按原设置！";

    public Label? textAppName;
    public Label? textAppBanBen;
    public SceneObject? btnYinXiaoOn;
    public SceneObject? btnYinXiaoOff;
    public SceneObject? btnBgMOn;
    public SceneObject? btnBgMOff;

    protected override void Start() => InitView();

    /// <summary>The app facts, then the two pairs as the settings file has them.</summary>
    public void InitView()
    {
        YHDGuanYuPanelManager.ShowAppFacts(World, textAppName, textAppBanBen);
        var data = DataManager.GetSettingData();
        ShowPair(btnYinXiaoOn, btnYinXiaoOff, data.yinxiao == 1);
        ShowPair(btnBgMOn, btnBgMOff, data.bgm == 1);
    }

    /// <summary>Effects off.</summary>
    public void BtnYinXiaoOffClick() => Switch(effects: true, on: false);

    /// <summary>Effects on.</summary>
    public void BtnYinXiaoOnClick() => Switch(effects: true, on: true);

    /// <summary>Music off.</summary>
    public void BtnBgmOffClick() => Switch(effects: false, on: false);

    /// <summary>Music on.</summary>
    public void BtnBgmoOnClick() => Switch(effects: false, on: true);

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>
    /// The click (with the old setting), the pair's other button, then the file and the global state.
    /// When the file refuses the change, a tip says so and the pairs show what the file still holds.
    /// </summary>
    private void Switch(bool effects, bool on)
    {
        YCommController.PlayButtonMusic();
        if (effects)
            ShowPair(btnYinXiaoOn, btnYinXiaoOff, on);
        else
            ShowPair(btnBgMOn, btnBgMOff, on);
        var data = DataManager.GetSettingData();
        if (effects)
            data.yinxiao = on ? 1 : 0;
        else
            data.bgm = on ? 1 : 0;
        bool saved = DataManager.SaveSettingData(data);
        var stored = DataManager.GetSettingData();
        YGlobalManager.instance.settingData = stored;
        if (saved)
            return;
        ShowPair(btnYinXiaoOn, btnYinXiaoOff, stored.yinxiao == 1);
        ShowPair(btnBgMOn, btnBgMOff, stored.bgm == 1);
        YCommManager.AddPrefabGameTipPanel(Object, YAdSceneManager.TipTitle, MsgSaveFailed, Color.Red);
    }

    private static void ShowPair(SceneObject? onButton, SceneObject? offButton, bool on)
    {
        onButton?.SetActive(on);
        offButton?.SetActive(!on);
    }
}
