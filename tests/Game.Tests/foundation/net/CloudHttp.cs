using System.Net.Http.Headers;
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
            var code = (int)response.StatusCode;
            return code < 400
                ? (true, body)
                : (false, HttpController.FormatTransportError(response.ReasonPhrase, request.Url, code));
        }
        catch (HttpRequestException e)
        {
            return (false, HttpController.FormatTransportError(e.Message, request.Url, 0));
        }
    }

    /// <summary>Builds, sends and decides one cloud method, as the client does.</summary>
    public static async Task<CloudReply> CallAsync(string url, string method, string data, CancellationToken cancel = default)
    {
        var (success, text) = await SendAsync(HttpController.BuildRequest(url, method, data), cancel);
        return HttpController.DecideReply(success, text);
    }
}
