using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>One technology level as the server reports it.</summary>
public sealed class TYKeJiJson
{
    [JsonRequired]
    public int id;
    public int level;
}
