/*
 * Runs HttpController.GetNetMethond over real HTTP from a panel in a headless game. Each test
 * scripts or breaks the test server's reply, starts a call, and uses Finish to wait for the
 * network and then step the game, since callbacks run on game frames. OnlineGame logs sounds and
 * callbacks in Seen with the tip visible at that moment, so comparing one list checks both content
 * and order. Tests about timing hold a reply at a gate, act once the request has arrived, then
 * release it. The last two pass the reply on to YReplyParser, as a screen would.
 */
using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Resources;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Support;
using TestServer.Protocol;

namespace Game.Tests.Foundation.Net;

/// <summary>
/// Cloud methods run by a panel of a headless game over the real HTTP transport against the test
/// server: what the player sees (the tip under "GameCanvas"), hears (the alert) and what the calling
/// screen gets, in that order.
/// </summary>
public sealed class CloudMethodOverHttpTests : TestServerScope
{
    private const string OkReply = "{\"key\":\"ok\",\"res\":\"吕布-方天画戟\"}";
    /// <summary>
    /// Limit on waiting for a gate, so a request that never reaches the server fails the test
    /// instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private sealed class Panel : Component { }

    /// <summary>A game with a "GameCanvas" and a shop panel on it that runs the cloud methods.</summary>
    private sealed class OnlineGame : IDisposable
    {
        public OnlineGame()
        {
            Game = new GameHeadlessHost();
            Game.World.Services.Set<IHttpTransport>(Http);
            // The lambda reads the tip when a clip plays, not when it is set up, so each entry
            // shows what was on screen at that moment. Http and Seen are property initialisers and
            // exist before this body runs.
            Game.World.Services.Set<IAudioBackend>(new ProbeAudio(Game.Host.Audio, clip => Seen.Add($"sound {clip.Key}, tip {TipText() ?? "none"}")));
            var canvas = Game.OpenCanvas();
            Game.EnableSounds();
            Owner = UIFactory.CreateRect(canvas, "ShopPanel").Object.AddComponent<Panel>();
        }

        public GameHeadlessHost Game { get; }
        public TrackedHttpTransport Http { get; } = new();
        public Panel Owner { get; }

        /// <summary>What happened, in order: sounds and the screen's callbacks, with the tip shown at each.</summary>
        public List<string> Seen { get; } = new();

        /// <summary>
        /// The raw JSON each callback received, in order; null stands for a failed call.
        /// </summary>
        public List<string?> Replies { get; } = new();

        public void Call(string method, string data, string? url = null) =>
            HttpController.GetNetMethond(Owner, url ?? YunConfig.baseurl, method, data, json =>
            {
                Seen.Add($"callback {json ?? "null"}, tip {TipText() ?? "none"}");
                Replies.Add(json);
            });

        /// <summary>Waits for the replies on the wire, then steps the frames that hand them to the game.</summary>
        public void Finish()
        {
            // The wait must come first. Replies travel in real time while frames are stepped by
            // hand, so frames run too early would find nothing to deliver.
            Http.WaitForReplies();
            Game.Host.RunFrames(3);
        }

        /// <summary>
        /// Null when no tip is open, which the log entries write as "none".
        /// </summary>
        public string? TipText() => Tip()?.Find("Card/ContentText")?.GetComponent<Label>()?.Text;

        /// <summary>
        /// Finds a tip only directly under GameCanvas; one attached to the shop panel would not
        /// match this path.
        /// </summary>
        public SceneObject? Tip() => Game.Host.Find("GameCanvas/GameTipPanel(Clone)");

        public void Dispose()
        {
            Game.Dispose();
            Http.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(FailureTable))]
    public void Failure_shows_the_red_tip_under_GameCanvas_then_the_alert_then_calls_back_with_null(ReplyFault fault, string message)
    {
        using var online = new OnlineGame();
        // The method has a good reply ready, so the message can only come from the injected fault.
        Server.Script("GetDaoJuList", OkReply);
        Server.FailNext(fault);

        online.Call("GetDaoJuList", "10001");
        online.Finish();

        // The tip text in the sound entry shows that the tip was already up when the alert played,
        // and the callback comes last.
        Assert.Equal(new[] { $"sound Y/Music/alert, tip {message}", $"callback null, tip {message}" }, online.Seen);
        var tip = online.Tip()!;
        Assert.Equal("游戏提示", tip.Find("Card/TitleText")!.GetComponent<Label>()!.Text);
        Assert.Equal(YunConfig.Cred, tip.Find("Card/ContentText")!.GetComponent<Label>()!.Color);
        // One recorded call shows that the client did not retry.
        Assert.Single(Server.Calls);
    }

