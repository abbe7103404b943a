using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Foundation.Tables;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// What the account screens (login, registration, password change) share: their tips, the reading
/// of an account reply and the saved login.
/// </summary>
internal static class FrontDoorReplies
{
    public const string InputTipTitle = "游戏提示";
    public const string ServerTipTitle = "提示";

    /// <summary>Tip when the saved login could not be written.</summary>
    public const string MsgLoginNotSaved = "登录信息未能保存到本机！";

    /// <summary>A refused input: the alert, then a red tip "游戏提示" with the message under <paramref name="parent"/>.</summary>
    public static void RefuseInput(SceneObject parent, string message)
    {
        YCommController.PlayYinXiaoAlertMusic();
        YCommManager.AddPrefabGameTipPanel(parent, InputTipTitle, message, YunConfig.Cred);
    }

    /// <summary>
    /// The account record of an accepted reply, now held as <c>gUser</c>; or null, with the account
    /// unchanged, after the tip "数据格式不正确！" when <c>user</c> holds no account record.
    /// </summary>
    public static YTUser? TakeAccount(Component owner, TYResult reply) =>
        YReplyParser.TryTakeUser(owner, reply) ? YGlobalManager.instance.gUser : null;

    /// <summary>
    /// Saves the login of the account now held in the global state, as the server sent it; when the
    /// disk refuses, a red tip under <paramref name="parent"/> says so.
    /// </summary>
    public static void SaveLogin(YTUser user, SceneObject parent)
    {
        if (!DataManager.SaveLoginData(user.zhanghao, user.mima))
            YCommManager.AddPrefabGameTipPanel(parent, InputTipTitle, MsgLoginNotSaved, YunConfig.Cred);
    }
}
