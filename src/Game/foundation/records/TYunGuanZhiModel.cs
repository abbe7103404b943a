namespace Game.Foundation.Records;

/// <summary>An office rank: its order number (0 lowest) and title.</summary>
public sealed class TYunGuanZhiModel
{
    public int xuhao;
    public string mingcheng = "";
}
