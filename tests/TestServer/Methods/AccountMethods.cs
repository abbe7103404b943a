/*
 * Answers three account methods, which CloudMethodTable.CreateDefault registers by finding this
 * class through reflection. Login and ZhuCe start from a name instead of an account id, so they
 * split the fields and take the state's lock themselves; XiuGaiMiMa leaves both to
 * CloudCall.OnAccount. A wrong field count gives BadData, a broken rule gives an Error with its
 * message, and success replies with the account.
 */
using Game.Foundation.Framework;
using Game.Foundation.Net;
using TestServer.Protocol;

namespace TestServer.Methods;

/// <summary>Login, registration and password change on the base endpoint.</summary>
public sealed class AccountMethods : ICloudMethodGroup
{
    public const string WrongLogin = "账号或密码错误！";
    public const string NameTaken = "该账号已被注册！";
    public const string NoSuchReferrer = "邀请人不存在！";
    public const string NoSuchAccount = CloudCall.NoSuchAccount;
    public const string WrongOldPassword = "原密码错误！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "Login", Login);
        table.Add(Endpoints.Base, "ZhuCe", ZhuCe);
        table.Add(Endpoints.Base, "XiuGaiMiMa", XiuGaiMiMa);
    }

    /// <summary>"Login": name.password.</summary>
    private static ServerReply Login(CloudCall call)
    {
        // The count must match exactly: a password with a "." in it makes three fields and gives
        // BadData.
        if (!call.TryFields(2, out var f))
            return ServerReply.BadData;
        lock (call.State.SyncRoot)
        {
            var account = call.State.WorldOf(f[0]);
            // An unknown name and a wrong password get the same message; the comparison is
            // case-sensitive.
            if (account is null || account.User.mima != f[1])
                return ServerReply.Error(WrongLogin);
            // Reached only once the password has matched, so a refused login does not start the
            // day.
            Economy.CourtMethods.StartDay(account.User, call.Now);
            return ServerReply.Ok(account);
        }
    }

    /// <summary>"ZhuCe": name.password.device id.referrer name (empty when none).</summary>
    private static ServerReply ZhuCe(CloudCall call)
    {
        if (!call.TryFields(4, out var f))
            return ServerReply.BadData;
        var (name, password, devid, referrer) = (f[0], f[1], f[2], f[3]);
        // All the checks run, and the first message in this order is the one sent; an empty string
        // means the check passed.
        var refusal = FirstNonEmpty(
            YCommController.CheckName(name),
            referrer.Length > 0 ? YCommController.CheckYaoQingRenName(referrer) : "",
            YCommController.CheckMiMa(password));
        if (refusal.Length > 0)
            return ServerReply.Error(refusal);
        // One lock spans the name lookup and the creation, so two registrations here cannot both
        // find the same name free.
        lock (call.State.SyncRoot)
        {
            if (call.State.AccountByName(name) is not null)
                return ServerReply.Error(NameTaken);
            // Stays 0 when no referrer was named.
            var tjid = 0;
            if (referrer.Length > 0)
            {
                if (call.State.AccountByName(referrer) is not { } inviter)
                    return ServerReply.Error(NoSuchReferrer);
                tjid = inviter.id;
            }
            var account = call.State.CreateAccount(name, password, devid, tjid, call.Now);
            return account is null ? ServerReply.Error(NameTaken) : ServerReply.Ok(account);
        }
    }

    /// <summary>"XiuGaiMiMa": account id.current password.new password.</summary>
    private static ServerReply XiuGaiMiMa(CloudCall call)
    {
        return call.OnAccount(3, (account, f) =>
        {
            if (account.User.mima != f[1])
                return ServerReply.Error(WrongOldPassword);
            // The new password meets the same check as at registration, but only after the current
            // one has matched.
            var refusal = YCommController.CheckMiMa(f[2]);
            if (refusal.Length > 0)
                return ServerReply.Error(refusal);
            account.User.mima = f[2];
            return ServerReply.Ok(account);
        });
    }

    private static string FirstNonEmpty(params string[] messages) =>
        messages.FirstOrDefault(m => m.Length > 0) ?? "";
}
