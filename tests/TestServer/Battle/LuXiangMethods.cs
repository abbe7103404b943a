using System.Globalization;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.Battle;

/// <summary>Replays on the base endpoint, answered from the fixture table.</summary>
public sealed class LuXiangMethods : ICloudMethodGroup
{
    public void Register(CloudMethodTable table) => table.Add(Endpoints.Base, "GetLuXiangById", GetLuXiangById);

    /// <summary>"GetLuXiangById": the replay id alone. An id without a record gets an empty <c>res</c>.</summary>
    private static ServerReply GetLuXiangById(CloudCall call)
    {
        if (!int.TryParse(call.Data, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            return ServerReply.BadData;
        if (id == LuXiangFixtures.Refused)
            return ServerReply.Error(LuXiangFixtures.RefusedMessage);
        return ServerReply.Of(new TYResult { key = "ok", res = LuXiangFixtures.RecordJson(id) ?? "" });
    }
}
