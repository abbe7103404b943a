/*
 * Checks how GameBuildSettingsLoader layers its sources: defaults, then gamesettings.json, then
 * environment variables. Load hands the loader a directory, a variable lookup and a log sink, so
 * tests write a file into a temporary directory and fill _env without touching the real
 * environment. An unusable value leaves the default in place and adds one line to _log, which must
 * name the source but not reveal the value.
 */
using Game.Foundation.Settings;

namespace Game.Tests.Foundation.Settings;

public sealed class GameBuildSettingsTests : IDisposable
{
    /// <summary>
    /// New and empty for each test, so a test that does not call WriteFile covers the missing file.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("gamesettings-").FullName;
    private readonly Dictionary<string, string> _env = new();
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A name absent from _env yields null, as an unset variable does in .NET.
    /// </summary>
    private GameBuildSettings Load() =>
        GameBuildSettingsLoader.Load(_dir, name => _env.GetValueOrDefault(name), _log.Add);

    private void WriteFile(string text) => File.WriteAllText(Path.Combine(_dir, "gamesettings.json"), text);

    private const string FullFile = """
        {
          "serverHost": "https://play.example.test:8443/",
          "keystart": "QwErTy",
          "keyend": "ZX4821",
          "yunXORKey": "MnBvCxZlKj",
          "adlibaoXORKey": "PoIuYtR135790",
          "protocolVersion": 11,
          "tokenDateFormat": "yyyy-MM-dd"
        }
        """;

    [Fact]
    public void Defaults_are_placeholders_of_the_stated_forms()
    {
        var d = Load();

        Assert.Equal(GameBuildSettings.Defaults, d);
        // The two lookaheads demand at least one lower-case and one upper-case letter; the rest
        // fixes the length at six letters.
        Assert.Matches("^(?=.*[a-z])(?=.*[A-Z])[A-Za-z]{6}$", d.KeyStart);
        Assert.Matches("^[A-Z]{2}[0-9]{4}$", d.KeyEnd);
        Assert.Matches("^(?=.*[a-z])(?=.*[A-Z])[A-Za-z]{10}$", d.YunXorKey);
        Assert.Matches("^(?=.*[a-z])(?=.*[A-Z])[A-Za-z]{7}[0-9]{6}$", d.AdLiBaoXorKey);
        Assert.Equal(("https://game.example.invalid", 9, "yyyy/M/d"), (d.ServerHost, d.ProtocolVersion, d.TokenDateFormat));
        Assert.Empty(_log); // a missing file is not an error
    }

    /// <summary>
    /// The date is part of the hashed token text, so 5 must not become 05. The time 23:59 shows
    /// that the hour plays no part.
    /// </summary>
    [Fact]
    public void Default_token_date_is_year_month_day_without_leading_zeros() =>
        Assert.Equal("2024/5/1", GameBuildSettings.Defaults.FormatTokenDate(new DateTime(2024, 5, 1, 23, 59, 0)));

    [Fact]
    public void File_values_are_read_and_the_environment_overrides_single_values()
    {
        WriteFile(FullFile);
        _env["GAME_KEYEND"] = "AB0001";
        _env["GAME_PROTOCOL_VERSION"] = "12";
        // KeyEnd goes from ZX4821 to AB0001 and the version from 11 to 12, while this empty value
        // leaves the file's MnBvCxZlKj standing.
        _env["GAME_YUNXORKEY"] = ""; // empty counts as unset

        var s = Load();

        // Compares the settings as a whole, so an override that disturbed a neighbour would fail.
        // The file's host ends in a slash, which the loader drops.
        Assert.Equal(new GameBuildSettings
        {
            ServerHost = "https://play.example.test:8443",
            KeyStart = "QwErTy",
            KeyEnd = "AB0001",
            YunXorKey = "MnBvCxZlKj",
            AdLiBaoXorKey = "PoIuYtR135790",
            ProtocolVersion = 12,
            TokenDateFormat = "yyyy-MM-dd",
        }, s);
        Assert.Empty(_log);
    }

