/*
 * Runs YCloudCall.Send from a panel of a headless game against scripted HTTP replies, and checks
 * what the caller gets, what the player sees and how many requests leave. A reply is queued on
 * Host.Http before the call, and frames must run afterwards before its result shows. Handler calls
 * collect in _replies and failures in _failures, so a test can tell which path ran. Xunit builds a
 * new instance for each test, so queue, world and counters start fresh.
 */
using Engine;
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Foundation.Net;

/// <summary>The typed cloud call every screen uses: envelope, refusals, the guards.</summary>
public sealed class CloudCallTests : IDisposable
{
    private sealed class Panel : Component { }

    private readonly NetTestScope _net = new();
    private readonly GameHeadlessHost _game = new();
    private readonly Panel _panel;
    private readonly List<TYResult> _replies = new();
    private int _failures;

    public CloudCallTests()
    {
        // The canvas must be open before the lookup by name below, which is then used without a
        // null check.
        _game.OpenCanvas();
        _game.EnableSounds();
        var canvas = _game.World.FindRoot("GameCanvas")!;
        var panel = Engine.UI.UIFactory.CreateRect(canvas, "Panel");
        panel.Stretch();
        _panel = panel.Object.AddComponent<Panel>();
    }

    public void Dispose()
    {
        // Taken down in reverse order of creation, so the network scope outlasts the game that was
        // built after it.
        _game.Dispose();
        _net.Dispose();
    }

    /// <summary>
    /// A signed reply is the signature of the plain JSON, a dash, then the scrambled JSON. The
    /// signature is taken before scrambling, so tests can sign text that is not an envelope and
    /// still get it past the signature check.
    /// </summary>
    private static string Signed(string json) => HttpController.GetMiMa(json) + "-" + YCommMethod.Encrypt(json, HttpController.yunXORKey);

    /// <summary>
    /// Sends "Login" each time, which is what makes two calls collide in the pending test. The with
    /// expression copies the options, so the shared Default stays unchanged, but an OnFailure
    /// passed in by a test would be replaced by the counter.
    /// </summary>
    private bool Send(YCloudOptions? options = null) =>
        YCloudCall.Send(_panel, "Login", "a.b", _replies.Add, (options ?? YCloudOptions.Default) with { OnFailure = () => _failures++ });

    /// <summary>
    /// Inactive objects are left out, so a wait panel under a hidden parent counts as not shown.
    /// </summary>
    private bool WaitPanelShown => _game.World.FindObjectOfType<YNetWaitPanelManager>(includeInactive: false) is not null;

