using System.Text;

namespace Engine.Platform;

/// <summary>
/// The transport over one <see cref="HttpClient"/> shared by every request of this instance. The
/// platform's standard certificate validation (chain and host name) applies and is never relaxed;
/// the client's default time-out applies. A reply body larger than <see cref="MaxReplyBytes"/> is not
/// read: the request ends as <see cref="HttpResult.TooLarge"/>. Follows the rules of <see cref="IHttpTransport"/>.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    /// <summary>The default limit of a reply body: 4 MiB, far above any reply of the game server.</summary>
    public const long DefaultMaxReplyBytes = 4L * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly bool _ownsClient;

    public HttpClientTransport()
        : this(new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }), ownsClient: true)
    {
    }

    /// <summary>Uses <paramref name="client"/>; it is disposed with the transport only when <paramref name="ownsClient"/>.</summary>
    public HttpClientTransport(HttpClient client, bool ownsClient = false)
    {
        _client = client;
        _ownsClient = ownsClient;
    }

    /// <summary>The largest reply body read, in bytes.</summary>
    public long MaxReplyBytes { get; init; } = DefaultMaxReplyBytes;

    public Task<HttpResult> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body, CancellationToken ct)
    {
        return SendAsync(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url);
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body ?? ""));
            // ByteArrayContent carries no Content-Type of its own; the caller's value is sent as given.
            foreach (var (name, value) in headers)
            {
                if (IsContentHeader(name))
                    content.Headers.TryAddWithoutValidation(name, value);
                else if (!request.Headers.TryAddWithoutValidation(name, value))
                    content.Headers.TryAddWithoutValidation(name, value);
            }
            request.Content = content;
            return request;
        }, ct);
    }

    public Task<HttpResult> GetAsync(string url, CancellationToken ct) =>
        SendAsync(() => new HttpRequestMessage(HttpMethod.Get, url), ct);

    public void Dispose()
    {
        if (_ownsClient)
            _client.Dispose();
    }

    private async Task<HttpResult> SendAsync(Func<HttpRequestMessage> build, CancellationToken ct)
    {
        if (ct.IsCancellationRequested)
            return HttpResult.CancelledResult();
        HttpRequestMessage request;
        try
        {
            request = build();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
            return HttpResult.TransportFailure("invalid request: " + e.Message);
        }

        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false))
            {
                var status = (int)response.StatusCode;
                if (response.Content.Headers.ContentLength > MaxReplyBytes)
                    return HttpResult.TooLarge(status, MaxReplyBytes);
                var bytes = await ReadLimitedAsync(response.Content, ct).ConfigureAwait(false);
                if (bytes is null)
                    return HttpResult.TooLarge(status, MaxReplyBytes);
                // The body is UTF-8 whatever the reply's headers claim.
                var text = Encoding.UTF8.GetString(bytes);
                if (text.Length > 0 && text[0] == '\uFEFF')
                    text = text[1..];
                return HttpResult.FromStatus(status, text, response.ReasonPhrase);
            }
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            return HttpResult.CancelledResult();
        }
        catch (OperationCanceledException)
        {
            return HttpResult.TransportFailure("the request timed out");
        }
        catch (HttpRequestException e)
        {
            return HttpResult.TransportFailure(e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            return HttpResult.TransportFailure(e.Message);
        }
    }

    /// <summary>The body, or null as soon as it grows past <see cref="MaxReplyBytes"/>.</summary>
    private async Task<byte[]?> ReadLimitedAsync(HttpContent content, CancellationToken ct)
    {
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, ct).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxReplyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static bool IsContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Expires", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Allow", StringComparison.OrdinalIgnoreCase);
}
