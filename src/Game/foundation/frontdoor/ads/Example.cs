using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The ad scene's bridge to the rewarded-video service: start-up, loading, showing and the
/// service's callbacks. The service may call back on any thread: the status line, the completion
/// flag and the scene are touched on the main thread only; the loaded video may be stored and
/// released from any thread.
/// </summary>
public sealed class Example : Component
{
    /// <summary>The app name handed to the service.</summary>
    public const string AppName = "墨川行记";

    /// <summary>Seconds between two looks for a loaded video, and the longest wait before showing anyway.</summary>
    public const float PollInterval = 0.5f;
    public const float MaxLoadWait = 3f;

    /// <summary>Load through the mediation layer.</summary>
    public static bool useMediation
    {
        get => YGameContext.State.Slot(() => new AdChoices()).UseMediation;
        set => YGameContext.State.Slot(() => new AdChoices()).UseMediation = value;
    }

    /// <summary>The ad choices of one world.</summary>
    private sealed class AdChoices
    {
        public bool UseMediation = true;
    }

    [NonCloned]
    private IRewardedVideo? _rewardAd;
    [NonCloned]
    private ILog? _log;
    [NonCloned]
    private IRewardedVideoService? _startedService;

    /// <summary>The status line: the text of the service's last event.</summary>
    public Label? information;

    /// <summary>The service has started successfully.</summary>
    public bool isChuShiHua;

    /// <summary>The video being shown was watched to the end or its reward arrived.</summary>
    public bool isComplete;

    /// <summary>Seconds waited for a video to load.</summary>
    public float loadjishi;

    /// <summary>The loaded video; cleared when it closes. Read and written from any thread.</summary>
    public IRewardedVideo? rewardAd
    {
        get => Volatile.Read(ref _rewardAd);
        set => Volatile.Write(ref _rewardAd, value);
    }

    internal IRewardedVideoService? Service => MainThreadServices.Videos(World);

    protected override void Awake()
    {
        // Kept for the service's callbacks, which may come on another thread.
        _log = World.Services.TryGet<ILog>(out var log) ? log : null;
    }

    protected override void OnDestroy() => DisposeAds();

    /// <summary>Configures and starts the service; <see cref="SdkInitCallback"/> hears how it went.</summary>
    public void ChuShiHua()
    {
        if (Service is not { } service)
        {
            LogLine("没有广告服务");
            SetInformation("初始化结束：success: False, message: 没有广告服务");
            return;
        }
        _startedService = service;
        service.Initialize(BuildConfig(HttpController.Settings), SdkInitCallback);
    }

    /// <summary>The service's ready callback (on the main thread: the service boundary hands every report there).</summary>
    public void SdkInitCallback(bool success, string message)
    {
        LogLine("广告初始化结果：" + (success ? "True" : "False") + " " + message);
        LogLine("广告服务已就绪：" + (_startedService?.IsReady == true ? "True" : "False"));
        if (IsAlive)
            AfterInit(success, message);
    }

    /// <summary>Tells the screen on "GameCanvas" that the service is ready.</summary>
    public void ChuShiHuaWanCheng() => SceneManagerOnCanvas()?.ChuShiHuaWanCheng();

    /// <summary>The watch request: show the loaded video, or load one and look for it every half second.</summary>
    public void GNAdDian()
    {
        if (!isChuShiHua)
        {
            if (World.FindRoot(HttpController.CanvasName) is { } canvas)
                YCommManager.AddPrefabGameTipPanel(canvas, YAdSceneManager.TipTitle, "请等待广告初始化完成后，再加载广告！", Color.Red);
            return;
        }
        if (rewardAd is not null)
        {
            ExampleRewardAd.ShowReward(this);
            return;
        }
        ExampleRewardAd.LoadReward(this, useMediation);
        YanChiShow();
    }

    /// <summary>Starts looking for the loaded video every <see cref="PollInterval"/> seconds.</summary>
    public void YanChiShow()
    {
        loadjishi = 0f;
        Invoke(ShowAdQianZhi, PollInterval);
        loadjishi = PollInterval;
    }