    [Fact]
    public void Every_setting_can_come_from_the_environment_alone()
    {
        _env["GAME_SERVER_HOST"] = "http://127.0.0.1:5080";
        _env["GAME_KEYSTART"] = "AaBbCc";
        _env["GAME_KEYEND"] = "CD1234";
        _env["GAME_YUNXORKEY"] = "AaBbCcDdEe";
        _env["GAME_ADLIBAOXORKEY"] = "AaBbCcD123456";
        _env["GAME_PROTOCOL_VERSION"] = "10";
        _env["GAME_TOKEN_DATE_FORMAT"] = "yyyyMMdd";

        var s = Load();

        Assert.Equal(("http://127.0.0.1:5080", "AaBbCc", "CD1234", "AaBbCcDdEe", "AaBbCcD123456", 10, "yyyyMMdd"),
            (s.ServerHost, s.KeyStart, s.KeyEnd, s.YunXorKey, s.AdLiBaoXorKey, s.ProtocolVersion, s.TokenDateFormat));
    }

    /// <summary>
    /// Wrong types count as damage just like broken syntax or an empty file: the log line names the
    /// file, and loading goes on to the environment.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"keystart\": 5}")]
    [InlineData("{\"protocolVersion\": {\"a\": 1}}")]
    [InlineData("")]
    public void Damaged_file_gives_the_defaults_and_one_log_line_without_secrets(string text)
    {
        WriteFile(text.Length == 0 ? "" : text);
        _env["GAME_KEYSTART"] = "SeCrEt";

        var s = Load();

        Assert.Equal(GameBuildSettings.Defaults with { KeyStart = "SeCrEt" }, s); // the environment still applies
        var line = Assert.Single(_log);
        Assert.Contains("gamesettings.json", line);
        Assert.DoesNotContain("SeCrEt", line);
    }

    /// <summary>
    /// One bad value does not spoil the file: the valid keyend beside it is still taken. "yyyy"
    /// lacks month and day, and a lone "%" is not a valid .NET date format.
    /// </summary>
    [Theory]
    [InlineData("serverHost", "ftp://files.example.test")]
    [InlineData("serverHost", "not a host")]
    [InlineData("yunXORKey", "")]
    [InlineData("adlibaoXORKey", "")]
    [InlineData("keystart", "")]
    [InlineData("protocolVersion", "-3")]
    [InlineData("tokenDateFormat", "yyyy")]
    [InlineData("tokenDateFormat", "%")]
    public void Unusable_value_is_ignored_with_a_line_naming_the_setting(string key, string value)
    {
        // Serialize quotes and escapes the value, so "-3" reaches the loader as a JSON text and
        // not as a number.
        WriteFile($"{{ \"keyend\": \"QQ9999\", \"{key}\": {System.Text.Json.JsonSerializer.Serialize(value)} }}");

        var s = Load();

        Assert.Equal(GameBuildSettings.Defaults with { KeyEnd = "QQ9999" }, s);
        var line = Assert.Single(_log);
        Assert.Contains(key, line);
        // Every string contains the empty string, so the check would fail for the empty rows.
        if (value.Length > 0)
            Assert.DoesNotContain(value, line);
    }

    [Theory]
    [InlineData("http://game.example.test", false)]
    [InlineData("http://192.168.1.20:5080", false)]
    [InlineData("http://localhost:5080", true)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("https://game.example.test", true)]
    public void Plain_http_is_accepted_only_for_this_computer(string host, bool accepted)
    {
        _env["GAME_SERVER_HOST"] = host;

        var s = Load();

        Assert.Equal(accepted ? host : GameBuildSettings.Defaults.ServerHost, s.ServerHost);
        if (accepted)
        {
            Assert.Empty(_log);
            return;
        }
        var line = Assert.Single(_log);
        Assert.Contains("GAME_SERVER_HOST", line);
        Assert.Contains("plain http:// is accepted only for this computer", line);
    }

    [Fact]
    public void Unusable_environment_value_is_ignored_with_a_line_naming_the_variable()
    {
        // Not a number, so the default 9 stays, and the log names the variable rather than the
        // JSON setting.
        _env["GAME_PROTOCOL_VERSION"] = "nine";

        Assert.Equal(9, Load().ProtocolVersion);
        Assert.Contains("GAME_PROTOCOL_VERSION", Assert.Single(_log));
    }

    /// <summary>
    /// Settings may end up in a log through ToString, so the host stays readable while the four
    /// keys from FullFile must not appear.
    /// </summary>
    [Fact]
    public void Text_form_shows_no_key()
    {
        WriteFile(FullFile);
        var text = Load().ToString();

        Assert.Contains("https://play.example.test:8443", text);
        foreach (var secret in new[] { "QwErTy", "ZX4821", "MnBvCxZlKj", "PoIuYtR135790" })
            Assert.DoesNotContain(secret, text);
    }
}
