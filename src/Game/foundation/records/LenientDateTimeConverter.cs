using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>
/// Reads the server's date-times: ISO 8601 texts, invariant date texts such as "2024/5/1 8:00:00",
/// and "/Date(milliseconds)/" texts. A text with an offset or "Z" is read as the device's local
/// time, so that it compares rightly with the device clock; one without stays as written. A null
/// read into a date-time that must have a value gives the empty date (<see cref="DateTime.MinValue"/>);
/// optional date-times stay null. Writes ISO 8601.
/// </summary>
internal sealed class LenientDateTimeConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return default;
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"Expected a date-time text, got {reader.TokenType}.");
        if (reader.TryGetDateTime(out var iso))
            return iso.Kind == DateTimeKind.Utc ? iso.ToLocalTime() : iso;
        var text = reader.GetString() ?? "";
        if (TryParseMsDate(text, out var ms))
            return ms;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var parsed))
            return parsed;
        throw new JsonException($"Not a date-time: {text}");
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    /// <summary>"/Date(1714521600000)/", optionally with a "+0800" style offset, as local time.</summary>
    private static bool TryParseMsDate(string text, out DateTime value)
    {
        value = default;
        const string head = "/Date(";
        const string tail = ")/";
        if (!text.StartsWith(head, StringComparison.Ordinal) || !text.EndsWith(tail, StringComparison.Ordinal))
            return false;
        var body = text.AsSpan(head.Length, text.Length - head.Length - tail.Length);
        var sign = body.Slice(1).IndexOfAny('+', '-');
        if (sign >= 0)
            body = body.Slice(0, sign + 1);
        if (!long.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var millis))
            return false;
        try
        {
            value = DateTimeOffset.FromUnixTimeMilliseconds(millis).LocalDateTime;
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}
