/*
 * Drives the entry scene in a headless game and compares what the player sees with the two places
 * that hold the settings: the JSON file on disk and YGlobalManager.instance.settingData. Tests
 * open the scene, press buttons by object name through the FrontDoorPlay extensions, and step a
 * frame where a panel or scene has to appear or go. The settings tests read the file again at each
 * check, so disk and memory are checked apart. Tests about scene changes swap in a counting
 * resource cache once the scene is open.
 */
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;
using Game.Foundation.Net;
using Game.Foundation.Storage;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class EntrySceneTests
{
    /// <summary>
    /// A property, not a static field, so the path is asked for while the test's own game is
    /// running.
    /// </summary>
    private static string SettingsFile => DataManager.GetFilePath(DataManager.settingdataname);

    /// <summary>
    /// Reads the disk on each call, so a check after a button press sees what that press wrote. A
    /// missing file throws here; a null from the parser fails at the caller's first member access.
    /// </summary>
    private static SettingData FileSettings() => YJson.ParseOrNull<SettingData>(File.ReadAllText(SettingsFile))!;

    /// <summary>
    /// Frees nothing and only counts the calls, which lets a test tell whether a button asked for a
    /// release.
    /// </summary>
    private sealed class CountingCache : Engine.IResourceCache
    {
        public int Releases { get; private set; }

        public void ReleaseUnused() => Releases++;
    }

    private static GameHeadlessHost OpenEntry()
    {
        var game = new GameHeadlessHost();
        game.Host.LoadScene(YRuKouSceneManager.SceneName);
        return game;
    }

    /// <summary>
    /// Call it after the entry scene is open: releases made while opening then go uncounted and the
    /// count starts at 0.
    /// </summary>
    private static CountingCache CountReleases(GameHeadlessHost game)
    {
        var cache = new CountingCache();
        game.World.Services.Set<Engine.IResourceCache>(cache);
        return cache;
    }

    [Fact]
    public void First_run_writes_the_settings_file_with_effects_and_music_on_and_loads_it()
    {
        using var game = new GameHeadlessHost();
        // Makes sure the folder starts without the file, so the one read below must come from
        // loading the scene.
        Assert.False(File.Exists(SettingsFile));

        game.Host.LoadScene(YRuKouSceneManager.SceneName);

        var file = FileSettings();
        Assert.Equal((1, 1, 1, "", ""), (file.yinxiao, file.bgm, file.neizhengsave, file.shenname, file.kaname));
        Assert.Equal(1, YGlobalManager.instance.settingData!.yinxiao);
    }

    [Fact]
    public void Effects_switch_rewrites_the_file_clicking_when_switched_off_and_silent_when_switched_on()
    {
        using var game = OpenEntry();
        game.Press("BtnSetting");
        game.Host.RunFrames(1);
        Assert.True(game.Shown("btnYinXiaoOn") && !game.Shown("btnYinXiaoOff"));
        // Counted after the panel has opened, so sounds from opening it stay out of the difference
        // checked below.
        int clicks = game.Played("button");

        game.Press("btnYinXiaoOn");
        // Only yinxiao goes to 0; bgm must keep its 1, because the two switches share one file.
        Assert.Equal((0, 1), (FileSettings().yinxiao, FileSettings().bgm));
        Assert.Equal(0, YGlobalManager.instance.settingData!.yinxiao);
        Assert.True(game.Shown("btnYinXiaoOff") && !game.Shown("btnYinXiaoOn"));
        Assert.Equal(clicks + 1, game.Played("button")); // the click came before the switch

        game.Press("btnYinXiaoOff");
        Assert.Equal(1, FileSettings().yinxiao);
        Assert.Equal(1, YGlobalManager.instance.settingData!.yinxiao);
        Assert.Equal(clicks + 1, game.Played("button")); // effects were off when it was clicked
    }

    [Fact]
    public void Music_switch_rewrites_the_file_and_the_global_settings()
    {
        using var game = OpenEntry();
        game.Press("BtnSetting");
        game.Host.RunFrames(1);

        game.Press("btnBgMOn");
        Assert.Equal((1, 0), (FileSettings().yinxiao, FileSettings().bgm));
        Assert.Equal(0, YGlobalManager.instance.settingData!.bgm);
        Assert.True(game.Shown("btnBgMOff"));

        game.Press("btnBgMOff");
        Assert.Equal(1, FileSettings().bgm);
        Assert.True(game.Shown("btnBgMOn"));
    }

    [Theory]
    [InlineData("btnYinXiaoOn")]
    [InlineData("btnBgMOn")]
    public void A_switch_the_disk_refuses_shows_a_failure_tip_and_the_setting_still_in_force(string button)
    {
        using var game = OpenEntry();
        game.Press("BtnSetting");
        game.Host.RunFrames(1);
        // Frozen only now, because opening the scene has to write the settings file first. Being
        // declared after the game, it is disposed before it, so the folder is writable again when
        // the game shuts down.
        using var frozen = game.FreezeDataFolder();
        // Where the folder cannot be frozen the test passes without checking anything.
        if (frozen is null)
            return;

        game.Press(button);
        game.Host.RunFrames(1);

        // Comparing the whole array also proves that one tip opened, not several.
        Assert.Equal(new[] { YSettingPanelManager.MsgSaveFailed }, game.TipTexts());
        Assert.True(game.Shown("btnYinXiaoOn") && !game.Shown("btnYinXiaoOff"));
        Assert.True(game.Shown("btnBgMOn") && !game.Shown("btnBgMOff"));
        Assert.Equal((1, 1), (FileSettings().yinxiao, FileSettings().bgm));
        Assert.Equal((1, 1), (YGlobalManager.instance.settingData!.yinxiao, YGlobalManager.instance.settingData!.bgm));
    }

    [Fact]
    public void Settings_panel_shows_the_file_and_an_odd_value_as_off_which_on_stores_as_1()
    {
        using var game = OpenEntry();
        // Changes the file behind the running game. The 5 is neither on nor off, and bgm is 0 here
        // while the settings read with the scene have 1.
        File.WriteAllText(SettingsFile, """{"yinxiao":5,"bgm":0,"neizhengsave":1,"shenname":"","kaname":""}""");

        game.Press("BtnSetting");
        game.Host.RunFrames(1);

        Assert.True(game.Shown("btnYinXiaoOff") && !game.Shown("btnYinXiaoOn"));
        Assert.True(game.Shown("btnBgMOff") && !game.Shown("btnBgMOn"));
        Assert.Equal(1, YGlobalManager.instance.settingData!.yinxiao); // the global state still holds what the scene read

        game.Press("btnYinXiaoOff");
        // Pressing the "off" button turns 5 into a plain 1, and bgm stays at the 0 from the file
        // instead of going back to the 1 in memory.
        Assert.Equal((1, 0), (FileSettings().yinxiao, FileSettings().bgm));
    }

    [Theory]
    [InlineData("BtnGuanYu", "YGuanYuPanel(Clone)")]
    [InlineData("BtnSetting", "YSettingPanel(Clone)")]
    public void About_and_settings_panels_show_the_app_name_and_version_and_close(string button, string panel)
    {
        using var game = OpenEntry();
        var cache = CountReleases(game);

        game.Press(button);
        game.Host.RunFrames(1);

        Assert.Equal(0, cache.Releases); // a panel opens in place
        Assert.Equal("应用名称：Game", game.Text(panel + "/Card/textAppName"));
        Assert.Equal("应用版本：1.0.0", game.Text(panel + "/Card/textAppBanBen"));
        Assert.Equal(YRuKouSceneManager.SceneName, game.World.Scenes.ActiveScene);
        game.Press(panel + "/Card/BtnClose");
        game.Host.RunFrames(1);
        // Checks for null instead of using Shown, because a panel that was merely hidden would
        // still be found.
        Assert.Null(game.Host.Find(panel));
    }

    [Theory]
    [InlineData("BtnCeZhan", "LSelectMapScene")]
    [InlineData("BtnYunJie", "YLoginScene")]
    [InlineData("BtnAd", "YAdScene")]
    public void Each_way_on_releases_cached_resources_and_loads_its_scene(string button, string scene)
    {
        using var game = OpenEntry();
        var cache = CountReleases(game);

        game.Press(button);
        game.Host.RunFrames(1);

        // LoadAsked also accepts the log line about an unregistered scene, so these cases hold
        // whether or not the target scene is registered.
        Assert.True(game.LoadAsked(scene));
        Assert.True(cache.Releases >= 1, "cached resources were not released before the load");
    }

    [Fact]
    public void Music_that_plays_stops_when_the_entry_scene_opens()
    {
        using var game = OpenEntry();
        YCommController.PlayBgmMusic();
        // Without this check the last assert would also pass if the music had never started.
        Assert.True(YGlobalManager.instance.soundPlay.IsPlaying);

        game.Host.LoadScene(YRuKouSceneManager.SceneName);

        Assert.False(YGlobalManager.instance.soundPlay.IsPlaying);
    }
}
