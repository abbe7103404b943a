using System.Text.Json.Serialization;

namespace Game.Battle.Cup;

/// <summary>One match of the cup bracket, as the server sends it.</summary>
public sealed class YTBSLunCi
{
    public int id;
    /// <summary>The round, 1 to 5.</summary>
    public int lunci;
    public int leftid;
    public int rightid;
    /// <summary>The winner's account id; 0 while the match has no result.</summary>
    public int winid;
    /// <summary>The id of the match's replay.</summary>
    public int lxid;
    public string? leftname;
    public string? rightname;
    public int leftzhanli;
    public int rightzhanli;
    public int leftxuhao;
    public int rightxuhao;

    /// <summary>Whether the match has a result.</summary>
    [JsonIgnore]
    public bool IsDecided => winid != 0;

    /// <summary>The winner's name: the left player's when the winner is the left player, otherwise the right player's.</summary>
    [JsonIgnore]
    public string? WinnerName => winid == leftid ? leftname : rightname;
}
