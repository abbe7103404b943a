/*
 * Checks how YReplyParser turns reply text into records and what the player sees when it cannot.
 * Text of the wrong shape gives false, a tip panel and one alert sound, while a null envelope
 * gives false alone. Each test starts a headless game, passes a Panel component as the owner, and
 * runs a frame around the call before it looks for the tip by its path.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Tests.Support;

namespace Game.Tests.Foundation.Net;

public sealed class ReplyParserTests
{
    private sealed class Panel : Component { }

    /// <summary>
    /// Sounds are enabled before the parser is called because the tests count the alert through
    /// Played.
    /// </summary>
    private static Panel OpenPanel(GameHeadlessHost game)
    {
        var canvas = game.OpenCanvas();
        game.EnableSounds();
        return UIFactory.CreateRect(canvas, "ShopPanel").Object.AddComponent<Panel>();
    }

    /// <summary>
    /// Runs a frame before looking for the tip. The alert count must be exactly 1, so a tip raised
    /// twice for one bad reply fails too.
    /// </summary>
    private static void AssertFormatTip(GameHeadlessHost game)
    {
        game.Host.RunFrames(1);
        var tip = game.Host.Get("GameCanvas/GameTipPanel(Clone)");
        Assert.Equal("游戏提示", tip.Find("Card/TitleText")!.GetComponent<Label>()!.Text);
        var text = tip.Find("Card/ContentText")!.GetComponent<Label>()!;
        Assert.Equal(("数据格式不正确！", YunConfig.Cred), (text.Text, text.Color));
        Assert.Equal(1, game.Played("alert"));
    }

    /// <summary>
    /// "null" and "[1,2]" are valid JSON but not an envelope object, and {"a":1} stands where "key"
    /// needs a text. The last row lacks its closing brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"key\":{\"a\":1}}")]
    [InlineData("{\"key\":\"ok\"")]
    public void Reply_that_is_no_envelope_shows_the_format_tip_with_the_alert_and_gives_false(string json)
    {
        using var game = new GameHeadlessHost();
        var owner = OpenPanel(game);

        Assert.False(YReplyParser.TryParseReply(owner, json, out var reply));

        Assert.Null(reply);
        AssertFormatTip(game);
    }

    [Fact]
    public void No_reply_at_all_gives_false_and_shows_nothing_more()
    {
        using var game = new GameHeadlessHost();
        var owner = OpenPanel(game);

        Assert.False(YReplyParser.TryParseReply(owner, null, out _));
        // The frame gives a tip the chance to appear, so that finding none means something.
        game.Host.RunFrames(1);

        Assert.Null(game.Host.Find("GameTipPanel(Clone)"));
        Assert.Equal(0, game.Played("alert"));
    }

    /// <summary>
    /// Unlike a null envelope, a null field does show the tip: the reply arrived but lacks the
    /// record its caller needs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"name\":\"x\"}")]           // a list is expected
    [InlineData("[{\"id\":\"one\"}]")]         // wrong type
    [InlineData("[{\"zhanghao\":\"张飞\"}]")]   // the account id is required
    public void Field_that_holds_no_record_of_the_expected_kind_shows_the_format_tip(string? res)
    {
        using var game = new GameHeadlessHost();
        var owner = OpenPanel(game);

        Assert.False(YReplyParser.TryParse<List<YTUser>>(owner, res, out _));

        AssertFormatTip(game);
    }

    [Fact]
    public void Envelope_and_record_that_parse_show_nothing()
    {
        using var game = new GameHeadlessHost();
        var owner = OpenPanel(game);

        // "res" is a JSON text inside the JSON envelope, hence the doubled escaping and the two
        // parsing steps. The unknown member "extra" is ignored.
        Assert.True(YReplyParser.TryParseReply(owner, "{\"key\":\"ok\",\"res\":\"[{\\\"id\\\":7,\\\"zhanghao\\\":\\\"赵云\\\"}]\",\"extra\":1}", out var reply));
        Assert.True(YReplyParser.TryParse<List<YTUser>>(owner, reply.res, out var users));
        game.Host.RunFrames(1);

        Assert.Equal((7, "赵云"), (users[0].id, users[0].zhanghao));
        Assert.Null(game.Host.Find("GameTipPanel(Clone)"));
        Assert.Equal(0, game.Played("alert"));
    }

    [Theory]
    [InlineData("{\"id\":10001,\"zhanghao\":\"张飞\",\"qian\":500}", true)]
    [InlineData("[{\"id\":3}]", false)]         // a roster in the account's place
    [InlineData("{\"zhanghao\":\"张飞\"}", false)]
    [InlineData(null, false)]
    public void Reply_that_must_carry_the_account_replaces_it_or_keeps_the_old_one_with_the_tip(string? user, bool taken)
    {
        using var game = new GameHeadlessHost();
        var owner = OpenPanel(game);
        var old = new YTUser { id = 1, zhanghao = "旧" };
        // A recognisable account is stored first, so a refused reply can be shown to leave that
        // very object in place, by reference and not just by equal values.
        YGlobalManager.instance.gUser = old;

        Assert.Equal(taken, YReplyParser.TryTakeUser(owner, new TYResult { key = "ok", user = user }));
        game.Host.RunFrames(1);

        if (taken)
        {
            Assert.Equal((10001, "张飞", 500), (YGlobalManager.instance.gUser!.id, YGlobalManager.instance.gUser.zhanghao, YGlobalManager.instance.gUser.qian));
            Assert.Null(game.Host.Find("GameTipPanel(Clone)"));
        }
        else
        {
            Assert.Same(old, YGlobalManager.instance.gUser);
            AssertFormatTip(game);
        }
    }

    [Fact]
    public void Without_a_GameCanvas_the_tip_goes_under_the_owners_UI_root()
    {
        // OpenPanel is not used here because this case needs a canvas with another name. The owner
        // sits two levels down, at BattleCanvas/Panel/Inner, so a tip placed under its direct
        // parent would fail.
        using var game = new GameHeadlessHost();
        var root = UIFactory.CreateCanvas(game.World, "BattleCanvas").Object;
        var owner = UIFactory.CreateRect(UIFactory.CreateRect(root, "Panel").Object, "Inner").Object.AddComponent<Panel>();
        game.Host.RunFrames(1);

        YReplyParser.ShowBadFormat(owner);

        Assert.Same(root, game.Host.Get("GameTipPanel(Clone)").Parent);
    }
}
