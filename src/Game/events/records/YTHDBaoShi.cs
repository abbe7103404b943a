namespace Game.Events;

/// <summary>One participant of the gem grab, as the server sends it.</summary>
public sealed class YTHDBaoShi
{
    public int id;
    public int userid;
    public string? zhanghao;
    /// <summary>The gems grabbed; 0 or less means not grabbed yet.</summary>
    public int lingqujine;
}
