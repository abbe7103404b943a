/*
 * Plays one long visit to the online hub with real mouse and keyboard input: login, the market, a
 * gift code and an interaction reward. The script is queued in full and then run inside the
 * window's host, each click followed by a wait for the state it should bring. Afterwards the top
 * bar, the client's item list and the order of the server's calls are compared with the expected
 * result.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Hub;
using Game.Hub.Economy;
using TestServer.State;

namespace Game.WindowTests;

/// <summary>The online hub played in the real window with the mouse and keyboard, through the X server, against the test server.</summary>
public sealed class HubPlayWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void TheFixtureLogsInUsesAGiftCodeAndClaimsAnInteractionReward()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        var session = online.Window;
        var world = session.World;
        session.World.Scenes.Load(YLoginSceneManager.SceneName);
        // Sees active objects only, so a null result also means closed, which several waits below
        // depend on.
        T? Find<T>() where T : class => world.FindObjectOfType<T>(includeInactive: false);
        // Gives an empty text until the hub exists, so the wait after login can compare it on
        // every frame without failing.
        string TopBar() => YIndexSceneManager.instance is { } hub
            ? $"{hub.textyonghuming!.Text} {hub.textxingdong!.Text} {hub.textqianbi!.Text} {hub.textbaoshi!.Text}" : "";
        string? Tip() => Find<YGameTipManager>()?.TextDialogContent?.Text;
        Vector2 Building(string name)
        {
            // Town buildings are world objects and not UI, so their position goes through the
            // camera to become window pixels.
            var at = world.FindRoot("Town")!.Find("Buildings/" + name)!.Position;
            return Camera.Main(world)!.View.ToScreen(new Vector2(at.X, at.Y));
        }

        // Positions are passed as functions because most of the objects clicked here appear only
        // after earlier steps have run. The market panel is destroyed by hand before the next
        // click, so that it no longer lies over the hub's buttons.
        var script = new XdoScript()
            .Until("the login form", () => Find<YLoginSceneManager>() is not null)
            .InstantClick("the name box", () => Middle(world, "textloginname"))
            .Type(ServerFixture.Name)
            .InstantClick("the password box", () => Middle(world, "textloginmima"))
            .Type(ServerFixture.Password)
            .InstantClick("login", () => Middle(world, "BtnLogin"))
            .Until("the hub with the fixture's top bar", () => TopBar() == "liubei[城门校尉] 120 88888 666")
            .InstantClick("the market building", () => Building("YShiChangPanel"))
            .Until("the market and its warehouse", () => Find<YShiChangPanelManager>() is { itemRightlist.Rows.Count: > 0 })
            .Then(() => world.FindRoot("GameCanvas")!.Find("YShiChangPanel(Clone)")?.Destroy())
            .InstantClick("福利", () => Middle(world, "BtnFuLi"))
            .Until("the gift codes", () => Find<YLiBaoPanelManager>() is { itemlist.Rows.Count: 3 })
            .InstantClick("use the second code", () => Middle(Find<YLiBaoPanelManager>()!.itemlist!.Rows[1].Find("Content/BtnDuiHuan")!))
            .Until("the success tip", () => Tip() == YLiBaoPanelManager.UsedText)
            .InstantClick("OK", () => Middle(world, "BtnOk"))
            .Until("the tip closed", () => Tip() is null)
            .InstantClick("close the gift codes", () => Middle(Find<YLiBaoPanelManager>()!.Object.Find("Card/BtnClose")!))
            .Until("the gift codes closed", () => Find<YLiBaoPanelManager>() is null)
            .InstantClick("互动有礼", () => Middle(world, "BtnHuDongYouLi"))
            .Until("the tasks", () => Find<YHuDongYouLiPanelManager>() is { itemlist.Rows.Count: 6 })
            .InstantClick("the approved task", () => Middle(Find<YHuDongYouLiPanelManager>()!.itemlist!.Rows[2]))
            .Until("its claim button", () => Find<YHuDongYouLiPanelManager>()!.btnLingQu!.Object.ActiveInHierarchy)
            .InstantClick("claim", () => Middle(Find<YHuDongYouLiPanelManager>()!.btnLingQu!.Object))
            .Until("the claimed notice", () => Find<YHuDongYouLiPanelManager>()!.btnYiLingQu!.ActiveInHierarchy);

        script.RunIn(session.Host);

        // Comes before the state checks, because a step that timed out would make them fail with
        // less telling messages.
        Assert.Empty(script.Failures);
        // Over the whole visit the third figure grows by 5000, from 88888 to 93888, and the fourth
        // by 100, from 666 to 766, while the second stays at 120.
        Assert.Equal("liubei[城门校尉] 120 93888 766", TopBar());
        Assert.Equal(7, YGlobalManager.instance.yDaoJuList!.Single(d => d.id == 9).count);
        // The full sequence is compared, so a request that is repeated, missing or out of order
        // fails the test, as does a new call added to any of these panels.
        Assert.Equal(new[] { "Login", "GetShiChangShangPinList", "GetCangKuShangPinList", "GetSelfLiBaoMa", "ShiYongLiBaoMa", "GetHuDongList", "GetHuDongUserInfo", "LingQuHuDongJiangLi" },
            online.Server.Calls.Select(c => c.Method));
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Looks the object up by name at the moment of the click, so the name must be findable in the
    /// world by then.
    /// </summary>
    private static Vector2 Middle(World world, string name) => Middle(CampaignPlayWindowTests.FindAnywhere(world, name));

    private static Vector2 Middle(SceneObject obj) => CampaignPlayWindowTests.Middle(obj);
}
