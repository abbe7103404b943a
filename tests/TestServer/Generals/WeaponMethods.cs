using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Generals;

/// <summary>
/// The weapon list and a general's weapon slots on the base endpoint. Equipping a weapon frees
/// what the general wore in that slot; every reply carries all the player's weapons in <c>res</c>.
/// </summary>
public sealed class WeaponMethods : ICloudMethodGroup
{
    public const string NoSuchWeapon = "武器不存在！";
    public const string AlreadyWorn = "该武器已被其他将领装备！";
    public const string NotWorn = "该将领未装备此武器！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetWuQiList", GetWuQiList);
        table.Add(Endpoints.Base, "AnZhuangWuQi", AnZhuangWuQi);
        table.Add(Endpoints.Base, "XieZaiWuQi", XieZaiWuQi);
    }

    /// <summary>"GetWuQiList": id.</summary>
    private static ServerReply GetWuQiList(CloudCall call) => call.OnAccount(1, (account, _) => WeaponsReply(account));

    /// <summary>"AnZhuangWuQi": id.weapon id.general record id.</summary>
    private static ServerReply AnZhuangWuQi(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (GeneralMethods.General(account, f[2]) is not { } general)
            return ServerReply.Error(GeneralMethods.NoSuchGeneral);
        if (!CloudCall.TryInt(f[1], out var id) || account.Weapons.Find(w => w.id == id) is not { } weapon)
            return ServerReply.Error(NoSuchWeapon);
        if (weapon.jianglingid != 0)
            return ServerReply.Error(AlreadyWorn);
        foreach (var worn in account.Weapons.Where(w => w.jianglingid == general.id && w.leixing == weapon.leixing))
            worn.jianglingid = 0;
        weapon.jianglingid = general.id;
        return WeaponsReply(account);
    });

    /// <summary>"XieZaiWuQi": id.weapon id.general record id.</summary>
    private static ServerReply XieZaiWuQi(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (GeneralMethods.General(account, f[2]) is not { } general)
            return ServerReply.Error(GeneralMethods.NoSuchGeneral);
        if (!CloudCall.TryInt(f[1], out var id) || account.Weapons.Find(w => w.id == id) is not { } weapon)
            return ServerReply.Error(NoSuchWeapon);
        if (weapon.jianglingid != general.id)
            return ServerReply.Error(NotWorn);
        weapon.jianglingid = 0;
        return WeaponsReply(account);
    });

    private static ServerReply WeaponsReply(AccountWorld account)
    {
        // The generals' part gives the fixture's weapons their qualities and wearers first.
        account.Part<GeneralPart>();
        return ServerReply.Ok(account, account.WeaponsJson());
    }
}
