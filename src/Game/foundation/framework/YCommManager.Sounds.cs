using Engine.Resources;

namespace Game.Foundation.Framework;

/// <summary>
/// Effect and music players on a given audio source, gated by the settings of the global state:
/// effects by <c>yinxiao</c>, music by <c>bgm</c>, each on only when exactly 1; with no settings
/// loaded everything is silent. Effects are one-off sounds over the music at the source's volume;
/// music is the source's one looping clip. Sounds load by resource path under "Y/Music/".
/// </summary>
public static partial class YCommManager
{
    /// <summary>The folder of every sound.</summary>
    public const string MusicFolder = "Y/Music/";

    /// <summary>Plays the click "Y/Music/button" once over what sounds; the clip, or null when gated.</summary>
    public static AudioClip? PlayButtonMusic(YAudioSourceComponent? soundPlay) => PlayEffect(soundPlay, MusicFolder + "button");

    /// <summary>Plays the alert "Y/Music/alert" once over what sounds; the clip, or null when gated.</summary>
    public static AudioClip? PlayYinXiaoAlertMusic(YAudioSourceComponent? soundPlay) => PlayEffect(soundPlay, MusicFolder + "alert");

    /// <summary>
    /// Makes the music "Y/Music/" + <paramref name="name"/> the source's clip at volume
    /// <paramref name="yinliang"/>, looping, and starts it; the clip, or null when music is off.
    /// </summary>
    public static AudioClip? PlayBgMusicByPathAndYinLiang(YAudioSourceComponent? soundPlay, string name, float yinliang)
    {
        if (soundPlay is null || !IsMusicOn() || LoadSound(soundPlay, MusicFolder + name, music: true) is not { } clip)
            return null;
        soundPlay.Clip = clip;
        soundPlay.Volume = yinliang;
        soundPlay.Loop = true;
        soundPlay.Play();
        return clip;
    }

    /// <summary>
    /// Sets the source's volume to <paramref name="yinliang"/> and looping off, then plays the effect
    /// "Y/Music/" + <paramref name="name"/> once over what sounds; the clip, or null when effects are off.
    /// </summary>
    public static AudioClip? PlayYinXiaoByPathAndYinLiang(YAudioSourceComponent? soundPlay, string name, float yinliang)
    {
        if (soundPlay is null || !IsEffectsOn() || LoadSound(soundPlay, MusicFolder + name, music: false) is not { } clip)
            return null;
        soundPlay.Volume = yinliang;
        soundPlay.Loop = false;
        soundPlay.PlayOneShot(clip);
        return clip;
    }

    /// <summary>Whether the loaded settings have effects on (<c>yinxiao</c> exactly 1).</summary>
    internal static bool IsEffectsOn() => Settings is { yinxiao: 1 };

    /// <summary>Whether the loaded settings have music on (<c>bgm</c> exactly 1).</summary>
    internal static bool IsMusicOn() => Settings is { bgm: 1 };

    private static SettingData? Settings => YGlobalManager.Current?.settingData;

    private static AudioClip? PlayEffect(YAudioSourceComponent? soundPlay, string path)
    {
        if (soundPlay is null || !IsEffectsOn() || LoadSound(soundPlay, path, music: false) is not { } clip)
            return null;
        soundPlay.PlayOneShot(clip);
        return clip;
    }

    private static AudioClip? LoadSound(YAudioSourceComponent soundPlay, string path, bool music)
    {
        if (!soundPlay.World.Services.TryGet<ResourceStore>(out var resources))
            return null;
        return music ? resources.LoadMusic(path) : resources.LoadAudio(path);
    }
}
