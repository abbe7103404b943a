/*
 * Logs in through the real window by keyboard and mouse, and passes when the hub becomes the
 * active scene. The account is created in the server's state first, then the script focuses a
 * field, types, tabs on, ends the edit with Enter and clicks the button. The steps are only queued
 * until RunIn plays them in the host's loop.
 */
using System.Numerics;
using Engine.Events;
using Engine.UI;
using Game.Foundation.FrontDoor;

namespace Game.WindowTests;

/// <summary>The login typed in the real window with the keyboard, against the loopback test server.</summary>
public sealed class LoginPlayWindowTests : IClassFixture<DisplayReport>
{
    private const string Name = "kongm";
    private const string Password = "wolong88";

    [SkippableFact]
    public void ALoginIsTypedWithTabAndEnterAndTakesThePlayerToTheHub()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(6000);
        var session = online.Window;
        // Must come before the login is sent, as the server has to know this name and password.
        Assert.NotNull(online.Server.State.AddAccount(Name, Password));
        session.World.Scenes.Load(YLoginSceneManager.SceneName);
        YLoginSceneManager Login() => session.World.FindObjectOfType<YLoginSceneManager>(false)!;
        var events = EventSystem.Of(session.World);
        // Each focus is waited for before typing, because keystrokes go to whichever field has the
        // focus at that moment.
        var script = new XdoScript()
            .Until("the login page", () => Login() is { textloginname: not null })
            .InstantClick("the account field", () => CampaignPlayWindowTests.Middle(Login().textloginname!.Object))
            .Until("the account field focused", () => Login().textloginname!.IsFocused)
            .Type(Name)
            .Key("Tab")
            .Until("the password field focused", () => Login().textloginmima!.IsFocused)
            .Type(Password)
            .Key("Return")
            .Until("the edit ended", () => events.Focused == null)
            .Then(() =>
            {
                // Read while the login page is still up, before the button leads to the hub.
                Assert.Equal(Name, Login().textloginname!.Text);
                Assert.Equal(Password, Login().textloginmima!.Text);
            })
            .InstantClick("the login button", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(session.World, "BtnLogin")))
            .Until("the hub", () => session.World.Scenes.ActiveScene == YLoginSceneManager.HubSceneName);

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.Empty(session.Errors);
    }
}
