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

    /// <summary>Adds events to the top of the feed, oldest first, each under a separator.</summary>
    public void AddShiJi(List<YTDZShiJi> shijilist)
    {
        foreach (var shiji in shijilist.OrderBy(s => s.id))
        {
            AddFeedLine(shiji.username + "：" + shiji.neirong);
            AddFeedLine(Separator);
        }
    }

    /// <summary>A clone of the row template at the top of the feed with the text; null without a template.</summary>
    private SceneObject? AddFeedLine(string text)
    {
        if (itemshiji is null)
            return null;
        // The template stays hidden; its clone is shown.
        var line = World.Instantiate(itemshiji, itemshiji.Parent);
        line.SetActive(true);
        if (line.GetComponent<Label>() is { } label)
            label.Text = text;
        line.SiblingIndex = 0;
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