    [Fact]
    public async Task No_server_answering_is_a_failed_connection()
    {
        using var online = new OnlineGame();
        // The base address still points at the stopped server, so the call meets a closed port.
        await Server.DisposeAsync();

        online.Call("Login", "张飞.zf1234");
        online.Finish();

        Assert.Equal(new[] { "sound Y/Music/alert, tip 无法连接！", "callback null, tip 无法连接！" }, online.Seen);
    }

    [Fact]
    public void Accepted_reply_reaches_the_screen_alone_and_the_server_recovers_the_Chinese_data_text()
    {
        using var online = new OnlineGame();
        const string data = "10001.曹操.刘备-孙权";
        Server.Script("GetDaoJuList", OkReply);

        online.Call("GetDaoJuList", data);
        online.Finish();

        // A single entry with no tip also proves that no sound was played.
        Assert.Equal(new[] { $"callback {OkReply}, tip none" }, online.Seen);
        Assert.Equal(data, Assert.Single(Server.Calls).Data);
    }

    [Fact]
    public void Screen_without_a_callback_still_gets_the_tip_and_the_alert()
    {
        using var online = new OnlineGame();
        Server.FailNext(ReplyFault.Code800);

        // Goes to GetNetMethond directly, because the Call helper supplies a callback of its own.
        HttpController.GetNetMethond(online.Owner, YunConfig.baseurl, "GetDaoJuList", "1", null);
        online.Finish();

        Assert.Equal(new[] { "sound Y/Music/alert, tip 不在规定时间内" }, online.Seen);
        Assert.DoesNotContain(online.Game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Panel_closed_or_hidden_while_its_request_waits_gets_nothing_and_shows_nothing(bool destroy)
    {
        using var online = new OnlineGame();
        var gate = Server.Hold("ZhuCe");
        online.Call("ZhuCe", "赵云.zy1234.dev-1.");
        // Waits until the server has the request, so the panel disappears during the call and not
        // before it.
        await gate.Arrived.WaitAsync(Bound);

        if (destroy)
            online.Owner.Object.Destroy();
        else
            online.Owner.Object.SetActive(false);
        // Lets the game notice the missing or hidden owner before the reply is released.
        online.Game.Host.RunFrames(2);
        gate.Release();
        online.Finish();

        Assert.Empty(online.Seen);
        Assert.Null(online.Tip());
        Assert.NotNull(Server.State.FindByName("赵云")); // the server did the work all the same
    }

    [Fact]
    public async Task Calls_in_flight_complete_in_the_order_their_replies_arrive()
    {
        using var online = new OnlineGame();
        Server.Script("GetDaoJuList", OkReply);
        Server.Script("GetWuQiList", "{\"key\":\"wuqi\"}");
        var first = Server.Hold("GetDaoJuList");
        online.Call("GetDaoJuList", "1");
        await first.Arrived.WaitAsync(Bound);

        online.Call("GetWuQiList", "1");
        // Waits for the second call's reply alone; Finish would wait for the held one as well.
        online.Http.WaitForReply(1);
        online.Game.Host.RunFrames(3);
        Assert.Equal(new[] { "{\"key\":\"wuqi\"}" }, online.Replies);

        first.Release();
        online.Finish();

        Assert.Equal(new[] { "{\"key\":\"wuqi\"}", OkReply }, online.Replies);
    }

    [Fact]
    public void Signed_reply_that_is_no_envelope_gets_the_format_tip_from_the_screen_s_parser()
    {
        using var online = new OnlineGame();
        Server.Script("GetDaoJuList", "[\"not\",\"an envelope\"]");
        var parsed = new List<bool>();

        // The transport accepts this reply because its signature is good, so the callback gets the
        // JSON and the parser shows the tip. The callback writes to parsed and not to Seen, which
        // is why only the alert is logged.
        HttpController.GetNetMethond(online.Owner, YunConfig.baseurl, "GetDaoJuList", "1",
            json => parsed.Add(YReplyParser.TryParseReply(online.Owner, json, out _)));
        online.Finish();

        Assert.Equal(new[] { false }, parsed);
        Assert.Equal(new[] { "sound Y/Music/alert, tip 数据格式不正确！" }, online.Seen);
    }

    [Fact]
    public void Login_reply_replaces_the_account_through_the_parser()
    {
        using var online = new OnlineGame();
        var account = Server.State.AddAccount("张飞", "zf1234")!;

        HttpController.GetNetMethond(online.Owner, YunConfig.baseurl, "Login", "张飞.zf1234", json =>
        {
            // The account is taken only from a reply that parsed and is not a refusal; the
            // short-circuit keeps TryTakeUser away from the rest.
            if (YReplyParser.TryParseReply(online.Owner, json, out var reply) && !reply.IsError)
                YReplyParser.TryTakeUser(online.Owner, reply);
        });
        online.Finish();

        Assert.Equal((account.id, "张飞"), (YGlobalManager.instance.gUser!.id, YGlobalManager.instance.gUser.zhanghao));
        Assert.Null(online.Tip());
    }
}
