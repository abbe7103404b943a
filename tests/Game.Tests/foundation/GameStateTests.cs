/*
 * Shows that settings, keys, clock, random source and account belong to a world, although the game
 * reads them through static names. Creating a host makes its world current, and MakeCurrent
 * switches the static names back to an earlier one. Values set before a host exists are carried
 * into it.
 */
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Foundation.Tables;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

/// <summary>Each world keeps its own game state; the static names read the current world's.</summary>
public sealed class GameStateTests
{
    [Fact]
    public void Two_worlds_keep_their_own_settings_keys_clock_random_and_account()
    {
        using var a = new GameHeadlessHost();
        HttpController.Configure(GameBuildSettingsFor("https://a.example.test", "KeyAAA"));
        DataManager.adlibaoXORKey = "AaaAaaa111111";
        YGlobalManager.instance.gUser = new YTUser { zhanghao = "甲" };
        // From here the static names point at the second world, so the settings and clock below
        // must not reach the first.
        using var b = new GameHeadlessHost();
        HttpController.Configure(GameBuildSettingsFor("https://b.example.test", "KeyBBB"));
        YCommMethod.Clock = new FixedClock(new DateTime(2030, 1, 2));

        Assert.Equal("https://b.example.test/YBase.aspx", YunConfig.baseurl);
        // The second world starts without an account and with the default key, although the first
        // has set both.
        Assert.Null(YGlobalManager.instance.gUser);
        Assert.Equal(DataManager.DefaultAdLiBaoXORKey, DataManager.adlibaoXORKey);

        a.MakeCurrent();
        Assert.Equal("https://a.example.test/YBase.aspx", YunConfig.baseurl);
        Assert.Equal("KeyAAA", HttpController.keystart);
        Assert.Equal("AaaAaaa111111", DataManager.adlibaoXORKey);
        Assert.Equal("甲", YGlobalManager.instance.gUser!.zhanghao);
        // The second world's clock was fixed in 2030; any other year shows that it did not leak
        // into this one.
        Assert.NotEqual(2030, YCommMethod.Clock.Now.Year);
        // The world's clock and random source are the ones the game reads: one of each.
        Assert.Same(a.Host.Clock, YCommMethod.Clock);
        Assert.Same(a.Host.Random, YCommMethod.Random);
    }

    [Fact]
    public void The_daily_token_is_signed_with_the_worlds_own_clock()
    {
        using var game = new GameHeadlessHost();
        HttpController.Configure(GameBuildSettingsFor("https://a.example.test", "KeyAAA"));
        // The clock is moved by hand so that the token depends on a known day, not on the day the
        // test runs.
        game.Host.Clock.Now = new DateTime(2024, 5, 1, 12, 0, 0);
        var may1 = HttpController.GetTokenKey();
        game.Host.Clock.Now = new DateTime(2024, 5, 2, 12, 0, 0);

        Assert.NotEqual(may1, HttpController.GetTokenKey());
        // The signed text is the date without leading zeros, 2024/5/2. Another date format would
        // give a different token.
        Assert.Equal(HttpController.GetMiMa("2024/5/2"), HttpController.GetTokenKey());
    }

    [Fact]
    public void What_a_test_sets_before_its_world_exists_is_taken_over_by_the_world()
    {
        var clock = new FixedClock(new DateTime(2024, 5, 1));
        // This has to come before the host is built, since the test is about values that already
        // exist when the world is created.
        YCommMethod.Clock = clock;
        HttpController.Configure(GameBuildSettingsFor("https://early.example.test", "KeyEEE"));

        using var game = new GameHeadlessHost();

        Assert.Same(clock, YCommMethod.Clock);
        // The registry and the static name must hold the same clock object, or code using one
        // would read a different time from code using the other.
        Assert.Same(clock, game.World.Services.Get<IClock>());
        Assert.Equal("KeyEEE", HttpController.keystart);
    }

    /// <summary>
    /// Copies the default settings and changes only the host and the start key. The base address
    /// the tests expect is this host followed by /YBase.aspx.
    /// </summary>
    private static Game.Foundation.Settings.GameBuildSettings GameBuildSettingsFor(string host, string keyStart) =>
        Game.Foundation.Settings.GameBuildSettings.Defaults with { ServerHost = host, KeyStart = keyStart };
}
