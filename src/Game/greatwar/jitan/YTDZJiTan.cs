namespace Game.GreatWar;

/// <summary>The season's two altars: the attack altar (<c>gong</c>) and the defence altar (<c>shou</c>/<c>fang</c>).</summary>
public sealed class YTDZJiTan
{
    public int id;
    /// <summary>Faction holding the attack altar; 0 nobody.</summary>
    public int gongshili;
    public int gongshoujiangid;
    public int gongbingli;
    /// <summary>Faction holding the defence altar; 0 nobody.</summary>
    public int shoushili;
    public int shoujianglingid;
    public int shoubingli;
    /// <summary>The season's map code, by which the holders are looked up.</summary>
    public string? saijimapcode;
    public string? gongshoujiangname;
    public int gongshoujiangzhanli;
    public string? fangshoujiangname;
    public int fangshoujiangzhanli;
}
