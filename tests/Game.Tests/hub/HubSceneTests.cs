/*
 * Runs the hub scene in a headless host and checks what a player meets after each press or click.
 * Apart from the name-line test, which calls HubTopBarTexts directly, each test creates a host,
 * opens the hub through HubPlay.OpenHub, acts through Press or Input.Click, and then reads texts,
 * played sounds, opened panels or the active scene. Opened and LeftFor also accept a log line
 * naming a target that is not built yet, so these tests cover the hub's side of the navigation.
 * Static managers are touched only after the hub is open.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Hub;

/// <summary>The hub scene as the player meets it: the top bar, the buttons, the buildings and the one live controller.</summary>
public sealed class HubSceneTests
{
    /// <summary>
    /// The accepted ranks run from 0 to 32. The values just outside, -1 and 33, and a null rank all
    /// give the bare account name without brackets.
    /// </summary>
    [Theory]
    [InlineData(0, "liubei[新兵]")]
    [InlineData(3, "liubei[城门校尉]")]
    [InlineData(32, "liubei[大将军]")]
    [InlineData(33, "liubei")]
    [InlineData(-1, "liubei")]
    [InlineData(null, "liubei")]
    public void Name_line_carries_the_office_title_and_leaves_out_a_rank_the_table_lacks(int? rank, string expected)
    {
        var user = HubPlay.Player();
        user.guanzhi = rank;
        Assert.Equal(expected, HubTopBarTexts.Of(user).Name);
    }

    [Fact]
    public void Top_bar_shows_the_account_and_leaves_absent_counts_empty()
    {
        using var game = new GameHeadlessHost();
        var user = HubPlay.Player();
        // A null count must come out as an empty text, not as 0; the other counts stay set to show
        // that one gap does not blank its neighbours.
        user.qian = null;

        game.OpenHub(user);

        Assert.Equal(("liubei[城门校尉]", "120", "", "666"), game.TopBar());
    }

    [Fact]
    public void Without_an_account_the_top_bar_keeps_its_template_texts_and_the_buttons_still_work()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(null);

        // With a null user none of the four labels is written, so each still holds the placeholder
        // text.
        Assert.Equal((YIndexScene.EmptyText, YIndexScene.EmptyText, YIndexScene.EmptyText, YIndexScene.EmptyText), game.TopBar());
        game.Press("BtnXiuGaiMiMa");
        Assert.True(game.Opened(YXiuGaiMiMaPanelManager.TemplatePath));
    }

    /// <summary>
    /// The paths are spelled out instead of taken from the managers' TemplatePath constants, so a
    /// changed constant shows up as a failure here.
    /// </summary>
    public static TheoryData<string, string> PanelButtons() => new()
    {
        { "BtnHuDongYouLi", "Y/Prefabs/UI/Scene/YIndexScene/YHuDongYouLiPanel" },
        { "BtnHuoDong", "Y/Prefabs/UI/Scene/YIndexScene/YHuoDongPanel" },
        { "BtnMiJing", "Y/Prefabs/UI/Scene/YIndexScene/YMiJingPanel" },
        { "BtnDaZhan", "Y/Prefabs/UI/Scene/YIndexScene/YDZJieShaoPanel" },
        { "BtnFuLi", "Y/Prefabs/UI/Scene/YIndexScene/YLiBaoPanel" },
        { "BtnChengJiu", "Y/Prefabs/UI/Scene/YIndexScene/YChengJiuPanel" },
        { "BtnXiuGaiMiMa", "Y/Prefabs/UI/Scene/YIndexScene/YXiuGaiMiMaPanel" },
    };

    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void Panel_button_clicks_and_opens_its_template_over_the_hub(string button, string path)
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        // Played gives a running count, so the number before the press is kept and the test asks
        // for exactly one more.
        int clicks = game.Played("button");

        game.Press(button);
        game.Host.RunFrames(1);

        Assert.True(game.Opened(path), $"{button} did not open {path}");
        Assert.Equal(clicks + 1, game.Played("button"));
        Assert.Equal(YIndexSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("BtnWave", "YWaveScene")]
    [InlineData("BtnTianTi", "YTianTiScene")]
    [InlineData("BtnBeiSai", "YBeiSaiScene")]
    [InlineData("BtnBack", "YLoginScene")]
    public void Mode_button_clicks_and_leaves_for_its_scene(string button, string scene)
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        int clicks = game.Played("button");

        game.Press(button);

        Assert.True(game.LeftFor(scene), $"{button} did not leave for {scene}");
        // Only a rise is required here, not exactly one more sound as for the panel buttons.
        Assert.True(game.Played("button") > clicks);
    }

    [Fact]
    public void Great_war_button_forgets_the_last_chronicle_entry_seen_even_when_the_entry_panel_is_closed_unused()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        // Any value other than 0 would do; it makes the reset visible, since the check after the
        // press expects 0.
        YGlobalManager.instance.gLastShiJiId = 57;

        game.Press("BtnDaZhan");

        Assert.Equal(0, YGlobalManager.instance.gLastShiJiId);
    }

    [Fact]
    public void Feature_under_construction_shows_a_red_tip_without_the_alert()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());

        game.Press("BtnJianSheZhong");

        Assert.Equal(("提示", "尚未开放！"), (game.TipTitle(), game.TipText()));
        Assert.Equal(YunConfig.Cred, game.World.FindObjectOfType<YGameTipManager>(false)!.TextDialogContent!.Color);
        Assert.Equal(0, game.Played("alert"));
    }

    /// <summary>
    /// Built from HubBuilding.All, so a building added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Buildings()
    {
        var data = new TheoryData<string>();
        foreach (var building in HubBuilding.All)
            data.Add(building.TemplateName);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buildings))]
    public void Building_opens_the_panel_it_is_named_after(string building)
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());

        // The same name serves twice: as the object to click under Buildings and, after
        // PanelFolder, as the template that must open.
        Assert.True(game.Input.Click("Buildings/" + building));
        game.Host.RunFrames(1);

        Assert.True(game.Opened(YIndexSceneManager.PanelFolder + building));
        Assert.Equal(1, game.Played("button"));
    }

    [Fact]
    public void A_building_under_an_open_panel_opens_nothing()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        game.Press("BtnXiuGaiMiMa");
        game.Host.RunFrames(1);
        int clicks = game.Played("button");

        // Click returns false because the open panel covers the building. The sound count and the
        // unopened template then confirm that the press did not reach it by another way.
        Assert.False(game.Input.Click("Buildings/YLiCaoPanel"));
        game.Host.RunFrames(1);

        Assert.False(game.Opened(YIndexSceneManager.PanelFolder + "YLiCaoPanel"));
        Assert.Equal(clicks, game.Played("button"));
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_stays()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        var first = YIndexSceneManager.instance;
        Assert.NotNull(first);

        // The duplicate is given one frame to remove itself. Checking the instance as well makes
        // sure that its removal did not clear or replace the reference to the first controller.
        var second = game.World.CreateObject("SecondHub").AddComponent<YIndexSceneManager>();
        game.Host.RunFrames(1);

        Assert.False(second.Object.IsAlive);
        Assert.Same(first, YIndexSceneManager.instance);
    }

    [Fact]
    public void After_the_hub_is_left_and_loaded_again_the_new_controller_is_the_one_panels_redraw()
    {
        using var game = new GameHeadlessHost();
        game.OpenHub(HubPlay.Player());
        var first = YIndexSceneManager.instance!;

        game.Press("BtnBack");
        // Leaving must clear the static reference; otherwise panels opened after the reload could
        // redraw a controller whose scene is gone.
        Assert.Null(YIndexSceneManager.instance);
        game.Host.LoadScene(YIndexSceneManager.SceneName);
        game.Host.RunFrames(1);
        var user = HubPlay.Player();
        // The amount differs from the 88888 the first login showed, so the text proves that
        // InitTopView on the new controller read the account just stored.
        user.qian = 99999;
        YGlobalManager.instance.gUser = user;
        YIndexSceneManager.instance!.InitTopView();

        Assert.NotSame(first, YIndexSceneManager.instance);
        Assert.Equal("99999", game.TopBar().QianBi);
    }
}
