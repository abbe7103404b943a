using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>Dismissing the general, after the player confirms.</summary>
public sealed partial class YRenCaiDetailPanelManager
{
    public const string ConfirmTitle = "游戏确认";

    /// <summary>The question of the confirmation dialog.</summary>
    public static string DeleteQuestion(string? name) => "是否确定要解雇将领" + name + "？解雇后将永远消失！";

    /// <summary>Asks whether to dismiss the general; only the confirming answer has a handler.</summary>
    public void DeleteJiangLing()
    {
        if (jiangling is null)
            return;
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object);
        dialog?.GetComponent<YConfirmDialogManager>()?.InitView(ConfirmTitle, DeleteQuestion(jiangling.name),
            DeleteJiangLingConfirmBackEvent, null);
    }

    /// <summary>
    /// The dismissal is confirmed: "DeleteJiangLing" is sent. Its reply holds the weapons after the
    /// dismissal in <c>res</c> and the new roster in <c>user</c>; both replace what is held, the roster
    /// redraws, and the panel closes. A reply whose lists do not read changes nothing.
    /// </summary>
    public void DeleteJiangLingConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user || jiangling is not { } jl)
            return;
        YCloudCall.Send(this, GeneralCalls.DeleteJiangLing, GeneralCalls.Data(user.id, jl.id), reply =>
        {
            if (!YReplyParser.TryParse<List<YTWuQi>>(this, reply.res, out var weapons)
                || !YReplyParser.TryParse<List<YTJiangLing>>(this, reply.user, out var roster))
                return;
            YGlobalManager.instance.yWuQiList = weapons;
            ReplaceRoster(roster);
            Object.Destroy();
        }, GeneralCalls.Options(Object));
    }

    /// <summary>The live roster, if any, takes the new list and redraws it.</summary>
    private static void ReplaceRoster(List<YTJiangLing> roster)
    {
        if (YLiCaoPanelManager.instance is not { } panel)
            return;
        panel.jianglinglist = roster.Where(g => g is not null).ToList();
        panel.InitViewList(panel.jianglinglist);
    }
}
