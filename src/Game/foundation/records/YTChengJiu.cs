namespace Game.Foundation.Records;

/// <summary>An achievement of the built-in table; <see cref="iswancheng"/> marks it done.</summary>
public sealed class YTChengJiu
{
    public int id;
    public string name = "";
    /// <summary>Picture name under "Y/Images/ChengJiu/".</summary>
    public string img = "";
    public string des = "";
    public bool iswancheng;
}
