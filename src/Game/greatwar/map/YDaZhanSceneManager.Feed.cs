using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>The event feed: the welcome line, the poll every 30 s and the feed's lines, newest on top.</summary>
public sealed partial class YDaZhanSceneManager
{
    /// <summary>The method of the event poll.</summary>
    public const string PollMethod = "GetLastTenShiJi";

    /// <summary>The line between two events: 46 hyphen-minus characters.</summary>
    public const string Separator = "----------------------------------------------";

    /// <summary>The feed's panel and the buttons that show and hide it.</summary>
    public SceneObject? objshiji;
    public SceneObject? objshijishow;
    public SceneObject? objshijihidden;

    /// <summary>The feed's row template (a label); hidden except while rows are cloned.</summary>
    public SceneObject? itemshiji;

    /// <summary>Feed lines placed per frame while a long batch fills in.</summary>
    public const int LinesPerFrame = 40;

    [NonCloned]
    private readonly Queue<string> _pendingLines = new();

    [NonCloned]
    private int _insertAt;

    /// <summary>The poll's timer, its pending flag, the events shown and the outage.</summary>
    [NonCloned]
    public YShiJiPoll poll = new();

    /// <summary>Seconds since the last poll.</summary>
    public float jishi => poll.jishi;

    /// <summary>The poll period in seconds.</summary>
    public float dingshi => poll.dingshi;

    /// <summary>The welcome line, in <c>Cgreen</c>, at the top of the feed.</summary>
    public void HuanYingJinRu()
    {
        var line = AddFeedLine("欢迎" + Global.gDZUser?.zhanghao + "进入ziru！");
        if (line?.GetComponent<Label>() is { } label)
            label.Color = YunConfig.Cgreen;
    }

    /// <summary>
    /// Sends the event poll ("GetLastTenShiJi", war id "." last event id) unless one is pending.
    /// A failure shows one tip for the whole outage; the next poll asks with the same last id.
    /// </summary>
    public void GetShiJiAndData()
    {
        if (Global.gDZUser is not { } dzuser || !poll.Begin())
            return;
        var data = dzuser.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "."
            + Global.gLastShiJiId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartTask(HttpController.PostRequest(this, YunConfig.dazhanurl, data, PollMethod, OnPollAnswer));
    }

    private void OnPollAnswer(bool success, string text)
    {
        var reply = HttpController.DecideReply(success, text);
        if (!reply.IsAccepted)
        {
            PollFailed(reply.FailureMessage!, alert: true, title: HttpController.FailureTipTitle);
            return;
        }
        if (!YJson.TryParse<TYResult>(reply.Json, out var result))
        {
            PollFailed(HttpController.MsgBadReply, alert: true, title: HttpController.FailureTipTitle);
            return;
        }
        if (result.IsError)
        {
            PollFailed(result.res ?? "", alert: false, title: YDZReply.TipTitle);
            return;
        }
        // All or nothing: a reply that does not hold the records leaves the map as it was.
        if (!YJson.TryParse<YTDZUser>(result.dzuser, out var dzuser)
            || !YJson.TryParse<List<YTDZCity>>(result.dzcitylist, out var cities)
            || !YJson.TryParse<List<YTDZShiJi>>(string.IsNullOrWhiteSpace(result.res) ? "[]" : result.res, out var shijilist))
        {
            PollFailed(HttpController.MsgBadReply, alert: true, title: HttpController.FailureTipTitle);
            return;
        }
        var global = Global;
        global.ReplaceUserFromReply(result);
        global.gDZUser = dzuser;
        global.gDZCityList = cities;
        int last = global.gLastShiJiId;
        var fresh = poll.Succeed(shijilist, ref last);
        global.gLastShiJiId = last;
        InitTop();
        UpDataAllCity();
        AddShiJi(fresh);
    }

    private void PollFailed(string message, bool alert, string title)
    {
        if (!poll.Fail())
            return;
        YCommManager.AddPrefabGameTipPanel(Object, title, message, YunConfig.Cred);
        if (alert)
            YCommController.PlayYinXiaoAlertMusic();
    }

    /// <summary>
    /// Adds events to the top of the feed, each under a separator, so that the feed reads newest
    /// first from the top. The top lines show at once; a long batch fills in below them over the
    /// next frames (<see cref="LinesPerFrame"/> a frame), out of sight under the fold, so that a
    /// reply of hundreds of events never stalls a frame. A batch still filling in when the next one
    /// comes is finished first.
    /// </summary>
    public void AddShiJi(List<YTDZShiJi> shijilist)
    {
        FillFeed(int.MaxValue);
        var ordered = shijilist.OrderBy(s => s.id).ToList();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            _pendingLines.Enqueue(Separator);
            _pendingLines.Enqueue(ordered[i].username + "：" + ordered[i].neirong);
        }
        _insertAt = 0;
        FillFeed(LinesPerFrame);
    }

    /// <summary>Feed lines of the last batch still to be placed.</summary>
    public int PendingFeedLines => _pendingLines.Count;

    /// <summary>Places up to <paramref name="count"/> waiting lines below those of their batch already placed.</summary>
    private void FillFeed(int count)
    {
        while (count-- > 0 && _pendingLines.TryDequeue(out var text))
            AddFeedLine(text, _insertAt++);
    }

    /// <summary>A clone of the row template at <paramref name="index"/> among the feed's lines; null without a template.</summary>
    private SceneObject? AddFeedLine(string text, int index = 0)
    {
        if (itemshiji is null)
            return null;
        // The template stays hidden; its clone is shown.
        var line = World.Instantiate(itemshiji, itemshiji.Parent);
        line.SetActive(true);
        if (line.GetComponent<Label>() is { } label)
            label.Text = text;
        line.SiblingIndex = index;
        return line;
    }

    /// <summary>Shows the feed.</summary>
    public void BtnShowShiJi()
    {
        objshiji?.SetActive(true);
        objshijihidden?.SetActive(true);
        objshijishow?.SetActive(false);
    }

    /// <summary>Hides the feed.</summary>
    public void BtnHiddenShiJi()
    {
        objshiji?.SetActive(false);
        objshijihidden?.SetActive(false);
        objshijishow?.SetActive(true);
    }
}
