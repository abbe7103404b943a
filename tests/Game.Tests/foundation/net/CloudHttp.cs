using System.Net.Http.Headers;
using Engine.Platform;
using Game.Foundation.Net;

namespace Game.Tests.Foundation.Net;

/// <summary>
/// Sends a cloud-method request over a real HttpClient and hands back what the transport reports:
/// success (a complete reply below HTTP 400) with the body, or failure with the error description.
/// </summary>
internal static class CloudHttp
{
    private static readonly HttpClient Client = new();

    public static async Task<(bool success, string text)> SendAsync(CloudRequest request, CancellationToken cancel = default)
    {
        var result = await SendResultAsync(request, cancel);
        return result.Success
            ? (true, result.Text)
            : (false, HttpController.FormatTransportError(result.Error, request.Url, result.StatusCode));
    }

    private static async Task<HttpResult> SendResultAsync(CloudRequest request, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Url);
        var content = new ByteArrayContent(request.GetBodyBytes());
        foreach (var (name, value) in request.Headers)
        {
            if (string.Equals(name, HttpController.HeaderContentType, StringComparison.OrdinalIgnoreCase))
                content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }
        message.Content = content;
        try
        {
            using var response = await Client.SendAsync(message, cancel);
            var body = await response.Content.ReadAsStringAsync(cancel);
            return HttpResult.FromStatus((int)response.StatusCode, body, response.ReasonPhrase);
        }
        catch (HttpRequestException e)
        {
            return HttpResult.TransportFailure(e.Message);
        }
    }

    /// <summary>Builds, sends and decides one cloud method, as the client does.</summary>
    public static async Task<CloudReply> CallAsync(string url, string method, string data, CancellationToken cancel = default)
    {
        var result = await SendResultAsync(HttpController.BuildRequest(url, method, data), cancel);
        return HttpController.DecideReply(result);
    }
}
