using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Engine.Platform;
using Game.Foundation.Net;
using Game.Foundation.Settings;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer;

/// <summary>
/// A loopback game server that speaks the cloud-method protocol with the given build settings. It
/// listens on 127.0.0.1 only. Every POST to one of the six endpoints is checked (token, version,
/// body signature), unscrambled and recorded, then answered from the in-memory state, from a reply
/// the test scripted for that method, or with a fault the test asked for; a reply can be held at a
/// gate until the test releases it.
/// </summary>
public sealed class GameTestServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ServerProtocol _protocol;
    private readonly IClock _clock;
    private readonly CloudMethodTable _methods = CloudMethodTable.CreateDefault();
    private readonly Action<string>? _log;

    private readonly object _sync = new();
    private readonly List<RecordedCall> _calls = new();
    private readonly Dictionary<string, string> _scripts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ReplyFault> _methodFaults = new(StringComparer.Ordinal);
    private readonly Queue<ReplyFault> _nextFaults = new();
    private readonly Dictionary<string, Queue<ReplyGate>> _methodGates = new(StringComparer.Ordinal);
    private readonly Queue<ReplyGate> _nextGates = new();
    private readonly ConcurrentBag<ReplyGate> _allGates = new();
    private int _disposed;

    private GameTestServer(WebApplication app, GameBuildSettings settings, IClock clock, Action<string>? log)
    {
        _app = app;
        _clock = clock;
        _protocol = new ServerProtocol(settings, clock);
        _log = log;
        State = new ServerState(clock.Now);
    }

    /// <summary>The server's address, such as "http://127.0.0.1:41234/".</summary>
    public Uri BaseAddress { get; private set; } = null!;

    /// <summary>The address as an endpoint host setting: scheme, "127.0.0.1" and port, no trailing "/".</summary>
    public string ServerHost => BaseAddress.GetLeftPart(UriPartial.Authority);

    /// <summary>The in-memory world the stateful methods work on, seeded with the fixture account.</summary>
    public ServerState State { get; }

    /// <summary>Makes the great war's season of <paramref name="mapcode"/> the current one; false for an unknown code.</summary>
    public bool UseDaZhanMap(string mapcode)
    {
        var part = State.Shared<GreatWar.DaZhanPart>();
        lock (State.SyncRoot)
            return part.Use(mapcode);
    }

    /// <summary>The address of an endpoint, such as <see cref="Endpoints.Base"/>.</summary>
    public string UrlOf(string endpoint) => new Uri(BaseAddress, endpoint).ToString();

    /// <summary>
    /// Starts a server with <paramref name="settings"/>' keys, version and date form on 127.0.0.1.
    /// <paramref name="port"/> 0 takes a free port. The daily token is checked by
    /// <paramref name="clock"/> (the machine's clock when absent).
    /// </summary>
    public static async Task<GameTestServer> StartAsync(GameBuildSettings settings, IClock? clock = null,
        int port = 0, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The empty builder reads no configuration, so nothing from outside can add an endpoint.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(options => options.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        var server = new GameTestServer(app, settings, clock ?? new SystemClock(), log);
        app.Run(server.HandleAsync);
        await app.StartAsync().ConfigureAwait(false);

        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses
                        ?? Array.Empty<string>();
        var uris = addresses.Select(a => new Uri(a)).ToList();
        if (uris.Count != 1 || uris[0].Host != "127.0.0.1")
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw new InvalidOperationException("The test server must listen on 127.0.0.1 alone.");
        }
        server.BaseAddress = new Uri(uris[0].GetLeftPart(UriPartial.Authority) + "/");
        return server;
    }

    /// <summary>The requests that passed the protocol checks so far, in order of arrival.</summary>
    public IReadOnlyList<RecordedCall> Calls
    {
        get
        {
            lock (_sync)
                return _calls.ToArray();
        }
    }

    /// <summary>Answers every later call of <paramref name="method"/> with <paramref name="replyJson"/>, signed.</summary>
    public void Script(string method, string replyJson)
    {
        lock (_sync)
            _scripts[method] = replyJson;
    }

    /// <summary>Answers every later call of <paramref name="method"/> with <paramref name="reply"/>, signed.</summary>
    public void Script(string method, TYResult reply) => Script(method, YJson.ToJson(reply));

    /// <summary>Drops the scripted reply of <paramref name="method"/>; the state answers again.</summary>
    public void ClearScript(string method)
    {
        lock (_sync)
            _scripts.Remove(method);
    }

    /// <summary>Answers every later call of <paramref name="method"/> with <paramref name="fault"/>.</summary>
    public void Fail(string method, ReplyFault fault)
    {
        lock (_sync)
            _methodFaults[method] = fault;
    }

    /// <summary>Ends the fault of <paramref name="method"/>.</summary>
    public void ClearFault(string method)
    {
        lock (_sync)
            _methodFaults.Remove(method);
    }

    /// <summary>Answers the next request, whatever its method, with <paramref name="fault"/>.</summary>
    public void FailNext(ReplyFault fault)
    {
        lock (_sync)
            _nextFaults.Enqueue(fault);
    }

    /// <summary>Holds the reply of the next call of <paramref name="method"/> until the gate is released.</summary>
    public ReplyGate Hold(string method)
    {
        var gate = NewGate();
        lock (_sync)
        {
            if (!_methodGates.TryGetValue(method, out var queue))
                _methodGates[method] = queue = new Queue<ReplyGate>();
            queue.Enqueue(gate);
        }
        return gate;
    }

    /// <summary>Holds the reply of the next request, whatever its method, until the gate is released.</summary>
    public ReplyGate HoldNext()
    {
        var gate = NewGate();
        lock (_sync)
            _nextGates.Enqueue(gate);
        return gate;
    }

    private ReplyGate NewGate()
    {
        var gate = new ReplyGate();
        _allGates.Add(gate);
        return gate;
    }

    private async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        var endpoint = Endpoints.FromPath(request.Path.Value);
        if (endpoint is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        string body;
        using (var reader = new StreamReader(request.Body, new UTF8Encoding(false, false)))
            body = await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
        var method = request.Headers[HttpController.HeaderMethondType].ToString();

        var refusal = _protocol.Check(request.Headers[HttpController.HeaderTokenKey].ToString(),
            request.Headers[HttpController.HeaderTokenBanBen].ToString(), body, out var data);
        if (refusal is not null)
        {
            _log?.Invoke($"{endpoint} {method}: refused with {refusal}");
            await WriteAsync(context, StatusCodes.Status200OK, refusal).ConfigureAwait(false);
            return;
        }

        ReplyFault? fault;
        ReplyGate? gate;
        string? script;
        lock (_sync)
        {
            _calls.Add(new RecordedCall(endpoint, method, data));
            fault = _nextFaults.Count > 0 ? _nextFaults.Dequeue()
                : _methodFaults.TryGetValue(method, out var f) ? f : null;
            gate = _nextGates.Count > 0 ? _nextGates.Dequeue()
                : _methodGates.TryGetValue(method, out var q) && q.Count > 0 ? q.Dequeue() : null;
            script = _scripts.GetValueOrDefault(method);
        }

        var (status, text) = Answer(endpoint, method, data, fault, script);
        _log?.Invoke($"{endpoint} {method}: HTTP {status}{(fault is null ? "" : $", {fault}")}");

        if (gate is not null)
        {
            gate.MarkArrived();
            try
            {
                await gate.WaitReleased(context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                context.Abort(); // the client went away or the server stops: no reply at all
                return;
            }
        }
        await WriteAsync(context, status, text).ConfigureAwait(false);
    }

    /// <summary>The HTTP status and body for a sound request.</summary>
    private (int status, string text) Answer(string endpoint, string method, string data, ReplyFault? fault, string? script)
    {
        switch (fault)
        {
            case ReplyFault.Code100: return (200, "100");
            case ReplyFault.Code999: return (200, "999");
            case ReplyFault.Code998: return (200, "998");
            case ReplyFault.Code800: return (200, "800");
            case ReplyFault.EmptyBody: return (200, "");
        }

        ServerReply reply;
        if (script is not null)
            reply = ServerReply.OfJson(script);
        else if (_methods.TryGet(endpoint, method, out var handler))
            reply = handler(new CloudCall(endpoint, method, data, State, _clock.Now));
        else
            reply = ServerReply.NoSuchMethod;

        if (reply.StatusCode is { } code)
            return (200, code);
        var json = reply.Json ?? "";
        return fault switch
        {
            ReplyFault.WrongSignature => (200, _protocol.SignReplyWrongly(json)),
            ReplyFault.UpperCaseSignature => (200, _protocol.SignReplyUpperCase(json)),
            ReplyFault.Http500 => (500, _protocol.SignReply(json)),
            _ => (200, _protocol.SignReply(json)),
        };
    }

    private static Task WriteAsync(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(text, Encoding.UTF8, context.RequestAborted);
    }

    /// <summary>Stops the server; held replies are dropped.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        foreach (var gate in _allGates)
            gate.Abandon();
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
