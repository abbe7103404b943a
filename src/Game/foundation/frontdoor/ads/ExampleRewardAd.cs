using Engine.Platform;
using Game.Foundation.Net;

namespace Game.Foundation.FrontDoor;

/// <summary>Loads and shows the rewarded video for <see cref="Example"/>; its two listeners hear the service.</summary>
public static partial class ExampleRewardAd
{
    public const string RewardName = "点数";
    public const string MediaExtra = "media_extra";
    public const string ScenarioId = "reward-m-scenarioId";

    /// <summary>Releases a video still held, then loads a new one; the outcome goes to a new <see cref="RewardVideoAdListener"/>.</summary>
    public static void LoadReward(Example example, bool isM)
    {
        ArgumentNullException.ThrowIfNull(example);
        example.DisposeAds();
        if (example.Service is not { } service)
        {
            example.LogLine("没有广告服务", error: true);
            return;
        }
        example.LogLine(isM ? "加载聚合激励视频" : "加载激励视频");
        service.LoadRewardedVideo(BuildSlot(), new RewardVideoAdListener(example));
    }

    /// <summary>Shows the loaded video with a new <see cref="RewardAdInteractionListener"/>; without one, says so.</summary>
    public static void ShowReward(Example example)
    {
        ArgumentNullException.ThrowIfNull(example);
        if (example.rewardAd is not { } video)
        {
            example.LogLine("激励视频未加载", error: true);
            example.SetInformation("请先加载广告");
            return;
        }
        video.Show(new RewardAdInteractionListener(example, video));
    }

    /// <summary>Writes the network and placement of the shown video to the debug log.</summary>
    public static void LogMediationInfo(Example example)
    {
        ArgumentNullException.ThrowIfNull(example);
        if (example.rewardAd is { } video)
            example.LogLine("聚合信息：" + video.MediationInfo);
    }

    /// <summary>The rewarded-video slot: the build's slot and user, the reward "点数" × 1 and the mediation extras.</summary>
    internal static RewardedVideoSlot BuildSlot()
    {
        var settings = HttpController.Settings;
        return new RewardedVideoSlot
        {
            SlotId = settings.AdRewardSlotId,
            UserId = settings.AdUserId,
            Orientation = VideoOrientation.Vertical,
            RewardName = RewardName,
            RewardAmount = 1,
            MediaExtra = MediaExtra,
            MediationExtras = new Dictionary<string, string>
            {
                ["server_reward_extra"] = "server_extra",
                ["custom_data_key"] = "custom_data",
                ["show_adn_load_error_detail"] = "1",
            },
            ScenarioId = ScenarioId,
            TwoStageInfo = settings.AdTwoStageInfo,
            BidNotify = true,
            UseSurfaceView = false,
        };
    }
}
