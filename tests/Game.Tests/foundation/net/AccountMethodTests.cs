/*
 * Exercises Login, ZhuCe and XiuGaiMiMa end to end. Each test sends dot-separated fields with
 * CallBase, Envelope turns the accepted reply into a TYResult, and UserOf takes the account out of
 * it. Two kinds of failure are kept apart: a refusal travels inside an accepted reply whose key is
 * "error", while data text with missing or malformed fields makes the reply itself fail. Accounts
 * are seeded through Server.State or by a ZhuCe call.
 */
using Game.Foundation.Net;
using Game.Foundation.Records;
using TestServer.Methods;

namespace Game.Tests.Foundation.Net;

/// <summary>Login, registration and password change against the test server, as the front door sends them.</summary>
public sealed class AccountMethodTests : TestServerScope
{
    /// <summary>
    /// A refusal passes through here without failing, because it is still an accepted reply; only
    /// UserOf rejects it. The failure message becomes the assertion text, so a broken test shows
    /// what the client would have reported.
    /// </summary>
    private static TYResult Envelope(CloudReply reply)
    {
        Assert.True(reply.IsAccepted, reply.FailureMessage);
        return YJson.ParseOrNull<TYResult>(reply.Json) ?? throw new Xunit.Sdk.XunitException("reply is not an envelope");
    }

    private static YTUser UserOf(TYResult result)
    {
        Assert.False(result.IsError, result.res);
        return YJson.GetUserOrNull(result.user) ?? throw new Xunit.Sdk.XunitException("reply holds no account");
    }

    [Fact]
    public async Task Registered_account_logs_in_with_its_password()
    {
        // ZhuCe needs four fields: name, password, device and referrer name. The trailing dot
        // supplies an empty fourth field, which registers without a referrer and gives tjid 0.
        var registered = UserOf(Envelope(await CallBase("ZhuCe", "张飞.zf1234.dev-42.")));
        var loggedIn = UserOf(Envelope(await CallBase("Login", "张飞.zf1234")));

        Assert.True(registered.id >= 10001);
        Assert.Equal((registered.id, "张飞", "zf1234", "dev-42", 0), (loggedIn.id, loggedIn.zhanghao, loggedIn.mima, loggedIn.devid, loggedIn.tjid));
        Assert.True(loggedIn.qian > 0 && loggedIn.xingdong > 0);
        Assert.Equal(Scope.Clock.Now, loggedIn.zhucetime);
        Assert.Equal(new[] { "张飞.zf1234.dev-42.", "张飞.zf1234" }, Server.Calls.Select(c => c.Data));
    }

    [Fact]
    public async Task Registration_with_a_referrer_links_it_and_each_account_gets_a_fresh_id()
    {
        var inviter = Server.State.AddAccount("关羽", "gy1234")!;
        // The referrer is sent by name but stored as that account's id in tjid.
        var user = UserOf(Envelope(await CallBase("ZhuCe", "关平.gp1234.dev-2.关羽")));

        Assert.Equal(inviter.id, user.tjid);
        Assert.NotEqual(inviter.id, user.id);
    }

    /// <summary>
    /// A wrong password and an unknown name give the same message. The NameTaken row relies on the
    /// account seeded in the body.
    /// </summary>
    [Theory]
    [InlineData("Login", "张飞.wrong1", AccountMethods.WrongLogin)]
    [InlineData("Login", "无名.zf1234", AccountMethods.WrongLogin)]
    [InlineData("ZhuCe", "张飞.other1.dev.", AccountMethods.NameTaken)]
    [InlineData("ZhuCe", "马超.mc1234.dev.无名氏", AccountMethods.NoSuchReferrer)]
    [InlineData("ZhuCe", "马.mc1234.dev.", "名称长度不能低于2个字!")]
    [InlineData("ZhuCe", "马超.mc1.dev.", "密码不能低于6位!")]
    public async Task Refusal_comes_as_key_error_with_a_message(string method, string data, string message)
    {
        Server.State.AddAccount("张飞", "zf1234");

        var result = Envelope(await CallBase(method, data));

        Assert.True(result.IsError);
        Assert.Equal(message, result.res);
        Assert.Null(result.user);
    }

    [Fact]
    public async Task Password_change_checks_the_current_password_and_takes_the_new_one()
    {
        var user = Server.State.AddAccount("黄忠", "hz1234")!;

        var changed = UserOf(Envelope(await CallBase("XiuGaiMiMa", $"{user.id}.hz1234.newpw99")));

        Assert.Equal((user.id, "newpw99"), (changed.id, changed.mima));
        Assert.True(Envelope(await CallBase("Login", "黄忠.hz1234")).IsError);
        Assert.Equal(user.id, UserOf(Envelope(await CallBase("Login", "黄忠.newpw99"))).id);
    }

    /// <summary>
    /// Each row starts with a dot because the id, known only at run time, is put in front:
    /// "..newpw99" becomes id, empty field, new password.
    /// </summary>
    [Theory]
    [InlineData(".wrong1.newpw99", AccountMethods.WrongOldPassword)]
    [InlineData("..newpw99", AccountMethods.WrongOldPassword)] // an empty current password is an empty field
    [InlineData(".hz1234.short", "密码不能低于6位!")]
    public async Task Password_change_refused_leaves_the_password(string rest, string message)
    {
        var user = Server.State.AddAccount("黄忠", "hz1234")!;

        var result = Envelope(await CallBase("XiuGaiMiMa", user.id + rest));

        Assert.Equal(("error", message), (result.key, result.res));
        // Reads the server's state and not the reply, so a refusal that had stored the new
        // password anyway would be caught.
        Assert.Equal("hz1234", Server.State.FindById(user.id)!.mima);
    }

    /// <summary>
    /// 99999 is a well-formed id and both passwords have six characters, so only the account lookup
    /// can refuse this.
    /// </summary>
    [Fact]
    public async Task Password_change_of_an_unknown_account_is_refused() =>
        Assert.Equal(AccountMethods.NoSuchAccount, Envelope(await CallBase("XiuGaiMiMa", "99999.a12345.b12345")).res);

    /// <summary>
    /// The rows have one field, three where Login takes two, three where ZhuCe takes four, and an
    /// id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("Login", "only-one-field")]
    [InlineData("Login", "a.b.c")]
    [InlineData("ZhuCe", "name.pass123.dev")]
    [InlineData("XiuGaiMiMa", "notanid.a12345.b12345")]
    public async Task Data_text_without_the_method_s_fields_is_answered_999(string method, string data) =>
        Assert.Equal("数据格式不正确!", (await CallBase(method, data)).FailureMessage);
}
