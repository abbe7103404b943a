using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Formations;

/// <summary>
/// The formation editor's methods on the base endpoint: reading and saving a formation text, and
/// making a formation the main one. Saving sets the combat power to the sum of the overall values
/// of the generals the text places.
/// </summary>
public sealed class ZhenXingMethods : ICloudMethodGroup
{
    public const string NoSuchFormation = "阵型不存在！";
    public const string BadFormation = "阵型数据不正确！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetZhenXingJson", GetZhenXingJson);
        table.Add(Endpoints.Base, "SaveZhenXing", SaveZhenXing);
        table.Add(Endpoints.Base, "SheWeiZhuZhen", SheWeiZhuZhen);
    }

    /// <summary>"GetZhenXingJson": id.formation; the formation text in <c>res</c>.</summary>
    private static ServerReply GetZhenXingJson(CloudCall call) => call.OnAccount(2, (account, f) =>
        Formation(f[1]) is { } zhenji ? ServerReply.Ok(account, account.Part<ZhenXingPart>().Texts[zhenji]) : ServerReply.Error(NoSuchFormation));

    /// <summary>"SaveZhenXing": id.formation.formation text; the account in <c>user</c>.</summary>
    private static ServerReply SaveZhenXing(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (Formation(f[1]) is not { } zhenji)
            return ServerReply.Error(NoSuchFormation);
        if (ZhenXingPart.Power(account, f[2]) is not { } power)
            return ServerReply.Error(BadFormation);
        account.Part<ZhenXingPart>().Texts[zhenji] = f[2];
        account.User.zhanli = power;
        return ServerReply.Ok(account);
    });

    /// <summary>"SheWeiZhuZhen": id.formation; the account in <c>user</c>.</summary>
    private static ServerReply SheWeiZhuZhen(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (Formation(f[1]) is not { } zhenji)
            return ServerReply.Error(NoSuchFormation);
        account.User.zhuzhen = zhenji;
        return ServerReply.Ok(account);
    });

    private static int? Formation(string field) => CloudCall.TryInt(field, out var n) && n is 1 or 2 ? n : null;
}
