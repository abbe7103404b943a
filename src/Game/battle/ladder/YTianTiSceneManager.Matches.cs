using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle.Ladder;

/// <summary>The ladder's commands: the friendly match, the ranked match and the daily reward.</summary>
public sealed partial class YTianTiSceneManager
{
    public const string YouYiSaiMethod = "YouYiSai";
    public const string TianTiPiPeiMethod = "TianTiPiPei";
    public const string TianTiRiJiangLiMethod = "TianTiRiJiangLi";

    /// <summary>The ranked match's answer when no opponent can be found; its <c>res</c> says why.</summary>
    public const string NoServerKey = "NoServer";

    public const string SelfText = "不能和自己战斗！";
    public const string RiJiangLiHead = "获得天梯排名日奖励：";
    public const string RiJiangLiTail = "钱币。";

    /// <summary>A friendly match against the account named in <see cref="textfriendname"/> (trimmed); a name the rules refuse, or the player's own, sends nothing.</summary>
    public void BtnYouYiSai()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        var name = (textfriendname?.Text ?? "").Trim();
        var refusal = YCommController.CheckName(name);
        if (refusal.Length > 0)
        {
            YCommController.PlayYinXiaoAlertMusic();
            YCommManager.AddPrefabGameTipPanel(Object, TianTiCalls.GameTipTitle, refusal, YunConfig.Cred);
            return;
        }
        if (name == user.zhanghao)
        {
            YCommManager.AddPrefabGameTipPanel(Object, TianTiCalls.GameTipTitle, SelfText, YunConfig.Cred);
            return;
        }
        TianTiCalls.Send(this, YouYiSaiMethod, TianTiCalls.Id(user.id) + "." + name, PlayReplayOf, waitPanel: true);
    }

    /// <summary>A ranked match against an opponent the server chooses.</summary>
    public void BtnTianTiPiPei()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        TianTiCalls.Send(this, TianTiPiPeiMethod, TianTiCalls.Id(user.id), reply =>
        {
            if (reply.key == NoServerKey)
            {
                TianTiCalls.Red(Object, reply.res);
                return;
            }
            PlayReplayOf(reply);
        }, waitPanel: true);
    }

    /// <summary>
    /// Claims the daily reward. The button hides while the claim runs and stays hidden once it is
    /// granted; after a failed claim (no reply, a refusal) it comes back so the player can try again.
    /// </summary>
    public void BtnTianTiRiJiangLi()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        var button = btntiantirijiangli;
        button?.SetActive(false);
        YCommController.PlayButtonMusic();
        TianTiCalls.Send(this, TianTiRiJiangLiMethod, TianTiCalls.Id(user.id), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (TianTiCalls.TryInt(this, reply.res, out var amount))
                YCommManager.AddPrefabGameTipPanel(Object, YCloudCall.RefusalTipTitle,
                    RiJiangLiHead + TianTiText.Optional(amount) + RiJiangLiTail, YunConfig.Cchengse);
        }, waitPanel: true, onFailure: () => button?.SetActive(true));
    }

    /// <summary>Plays the new replay whose id a match answered with.</summary>
    private void PlayReplayOf(TYResult reply)
    {
        if (TianTiCalls.TryInt(this, reply.res, out var lxid))
            BoFangLuXiang(lxid);
    }
}
