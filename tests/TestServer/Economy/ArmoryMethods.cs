using Game.Foundation.Tables;
using TestServer.Generals;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>
/// The armory on the base endpoint: selling a weapon no general wears for 10 coins, taking every
/// weapon off every general, and the gem-staked upgrade. Whether an upgrade holds is one row of
/// <see cref="SafeBelow"/>: a stake keeps the weapon while its level is below the row's level and
/// destroys it from there on ("shibai"); an upgrade raises the level and each bonus it has by one.
/// Replies carry every weapon of the account in <c>res</c>.
/// </summary>
public sealed class ArmoryMethods : ICloudMethodGroup
{
    public const string NoSuchWeapon = "武器不存在！";
    public const string Worn = "该武器已被将领装备，请先卸载！";
    public const string BadStake = "升级宝石数量不正确！";
    public const string NoGems = "宝石不足！";
    public const string AtMaximum = "该武器已升到最高级！";
    public const int SaleCoins = 10;

    /// <summary>For each stake, the level from which an upgrade fails.</summary>
    public static readonly IReadOnlyDictionary<int, int> SafeBelow = new Dictionary<int, int> { [1] = 2, [5] = 5, [9] = YunConfig.MaxWuQiLevel };

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "SellWuQi", SellWuQi);
        table.Add(Endpoints.Base, "XieZaiAllWuQi", XieZaiAllWuQi);
        table.Add(Endpoints.Base, "WuQiShengJi", WuQiShengJi);
    }

    /// <summary>"SellWuQi": id.weapon id.</summary>
    private static ServerReply SellWuQi(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        account.Part<GeneralPart>();
        if (!CloudCall.TryInt(f[1], out var id) || account.Weapons.Find(w => w.id == id) is not { } weapon)
            return ServerReply.Error(NoSuchWeapon);
        if (weapon.jianglingid != 0)
            return ServerReply.Error(Worn);
        account.Weapons.Remove(weapon);
        account.User.qian = (account.User.qian ?? 0) + SaleCoins;
        return ServerReply.Ok(account, account.WeaponsJson());
    });

    /// <summary>"XieZaiAllWuQi": id.</summary>
    private static ServerReply XieZaiAllWuQi(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        account.Part<GeneralPart>();
        foreach (var weapon in account.Weapons)
            weapon.jianglingid = 0;
        return ServerReply.Ok(account, account.WeaponsJson());
    });

    /// <summary>"WuQiShengJi": id.weapon id.stake.</summary>
    private static ServerReply WuQiShengJi(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        account.Part<GeneralPart>();
        if (!CloudCall.TryInt(f[1], out var id) || account.Weapons.Find(w => w.id == id) is not { } weapon)
            return ServerReply.Error(NoSuchWeapon);
        if (!CloudCall.TryInt(f[2], out var stake) || !SafeBelow.TryGetValue(stake, out var safeBelow))
            return ServerReply.Error(BadStake);
        if (weapon.dengji >= YunConfig.MaxWuQiLevel)
            return ServerReply.Error(AtMaximum);
        if ((account.User.baoshi ?? 0) < stake)
            return ServerReply.Error(NoGems);
        account.User.baoshi -= stake;
        if (weapon.dengji >= safeBelow)
        {
            account.Weapons.Remove(weapon);
            return ServerReply.Ok(account, account.WeaponsJson(), r => r.key = "shibai");
        }
        weapon.dengji++;
        weapon.tongshuai = Raise(weapon.tongshuai);
        weapon.sudu = Raise(weapon.sudu);
        weapon.wuli = Raise(weapon.wuli);
        weapon.zhili = Raise(weapon.zhili);
        weapon.tili = Raise(weapon.tili);
        weapon.fangyu = Raise(weapon.fangyu);
        return ServerReply.Ok(account, account.WeaponsJson());
    });

    private static int Raise(int bonus) => bonus > 0 ? bonus + 1 : bonus;
}
