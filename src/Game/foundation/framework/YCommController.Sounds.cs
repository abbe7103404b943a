namespace Game.Foundation.Framework;

/// <summary>
/// The sound and music entry points that screens call; each takes the global audio source itself.
/// With no global state yet there is no source, and nothing sounds.
/// </summary>
public static partial class YCommController
{
    /// <summary>The click, when effects are on.</summary>
    public static void PlayButtonMusic() => YCommManager.PlayButtonMusic(GlobalSource);

    /// <summary>The alert that goes with failure tips, when effects are on.</summary>
    public static void PlayYinXiaoAlertMusic() => YCommManager.PlayYinXiaoAlertMusic(GlobalSource);

    /// <summary>The victory music "gamewin" at volume 1, when music is on and nothing plays.</summary>
    public static void PlayBgmWinMusic() => PlayMusicWhenSilent("gamewin", 1f);

    /// <summary>The home music "neizhengbg" at volume 0.35, when music is on and nothing plays.</summary>
    public static void PlayBgmMusic() => PlayMusicWhenSilent("neizhengbg", 0.35f);

    /// <summary>The defeat music "gamelost" at volume 1, when music is on and nothing plays.</summary>
    public static void PlayBgmLostMusic() => PlayMusicWhenSilent("gamelost", 1f);

    /// <summary>Stops the music of the global source and clears its clip; effects that sound play to their end.</summary>
    public static void PauseBgmMusic()
    {
        if (GlobalSource is { } source)
            StopMusic(source);
    }

    /// <summary>
    /// The scenes music never carries into: the entry, login and campaign selection scenes. The
    /// global state stops the music as soon as one of them is loaded.
    /// </summary>
    internal static bool IsMusicFreeScene(string scene) => scene is YSceneNames.Entry or YSceneNames.Login or YSceneNames.CampaignSelect;

    /// <summary>Stops the music of <paramref name="source"/> and clears its clip.</summary>
    internal static void StopMusic(YAudioSourceComponent source)
    {
        source.StopClip();
        source.Clip = null;
    }

    private static YAudioSourceComponent? GlobalSource => YGlobalManager.Current?.soundPlay;

    private static void PlayMusicWhenSilent(string name, float yinliang)
    {
        if (GlobalSource is { IsPlaying: false } source)
            YCommManager.PlayBgMusicByPathAndYinLiang(source, name, yinliang);
    }
}
