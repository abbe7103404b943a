using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Records;

namespace Game.Hub;

/// <summary>
/// The interaction-rewards panel: the tasks the player carries out outside the game, the player's
/// progress on the chosen one, and depending on it the submit-for-review or claim button or a
/// notice. The first link of a task's instructions can be copied to the clipboard. A claim stores
/// the player's new items and weapons and redraws the hub's top bar.
/// </summary>
public sealed class YHuDongYouLiPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.HuDongYouLiPanel;

    public const string SubmittedText = "提交完成，等待审核！";

    /// <summary>The rows, cloned from the hidden template row whose child "Text" shows the title.</summary>
    public ListBinder? itemlist;

    /// <summary>The prompt shown until a task is chosen.</summary>
    public SceneObject? tiptext;

    /// <summary>The detail area.</summary>
    public SceneObject? rightPanel;

    public Label? texttitle;
    public Label? textneirong;
    public Label? textjiangli;

    /// <summary>Claim the reward.</summary>
    public Button? btnLingQu;

    /// <summary>Submit for review.</summary>
    public Button? btnShenHe;

    /// <summary>The notice that the task is under review.</summary>
    public SceneObject? btnShenHeZhong;

    /// <summary>The notice that the reward has been claimed.</summary>
    public SceneObject? btnYiLingQu;

    /// <summary>Copy the task's first link.</summary>
    public Button? btnCopyUrl;

    protected override void Start()
    {
        tiptext?.SetActive(true);
        rightPanel?.SetActive(false);
        ShowAction(HuDongAction.None);
        btnCopyUrl?.Object.SetActive(false);
        GetHuDongList();
    }

    /// <summary>Asks for the tasks.</summary>
    public void GetHuDongList() => Send("GetHuDongList", "", reply =>
    {
        if (!HubCalls.TryParseList<YTHuDong>(this, reply.res, out var list))
            return;
        YGlobalManager.instance.ReplaceUserFromReply(reply);
        InitView(list);
    });

    /// <summary>Builds one row per task, in the order received, its title coloured when the task names a colour.</summary>
    public void InitView(List<YTHuDong> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        itemlist?.Rebuild(list, (row, m, _) =>
        {
            row.GetComponent<Button>()?.OnClick.AddListener(() => HuDongChoose(m));
            if (row.Find("Text")?.GetComponent<Label>() is not { } text)
                return;
            text.Text = m.title ?? "";
            if (!string.IsNullOrEmpty(m.yanse))
                text.Color = YunConfig.GetColorByString(m.yanse);
        });
    }

    /// <summary>Asks for the player's progress on a task.</summary>
    public void HuDongChoose(YTHuDong m)
    {
        YCommController.PlayButtonMusic();
        Send("GetHuDongUserInfo", "." + m.id.ToString(CultureInfo.InvariantCulture), reply =>
        {
            if (!YReplyParser.TryParse<YTHuDongUser>(this, reply.res, out var hduser))
                return;
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitHuDongDetail(m, hduser);
        });
    }

    /// <summary>Fills the detail, shows the one action the progress allows (binding its button afresh) and the copy button when there is a link.</summary>
    public void InitHuDongDetail(YTHuDong hd, YTHuDongUser hduser)
    {
        tiptext?.SetActive(false);
        rightPanel?.SetActive(true);
        HubText.Set(texttitle, hd.title);
        HubText.Set(textneirong, hd.neirong);
        HubText.Set(textjiangli, hduser.jieguo);

        var action = HuDongActions.For(hd, hduser, YGlobalManager.instance.gUser);
        ShowAction(action);
        if (action == HuDongAction.Claim)
            btnLingQu?.OnClick.AddListener(() => BtnLingQuJiangLi(hd, hduser));
        else if (action == HuDongAction.Submit)
            btnShenHe?.OnClick.AddListener(() => BtnTiJiaoShenHe(hd, hduser));

        btnCopyUrl?.Object.SetActive(false);
        var urls = HuDongLinks.ExtractUrls(hd.neirong);
        if (urls.Count > 0 && btnCopyUrl is not null)
        {
            btnCopyUrl.Object.SetActive(true);
            btnCopyUrl.OnClick.RemoveAllListeners();
            btnCopyUrl.OnClick.AddListener(() => BtnCopy(urls[0]));
        }
    }

    /// <summary>Submits the task for review.</summary>
    public void BtnTiJiaoShenHe(YTHuDong hd, YTHuDongUser hduser)
    {
        YCommController.PlayButtonMusic();
        Send("TiJiaoHuDongShenHe", "." + hduser.id.ToString(CultureInfo.InvariantCulture), reply =>
        {
            if (!YReplyParser.TryParse<YTHuDongUser>(this, reply.res, out var updated))
                return;
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitHuDongDetail(hd, updated);
            HubTips.Blue(Object, SubmittedText);
        });
    }

    /// <summary>
    /// Claims the reward: the player's items and weapons of the reply replace the global lists, the
    /// detail and the hub's top bar are redrawn and the server's text shows in blue. A reply that
    /// lacks the progress, the items or the weapons changes nothing and is shown as unreadable.
    /// </summary>
    public void BtnLingQuJiangLi(YTHuDong hd, YTHuDongUser hduser)
    {
        YCommController.PlayButtonMusic();
        Send("LingQuHuDongJiangLi", "." + hduser.id.ToString(CultureInfo.InvariantCulture), reply =>
        {
            if (!YReplyParser.TryParse<YTHuDongUser>(this, reply.res, out var updated)
                || !HubCalls.TryParseList<TYDaoJuJson>(this, reply.daojulist, out _)
                || !HubCalls.TryParseList<YTWuQi>(this, reply.wuqilist, out var weapons))
                return;
            var global = YGlobalManager.instance;
            global.ReplaceUserFromReply(reply);
            global.yDaoJuList = YCommController.GetDaoJuListByJsonList(reply.daojulist);
            global.yWuQiList = weapons;
            InitHuDongDetail(hd, updated);
            YIndexSceneManager.instance?.InitTopView();
            HubTips.Blue(Object, reply.bak ?? "");
        });
    }

    /// <summary>Puts the link on the system clipboard.</summary>
    public void BtnCopy(string str)
    {
        if (World.Services.TryGet<IClipboard>(out var clipboard))
            clipboard.SetText(str);
    }

    /// <summary>Closes the panel; a request under way is abandoned.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>Shows the one action object of <paramref name="action"/> (none for <see cref="HuDongAction.None"/>); both buttons lose their handlers.</summary>
    private void ShowAction(HuDongAction action)
    {
        btnLingQu?.OnClick.RemoveAllListeners();
        btnShenHe?.OnClick.RemoveAllListeners();
        btnLingQu?.Object.SetActive(action == HuDongAction.Claim);
        btnShenHe?.Object.SetActive(action == HuDongAction.Submit);
        btnShenHeZhong?.SetActive(action == HuDongAction.UnderReview);
        btnYiLingQu?.SetActive(action == HuDongAction.Claimed);
    }

    /// <summary>Sends <paramref name="method"/> to the interaction endpoint with the account id followed by <paramref name="rest"/>.</summary>
    private void Send(string method, string rest, Action<TYResult> onReply)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, method, user.id.ToString(CultureInfo.InvariantCulture) + rest, onReply,
            HubCalls.Options(this, YunConfig.hudongurl));
    }
}
