/*
 * Pins the text format HttpController exchanges with the server: the daily token, the signed and
 * scrambled request body, the check of a signed reply and the message for each failure. Expected
 * values are either fixed hashes or built by Sig and Signed from YCommMethod's hash and cipher.
 * Settings and clock are static state, so a NetTestScope installs known ones around each test; a
 * test that needs other keys or another date calls Configure or moves the clock inside that scope.
 */
using System.Text;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Tests.Foundation.Net;

public sealed class HttpControllerProtocolTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the test keys and the noon clock are in place
    /// before the body runs, and Dispose also undoes a Configure made by the test.
    /// </summary>
    private readonly NetTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Hashes start key, text and end key joined without separators. The two literals must stay
    /// equal to KeyStart and KeyEnd in NetTestScope.Keys.
    /// </summary>
    private static string Sig(string text) => YCommMethod.Get16BitMd5Hash("TsKeyA" + text + "TK1234");

    /// <summary>
    /// The signature covers the plain JSON, not the scrambled text. It takes indexes 0 to 15 and
    /// the dash index 16, so the payload starts at 17.
    /// </summary>
    private static string Signed(string json) => Sig(json) + "-" + YCommMethod.Encrypt(json, "TestXorKey");

    [Fact]
    public void Daily_token_is_the_signature_of_the_local_date_and_follows_the_clock()
    {
        Assert.Equal("ed448c6da59ae795", HttpController.GetTokenKey()); // "TsKeyA2024/5/1TK1234"
        // 11.9 hours after noon is 23:54 on the same day; 12 hours is 00:00 on 2 May, the first
        // moment with a new token.
        _scope.Clock.Now = NetTestScope.Noon.AddHours(11.9);
        Assert.Equal("ed448c6da59ae795", HttpController.GetTokenKey());
        _scope.Clock.Now = NetTestScope.Noon.AddHours(12);
        Assert.Equal("88878b8629770b35", HttpController.GetTokenKey()); // 2024/5/2
    }

    [Fact]
    public void Daily_token_uses_the_configured_date_form()
    {
        HttpController.Configure(NetTestScope.Keys with { TokenDateFormat = "yyyy-MM-dd" });
        Assert.Equal("d5c0c8ede00f4441", HttpController.GetTokenKey()); // "TsKeyA2024-05-01TK1234"
    }

    [Fact]
    public void Empty_data_text_is_sent_as_the_signature_of_the_two_salts_and_a_dash()
    {
        var request = HttpController.BuildRequest("https://h.invalid/YBase.aspx", "GetShangPinList", "");
        Assert.Equal("e3b21cdba3603a98-", request.Body); // "TsKeyATK1234"
        Assert.Equal(request.Body, HttpController.BuildRequest("u", "m", null).Body);
    }

    [Fact]
    public void Request_has_the_four_headers_in_order_and_a_signed_scrambled_utf8_body()
    {
        const string data = "小明.abc123";
        var request = HttpController.BuildRequest("https://h.invalid/YBase.aspx", "Login", data);

        Assert.Equal("https://h.invalid/YBase.aspx", request.Url);
        // Compared position by position, so a changed order fails as well as a changed value. "9"
        // is the ProtocolVersion of the test keys.
        Assert.Equal(new[]
        {
            KeyValuePair.Create("Content-Type", "application/json"),
            KeyValuePair.Create("TokenKey", "ed448c6da59ae795"),
            KeyValuePair.Create("TokenBanBen", "9"),
            KeyValuePair.Create("MethondType", "Login"),
        }, request.Headers);
        Assert.Equal(Sig(data) + "-" + YCommMethod.Encrypt(data, "TestXorKey"), request.Body);
        Assert.Equal(Encoding.UTF8.GetBytes(request.Body), request.GetBodyBytes());
        Assert.Equal(data, YCommMethod.Decrypt(request.Body.Substring(17), "TestXorKey"));
    }

    [Fact]
    public void Protocol_version_header_comes_from_the_settings()
    {
        HttpController.Configure(NetTestScope.Keys with { ProtocolVersion = 12 });
        Assert.Equal("12", HttpController.BuildRequest("u", "m", "").Header("TokenBanBen"));
    }

    [Fact]
    public void Reply_check_removes_only_the_leading_signature_and_first_dash()
    {
        // The payload holds 16 hex digits and a dash of its own, so cutting at the last dash would
        // lose part of it.
        const string json = "{\"key\":\"ok\",\"res\":\"0123456789abcdef-曹操\"}";
        Assert.Equal(json, HttpController.CheckKeyAndReturnJson(Signed(json)));

        var inner = Sig("x") + "-" + "x"; // a payload that itself looks like a signed reply
        Assert.Equal(inner, HttpController.CheckKeyAndReturnJson(Signed(inner)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("no dash at all")]
    [InlineData("0123456789abcdef-garbage")]
    public void Reply_check_refuses_texts_without_a_matching_signature(string? reply) =>
        Assert.Equal("KeyError", HttpController.CheckKeyAndReturnJson(reply));

    [Fact]
    public void Reply_check_refuses_a_right_signature_in_capitals_or_with_other_keys()
    {
        const string json = "{\"key\":\"ok\"}";
        var reply = Signed(json);
        // Without a letter in the hash, upper-casing would change nothing and the next check would
        // be handed a valid signature.
        Assert.Matches("[a-f]", reply.Substring(0, 16));
        Assert.Equal("KeyError", HttpController.CheckKeyAndReturnJson(reply.Substring(0, 16).ToUpperInvariant() + reply.Substring(16)));

        // The reply was signed with the old end key; the check hashes with the settings current at
        // the call, so the same text now fails.
        HttpController.Configure(NetTestScope.Keys with { KeyEnd = "TK9999" });
        Assert.Equal("KeyError", HttpController.CheckKeyAndReturnJson(reply));
    }

    /// <summary>
    /// Codes match as whole texts: "1000" and " 100" are not "100". Whatever is not one of the
    /// four, null included, counts as ok with an empty message.
    /// </summary>
    [Theory]
    [InlineData("100", false, "请更新到最新版本!")]
    [InlineData("999", false, "数据格式不正确!")]
    [InlineData("998", false, "云方法不存在!")]
    [InlineData("800", false, "不在规定时间内")]
    [InlineData("1000", true, "")]
    [InlineData(" 100", true, "")]
    [InlineData("", true, "")]
    [InlineData(null, true, "")]
    public void Status_codes_are_exactly_the_four_texts(string? code, bool ok, string message)
    {
        Assert.Equal(ok, HttpController.ReturnIsOk(code));
        Assert.Equal(message, HttpController.ReturnCheckCode(code));
    }

    /// <summary>
    /// xUnit reads this static table without an instance, so the rows cannot count on _scope; Sig
    /// and Signed carry the keys as literals for that reason.
    /// </summary>
    public static TheoryData<bool, string?, string> FailureTable()
    {
        var good = Signed("{\"key\":\"ok\"}");
        return new TheoryData<bool, string?, string>
        {
            { false, "Error: Connection refused\nURL: u\nCode: 0", "无法连接！" },
            { false, good, "无法连接！" }, // a failed transport's text is never examined
            { true, "100", "请更新到最新版本!" },
            { true, "999", "数据格式不正确!" },
            { true, "998", "云方法不存在!" },
            { true, "800", "不在规定时间内" },
            { true, "", "数据格式不正确！" },
            { true, null, "数据格式不正确！" },
            { true, Sig("{}") + "-" + YCommMethod.Encrypt("{\"key\":\"ok\"}", "TestXorKey"), "数据格式不正确！" },
            { true, good.Substring(0, 16).ToUpperInvariant() + good.Substring(16), "数据格式不正确！" },
            { true, "{\"key\":\"ok\"}", "数据格式不正确！" },
        };
    }

    /// <summary>
    /// The rows fix the order of decisions: transport first, then status code, then signature.
    /// "100" has no signature yet gets its own message. Code 999 ends in an ASCII "!" and a failed
    /// signature in a full-width "！", which shows which check answered.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailureTable))]
    public void Transport_result_that_fails_gives_its_message_and_no_json(bool success, string? text, string message)
    {
        var reply = HttpController.DecideReply(success, text);
        Assert.False(reply.IsAccepted);
        Assert.Equal(message, reply.FailureMessage);
        Assert.Null(reply.Json);
    }

    [Fact]
    public void Signed_reply_that_passes_is_accepted_as_its_json()
    {
        // A "key" of "error" is still accepted: DecideReply judges only transport, code and
        // signature, and leaves the meaning of the JSON to its caller.
        var reply = HttpController.DecideReply(true, Signed("{\"key\":\"error\",\"res\":\"密码错误\"}"));
        Assert.True(reply.IsAccepted);
        Assert.Null(reply.FailureMessage);
        Assert.Equal("{\"key\":\"error\",\"res\":\"密码错误\"}", reply.Json);
    }

    [Fact]
    public void Transport_error_text_names_the_error_the_address_and_the_code() =>
        Assert.Equal("Error: Internal Server Error\nURL: https://h.invalid/YBase.aspx\nCode: 500",
            HttpController.FormatTransportError("Internal Server Error", "https://h.invalid/YBase.aspx", 500));

    [Fact]
    public void Configure_sets_the_endpoint_host()
    {
        HttpController.Configure(NetTestScope.Keys with { ServerHost = "http://127.0.0.1:5123" });
        Assert.Equal("http://127.0.0.1:5123/YBase.aspx", Game.Foundation.Tables.YunConfig.baseurl);
    }
}
