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

    /// <summary>A refused input: the alert, then a red tip "游戏提示" with the message under <paramref name="parent"/>.</summary>
    public static void RefuseInput(SceneObject parent, string message)
    {
        YCommController.PlayYinXiaoAlertMusic();
        YCommManager.AddPrefabGameTipPanel(parent, InputTipTitle, message, YunConfig.Cred);
    }

    /// <summary>
    /// The account record of an accepted reply, or null after showing why there is none: a refusal
    /// (<c>key</c> "error": the alert and a red tip "提示" with <c>res</c>), or a reply that holds no
    /// envelope or no account (shown the same way with "数据格式不正确！").
    /// </summary>
    public static YTUser? AccountOrRefusal(string json, SceneObject parent)
    {
        var reply = YJson.ParseOrNull<TYResult>(json);
        if (reply is { IsError: true })
        {
            RefuseFromServer(parent, reply.res ?? "");
            return null;
        }
        if (YJson.GetUserOrNull(reply?.user) is not { } user)
        {
            RefuseFromServer(parent, HttpController.MsgBadReply);
            return null;
        }
        return user;
    }

    /// <summary>Saves the login of the account now held in the global state, as the server sent it.</summary>
    public static void SaveLogin(YTUser user) => DataManager.SaveLoginData(user.zhanghao, user.mima);

    private static void RefuseFromServer(SceneObject parent, string message)
    {
        YCommController.PlayYinXiaoAlertMusic();
        YCommManager.AddPrefabGameTipPanel(parent, ServerTipTitle, message, YunConfig.Cred);
    }
}
