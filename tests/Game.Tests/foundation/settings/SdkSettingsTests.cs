/*
 * Checks how a settings loader merges a JSON file in a scratch directory with environment values,
 * and what it logs. Each test fills the file and the dictionary first, then calls Load, which
 * passes both to the loader and collects its messages.
 */
using Game.Foundation.Settings;

namespace Game.Tests.Foundation.Settings;

public sealed class SdkSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own directory, environment and
    /// log.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("gamesettings-").FullName;
    private readonly Dictionary<string, string> _env = new();
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private GameBuildSettings Load() =>
        GameBuildSettingsLoader.Load(_dir, name => _env.GetValueOrDefault(name), _log.Add);

    [Fact]
    public void Store_and_ad_identifiers_come_from_the_file_and_the_environment_and_the_token_is_never_shown()
    {
        File.WriteAllText(Path.Combine(_dir, GameBuildSettingsLoader.FileName), """
            { "storeClientId": "abcdefghij01234567", "storeClientToken": "TokenOfTheStore", "adAppId": "5123456" }
            """);
        _env["GAME_AD_REWARD_SLOT_ID"] = "987654321";
        // An empty variable must not override the file, so the client id from the JSON is still
        // expected.
        _env["GAME_STORE_CLIENT_ID"] = "";

        var s = Load();

        Assert.Equal(("abcdefghij01234567", "TokenOfTheStore", "5123456", "987654321"),
            (s.StoreClientId, s.StoreClientToken, s.AdAppId, s.AdRewardSlotId));
        Assert.DoesNotContain("TokenOfTheStore", s.ToString());
        Assert.Empty(_log);
    }

    [Fact]
    public void Empty_identifier_in_the_file_is_ignored_with_a_line_naming_it()
    {
        File.WriteAllText(Path.Combine(_dir, GameBuildSettingsLoader.FileName), """{ "adUserId": "" }""");

        Assert.Equal(GameBuildSettings.Defaults, Load());
        // Exactly one message is allowed, and it must name the key.
        Assert.Contains("adUserId", Assert.Single(_log));
    }
}
