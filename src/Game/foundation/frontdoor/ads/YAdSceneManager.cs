using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Storage;
using Game.Foundation.Tables;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The ad scene's screen: the ad points held, the start-up and watch buttons and the tips. It sits
/// on "GameCanvas" beside <see cref="Example"/>, the bridge to the rewarded-video service.
/// </summary>
public sealed class YAdSceneManager : Component
{
    public const string SceneName = YSceneNames.Ad;
    public const string TipTitle = "游戏提示";

    /// <summary>The tip shown once the service is ready ("&lt;br&gt;" are line breaks).</summary>
    public const string ReadyAdvice =
        "初始化完成，可以点击播放！不过有些广告很恶心，先给您抱歉！因此建议：<br>1.禁用方向感应和安装权限。<br>2.不出名的链接和应用别乱点。";

    /// <summary>Tip when the ad-point file was damaged and the points start again from 0.</summary>
    public const string MsgStartedAgain = "广告点数文件已损坏，点数从 0 重新开始。";

    /// <summary>Tip when the ad-point file refused the new count.</summary>
    public const string MsgSaveFailed = "广告点数保存失败，本次未能记入！";

    /// <summary>The ad points held.</summary>
    public Label? textGuangGaoDian;

    /// <summary>The watch button, shown once the service is ready.</summary>
    public SceneObject? btnAdOn;

    /// <summary>The inactive button shown in its place until then.</summary>
    public SceneObject? btnAdOff;

    /// <summary>The text that says what the start-up and watch buttons do now.</summary>
    public Label? textBtnAd;

    /// <summary>The service reported ready.</summary>
    public bool isAdInitOk;

    private Example? Bridge => Object.GetComponent<Example>();

    protected override void Start() => InitView();

    /// <summary>
    /// Shows the ad points of the ad-point file; a file that fails its check gets a tip instead, and a
    /// damaged one that starts again from 0 gets a tip that says so.
    /// </summary>
    public void InitView()
    {
        var data = DataManager.GetAdLiBaoSettingData(out bool startedAgain);
        if (data is null)
        {
            YCommManager.AddPrefabGameTipPanel(Object, TipTitle, "篡改游戏数据，导致游戏错乱！", YunConfig.Cchengse);
            return;
        }
        if (startedAgain)
            YCommManager.AddPrefabGameTipPanel(Object, TipTitle, MsgStartedAgain, YunConfig.Cchengse);
        if (textGuangGaoDian is not null)
            textGuangGaoDian.Text = data.adlibaomodel.adcount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The start-up button: starts the rewarded-video service.</summary>
    public void ChuShiHuaAd()
    {
        // The text goes first: a service that is ready at once replaces it straight away.
        if (textBtnAd is not null)
            textBtnAd.Text = "正在广告初始化中  请稍后...";
        Bridge?.ChuShiHua();
    }

    /// <summary>The service is ready: the watch button replaces the inactive one, with the advice tip.</summary>
    public void ChuShiHuaWanCheng()
    {
        if (textBtnAd is not null)
            textBtnAd.Text = "点击播放广告";
        isAdInitOk = true;
        btnAdOff?.SetActive(false);
        btnAdOn?.SetActive(true);
        YCommManager.AddPrefabGameTipPanel(Object, TipTitle, ReadyAdvice, Color.Red);
    }

    /// <summary>The watch button.</summary>
    public void BtnWatchAd()
    {
        YCommController.PlayButtonMusic();
        Bridge?.GNAdDian();
    }

    /// <summary>A video was watched to its end: one ad point more, when the file takes it.</summary>
    public void WatchAdComplete()
    {
        var data = DataManager.GetAdLiBaoSettingData();
        if (data is null)
        {
            YCommManager.AddPrefabGameTipPanel(Object, TipTitle, "可能存在篡改游戏数据，导致游戏错乱！", Color.Red);
            return;
        }
        data.adlibaomodel.adcount += 1;
        if (!DataManager.SaveAdLiBaoSettingData(data))
        {
            // The count shown is still the one stored.
            YCommManager.AddPrefabGameTipPanel(Object, TipTitle, MsgSaveFailed, Color.Red);
            return;
        }
        InitView();
        YCommManager.AddPrefabGameTipPanel(Object, TipTitle, "广告点数 +1", YunConfig.Cgreen);
    }

    /// <summary>Back to the entry scene.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YRuKouSceneManager.SceneName);
    }
}
