/*
 * Checks the sound helpers of YCommController and YCommManager. Music and effects share one
 * source, soundPlay on YGlobalManager, and the two switches in settingData decide whether either
 * may start. The tests set those switches through WithSettings, call the helpers and then read
 * from the recorded audio what was played, at what volume and whether it still runs. Much of the
 * behaviour follows from the shared source: running music blocks new music, and an effect can
 * change the volume or looping of the music.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Tests.Foundation;

public sealed class SoundAndMusicTests : IDisposable
{
    private readonly GameTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Reading instance creates the manager if there is none yet. The settings are put in directly,
    /// so no test depends on stored ones.
    /// </summary>
    private YGlobalManager WithSettings(int yinxiao, int bgm)
    {
        var g = YGlobalManager.instance;
        g.settingData = new SettingData { yinxiao = yinxiao, bgm = bgm };
        return g;
    }

    [Fact]
    public void Before_the_settings_are_loaded_everything_is_silent()
    {
        YCommController.PlayButtonMusic();
        YCommController.PlayBgmMusic();
        YCommController.PauseBgmMusic();
        // The three calls above must do nothing and must not create the manager either. The calls
        // below cover the next stage, where the manager exists but its settings are not loaded.
        Assert.Null(YGlobalManager.Current);

        var g = YGlobalManager.instance;
        YCommController.PlayButtonMusic();
        YCommController.PlayYinXiaoAlertMusic();
        YCommController.PlayBgmWinMusic();

        Assert.Empty(_t.Audio.Played);
        Assert.Null(YCommManager.PlayButtonMusic(g.soundPlay));
    }

    /// <summary>
    /// The value 2 counts as off: the switch is compared with 1, not tested for being other than 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Effects_play_once_only_when_their_switch_is_exactly_1(int yinxiao, bool heard)
    {
        WithSettings(yinxiao, 1);

        YCommController.PlayButtonMusic();
        YCommController.PlayYinXiaoAlertMusic();

        Assert.Equal(heard ? 1 : 0, _t.Audio.PlayedOf("Y/Music/button").Count);
        Assert.Equal(heard ? 1 : 0, _t.Audio.PlayedOf("Y/Music/alert").Count);
        Assert.Equal(heard ? 2 : 0, _t.Audio.Played.Count);
        Assert.All(_t.Audio.Played, p => Assert.False(p.Loop));
    }

    [Fact]
    public void With_effects_off_a_click_gives_null_and_leaves_the_music_alone()
    {
        var g = WithSettings(0, 1);
        YCommController.PlayBgmMusic();
        var music = Assert.Single(_t.Audio.Played);

        Assert.Null(YCommManager.PlayButtonMusic(g.soundPlay));

        Assert.Single(_t.Audio.Played);
        Assert.True(music.IsPlaying);
        // The switch must be checked before the source is touched, so the volume set for the music
        // stays.
        Assert.Equal(0.35f, g.soundPlay.Volume);
    }

    [Fact]
    public void Music_starts_only_on_a_silent_source_and_clicks_play_over_it_at_its_volume()
    {
        var g = WithSettings(1, 1);

        YCommController.PlayBgmMusic();
        // The home music still plays, so this call and the next are dropped, not queued.
        YCommController.PlayBgmWinMusic();
        YCommController.PlayBgmLostMusic();
        YCommController.PlayButtonMusic();

        var home = Assert.Single(_t.Audio.PlayedOf("Y/Music/neizhengbg"));
        Assert.True(home.Loop);
        Assert.Equal(0.35f, home.StartVolume);
        Assert.Empty(_t.Audio.PlayedOf("Y/Music/gamewin"));
        Assert.Empty(_t.Audio.PlayedOf("Y/Music/gamelost"));
        Assert.Equal(0.35f, Assert.Single(_t.Audio.PlayedOf("Y/Music/button")).StartVolume);
        // The click sounded over the music without taking the place of its clip.
        Assert.Equal("Y/Music/neizhengbg", g.soundPlay.Clip!.Key);

        // Pausing frees the source, and only then can the win music start, at its own volume of 1.
        YCommController.PauseBgmMusic();
        YCommController.PlayBgmWinMusic();

        Assert.False(home.IsPlaying);
        var win = Assert.Single(_t.Audio.PlayedOf("Y/Music/gamewin"));
        Assert.True(win.IsPlaying);
        Assert.True(win.Loop);
        Assert.Equal(1f, win.StartVolume);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Music_switched_off_keeps_new_music_from_starting(int bgm)
    {
        WithSettings(1, bgm);

        YCommController.PlayBgmMusic();
        YCommController.PlayBgmWinMusic();

        Assert.Empty(_t.Audio.Played);
        // The lower-level call must refuse as well and say so with null, even at full volume.
        Assert.Null(YCommManager.PlayBgMusicByPathAndYinLiang(YGlobalManager.instance.soundPlay, "gamewin", 1f));
    }

    [Fact]
    public void Pausing_stops_the_music_and_clears_the_clip_also_when_nothing_plays()
    {
        var g = WithSettings(1, 1);
        // Nothing has played on this source yet, so pausing must cope with a missing clip.
        YCommController.PauseBgmMusic();
        Assert.False(g.soundPlay.IsPlaying);
        Assert.Null(g.soundPlay.Clip);

        YCommController.PlayBgmMusic();
        YCommController.PauseBgmMusic();

        Assert.False(g.soundPlay.IsPlaying);
        Assert.Null(g.soundPlay.Clip);
        Assert.Empty(_t.Audio.Playing);
    }

    [Fact]
    public void An_effect_by_name_turns_looping_off_so_the_music_ends_with_its_current_round()
    {
        var g = WithSettings(1, 1);
        YCommController.PlayBgmMusic();
        var music = Assert.Single(_t.Audio.Played);
        var length = music.Clip.LengthSeconds;
        _t.Step(30);

        Assert.NotNull(YCommManager.PlayYinXiaoByPathAndYinLiang(g.soundPlay, "jian", 0.8f));

        Assert.False(g.soundPlay.Loop);
        Assert.Equal(0.8f, g.soundPlay.Volume);
        // The effect set the volume of the shared source, so the running music jumps from 0.35 to
        // 0.8 with it.
        Assert.Equal(0.8f, music.Volume);
        Assert.Single(_t.Audio.PlayedOf("Y/Music/jian"));
        // Frames left until the clip ends, after the 30 already stepped. A clip of 100 frames has
        // 70 left: after 68 the music must still play, and after 72 it must have ended. The margin
        // of two on each side absorbs rounding.
        var framesToEnd = (int)MathF.Ceiling(length / GameTestWorld.Frame) - 30;
        _t.Step(framesToEnd - 2);
        Assert.True(music.IsPlaying);
        _t.Step(4);
        Assert.False(music.IsPlaying);
        Assert.False(g.soundPlay.IsPlaying);

        // With the source silent again the home music may start a second time.
        YCommController.PlayBgmMusic();
        Assert.Equal(2, _t.Audio.PlayedOf("Y/Music/neizhengbg").Count);
    }

    [Theory]
    [InlineData("YRuKouScene")]
    [InlineData("YLoginScene")]
    [InlineData("LSelectMapScene")]
    public void Music_never_carries_into_the_entry_login_and_selection_scenes(string scene)
    {
        _t.World.Scenes.Register("YIndexScene", _ => { });
        _t.World.Scenes.Register(scene, _ => { });
        var g = WithSettings(1, 1);
        YCommController.PlayBgmMusic();

        _t.World.Scenes.Load("YIndexScene");
        _t.Step();
        // This scene is not among the three, so the music must go on. It shows that the stop below
        // comes from the scene and not from just any load.
        Assert.True(g.soundPlay.IsPlaying);

        YCommController.PlayButtonMusic();
        _t.World.Scenes.Load(scene);
        _t.Step();

        Assert.False(g.soundPlay.IsPlaying);
        Assert.Null(g.soundPlay.Clip);
        // Only the music is stopped; the click begun before the change rings on.
        Assert.True(Assert.Single(_t.Audio.PlayedOf("Y/Music/button")).IsPlaying);
    }

    private sealed class CountingCache : IResourceCache
    {
        public int Released;

        public void ReleaseUnused() => Released++;
    }

    [Fact]
    public void Cleanup_releases_the_cached_resources()
    {
        var cache = new CountingCache();
        // Puts the counter in as the cache service, where CleanupResources has to find it.
        _t.World.Services.Set<IResourceCache>(cache);

        YCommManager.CleanupResources();

        Assert.Equal(1, cache.Released);
    }
}
