/*
 * Carries the service's reports on a rewarded video back into the Example, through one listener
 * for the load and one for the showing. LoadReward passes the service a RewardVideoAdListener,
 * whose OnVideoLoaded puts the video in rewardAd; ShowReward takes it from there and shows it with
 * a RewardAdInteractionListener. While it plays, reports only set the flag isComplete, and
 * OnClosed reads that flag to choose the outcome. The Example can go away before a report arrives,
 * so IsAlive decides whether a video is kept and whether the outcome is shown.
 */
using System.Globalization;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

public static partial class ExampleRewardAd
{
    /// <summary>Hears the load of a rewarded video (on the main thread, as every report of the service).</summary>
    public sealed class RewardVideoAdListener : IRewardedVideoLoadListener
    {
        private readonly Example _example;

        public RewardVideoAdListener(Example example) => _example = example;

        public void OnError(int code, string message)
        {
            _example.LogLine("OnRewardError: " + code.ToString(CultureInfo.InvariantCulture) + " " + message, error: true);
            _example.SetInformation("OnRewardError: " + message);
        }

        public void OnVideoLoaded(IRewardedVideo video)
        {
            _example.LogLine("OnRewardVideoAdLoad");
            _example.SetInformation("OnRewardVideoAdLoad");
            // A load can end after the Example is gone. Nobody would then hold the video, so it is
            // released here; otherwise it passes to rewardAd, where ShowReward finds it.
            if (_example.IsAlive)
                _example.rewardAd = video;
            else
                video.Dispose();
        }

        public void OnVideoCached()
        {
            _example.LogLine("OnRewardVideoCached");
            _example.SetInformation("OnRewardVideoCached");
        }

        /// <summary>
        /// Only logs: the video held stays the one that OnVideoLoaded stored.
        /// </summary>
        public void OnVideoCached(IRewardedVideo video) => _example.LogLine("OnRewardVideoCached (video)");
    }

    /// <summary>
    /// Hears a shown video (on the main thread, as every report of the service: the service boundary
    /// hands them there in order): a completion or a reward marks the video watched, and the close
    /// pays when it was, then releases the video.
    /// </summary>
    public sealed class RewardAdInteractionListener : IRewardedVideoShowListener
    {
        private readonly Example _example;
        /// <summary>
        /// The video this listener was created for, kept apart from rewardAd so that OnClosed
        /// releases this one whatever rewardAd holds by then.
        /// </summary>
        private readonly IRewardedVideo _video;

        public RewardAdInteractionListener(Example example, IRewardedVideo video)
        {
            _example = example;
            _video = video;
        }

        public void OnShown()
        {
            _example.LogLine("rewardVideoAd show");
            if (!ExampleAlive)
                return;
            _example.SetInformation("rewardVideoAd show");
            LogMediationInfo(_example);
        }

        public void OnBarClicked()
        {
            _example.LogLine("rewardVideoAd bar click");
            _example.SetInformation("rewardVideoAd bar click");
        }

        public void OnSkipped()
        {
            _example.LogLine("rewardVideoAd skip");
            _example.SetInformation("rewardVideoAd skip");
        }

        public void OnVideoError()
        {
            _example.LogLine("rewardVideoAd error", error: true);
            _example.SetInformation("rewardVideoAd error");
        }

        public void OnCompleted()
        {
            _example.LogLine("rewardVideoAd complete");
            if (!ExampleAlive)
                return;
            _example.SetInformation("rewardVideoAd complete");
            // Nothing is paid here. A video can report both a completion and a reward, and a flag
            // set twice still leads to one outcome at the close.
            _example.isComplete = true;
        }

        public void OnRewardArrived(bool isValid, int rewardType, string extraInfo)
        {
            var text = "OnRewardArrived verify:" + (isValid ? "True" : "False") + " rewardType:"
                       + rewardType.ToString(CultureInfo.InvariantCulture) + " extraInfo: " + extraInfo;
            _example.LogLine(text);
            if (!ExampleAlive)
                return;
            _example.SetInformation(text);
            _example.isComplete = true;
        }

        public void OnClosed()
        {
            _example.LogLine("rewardVideoAd close");
            if (ExampleAlive)
            {
                _example.SetInformation("rewardVideoAd close");
                if (_example.isComplete)
                    _example.ShowWanCheng();
                else
                    _example.ShowWeiWanBiClose();
            }
            // Stands outside the alive check, because the video must be released even when the
            // Example is gone. ForgetVideo comes first, so the Example is told to let go before
            // the video is disposed.
            _example.ForgetVideo(_video);
            _video.Dispose();
        }

        /// <summary>
        /// Asked anew at each report, since the Example may go away between the showing and the
        /// close.
        /// </summary>
        private bool ExampleAlive => _example.IsAlive;
    }
}
