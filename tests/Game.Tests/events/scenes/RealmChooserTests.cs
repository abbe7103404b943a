/*
 * Checks the panel that lists the realms and enters the chosen one. Open shows it over the hub;
 * picking a row fills the right-hand side with the realm's name and text, and the enter button
 * then loads that realm's scene. The button is shared by all rows, so each pick has to replace
 * what it does.
 */
using Engine.UI;
using Game.Events;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Tests.Foundation;

namespace Game.Tests.Events.Scenes;

public sealed class RealmChooserTests
{
    private static async Task<OnlineEvents> Open(DateTime now)
    {
        var game = await OnlineEvents.StartAsync(now);
        game.OpenOverHub(YMiJingPanelManager.TemplatePath);
        return game;
    }

    /// <summary>
    /// Finds only an active panel, so it must be called while the chooser is open.
    /// </summary>
    private static YMiJingPanelManager Chooser(OnlineEvents game) => game.World.FindObjectOfType<YMiJingPanelManager>(false)!;

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(23)]
    public async Task Both_realms_are_listed_in_plain_white_at_any_hour(int hour)
    {
        // A Sunday, tried at 00:30, 13:30 and 23:30, so the list depends on neither the weekday
        // nor the hour.
        await using var game = await Open(new DateTime(2024, 6, 9, hour, 30, 0));
        var rows = Chooser(game).itemlist;
        Assert.Equal(new[] { "闪电森林", "宝箱广场" }, rows.Select(r => r.Find("NamePanel")!.GetChild(0).GetComponent<Label>()!.Text));
        Assert.All(rows, r => Assert.Equal(Engine.Color.White, r.Find("Icon")!.GetComponent<Image>()!.Color));
        Assert.False(game.Shown("RightPanel"));
    }

    [Fact]
    public async Task The_enter_button_enters_the_realm_picked_last()
    {
        await using var game = await Open(new DateTime(2024, 6, 5, 10, 0, 0));
        var rows = Chooser(game).itemlist;
        // Rows are clicked at their place on the screen; the frame that follows lets the click
        // take effect.
        game.Game.Input.ClickAt(game.Game.Input.ScreenPointOf(rows[0]));
        game.Host.RunFrames(1);
        Assert.Equal("闪电森林", game.Text("TextNameDes"));
        game.Game.Input.ClickAt(game.Game.Input.ScreenPointOf(rows[1]));
        game.Host.RunFrames(1);
        Assert.Equal("宝箱广场", game.Text("TextNameDes"));
        Assert.StartsWith("每天可以在宝箱广场", game.Text("TextDes"));
        // A second pick must replace the first listener. With two, the button would act for the
        // first realm as well.
        Assert.Equal(1, Chooser(game).btnJinRu!.OnClick.ListenerCount);
        game.Press("BtnJinRu");
        game.Host.RunFrames(1);
        Assert.Equal(YMJBaoXiangSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_closed_realm_hides_the_enter_button_until_an_open_one_is_picked()
    {
        await using var game = await Open(new DateTime(2024, 6, 5, 10, 0, 0));
        var chooser = Chooser(game);
        // Open from 22 to 24 only, hence closed at 10:00. It is handed over directly because the
        // default list offers no closed realm to click.
        chooser.HuoDongChoose(new YTHuoDong { name = "夜之森林", week = 0, starhour = 22, endthour = 24, fangshi = "S", url = "YMJSenLinScene" });
        Assert.False(game.Shown("BtnJinRu"));
        chooser.HuoDongChoose(YMiJingConfig.GetDefauleMiJingList()[0]);
        Assert.True(game.Shown("BtnJinRu"));
    }

    [Fact]
    public async Task Closing_before_a_pick_loads_nothing()
    {
        await using var game = await Open(new DateTime(2024, 6, 5, 10, 0, 0));
        game.Press("YMiJingPanel/Card/BtnClose");
        game.Host.RunFrames(1);
        Assert.Null(game.Host.Find("YMiJingPanel"));
        Assert.Equal(global::Game.Hub.YIndexSceneManager.SceneName, game.World.Scenes.ActiveScene);
        // The list is built without the server, and the login in these tests makes no call either,
        // so the record stays empty.
        Assert.Empty(game.Server.Calls);
    }
}
