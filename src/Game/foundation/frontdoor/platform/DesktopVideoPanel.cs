using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The desktop's rewarded "video": a full-window panel over everything that plays for a few
/// seconds of real frame time with a countdown and a progress bar. It reports shown as it opens;
/// at the end completed and reward arrived, and it says that the video ended; the skip button
/// reports skipped, stops the video and says that nothing is earned; the close button closes at any
/// time. Closed is always reported last, exactly once, also when the panel goes away with a scene load.
/// </summary>
public sealed class DesktopVideoPanel : Component
{
    public const string ObjectName = "DesktopRewardedVideoPanel";
    public const int SortingOrder = 900;

    public const string PlayingTitle = "广告视频播放中";
    public const string EndedTitle = "广告视频播放完毕";
    public const string SkippedTitle = "已跳过广告视频";
    public const string RewardedLine = "奖励已发放，可以关闭";
    public const string SkippedLine = "未看完视频，本次不获得奖励";

    private const float ScreenWidth = 960f;
    private const float ScreenHeight = 520f;

    [NonCloned]
    private IRewardedVideoShowListener? _listener;
    [NonCloned]
    private bool _closed;

    public float seconds = DesktopRewardedVideo.DefaultSeconds;
    public float elapsed;
    public bool completed;
    public bool skipped;
    public Label? title;
    public Label? countdown;
    public Image? progress;
    public RectTransform? picture;
    public SceneObject? btnSkip;

    /// <summary>Opens a panel in <paramref name="world"/> that plays for <paramref name="playSeconds"/> and reports to <paramref name="listener"/>.</summary>
    public static DesktopVideoPanel Open(World world, IRewardedVideoShowListener listener, float playSeconds)
    {
        var root = world.CreateObject(ObjectName);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var dark = UIFactory.CreateImage(root, "Backdrop", Color.FromBytes(8, 8, 12));
        dark.RectTransform.Stretch();

        var screen = UIFactory.CreateImage(root, "VideoScreen", Color.FromBytes(28, 46, 84));
        screen.RectTransform.Place(160f, 90f, ScreenWidth, ScreenHeight);
        screen.Object.AddComponent<RectMask>();
        var block = UIFactory.CreateImage(screen.Object, "VideoPicture", Color.FromBytes(255, 180, 70), YUiArt.RoundedPanel, ImageType.Sliced);
        block.RectTransform.Place(0f, 170f, 180f, 180f);
        block.RaycastTarget = false;
        var title = YUi.Label(screen.Object, "VideoTitle", PlayingTitle, 0f, 40f, ScreenWidth, 60f, 40f, Color.White, HorizontalAlignment.Center);

        var bar = UIFactory.CreateImage(root, "VideoProgressBack", Color.FromBytes(60, 60, 70));
        bar.RectTransform.Place(160f, 620f, ScreenWidth, 16f);
        var fill = UIFactory.CreateImage(bar.Object, "VideoProgress", Color.FromBytes(120, 200, 90));
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var panel = root.AddComponent<DesktopVideoPanel>();
        panel._listener = listener;
        panel.seconds = playSeconds > 0f ? playSeconds : DesktopRewardedVideo.DefaultSeconds;
        panel.title = title;
        panel.countdown = YUi.Label(root, "VideoCountdownText", "", 160f, 24f, 600f, 56f, 30f, Color.White);
        panel.progress = fill;
        panel.picture = block.RectTransform;
        panel.btnSkip = YUi.Button(root, "BtnVideoSkip", "跳过", 960f, 650f, 160f, 60f, YUiTheme.SecondButton, 28f)
            .Object;
        panel.btnSkip.GetComponent<Button>()!.OnClick.AddListener(panel.BtnSkip);
        YUi.Button(root, "BtnVideoClose", "关闭", 1000f, 20f, 160f, 60f, YUiTheme.MainButton, 28f)
            .OnClick.AddListener(panel.BtnClose);
        panel.ShowTime();
        listener.OnShown();
        return panel;
    }

    /// <summary>Skipped: the video stops and earns nothing, which the panel says until it is closed.</summary>
    public void BtnSkip()
    {
        if (_closed || completed || skipped)
            return;
        skipped = true;
        btnSkip?.SetActive(false);
        _listener?.OnSkipped();
        ShowTime();
    }

    /// <summary>Closes the video, with its reward when it played to the end.</summary>
    public void BtnClose()
    {
        ReportClosed();
        Object.Destroy();
    }

    protected override void Update(float dt)
    {
        if (completed || skipped || _closed)
            return;
        elapsed += World.Time.UnscaledDeltaTime;
        if (elapsed >= seconds)
        {
            elapsed = seconds;
            completed = true;
            btnSkip?.SetActive(false);
            _listener?.OnCompleted();
            _listener?.OnRewardArrived(true, 0, "desktop reward");
        }
        ShowTime();
    }

    protected override void OnDestroy() => ReportClosed();

    private void ShowTime()
    {
        float part = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        if (progress is not null)
            progress.FillAmount = part;
        if (picture is not null)
            picture.AnchoredPosition = new System.Numerics.Vector2(90f + part * (ScreenWidth - 180f), picture.AnchoredPosition.Y);
        if (title is not null)
            title.Text = completed ? EndedTitle : skipped ? SkippedTitle : PlayingTitle;
        if (countdown is not null)
        {
            countdown.Text = completed ? RewardedLine
                : skipped ? SkippedLine
                : "广告剩余 " + ((int)MathF.Ceiling(seconds - elapsed)).ToString(CultureInfo.InvariantCulture) + " 秒";
        }
    }

    private void ReportClosed()
    {
        if (_closed)
            return;
        _closed = true;
        _listener?.OnClosed();
    }
}
