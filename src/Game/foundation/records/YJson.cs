using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>
/// The one JSON reader and writer of the online game's records: public fields, the field names as
/// keys. Reading never throws: a text that is not JSON, holds the wrong types or lacks a required
/// field gives false, and the caller shows "数据格式不正确！".
/// </summary>
public static class YJson
{
    /// <summary>The options every record is read and written with.</summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        options.Converters.Add(new LenientStringConverter());
        options.Converters.Add(new LenientDateTimeConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>
    /// Parses <paramref name="text"/> as a <typeparamref name="T"/>. False, with no value, for null or
    /// empty text, text that is not JSON, the JSON literal null, wrong types or a missing required field.
    /// </summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException
                                      or ArgumentException or FormatException or OverflowException)
        {
            value = null;
        }
        return value is not null;
    }

    /// <summary>The parsed record, or null when <paramref name="text"/> does not hold one.</summary>
    public static T? ParseOrNull<T>(string? text) where T : class =>
        TryParse<T>(text, out var value) ? value : null;

    /// <summary>The JSON text of a record.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The account record held in a reply's <c>user</c> text, or null when it holds none (absent, a
    /// plain text, another record such as a roster list, or an object without an account id).
    /// </summary>
    public static YTUser? GetUserOrNull(string? userText) => ParseOrNull<YTUser>(userText);
}
