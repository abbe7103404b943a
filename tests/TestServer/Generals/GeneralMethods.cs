using Game.Foundation.Net;
using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Generals;

/// <summary>The roster's and the detail panel's methods on the base endpoint: the roster, saving a troop type, dismissing a general.</summary>
public sealed class GeneralMethods : ICloudMethodGroup
{
    public const string NoSuchGeneral = "将领不存在！";
    public const string NoSuchToken = "将领未拥有该兵符！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetJiangLingList", GetJiangLingList);
        table.Add(Endpoints.Base, "SaveJiangLingBingFu", SaveJiangLingBingFu);
        table.Add(Endpoints.Base, "DeleteJiangLing", DeleteJiangLing);
    }

    /// <summary>"GetJiangLingList": id; the roster in <c>res</c>.</summary>
    private static ServerReply GetJiangLingList(CloudCall call) =>
        call.OnAccount(1, (account, _) => ServerReply.Ok(account, RosterJson(account)));

    /// <summary>"SaveJiangLingBingFu": id.general record id.troop type; the type must be one the general owns.</summary>
    private static ServerReply SaveJiangLingBingFu(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (General(account, f[1]) is not { } general)
            return ServerReply.Error(NoSuchGeneral);
        if (!CloudCall.TryInt(f[2], out var bingzhong) || !OwnedTypes(general).Contains(bingzhong))
            return ServerReply.Error(NoSuchToken);
        general.bingzhong = bingzhong;
        return ServerReply.Ok(account);
    });

    /// <summary>"DeleteJiangLing": id.general record id; its weapons come free. The weapons in <c>res</c>, the roster in <c>user</c>.</summary>
    private static ServerReply DeleteJiangLing(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (General(account, f[1]) is not { } general)
            return ServerReply.Error(NoSuchGeneral);
        account.Part<GeneralPart>().Generals.Remove(general);
        foreach (var weapon in account.Weapons.Where(w => w.jianglingid == general.id))
            weapon.jianglingid = 0;
        return ServerReply.Of(new TYResult { key = "ok", res = account.WeaponsJson(), user = RosterJson(account) });
    });

    /// <summary>The roster as a JSON array of general records.</summary>
    public static string RosterJson(AccountWorld account) => YJson.ToJson(account.Part<GeneralPart>().Generals);

    /// <summary>The account's general whose record id is the field, or null.</summary>
    public static YTJiangLing? General(AccountWorld account, string field) =>
        CloudCall.TryInt(field, out var id) ? account.Part<GeneralPart>().Find(id) : null;

    /// <summary>The troop types the general owns.</summary>
    public static List<int> OwnedTypes(YTJiangLing general) => YJson.ParseOrNull<List<int>>(general.allbingzhong) ?? new List<int>();
}
