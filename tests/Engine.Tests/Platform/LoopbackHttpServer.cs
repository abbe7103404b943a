/*
 * Accepts connections in a background loop and serves each on its own task. Serve reads the
 * request, stores it in Last, sets RequestArrived and then asks the callback for a reply. A status
 * and body are written back and the connection closes, while null keeps it open until the client
 * leaves or the server is disposed. Tests wait on the events, because the work runs on other
 * threads.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for transport tests: one request per connection, the raw
/// request recorded, answered with the given status and body, or held open when told to.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide; Url
    /// reads the chosen port back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<ReceivedRequest, (int Status, string Body)?> _respond;

    public LoopbackHttpServer(Func<ReceivedRequest, (int Status, string Body)?> respond)
    {
        _respond = respond;
        _listener.Start();
        // The listener is already started here, so a client may connect before the loop accepts
        // its first connection.
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Set when a request has been read in full.</summary>
    public ManualResetEventSlim RequestArrived { get; } = new();

    /// <summary>Set when the client closed a connection that was held open.</summary>
    public ManualResetEventSlim ClientGone { get; } = new();

    /// <summary>
    /// Holds the latest request only. It is assigned before RequestArrived is set, so a test that
    /// has seen the event finds it filled.
    /// </summary>
    public ReceivedRequest? Last { get; private set; }

    public void Dispose()
    {
        // The token ends both the pending accept and the reads on held connections.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Disposal makes the accept throw, which is the normal way out of the loop.
                return;
            }
            // Not awaited, so a held connection does not keep the next client waiting.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            Last = request;
            RequestArrived.Set();
            var reply = _respond(request);
            if (reply is null)
            {
                // Held: wait until the client gives up.
                var buffer = new byte[1];
                try
                {
                    // A read of 0 bytes means the client closed in an orderly way. A reset, or
                    // disposal of the server, throws instead, and both paths go on to set
                    // ClientGone.
                    while (await stream.ReadAsync(buffer, _stop.Token) > 0)
                    {
                    }
                }
                catch (Exception)
                {
                }
                ClientGone.Set();
                return;
            }
            var body = Encoding.UTF8.GetBytes(reply.Value.Body);
            // Content-Length counts UTF-8 bytes, not characters: the two characters of "回复" count
            // as 6.
            var head = $"HTTP/1.1 {reply.Value.Status} Status\r\nContent-Length: {body.Length}\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }

    private static async Task<ReceivedRequest> ReadRequest(NetworkStream stream)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfBlankLine(data)) < 0)
        {
            // One read may bring part of the headers or some of the body as well, so bytes are
            // collected until the blank line shows up.
            var n = await stream.ReadAsync(buffer);
            if (n == 0)
                throw new IOException("closed early");
            data.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var headText = Encoding.ASCII.GetString(data.GetRange(0, headerEnd).ToArray());
        var lines = headText.Split("\r\n");
        var headers = lines.Skip(1).Select(l => l.Split(':', 2)).Select(p => new KeyValuePair<string, string>(p[0].Trim(), p[1].Trim())).ToList();
        // Without the header, FirstOrDefault gives an empty pair whose Value is null, so the
        // length becomes 0, as for a plain GET.
        var length = int.Parse(headers.FirstOrDefault(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Value ?? "0");
        // Skips the four bytes of the blank line. For "GET / HTTP/1.1" with no headers, headerEnd
        // is 14 and the body would start at 18.
        var bodyStart = headerEnd + 4;
        while (data.Count < bodyStart + length)
        {
            var n = await stream.ReadAsync(buffer);
            if (n == 0)
                throw new IOException("closed early");
            data.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var body = data.GetRange(bodyStart, length).ToArray();
        return new ReceivedRequest(lines[0], headers, body);
    }

    /// <summary>
    /// Gives the index of the first of the four bytes CR LF CR LF, or -1 while they have not all
    /// arrived.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> data)
    {
        for (var i = 0; i + 3 < data.Count; i++)
        {
            if (data[i] == '\r' && data[i + 1] == '\n' && data[i + 2] == '\r' && data[i + 3] == '\n')
                return i;
        }
        return -1;
    }
}

public sealed record ReceivedRequest(string RequestLine, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    /// <summary>
    /// Names match without regard to case, as HTTP requires, and a repeated header yields one value
    /// per line in order of arrival.
    /// </summary>
    public IEnumerable<string> HeaderValues(string name) =>
        Headers.Where(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value);
}
