using System.Text;

namespace Engine.Platform;

/// <summary>
/// The transport over one <see cref="HttpClient"/> shared by every request of this instance. The
/// platform's standard certificate validation (chain and host name) applies and is never relaxed;
/// the client's default time-out applies. Follows the rules of <see cref="IHttpTransport"/>.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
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
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, ct).ConfigureAwait(false))
            {
                // The body is UTF-8 whatever the reply's headers claim.
                var bytes = await response.Content.ReadAsByteArrayAsync(ct).ConfigureAwait(false);
                var text = Encoding.UTF8.GetString(bytes);
                if (text.Length > 0 && text[0] == '\uFEFF')
                    text = text[1..];
                return HttpResult.FromStatus((int)response.StatusCode, text, response.ReasonPhrase);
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

    private static bool IsContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Expires", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Allow", StringComparison.OrdinalIgnoreCase);
}
