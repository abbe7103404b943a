using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub.Records;

namespace Game.Hub;

/// <summary>
/// The gift-code panel: the codes the server holds for the player, each usable once, and a box to
/// redeem a typed welfare code. After each step the list shows what the server returns; the top
/// bar of the hub is not redrawn.
/// </summary>
public sealed class YLiBaoPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.LiBaoPanel;

    public const string EmptyCodeText = "福利兑换码不能为空！";

    /// <summary>The refusal of a typed code holding ".", the separator of the data text's fields.</summary>
    public const string FullStopText = "福利兑换码不能包含.!";

    public const string UsedText = "使用成功！";
    public const string RedeemedText = "兑换成功！";

    /// <summary>The notice shown when the player has no codes.</summary>
    public SceneObject? itemNo;

    /// <summary>The rows, cloned from the hidden template row whose first child holds "TextMingCheng", "TextMiaoShu" and "BtnDuiHuan".</summary>
    public ListBinder? itemlist;

    /// <summary>The welfare code typed by the player.</summary>
    public InputField? textfulima;

    protected override void Start() => GetBaoMingInfo();

    /// <summary>Asks for the player's codes.</summary>
    public void GetBaoMingInfo() => Send("GetSelfLiBaoMa", "", null);

    /// <summary>Shows one row per code, or the notice when there are none.</summary>
    public void InitViewList(List<YTLiBao> libaolist)
    {
        ArgumentNullException.ThrowIfNull(libaolist);
        itemNo?.SetActive(libaolist.Count == 0);
        itemlist?.Rebuild(libaolist, (row, lb, _) =>
        {
            if (row.ChildCount == 0)
                return;
            var content = row.GetChild(0);
            HubText.Set(content.Find("TextMingCheng"), lb.mingcheng);
            HubText.Set(content.Find("TextMiaoShu"), lb.miaoshu);
            content.Find("BtnDuiHuan")?.GetComponent<Button>()?.OnClick.AddListener(() => BtnDuiHuan(lb));
        });
    }

    /// <summary>Uses one listed code.</summary>
    public void BtnDuiHuan(YTLiBao lb)
    {
        YCommController.PlayButtonMusic();
        Send("ShiYongLiBaoMa", "." + lb.id.ToString(CultureInfo.InvariantCulture), UsedText);
    }

    /// <summary>
    /// Redeems the typed welfare code, trimmed; the box keeps its text. An empty code, or one with a
    /// "." (it would add fields to the data text), is refused on the device.
    /// </summary>
    public void BtnFuLiMa()
    {
        YCommController.PlayButtonMusic();
        if (YGlobalManager.instance.gUser is null)
            return;
        var code = textfulima?.Text.Trim() ?? "";
        if (code.Length == 0)
        {
            HubTips.Red(Object, EmptyCodeText);
            return;
        }
        if (code.Contains('.'))
        {
            HubTips.Red(Object, FullStopText);
            return;
        }
        Send("DuiHuanLiBaoMa", "." + code, RedeemedText);
    }

    /// <summary>Closes the panel; a request under way is abandoned.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>
    /// Sends <paramref name="method"/> with the account id followed by <paramref name="rest"/>. A
    /// success replaces the account, shows <paramref name="successTip"/> in blue (when there is one)
    /// and the list of the reply.
    /// </summary>
    private void Send(string method, string rest, string? successTip)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, method, user.id.ToString(CultureInfo.InvariantCulture) + rest, reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (!HubCalls.TryParseList<YTLiBao>(this, reply.res, out var list))
                return;
            if (successTip is not null)
                HubTips.Blue(Object, successTip);
            InitViewList(list);
        }, HubCalls.Options(this, YunConfig.hudongurl));
    }
}
