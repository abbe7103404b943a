using Engine;
using Engine.Events;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Storage;
using Game.Foundation.Tables;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The door to the online game: a login tab and a registration tab. Either, when the server accepts
/// it, stores the account in the global state, saves the login for the next time and opens the hub.
/// Entering the scene logs the player out of the online game.
/// </summary>
public sealed class YLoginSceneManager : Component
{
    public const string SceneName = YSceneNames.Login;
    public const string HubSceneName = YSceneNames.Hub;
    public const string PagePanelSuffix = "Panel";

    /// <summary>Parent of the tab buttons; each is tinted <c>CTabChoose</c> when chosen, else <c>CTabNormal</c>.</summary>
    public SceneObject? objTabPanel;

    /// <summary>Parent of the tab pages; a page is named after its tab with "Panel" added.</summary>
    public SceneObject? objContentPanel;

    public InputField? textloginname;
    public InputField? textloginmima;
    public InputField? textzhucename;
    public InputField? textzhucemima1;
    public InputField? textzhucemima2;
    public InputField? textyaoqingren;

    protected override void Start()
    {
        YCommController.PauseBgmMusic();
        var global = YGlobalManager.instance;
        global.gUser = null;
        global.yDaoJuList = null;
        global.yKeJiList = null;
        global.yWuQiList = null;
        // A saved login that is not a login record leaves the form empty.
        if (DataManager.GetLoginData() is { } saved)
        {
            SetText(textloginname, saved.user);
            SetText(textloginmima, saved.key);
        }
    }

    /// <summary>Bound to every tab button: tints the tabs, shows the clicked tab's page and empties both forms.</summary>
    public void BtnTabChange()
    {
        YCommController.PlayButtonMusic();
        var chosen = EventSystem.Of(World).SelectedObject?.Name;
        if (chosen is null)
            return;
        if (objTabPanel is { } tabs)
        {
            for (int i = 0; i < tabs.ChildCount; i++)
            {
                var tab = tabs.GetChild(i);
                if (tab.GetComponent<Image>() is { } image)
                    image.Color = tab.Name == chosen ? YunConfig.CTabChoose : YunConfig.CTabNormal;
            }
        }
        if (objContentPanel is { } pages)
        {
            for (int i = 0; i < pages.ChildCount; i++)
            {
                var page = pages.GetChild(i);
                page.SetActive(false);
                if (page.Name == chosen + PagePanelSuffix)
                    page.SetActive(true);
            }
        }
        SetText(textloginname, "");
        SetText(textloginmima, "");
        SetText(textzhucename, "");
        SetText(textzhucemima1, "");
        SetText(textzhucemima2, "");
    }

    /// <summary>Checks the login form and sends "Login" (name.password).</summary>
    public void BtnLogin()
    {
        var name = Trimmed(textloginname);
        var mima = Trimmed(textloginmima);
        var refusal = FirstRefusal(YCommController.CheckName(name), YCommController.CheckMiMa(mima));
        if (refusal.Length > 0)
        {
            FrontDoorReplies.RefuseInput(Object, refusal);
            return;
        }
        YCloudCall.Send(this, "Login", name + "." + mima, reply => OnAccountReply(reply, clicks: true), YCloudOptions.WithWaitPanel);
    }

    /// <summary>Checks the registration form and sends "ZhuCe" (name.password.device id.inviter).</summary>
    public void BtnZhuCe()
    {
        var name = Trimmed(textzhucename);
        var mima1 = Trimmed(textzhucemima1);
        var mima2 = Trimmed(textzhucemima2);
        var inviter = Trimmed(textyaoqingren);
        var refusal = FirstRefusal(
            YCommController.CheckName(name),
            inviter.Length > 0 ? YCommController.CheckYaoQingRenName(inviter) : "",
            mima1 == mima2 ? "" : "两次密码输入的不一致！",
            YCommController.CheckMiMa(mima1));
        if (refusal.Length > 0)
        {
            FrontDoorReplies.RefuseInput(Object, refusal);
            return;
        }
        var devid = World.Services.TryGet<IDeviceInfo>(out var device) ? device.DeviceId : "";
        YCloudCall.Send(this, "ZhuCe", name + "." + mima1 + "." + devid + "." + inviter,
            reply => OnAccountReply(reply, clicks: false), YCloudOptions.WithWaitPanel);
    }

    /// <summary>Back to the entry scene.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YRuKouSceneManager.SceneName);
    }

    private void OnAccountReply(TYResult reply, bool clicks)
    {
        if (FrontDoorReplies.TakeAccount(this, reply) is not { } user)
            return;
        if (clicks)
            YCommController.PlayButtonMusic();
        FrontDoorReplies.SaveLogin(user, Object);
        YCommManager.CleanupResources();
        World.Scenes.Load(HubSceneName);
    }

    private static string Trimmed(InputField? field) => field?.Text.Trim() ?? "";

    private static void SetText(InputField? field, string? text)
    {
        if (field is not null)
            field.Text = text ?? "";
    }

    private static string FirstRefusal(params string[] messages)
    {
        foreach (var message in messages)
        {
            if (message.Length > 0)
                return message;
        }
        return "";
    }
}
