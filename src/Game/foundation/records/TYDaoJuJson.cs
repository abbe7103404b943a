using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>One item holding as the server reports it.</summary>
public sealed class TYDaoJuJson
{
    [JsonRequired]
    public int id;
    public int count;
}
