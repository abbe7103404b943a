using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The change-password panel of a logged-in player. On success the account in the global state is
/// replaced and the saved login rewritten with the new password; the panel stays open.
/// </summary>
public sealed class YXiuGaiMiMaPanelManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Scene/YIndexScene/YXiuGaiMiMaPanel";

    public InputField? textoldmima;
    public InputField? textzhucemima1;
    public InputField? textzhucemima2;

    /// <summary>Checks the new password and sends "XiuGaiMiMa" (account id.current password.new password).</summary>
    public void BtnXiuGai()
    {
        var oldMima = textoldmima?.Text.Trim() ?? "";
        var mima1 = textzhucemima1?.Text.Trim() ?? "";
        var mima2 = textzhucemima2?.Text.Trim() ?? "";
        var refusal = mima1 != mima2 ? "两次密码输入的不一致！" : YCommController.CheckMiMa(mima1);
        // The current password is a field of the data text: a "." in it would split the fields.
        if (refusal.Length == 0 && oldMima.Contains('.'))
            refusal = "密码不能包含.!";
        if (refusal.Length > 0)
        {
            FrontDoorReplies.RefuseInput(Object, refusal);
            return;
        }
        if (YGlobalManager.instance.gUser is not { } user)
        {
            if (World.Services.TryGet<ILog>(out var log))
                log.Warn("The password change needs a logged-in account.");
            return;
        }
        YCloudCall.Send(this, "XiuGaiMiMa", user.id.ToString(CultureInfo.InvariantCulture) + "." + oldMima + "." + mima1,
            OnReply, YCloudOptions.WithWaitPanel);
    }

    /// <summary>Closes the panel; a pending change is abandoned.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void OnReply(TYResult reply)
    {
        if (FrontDoorReplies.TakeAccount(this, reply) is not { } user)
            return;
        YCommManager.AddPrefabGameTipPanel(Object, FrontDoorReplies.ServerTipTitle, "密码修改完成！", YunConfig.Cred);
        FrontDoorReplies.SaveLogin(user, Object);
    }
}
