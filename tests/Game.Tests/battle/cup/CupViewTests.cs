/*
 * Checks which view the cup scene chooses from the season's reply when it is entered from the hub.
 * No season leads to the sign-up view, a state below 2 to the list of entrants, and a state from 2
 * on to the bracket, which needs a second request, RoundsMethod. Until a reply has chosen, all the
 * views are hidden. Tests that need a certain reply start the hub, script it and then call Enter,
 * because entering sends the request.
 */
using Engine;
using Engine.UI;
using Game.Battle.Cup;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Cup;

namespace Game.Tests.Battle.Cup;

/// <summary>The cup scene entered from the hub: which view the season's reply chooses, and what it shows.</summary>
public sealed class CupViewTests
{
    /// <summary>
    /// The entrants are a JSON text held in a string field, so they are parsed separately from the
    /// season and can be unreadable while the season itself is fine.
    /// </summary>
    private static string Season(int zhuangtai, string? cansai, int lunci = 1) =>
        YJson.ToJson(new YTBSSaiJi { id = 7, saiji = 7, zhuangtai = zhuangtai, cansai = cansai, lunci = lunci });

    /// <summary>
    /// Takes the place of the server's whole answer, so the player's account has to be supplied
    /// along with the season.
    /// </summary>
    private static void ScriptSeason(OnlineCup cup, string? res) =>
        cup.Server.Script(YBeiSaiSceneManager.InfoMethod, new TYResult
        {
            key = "ok", user = YJson.ToJson(cup.Server.State.FindById(cup.Me)!), res = res,
        });

    /// <summary>
    /// The flags come in the order sign-up, entrants, bracket, title, button. An unbound object
    /// counts as hidden, since IsShown is false for null.
    /// </summary>
    private static (bool SignUp, bool Entrants, bool Bracket, bool Title, bool Button) Views(OnlineCup cup) =>
        (OnlineCup.IsShown(cup.Scene.baomingPanel), OnlineCup.IsShown(cup.Scene.dengfenzuPanel), OnlineCup.IsShown(cup.Scene.duizhenPanel),
            OnlineCup.IsShown(cup.Scene.textguanming?.Object), OnlineCup.IsShown(cup.Scene.btnBaoMing?.Object));

    /// <summary>
    /// Empty text, no text and the JSON word null all mean that there is no season. The matches
    /// must then not be requested.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("null")]
    public async Task No_season_shows_only_the_sign_up_view_and_its_button(string? res)
    {
        await using var cup = await OnlineCup.StartAsync();
        ScriptSeason(cup, res);

        cup.Enter();

        Assert.Equal((true, false, false, false, true), Views(cup));
        Assert.Empty(cup.Sent(YBeiSaiSceneManager.RoundsMethod));
    }

    [Fact]
    public async Task The_top_bar_shows_the_players_coins_and_combat_power()
    {
        await using var cup = await OnlineCup.EnterAsync();

        Assert.Equal(("88888", "3450"), (cup.Game.Text("TextQianBi"), cup.Game.Text("TextZhanLi")));
        Assert.Equal(new[] { $"{cup.Me}" }, cup.Sent(YBeiSaiSceneManager.InfoMethod));
    }

    [Fact]
    public async Task Without_an_account_nothing_is_asked_and_the_top_bar_stays_empty()
    {
        await using var cup = await OnlineCup.StartAsync();
        // The account is removed after the hub has opened and before the cup is entered, so it is
        // the cup scene that has to cope without one.
        YGlobalManager.instance.gUser = null;

        cup.Enter();

        Assert.Empty(cup.Sent(YBeiSaiSceneManager.InfoMethod));
        Assert.Equal(("", ""), (cup.Game.Text("TextQianBi"), cup.Game.Text("TextZhanLi")));
        Assert.Equal((false, false, false, false, false), Views(cup));
    }

