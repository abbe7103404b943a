/*
 * Drives the ladder screens with scripted mouse and keyboard input in a window joined to a
 * loopback server. The test first queues its steps on an XdoScript; none runs until RunIn hands
 * the script to the session's host. Each click is followed by a wait for the state it should
 * cause, because the next step looks up objects that exist only then. Checks on the server's
 * calls, the player's money and the screenshots come after the run, while the session is still
 * open.
 */
using Engine;
using Engine.UI;
using Game.Battle;
using Game.Battle.Ladder;
using Game.Foundation.Framework;
using Game.Hub;
using TestServer.Battle;

using static Game.WindowTests.HubWindowScript;

namespace Game.WindowTests;

/// <summary>
/// The ladder played in the window with the mouse against the loopback test server, logged in as
/// its fixture account: from the hub into the ladder, both replay tabs, the ranking and the
/// history panels, and a replay of the list played.
/// </summary>
public sealed class LadderWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 8000;

    private static readonly string[] Shots =
        { "ladder-friendly", "ladder-ranked", "ladder-ranking", "ladder-history", "ladder-own-name", "ladder-daily-reward", "ladder-replay" };

    [SkippableFact]
    public void APlayerOpensTheLadderReadsBothTabsAndPanelsAndPlaysAReplay()
    {
        // Stands before the server and window are started, so a run that stops here leaves nothing
        // to close.
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        var session = online.Window;
        // The finders search again at every call, since the panels come and go while the script
        // runs; null means the panel is not open.
        YTianTiSceneManager? Ladder() => session.World.FindObjectOfType<YTianTiSceneManager>(false);
        YTianTiPaiHangPanelManager? Ranking() => session.World.FindObjectOfType<YTianTiPaiHangPanelManager>(false);
        YTianTiLishiPanelManager? History() => session.World.FindObjectOfType<YTianTiLishiPanelManager>(false);
        // Works only once the ladder is open, because a missing manager or path is not checked;
        // the waits in the script ensure that.
        SceneObject Named(string path) => Ladder()!.Object.Find(path)!;
        SceneObject Close(Component panel) => panel.Object.Find("Card/BtnClose")!;
        YGameTipManager? Tip() => session.World.FindObjectOfType<YGameTipManager>(false);

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the ladder button", () => Middle(YIndexSceneManager.instance!.Object.Find("ModeBar/ModeButtons/BtnTianTi")!));
        // The season text must be filled as well as the two rows, otherwise the picture could be
        // taken before the left panel has its data.
        script.Until("the friendly replays", () => Ladder() is { luxiangitemlist.Rows.Count: 2 } l && l.textsaiji!.Text.Length > 0);
        Shot(script, session, "ladder-friendly");

        Click(script, "the ranked tab", () => Middle(Named("LuXiangPanel/BtnPaiWei")));
        // The friendly tab had two rows, so a count of three can't be met by the list that was
        // there before the click.
        script.Until("the ranked replays", () => Ladder()!.luxiangitemlist!.Rows.Count == 3);
        Shot(script, session, "ladder-ranked");

        Click(script, "the ranking button", () => Middle(Named("SaiJiPanel/BtnPaiHang")));
        script.Until("the standings", () => Ranking() is { itemlist.Rows.Count: 6 });
        Shot(script, session, "ladder-ranking");
        Click(script, "close the ranking", () => Middle(Close(Ranking()!)));
        script.Until("the ranking closed", () => Ranking() is null);

        Click(script, "the history button", () => Middle(Named("SaiJiPanel/BtnLiShi")));
        // Five rows belong to the season shown first; the second season has three, so the next
        // wait tells the lists apart.
        script.Until("the seasons", () => History() is { saijiitemlist.Count: 3, qianshiitemlist.Rows.Count: 5 });
        Click(script, "the second season", () => Middle(History()!.saijiitemlist[1]));
        script.Until("its top list", () => History()!.qianshiitemlist!.Rows.Count == 3);
        Shot(script, session, "ladder-history");
        Click(script, "close the history", () => Middle(Close(History()!)));
        script.Until("the history closed", () => History() is null);

        Click(script, "the friend's name", () => Middle(Named("SaiJiPanel/TextFriendName")));
        script.Type("liubei");
        Click(script, "the friendly match", () => Middle(Named("SaiJiPanel/BtnYouYiSai")));
        // The typed name leads to the refusal text, and the check on the server's calls below
        // shows that the match request was never sent.
        script.Until("the own-name refusal", () => Tip()?.TextDialogContent?.Text == YTianTiSceneManager.SelfText);
        Shot(script, session, "ladder-own-name");
        Click(script, "close the tip", () => Middle(Tip()!.Object.Find("Card/BtnOk")!));
        // The reward uses the same tip type, so this one must be gone before the next wait looks
        // for a tip.
        script.Until("the tip closed", () => Tip() is null);

        Click(script, "the daily reward", () => Middle(Named("SaiJiPanel/BtnTianTiRiJiangLi")));
        script.Until("the reward's tip", () => Tip()?.TextDialogContent?.Text == "获得天梯排名日奖励：1000钱币。");
        Shot(script, session, "ladder-daily-reward");
        Click(script, "close the tip", () => Middle(Tip()!.Object.Find("Card/BtnOk")!));
        script.Until("the tip closed", () => Tip() is null);

        Click(script, "watch the won match", () => Middle(Ladder()!.luxiangitemlist!.Rows[0].GetChild(0).Find("BtnLuXiang")!));
        // Waits until the playback counter is past 30, so the picture shows a replay under way and
        // not its first moment.
        script.Until("the replay playing", () => YBattelSceneManager.Of(session.World) is { playback.battlejishi: > 30 });
        Shot(script, session, "ladder-replay");

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Ties the first row of the friendly list to the fixture replay that was opened.
        Assert.Equal(LuXiangFixtures.AllSkills, YGlobalManager.instance.yLuXiangId);
        Assert.DoesNotContain(online.Server.Calls, c => c.Method == YTianTiSceneManager.YouYiSaiMethod);
        // The 1000 is the amount named in the reward's tip, added to a balance of 88888.
        Assert.Equal(88888 + 1000, YGlobalManager.instance.gUser!.qian);
        foreach (var name in Shots)
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }
}
