using System.Globalization;
using System.Text.Json;

namespace Game.Foundation.Settings;

/// <summary>
/// Reads the build settings: the defaults, then "gamesettings.json" beside the executable, then the
/// environment, each later source overriding single values. A missing file is not an error; a file
/// that cannot be read as a JSON object of the known settings is ignored whole, with one log line.
/// A value that is not of a usable form is ignored, with a log line naming the setting. No log line
/// ever holds a value.
/// </summary>
public static class GameBuildSettingsLoader
{
    public const string FileName = "gamesettings.json";

    public const string EnvServerHost = "GAME_SERVER_HOST";
    public const string EnvKeyStart = "GAME_KEYSTART";
    public const string EnvKeyEnd = "GAME_KEYEND";
    public const string EnvYunXorKey = "GAME_YUNXORKEY";
    public const string EnvAdLiBaoXorKey = "GAME_ADLIBAOXORKEY";
    public const string EnvProtocolVersion = "GAME_PROTOCOL_VERSION";
    public const string EnvTokenDateFormat = "GAME_TOKEN_DATE_FORMAT";

    /// <summary>The settings file's keys, matched exactly.</summary>
    public const string KeyServerHost = "serverHost";
    public const string KeyKeyStart = "keystart";
    public const string KeyKeyEnd = "keyend";
    public const string KeyYunXorKey = "yunXORKey";
    public const string KeyAdLiBaoXorKey = "adlibaoXORKey";
    public const string KeyProtocolVersion = "protocolVersion";
    public const string KeyTokenDateFormat = "tokenDateFormat";

    /// <summary>The plain-text identifiers of the store and ad services: file key, environment variable, how it is set.</summary>
    private static readonly (string Key, string Env, Func<GameBuildSettings, string, GameBuildSettings> Set)[] SdkTexts =
    {
        ("storeClientId", "GAME_STORE_CLIENT_ID", (s, v) => s with { StoreClientId = v }),
        ("storeClientToken", "GAME_STORE_CLIENT_TOKEN", (s, v) => s with { StoreClientToken = v }),
        ("adAppId", "GAME_AD_APP_ID", (s, v) => s with { AdAppId = v }),
        ("adRewardSlotId", "GAME_AD_REWARD_SLOT_ID", (s, v) => s with { AdRewardSlotId = v }),
        ("adUserId", "GAME_AD_USER_ID", (s, v) => s with { AdUserId = v }),
        ("adCustomConfig", "GAME_AD_CUSTOM_CONFIG", (s, v) => s with { AdCustomConfig = v }),
        ("adTwoStageInfo", "GAME_AD_TWO_STAGE_INFO", (s, v) => s with { AdTwoStageInfo = v }),
        ("adGender", "GAME_AD_GENDER", (s, v) => s with { AdGender = v }),
        ("adChannel", "GAME_AD_CHANNEL", (s, v) => s with { AdChannel = v }),
        ("adSubChannel", "GAME_AD_SUB_CHANNEL", (s, v) => s with { AdSubChannel = v }),
        ("adUserValueGroup", "GAME_AD_USER_VALUE_GROUP", (s, v) => s with { AdUserValueGroup = v }),
        ("adCustomInfoKey", "GAME_AD_CUSTOM_INFO_KEY", (s, v) => s with { AdCustomInfoKey = v }),
        ("adCustomInfoValue", "GAME_AD_CUSTOM_INFO_VALUE", (s, v) => s with { AdCustomInfoValue = v }),
    };

