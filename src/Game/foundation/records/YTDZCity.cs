using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>The live state of one great-war city.</summary>
public sealed class YTDZCity
{
    public int id;
    /// <summary>Map city id (<see cref="YTCity.id"/> of the season's map).</summary>
    [JsonRequired]
    public int cityid;
    /// <summary>1 = capital.</summary>
    public int isducheng;
    public int shiliid;
    public string? cname;
    public int npcbingli;
    public int allbingli;
    public int chengfang;
    public int jianglingcount;
    public int maxzhili;
    public int maxzhanli;
}
