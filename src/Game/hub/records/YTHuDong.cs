namespace Game.Hub.Records;

/// <summary>An interaction task carried out outside the game; its instructions may hold web links.</summary>
public sealed class YTHuDong
{
    public int id;
    /// <summary>Sort order on the server.</summary>
    public int paixu;
    public string? code;
    /// <summary>Title shown in the list and the detail.</summary>
    public string? title;
    /// <summary>The task's instructions; may contain links.</summary>
    public string? neirong;
    /// <summary>The task's own state on the server.</summary>
    public string? zhuangtai;
    /// <summary>"1": the reward is claimed directly; "2": the task is submitted for review first.</summary>
    public string? shenhe;
    /// <summary>Palette colour name of the title in the list; empty for the default colour.</summary>
    public string? yanse;
}
