using Game.Foundation.Net;
using Game.Hub.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Hub;

/// <summary>The interaction-rewards panel's methods on the interaction endpoint: tasks, progress, review, claim.</summary>
public sealed class InteractionMethods : ICloudMethodGroup
{
    public const string NoSuchTask = "任务不存在！";
    public const string CannotSubmit = "当前状态不能提交审核！";
    public const string CannotClaim = "当前状态不能领取奖励！";
    public const string NoReferrer = "注册时未填写邀请人，不能领取！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuDong, "GetHuDongList", GetHuDongList);
        table.Add(Endpoints.HuDong, "GetHuDongUserInfo", GetHuDongUserInfo);
        table.Add(Endpoints.HuDong, "TiJiaoHuDongShenHe", TiJiaoHuDongShenHe);
        table.Add(Endpoints.HuDong, "LingQuHuDongJiangLi", LingQuHuDongJiangLi);
    }

    /// <summary>"GetHuDongList": id; the tasks in their sort order.</summary>
    private static ServerReply GetHuDongList(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, YJson.ToJson(InteractionTasks.All.Select(r => r.Task).OrderBy(t => t.paixu).ToList())));

    /// <summary>"GetHuDongUserInfo": id.task id; the account's progress on the task.</summary>
    private static ServerReply GetHuDongUserInfo(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var taskId) || InteractionTasks.Find(taskId) is not { } row)
            return ServerReply.Error(NoSuchTask);
        return ServerReply.Ok(account, YJson.ToJson(account.Part<InteractionPart>().ProgressOf(row)));
    });

    /// <summary>"TiJiaoHuDongShenHe": id.progress id; a review task not yet done goes under review.</summary>
    private static ServerReply TiJiaoHuDongShenHe(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var progressId) || account.Part<InteractionPart>().ById(progressId) is not var (progress, row))
            return ServerReply.Error(NoSuchTask);
        if (progress.zhuangtai != YTHuDongUser.NotDone || row.Task.shenhe != "2")
            return ServerReply.Error(CannotSubmit);
        progress.zhuangtai = YTHuDongUser.UnderReview;
        return ServerReply.Ok(account, YJson.ToJson(progress));
    });

    /// <summary>
    /// "LingQuHuDongJiangLi": id.progress id; an approved task, or a direct one not yet done, grants
    /// its reward once. The reply carries the holdings after the claim and the text to show.
    /// </summary>
    private static ServerReply LingQuHuDongJiangLi(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var progressId) || account.Part<InteractionPart>().ById(progressId) is not var (progress, row))
            return ServerReply.Error(NoSuchTask);
        var claimable = progress.zhuangtai == YTHuDongUser.Approved
                        || (progress.zhuangtai == YTHuDongUser.NotDone && row.Task.shenhe == "1");
        if (!claimable)
            return ServerReply.Error(CannotClaim);
        if (row.Task.id == 1 && account.User.tjid is 0)
            return ServerReply.Error(NoReferrer);
        foreach (var gift in row.Reward)
            gift.Grant(account);
        progress.zhuangtai = YTHuDongUser.Claimed;
        return ServerReply.Ok(account, YJson.ToJson(progress), r =>
        {
            r.daojulist = account.ItemsJson();
            r.wuqilist = account.WeaponsJson();
            r.bak = "领取成功！获得" + Gift.TextOf(row.Reward);
        });
    });
}