    /// <summary>One look: show once a video is there or <see cref="MaxLoadWait"/> seconds have passed, else look again.</summary>
    public void ShowAdQianZhi()
    {
        if (loadjishi >= MaxLoadWait || rewardAd is not null)
        {
            loadjishi = 0f;
            ExampleRewardAd.ShowReward(this);
            return;
        }
        loadjishi += PollInterval;
        Invoke(ShowAdQianZhi, PollInterval);
    }

    /// <summary>A complete video closed: one ad point.</summary>
    public void ShowWanCheng()
    {
        isComplete = false;
        SceneManagerOnCanvas()?.WatchAdComplete();
    }

    /// <summary>An incomplete video closed: nothing is paid.</summary>
    public void ShowWeiWanBiClose() => isComplete = false;

    public void LoadRewardAd() => ExampleRewardAd.LoadReward(this, false);

    public void LoadMediationRewardAd() => ExampleRewardAd.LoadReward(this, true);

    public void ShowRewardAd() => ExampleRewardAd.ShowReward(this);

    public void ShowMediationRewardAd() => ExampleRewardAd.ShowReward(this);

    /// <summary>Releases the video held, if any.</summary>
    public void DisposeAds() => Interlocked.Exchange(ref _rewardAd, null)?.Dispose();

    /// <summary>Sets the status line while the component lives.</summary>
    internal void SetInformation(string text)
    {
        if (IsAlive && information is not null)
            information.Text = text;
    }

    /// <summary>Clears <see cref="rewardAd"/> when it still holds <paramref name="video"/>, from any thread.</summary>
    internal void ForgetVideo(IRewardedVideo video) => Interlocked.CompareExchange(ref _rewardAd, null, video);

    /// <summary>A debug log line; from any thread.</summary>
    internal void LogLine(string line, bool error = false)
    {
        if (error)
            _log?.Warn(line);
        else
            _log?.Info(line);
    }

    private void AfterInit(bool success, string message)
    {
        SetInformation("初始化结束：success: " + (success ? "True" : "False") + ", message: " + message);
        if (!success)
            return;
        isChuShiHua = true;
        ChuShiHuaWanCheng();
    }

    private YAdSceneManager? SceneManagerOnCanvas() =>
        World.FindRoot(HttpController.CanvasName)?.GetComponent<YAdSceneManager>();

    /// <summary>The start-up configuration: the app, mediation and debug on, privacy choices and the user segment.</summary>
    internal static RewardedVideoConfig BuildConfig(GameBuildSettings settings) => new()
    {
        AppId = settings.AdAppId,
        AppName = AppName,
        UseMediation = useMediation,
        Debug = true,
        CustomConfig = settings.AdCustomConfig,
        UserSegment = new RewardedVideoUserSegment
        {
            Age = 18,
            Gender = settings.AdGender,
            Channel = settings.AdChannel,
            SubChannel = settings.AdSubChannel,
            UserId = settings.AdUserId,
            UserValueGroup = settings.AdUserValueGroup,
            CustomInfo = new Dictionary<string, string> { [settings.AdCustomInfoKey] = settings.AdCustomInfoValue },
        },
        Privacy = new RewardedVideoPrivacy
        {
            CanUsePhoneState = false,
            CanUseLocation = false,
            Latitude = 39.4,
            Longitude = 115.7,
            CanUseMessages = true,
            UserPrivacy = new Dictionary<string, string>
            {
                ["motion_info"] = "1",
                ["bum_limit_personal_cpus"] = "0",
                ["installUninstallListen"] = "1",
                ["forbidden_idfa"] = "1",
            },
            ProgrammaticRecommendation = false,
            CanUseOaid = false,
            LimitPersonalAds = false,
        },
        AgeGroup = 0,
        Paid = false,
        TitleBarTheme = 0,
        Keywords = "",
    };
}
