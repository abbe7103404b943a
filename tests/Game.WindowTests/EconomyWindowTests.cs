/*
 * Plays the hub's market, item shop, workshop, armory and court with real mouse input, then checks
 * what the player sees and what each visit changed. Every test starts an OnlineWindowSession,
 * opens the hub as the fixture account and builds an XdoScript that alternates clicks with waits.
 * Nothing is clicked while the script is being built: the steps run inside RunIn, against the
 * session's host. The assertions follow it because only then can the failures, screenshots and
 * balances be read.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Storage;
using Game.Hub;
using Game.Hub.Economy;

using static Game.WindowTests.HubWindowScript;

namespace Game.WindowTests;

/// <summary>
/// The economy's panels played in the window with the mouse against the loopback test server,
/// logged in as its fixture account; each panel is captured with a good or record chosen.
/// </summary>
public sealed class EconomyWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    /// <summary>
    /// Buys two units of the market's third good. A holding is chosen before the first screenshot,
    /// so that shot shows the buy and the sell area together.
    /// </summary>
    [SkippableFact]
    public void APlayerOpensTheMarketChoosesAGoodAndAHoldingAndBuys()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        var session = online.Window;
        // Looks the panel up on each call, because it is not there until its building is clicked.
        // Inactive objects are left out, so the result can be null; the first wait tests it with a
        // pattern, and only steps behind that wait may use Market()!.
        YShiChangPanelManager? Market() => session.World.FindObjectOfType<YShiChangPanelManager>(false);
        // Taken before the script runs, so it is the balance before the purchase.
        int coins = YGlobalManager.instance.gUser?.qian ?? 0;

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        // The position is passed as a lambda and worked out when the step is reached. The later
        // clicks depend on this: reading a panel's rows while the script is being built would
        // fail, as the panel is not open yet.
        Click(script, "the market's building", () => WorldPoint(session.World, "Buildings/YShiChangPanel"));
        // The pattern is simply false while the panel or its list is null, so this wait can be
        // polled from the moment of the click.
        script.Until("the warehouse rows", () => Market() is { itemRightlist.Rows.Count: > 0 });
        Click(script, "iron ore", () => Middle(Market()!.itemShiChanglist!.Rows[2]));
        script.Until("the buy area", () => Market()!.shichangDetail!.ActiveSelf);
        Click(script, "+", () => Middle(Market()!.shichangDetail!.Find("BtnGouMaiAdd")!));
        Click(script, "+", () => Middle(Market()!.shichangDetail!.Find("BtnGouMaiAdd")!));
        // Holds the script until both presses have been counted, so the purchase below is for 2
        // units and not 1.
        script.Until("two units", () => Market()!.textShiChangCount!.Text == "2 / 16.2");
        Click(script, "the grain holding", () => Middle(Market()!.itemRightlist!.Rows[0]));
        script.Until("the sell area", () => Market()!.rightDetail!.ActiveSelf);
        Shot(script, session, "economy-market");
        Click(script, "buy", () => Middle(Market()!.shichangDetail!.Find("BtnGouMai")!));
        // The bought ore appears as a second row beside the grain, which shows that the purchase
        // has gone through before the next screenshot.
        script.Until("the purchase", () => Market()!.itemRightlist!.Rows.Count == 2);
        Shot(script, session, "economy-market-bought");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Two units cost 16 coins, so the ore is priced at 8 each; a press of + that was lost or
        // counted twice would show up here.
        Assert.Equal(coins - 16, YGlobalManager.instance.gUser!.qian);
        // Reads the saved screenshots back from disk. A window that drew nothing has very few
        // colours, so more than 50 is taken as a sign that the panel was drawn.
        foreach (var name in new[] { "economy-market", "economy-market-bought" })
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Buys the item at index 8 for 1000 coins, then chooses the one at index 16, which has no
    /// price. The balance is checked by a wait inside the script, so a wrong price ends up in
    /// Failures and needs no assertion of its own.
    /// </summary>
    [SkippableFact]
    public void APlayerOpensTheItemShopAndBuysABook()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        var session = online.Window;
        YTaiChangPanelManager? Shop() => session.World.FindObjectOfType<YTaiChangPanelManager>(false);
        int coins = YGlobalManager.instance.gUser?.qian ?? 0;

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the item shop's building", () => WorldPoint(session.World, "Buildings/YTaiChangPanel"));
        // Waits for the full list of 18, since the clicks below pick items by index and 16 has to
        // exist.
        script.Until("the items", () => Shop() is { objDaoJuList.itemlist.Count: 18 });
        Click(script, "the experience book", () => Middle(Shop()!.objDaoJuList!.itemlist[8]));
        script.Until("its details", () => Shop()!.objXiangQingPanel!.ActiveSelf);
        Shot(script, session, "economy-item-shop");
        Click(script, "buy", () => Middle(Shop()!.btnBuy!.Object));
        script.Until("the coins taken", () => YGlobalManager.instance.gUser!.qian == coins - 1000);
        Click(script, "the fragment", () => Middle(Shop()!.objDaoJuList!.itemlist[16]));
        // Compares with the panel's own constant, so the wording can change without breaking the
        // test.
        script.Until("not for sale", () => Shop()!.textJiaGe!.Text == YTaiChangPanelManager.NotForSaleText);
        Shot(script, session, "economy-item-shop-fragment");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        foreach (var name in new[] { "economy-item-shop", "economy-item-shop-fragment" })
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Raises the first technology by one level. The fixture account has to hold it at level 2, as
    /// the script waits for "Lv2 / 10" before the upgrade and "Lv3 / 10" after it.
    /// </summary>
    [SkippableFact]
    public void APlayerUpgradesATechnology()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        var session = online.Window;
        YShangFangPanelManager? Workshop() => session.World.FindObjectOfType<YShangFangPanelManager>(false);

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the workshop's building", () => WorldPoint(session.World, "Buildings/YShangFangPanel"));
        script.Until("the technologies", () => Workshop() is { itemlist.Count: 12 });
        Click(script, "melee attack", () => Middle(Workshop()!.itemlist[0]));
        script.Until("its details", () => Workshop()!.textLevel!.Text == "Lv2 / 10");
        Shot(script, session, "economy-technology");
        Click(script, "upgrade", () => Middle(Workshop()!.btnShengJi!.Object));
        script.Until("the new level", () => Workshop()!.textLevel!.Text == "Lv3 / 10");
        Shot(script, session, "economy-technology-upgraded");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        foreach (var name in new[] { "economy-technology", "economy-technology-upgraded" })
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Only looks at a weapon and changes nothing, so there is no balance or level to compare; the
    /// script's waits and the one screenshot are the whole check.
    /// </summary>
    [SkippableFact]
    public void APlayerChoosesAWeaponInTheArmory()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        var session = online.Window;
        YWuKuPanelManager? Armory() => session.World.FindObjectOfType<YWuKuPanelManager>(false);

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the armory's building", () => WorldPoint(session.World, "Buildings/YWuKuPanel"));
        script.Until("the weapons", () => Armory() is { objWuQiList.itemlist.Count: > 0 });
        Click(script, "the first weapon", () => Middle(Armory()!.objWuQiList!.itemlist[0]));
        script.Until("its details", () => Armory()!.objXiangQingPanel!.ActiveSelf);
        Shot(script, session, "economy-armory");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath("economy-armory")).DistinctColours() > 50, "economy-armory looks blank");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Goes through attending, the salary and one shift in that order, waiting for each result to
    /// show before the next click.
    /// </summary>
    [SkippableFact]
    public void APlayerAttendsCourtCollectsTheSalaryAndWorksAShift()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        var points = DataManager.GetAdLiBaoSettingData()!;
        // Sets the stored count to 1 and saves it before the hub opens. The test expects 0 at the
        // end, so the starting value must be known and above zero.
        points.adlibaomodel.adcount = 1;
        Assert.True(DataManager.SaveAdLiBaoSettingData(points));
        online.OpenHubAsFixture();
        var session = online.Window;
        YZhongShuPanelManager? Court() => session.World.FindObjectOfType<YZhongShuPanelManager>(false);
        int coins = YGlobalManager.instance.gUser?.qian ?? 0;

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the court's building", () => WorldPoint(session.World, "Buildings/YZhongShuPanel"));
        script.Until("the court", () => Court() is { textguanzhi.Text: "城门校尉" });
        Shot(script, session, "economy-court");
        Click(script, "attend", () => Middle(Court()!.btnShangChao!.Object));
        script.Until("attended", () => Court()!.objYiShangChao!.ActiveSelf);
        Click(script, "the salary", () => Middle(Court()!.btnLingQuFengLu!.Object));
        script.Until("collected", () => Court()!.objYiLingQu!.ActiveSelf);
        Click(script, "work", () => Middle(Court()!.btnDaGong!.Object));
        script.Until("the shift done", () => Court()!.textdagongcount!.Text == "1 / 5");
        Shot(script, session, "economy-court-worked");
        // Takes the last tip found. The index throws on an empty array, so a tip must be open by
        // now, and the wait below passes only when no active tip is left.
        Click(script, "the tip's OK", () => Middle(session.World.FindObjectsOfType<YGameTipManager>(false)[^1].Object.Find("Card/BtnOk")!));
        script.Until("the tip closed", () => session.World.FindObjectsOfType<YGameTipManager>(false).Length == 0);
        Shot(script, session, "economy-court-done");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Attending, the salary and the shift bring 1100 coins together. The sum is compared with
        // the hub's label, not the user object, so this also proves that the display was
        // refreshed.
        Assert.Equal((coins + 1100).ToString(System.Globalization.CultureInfo.InvariantCulture), YIndexSceneManager.instance!.textqianbi!.Text);
        Assert.Equal(0, DataManager.GetAdLiBaoSettingData()!.adlibaomodel.adcount);
        foreach (var name in new[] { "economy-court", "economy-court-worked", "economy-court-done" })
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }
}