    [Fact]
    public void An_accepted_envelope_reaches_the_handler_and_nothing_is_shown()
    {
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"ok\",\"res\":\"7\"}")));

        Assert.True(Send());
        _game.Host.RunFrames(2);

        Assert.Equal("7", Assert.Single(_replies).res);
        Assert.Equal(0, _game.TipCount());
        Assert.Equal(0, _failures);
    }

    [Theory]
    [InlineData(true, new[] { "alert", "tip" })]
    [InlineData(false, new[] { "tip" })]
    public void A_refusal_plays_the_alert_then_shows_the_red_tip_under_the_panel(bool alert, string[] order)
    {
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"error\",\"res\":\"密码错误！\"}")));
        var events = new List<string>();
        // The probe wraps the host's audio and reports each clip as it plays. Clip keys carry a
        // path, hence the match on the ending.
        _game.World.Services.Set<Engine.Audio.IAudioBackend>(new ProbeAudio(_game.Host.Audio, clip =>
        {
            if (clip.Key.EndsWith("alert", StringComparison.Ordinal))
                events.Add("alert");
        }));

        Send(new YCloudOptions { AlertOnRefusal = alert });
        // Steps one frame at a time and stops at the first tip, so an alert counts as earlier only
        // if it has played by the end of that frame. If no tip appears within three frames, the
        // text check below fails.
        for (int i = 0; i < 3 && _game.TipCount() == 0; i++)
            _game.Host.RunFrames(1);
        events.Add("tip");

        Assert.Empty(_replies);
        Assert.Equal(1, _failures);
        Assert.Equal("密码错误！", _game.TipText());
        Assert.Equal("提示", _game.TipTitle());
        Assert.Same(_panel.Object, _game.World.FindObjectOfType<YGameTipManager>(false)!.Object.Parent);
        Assert.Equal(order, events.Distinct());
    }

    [Fact]
    public void A_refusal_shows_the_servers_message_as_written_even_when_it_looks_like_colour_tags()
    {
        // Holds a complete colour tag and also a bare "<10", so both a tag that would be applied
        // and a bracket that opens no tag are covered.
        const string message = "<color=green>等级<10</color>";
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"error\",\"res\":\"" + message.Replace("\"", "\\\"") + "\"}")));

        Send();
        _game.Host.RunFrames(3);

        var label = _game.World.FindObjectOfType<YGameTipManager>(false)!.TextDialogContent!;
        // The label is parsed as rich text first, because the comparison is with what the player
        // reads and not with the markup behind it.
        Assert.Equal(message, Engine.Text.RichText.ToPlainText(Engine.Text.RichText.Parse(label.Text)));
        Assert.All(Engine.Text.RichText.Parse(label.Text), span => Assert.Null(span.Color));
    }

    [Fact]
    public void A_screen_that_reads_the_key_itself_gets_the_refusal()
    {
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"error\",\"res\":\"x\"}")));

        // With HandleRefusal off, the "error" envelope goes to the handler like any other reply,
        // and showing a message is left to the screen.
        Send(new YCloudOptions { HandleRefusal = false });
        _game.Host.RunFrames(2);

        Assert.True(Assert.Single(_replies).IsError);
        Assert.Equal(0, _game.TipCount());
    }

    /// <summary>
    /// The first row is not JSON at all; the second is valid JSON but an array. Both are correctly
    /// signed, so it is the envelope step that rejects them.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void A_signed_reply_that_is_no_envelope_is_an_unreadable_reply(string json)
    {
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed(json)));

        Send();
        _game.Host.RunFrames(2);

        Assert.Empty(_replies);
        Assert.Equal(1, _failures);
        Assert.Equal("数据格式不正确！", _game.TipText());
        Assert.Equal("游戏提示", _game.TipTitle());
    }

    [Fact]
    public void A_second_press_while_pending_sends_nothing_and_the_next_after_the_reply_sends_again()
    {
        var pending = _game.Host.Http.EnqueuePending();

        Assert.True(Send());
        Assert.False(Send());
        _game.Host.RunFrames(3);
        // Still refused after three frames: the guard is released by the reply, not by frames
        // passing.
        Assert.False(Send());
        Assert.Single(_game.Host.Http.Requests);

        pending.Complete(HttpResult.Ok(Signed("{\"key\":\"ok\"}")));
        _game.Host.RunFrames(2);
        Assert.Single(_replies);

        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"ok\"}")));
        Assert.True(Send());
        // No frame has run since the last Send, so the request reaches the transport within the
        // call itself.
        Assert.Equal(2, _game.Host.Http.Requests.Count);
    }

    [Fact]
    public void Different_methods_of_one_screen_run_side_by_side()
    {
        _game.Host.Http.EnqueuePending();
        _game.Host.Http.EnqueuePending();

        // Calls YCloudCall directly because the helper is tied to one method. The pending guard
        // goes by method as well as panel, so neither call blocks the other.
        Assert.True(YCloudCall.Send(_panel, "Login", "a.b", _replies.Add));
        Assert.True(YCloudCall.Send(_panel, "ZhuCe", "a.b.c.", _replies.Add));

        Assert.Equal(2, _game.Host.Http.Requests.Count);
    }

    [Fact]
    public void The_wait_panel_covers_the_panel_while_the_request_runs_and_closes_on_failure()
    {
        var pending = _game.Host.Http.EnqueuePending();

        Send(YCloudOptions.WithWaitPanel);
        _game.Host.RunFrames(1);
        Assert.True(WaitPanelShown);
        Assert.Equal("数据传输中", _game.World.FindObjectOfType<YNetWaitPanelManager>(false)!.textdes!.Text);

        // The transport's own text, "refused", does not reach the player, who sees the general
        // connection tip.
        pending.Complete(HttpResult.TransportFailure("refused"));
        _game.Host.RunFrames(2);

        Assert.False(WaitPanelShown);
        Assert.Equal("无法连接！", _game.TipText());
        Assert.Equal(1, _failures);
    }

    [Fact]
    public void Hiding_the_panel_abandons_the_request_closes_its_wait_panel_and_frees_the_command()
    {
        var pending = _game.Host.Http.EnqueuePending();
        Send(YCloudOptions.WithWaitPanel);
        _game.Host.RunFrames(1);

        _panel.Object.SetActive(false);
        _game.Host.RunFrames(1);
        Assert.True(pending.WasCancelled);
        // The panel is shown again before the check, since a wait panel left under a hidden parent
        // would pass as closed.
        _panel.Object.SetActive(true);
        _game.Host.RunFrames(1);

        Assert.False(WaitPanelShown);
        Assert.Empty(_replies);
        // Hiding the panel counts as neither reply nor failure, so neither callback runs, yet the
        // guard is released and the Send below succeeds.
        Assert.Equal(0, _failures);
        _game.Host.Http.Enqueue(HttpResult.Ok(Signed("{\"key\":\"ok\"}")));
        Assert.True(Send());
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_thirty_seconds_with_the_usual_tip()
    {
        var pending = _game.Host.Http.EnqueuePending();
        Send(YCloudOptions.WithWaitPanel);

        // Time here is counted in frames at 60 a second: 1740 frames make 29 seconds, and the 62
        // that follow bring the total to 1802, just past 30 seconds.
        _game.Host.RunFrames(60 * 29);
        Assert.True(WaitPanelShown);
        Assert.Equal(0, _game.TipCount());

        _game.Host.RunFrames(60 * 1 + 2);
        Assert.True(pending.WasCancelled);
        Assert.False(WaitPanelShown);
        Assert.Equal("无法连接！", _game.TipText());
        Assert.Equal(1, _failures);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_http_error_status_names_the_status_instead_of_a_lost_connection(int status)
    {
        _game.Host.Http.Enqueue(HttpResult.FromStatus(status, "<html>error</html>"));

        Send();
        _game.Host.RunFrames(2);

        // A status means the server did answer, so the tip names it and the HTML body is not
        // shown.
        Assert.Equal($"服务器出错！(HTTP {status})", _game.TipText());
        Assert.DoesNotContain("无法连接", _game.TipText());
    }

    [Fact]
    public void A_reply_over_the_size_limit_is_an_unreadable_reply()
    {
        _game.Host.Http.Enqueue(HttpResult.TooLarge(200, 4096));

        Send();
        _game.Host.RunFrames(2);

        Assert.Equal("数据格式不正确！", _game.TipText());
        Assert.Empty(_replies);
    }
}