    /// <summary>The settings of this process: the file beside the executable, the process environment, log to the console.</summary>
    public static GameBuildSettings Load() =>
        Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, Console.WriteLine);

    /// <summary>The settings from "gamesettings.json" in <paramref name="directory"/> and the given environment.</summary>
    public static GameBuildSettings Load(string directory, Func<string, string?> environment, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(log);

        var settings = GameBuildSettings.Defaults;
        var fileValues = ReadFile(Path.Combine(directory, FileName), log);
        if (fileValues is not null)
            settings = Apply(settings, name => fileValues.GetValueOrDefault(name), FileName, log, fromFile: true);
        return Apply(settings, name => environment(EnvName(name)), "the environment", log, fromFile: false);
    }

    /// <summary>
    /// The known settings of the file as texts (the version as its number text), or null when the
    /// file is absent or damaged.
    /// </summary>
    private static Dictionary<string, string>? ReadFile(string path, Action<string> log)
    {
        string text;
        try
        {
            if (!File.Exists(path))
                return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"{FileName} could not be read; the built-in settings are used.");
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (!IsKnownKey(property.Name))
                    continue;
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.Null)
                    continue;
                if (property.Name == KeyProtocolVersion && value.ValueKind == JsonValueKind.Number)
                    values[property.Name] = value.GetRawText();
                else if (value.ValueKind == JsonValueKind.String)
                    values[property.Name] = value.GetString() ?? "";
                else
                    throw new JsonException("wrong type");
            }
            return values;
        }
        catch (JsonException)
        {
            log($"{FileName} is damaged; the built-in settings are used.");
            return null;
        }
    }

    private static GameBuildSettings Apply(GameBuildSettings s, Func<string, string?> source, string sourceName,
        Action<string> log, bool fromFile)
    {
        string? Get(string key)
        {
            var v = source(key);
            // An empty environment variable counts as unset; an empty file value is a bad value.
            return !fromFile && string.IsNullOrEmpty(v) ? null : v;
        }

        void Bad(string key) => log($"Setting {(fromFile ? key : EnvName(key))} from {sourceName} is not usable and is ignored.");

        if (Get(KeyServerHost) is { } host)
        {
            if (IsPlainHttpToOtherHost(host))
                log($"Setting {(fromFile ? KeyServerHost : EnvName(KeyServerHost))} from {sourceName} is refused: plain http:// "
                    + "is accepted only for this computer (localhost, 127.0.0.1, ::1); any other server needs https://.");
            else if (TryNormaliseHost(host, out var normal)) s = s with { ServerHost = normal };
            else Bad(KeyServerHost);
        }
        if (Get(KeyKeyStart) is { } keyStart)
        {
            if (keyStart.Length > 0) s = s with { KeyStart = keyStart };
            else Bad(KeyKeyStart);
        }
        if (Get(KeyKeyEnd) is { } keyEnd)
        {
            if (keyEnd.Length > 0) s = s with { KeyEnd = keyEnd };
            else Bad(KeyKeyEnd);
        }
        if (Get(KeyYunXorKey) is { } yunKey)
        {
            if (yunKey.Length > 0) s = s with { YunXorKey = yunKey };
            else Bad(KeyYunXorKey);
        }
        if (Get(KeyAdLiBaoXorKey) is { } adKey)
        {
            if (adKey.Length > 0) s = s with { AdLiBaoXorKey = adKey };
            else Bad(KeyAdLiBaoXorKey);
        }
        if (Get(KeyProtocolVersion) is { } version)
        {
            if (int.TryParse(version.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var v))
                s = s with { ProtocolVersion = v };
            else Bad(KeyProtocolVersion);
        }
        if (Get(KeyTokenDateFormat) is { } format)
        {
            if (IsUsableDateFormat(format)) s = s with { TokenDateFormat = format };
            else Bad(KeyTokenDateFormat);
        }
        foreach (var (key, _, set) in SdkTexts)
        {
            if (Get(key) is { } text)
            {
                if (text.Length > 0) s = set(s, text);
                else Bad(key);
            }
        }
        return s;
    }

    private static bool IsKnownKey(string key) => key is KeyServerHost or KeyKeyStart or KeyKeyEnd or KeyYunXorKey
        or KeyAdLiBaoXorKey or KeyProtocolVersion or KeyTokenDateFormat
        || Array.Exists(SdkTexts, t => t.Key == key);

    private static string EnvName(string key) => key switch
    {
        KeyServerHost => EnvServerHost,
        KeyKeyStart => EnvKeyStart,
        KeyKeyEnd => EnvKeyEnd,
        KeyYunXorKey => EnvYunXorKey,
        KeyAdLiBaoXorKey => EnvAdLiBaoXorKey,
        KeyProtocolVersion => EnvProtocolVersion,
        KeyTokenDateFormat => EnvTokenDateFormat,
        _ => Array.Find(SdkTexts, t => t.Key == key).Env ?? throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// Whether the address is plain http:// to a host other than this computer: the requests (and
    /// the login's password) would cross the network unencrypted, so only the loopback test server
    /// may be reached that way.
    /// </summary>
    internal static bool IsPlainHttpToOtherHost(string text) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback;

    /// <summary>An absolute http or https address without query or fragment, its trailing "/" dropped.</summary>
    internal static bool TryNormaliseHost(string text, out string host)
    {
        host = "";
        var trimmed = text.Trim().TrimEnd('/');
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            return false;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            return false;
        host = trimmed;
        return true;
    }

    /// <summary>A custom date format that formats without error and gives a different text on another day.</summary>
    private static bool IsUsableDateFormat(string format)
    {
        if (string.IsNullOrWhiteSpace(format))
            return false;
        try
        {
            var a = new DateTime(2024, 5, 1).ToString(format, CultureInfo.InvariantCulture);
            var b = new DateTime(2024, 5, 2).ToString(format, CultureInfo.InvariantCulture);
            return a != b;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
