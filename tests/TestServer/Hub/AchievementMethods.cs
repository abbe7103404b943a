using System.Globalization;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.Hub;

/// <summary>The achievements panel's query on the base endpoint.</summary>
public sealed class AchievementMethods : ICloudMethodGroup
{
    public void Register(CloudMethodTable table) => table.Add(Endpoints.Base, "GetSelfChengJiu", GetSelfChengJiu);

    /// <summary>"GetSelfChengJiu": id; <c>res</c> the completed ids in decimal, "."-joined (empty when none).</summary>
    private static ServerReply GetSelfChengJiu(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, string.Join(".", account.Part<AchievementPart>().Done.Select(id => id.ToString(CultureInfo.InvariantCulture)))));
}