    /// <summary>
    /// An entry "abc.3500" becomes "abc(3500)", and the order of the reply is kept. States 0 and 1
    /// are treated alike. A list that is empty, missing or unreadable gives no rows, yet the
    /// entrants' view is still shown.
    /// </summary>
    public static TheoryData<int, string?, string[]> EntrantCases() => new()
    {
        { 0, """["abc.3500","曹操.4200","liubei.3450"]""", new[] { "abc(3500)", "曹操(4200)", "liubei(3450)" } },
        { 1, """["abc.3500","曹操.4200","liubei.3450"]""", new[] { "abc(3500)", "曹操(4200)", "liubei(3450)" } },
        { 1, "[]", Array.Empty<string>() },
        { 1, "", Array.Empty<string>() },
        { 1, "no list", Array.Empty<string>() },
        { 1, null, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(EntrantCases))]
    public async Task A_season_below_state_2_lists_its_entrants_with_their_power(int zhuangtai, string? cansai, string[] rows)
    {
        await using var cup = await OnlineCup.StartAsync();
        ScriptSeason(cup, Season(zhuangtai, cansai));

        cup.Enter();

        Assert.Equal((false, true, false, true, true), Views(cup));
        Assert.Equal(rows, cup.Scene.itemxuanshoulist.Select(OnlineCup.LabelOf));
        Assert.Empty(cup.Sent(YBeiSaiSceneManager.RoundsMethod));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public async Task A_season_from_state_2_on_shows_the_bracket_once_its_matches_have_come(int zhuangtai)
    {
        await using var cup = await OnlineCup.StartAsync();
        ScriptSeason(cup, Season(zhuangtai, """["abc.3500"]"""));
        // With the matches held, the moment between the two replies can be seen: title and button
        // are shown, but no view is yet.
        var matches = cup.Server.Hold(YBeiSaiSceneManager.RoundsMethod);

        cup.Enter(matchesToo: false);
        Assert.Equal((false, false, false, true, true), Views(cup));

        matches.Release();
        cup.Settle();
        Assert.Equal((false, false, true, true, true), Views(cup));
        Assert.Equal(new[] { $"{cup.Me}" }, cup.Sent(YBeiSaiSceneManager.RoundsMethod));
        // The season names one entrant, but from state 2 on the list is not drawn.
        Assert.Empty(cup.Scene.itemxuanshoulist);
    }

    [Fact]
    public async Task The_round_bar_marks_the_rounds_reached_and_leaves_a_child_without_a_number_alone()
    {
        await using var cup = await OnlineCup.StartAsync();
        // Round 3 gives panels 1 to 3 the colour CJCheng and leaves 4 and 5 in CJChengDan, so the
        // current round counts as reached.
        ScriptSeason(cup, Season(2, "[]", lunci: 3));
        cup.Enter();
        var bar = cup.Scene.duizhenlunPanel!;

        var colours = Enumerable.Range(1, 5).Select(n => bar.Find(n + "Panel")!.GetComponent<Image>()!.Color).ToArray();
        Assert.Equal(new[] { YunConfig.CJCheng, YunConfig.CJCheng, YunConfig.CJCheng, YunConfig.CJChengDan, YunConfig.CJChengDan }, colours);

        // A child whose name has no leading number must be passed over without an error. Redrawing
        // for round 5 changes 5Panel, which proves that the bar was really walked while this child
        // stayed white.
        var odd = UIFactory.CreateImage(bar, "TitlePanel", Color.White);
        cup.Scene.InitDuiZhenLunCiPanel(new YTBSSaiJi { lunci = 5 });
        Assert.Equal(Color.White, odd.Color);
        Assert.Equal(YunConfig.CJCheng, bar.Find("5Panel")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public async Task A_refusal_shows_its_message_in_red_without_the_alert_and_the_views_stay()
    {
        await using var cup = await OnlineCup.StartAsync();
        cup.Server.Script(YBeiSaiSceneManager.InfoMethod, new TYResult { key = "error", res = "杯赛维护中！" });
        // Counted before entering, so that sounds already played in the hub do not matter.
        int alerts = cup.Game.Played("alert");

        cup.Enter();

        Assert.Equal(("提示", "杯赛维护中！", YunConfig.Cred), (cup.Game.TipTitle(), cup.Game.TipText(), cup.Game.TipColor()));
        Assert.Equal(alerts, cup.Game.Played("alert"));
        // A refusal chooses no view, so the scene stays as it was before the reply.
        Assert.Equal((false, false, false, false, false), Views(cup));
    }

    [Fact]
    public async Task Back_returns_to_the_hub()
    {
        await using var cup = await OnlineCup.EnterAsync();

        cup.Press("BtnBack");

        Assert.Equal(YIndexSceneManagerName, cup.Game.World.Scenes.ActiveScene);
        // The static instance must be cleared on leaving, otherwise later code could reach a scene
        // that is gone.
        Assert.Null(YBeiSaiSceneManager.instance);
    }

    private const string YIndexSceneManagerName = YSceneNames.Hub;
}
