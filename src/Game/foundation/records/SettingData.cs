namespace Game.Foundation.Records;

/// <summary>The player's local settings, kept in the settings file. A switch is on only when it is exactly 1.</summary>
public sealed class SettingData
{
    /// <summary>Sound effects: 1 on, anything else off.</summary>
    public int yinxiao = 1;
    /// <summary>Background music: 1 on, anything else off.</summary>
    public int bgm = 1;
    /// <summary>A third switch carried in the file; no screen reads it.</summary>
    public int neizhengsave = 1;
    /// <summary>A name carried in the file; no screen reads it.</summary>
    public string shenname = "";
    /// <summary>A name carried in the file; no screen reads it.</summary>
    public string kaname = "";
}
