/*
 * Pins down how server JSON becomes records through YJson, whose TryParse reports bad input as
 * false and whose ParseOrNull reports it as null. An envelope, TYResult, carries its payloads as
 * texts, so a user record takes two steps: parse the envelope, then hand its user text to
 * GetUserOrNull. The tests cover the tolerated forms, such as numbers sent as texts and several
 * date formats, and the forms that must be refused. The last ones check that written JSON reads
 * back unchanged and that extreme nesting does not throw.
 */
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Tests.Foundation;

public class YJsonTests
{
    /// <summary>
    /// The cases go from no text, through broken syntax (the fifth lacks its closing brace) and
    /// roots that are not objects, to fields of the wrong kind. A boolean in a text field is
    /// refused, although a number there is accepted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"key\":\"ok\"")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("12")]
    [InlineData("\"text\"")]
    [InlineData("{\"key\":{\"a\":1}}")]
    [InlineData("{\"key\":[1,2]}")]
    [InlineData("{\"res\":true}")]
    public void Envelope_that_does_not_parse_gives_false_without_throwing(string? text)
    {
        Assert.False(YJson.TryParse<TYResult>(text, out var value));
        Assert.Null(value);
        Assert.Null(YJson.ParseOrNull<TYResult>(text));
    }

    [Fact]
    public void Envelope_reads_texts_numbers_as_texts_and_skips_unknown_keys()
    {
        // The number 5 in bak becomes the text "5", and the unknown key extra is skipped together
        // with its nested array. An explicit null and an absent key both end as null, as user and
        // jllist show.
        Assert.True(YJson.TryParse<TYResult>(
            "{\"key\":\"error\",\"res\":\"名称已存在\",\"bak\":5,\"extra\":{\"x\":[1]},\"user\":null}", out var r));
        Assert.True(r.IsError);
        Assert.Equal(("名称已存在", "5"), (r.res, r.bak));
        Assert.Null(r.user);
        Assert.Null(r.jllist);
    }

    [Fact]
    public void Empty_object_is_an_envelope_with_every_field_null()
    {
        // An envelope has no required field, unlike an account record, which does not parse
        // without its id.
        Assert.True(YJson.TryParse<TYResult>("{}", out var r));
        Assert.False(r.IsError);
        Assert.All(new[] { r.key, r.user, r.dzuser, r.dzsaiji, r.dzcitylist, r.jllist, r.wuqilist, r.daojulist, r.res, r.bak }, Assert.Null);
    }

    /// <summary>
    /// The third case has no id at all, and the last id is larger than an int can hold
    /// (2147483647). One bad optional field, such as qian or adtime, is enough to refuse the whole
    /// record.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"x\"}")]
    [InlineData("{\"id\":1.5}")]
    [InlineData("{\"zhanghao\":\"曹操\"}")]
    [InlineData("{\"id\":1,\"qian\":\"many\"}")]
    [InlineData("{\"id\":1,\"adtime\":\"yesterday\"}")]
    [InlineData("{\"id\":1,\"adtime\":5}")]
    [InlineData("{\"id\":99999999999}")]
    public void Account_record_with_wrong_types_or_no_id_does_not_parse(string text) =>
        Assert.False(YJson.TryParse<YTUser>(text, out _));

    [Fact]
    public void Account_record_reads_counts_sent_as_texts_and_missing_optionals_as_no_value()
    {
        // Counts are accepted as text or number: "300" and 5 both become ints. A null xingdong and
        // an absent guanzhi alike give no value rather than 0, so callers can tell "not sent" from
        // "none left".
        Assert.True(YJson.TryParse<YTUser>(
            "{\"id\":\"12\",\"zhanghao\":\"曹操\",\"qian\":\"300\",\"baoshi\":5,\"xingdong\":null,\"tiantitime\":\"2024-05-01T08:30:00\"}",
            out var u));
        Assert.Equal((12, "曹操", 300, 5), (u.id, u.zhanghao, u.qian, u.baoshi));
        Assert.Null(u.xingdong);
        Assert.Null(u.guanzhi);
        Assert.Null(u.adtime);
        Assert.Equal(new DateTime(2024, 5, 1, 8, 30, 0), u.tiantitime);
    }

    [Theory]
    [InlineData("\"2024-05-01T08:30:00\"")]
    [InlineData("\"2024-05-01 08:30:00\"")]
    [InlineData("\"2024/5/1 8:30:00\"")]
    [InlineData("\"2024-05-01T08:30:00.000\"")]
    public void Date_times_in_the_server_forms_are_read(string json)
    {
        Assert.True(YJson.TryParse<YTUser>("{\"id\":1,\"adtime\":" + json + "}", out var u));
        Assert.Equal(new DateTime(2024, 5, 1, 8, 30, 0), u.adtime);
    }

    [Fact]
    public void Milliseconds_date_form_is_read_as_local_time()
    {
        // The number is computed from a UTC moment, and the expected value is converted to local
        // time, so the test holds in whatever time zone it runs.
        var millis = new DateTimeOffset(2024, 5, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.True(YJson.TryParse<YTUser>("{\"id\":1,\"adtime\":\"/Date(" + millis + ")/\"}", out var u));
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(millis).LocalDateTime, u.adtime);
    }

    /// <summary>The server's time stamps with an offset, all meaning 1 May 2024 08:30 UTC.</summary>
    [Theory]
    [InlineData("\"2024-05-01T08:30:00Z\"")]
    [InlineData("\"2024-05-01T08:30:00.000Z\"")]
    [InlineData("\"2024-05-01T16:30:00+08:00\"")]
    [InlineData("\"2024-05-01T03:30:00-05:00\"")]
    [InlineData("\"2024-05-01 16:30:00 +08:00\"")]
    [InlineData("\"/Date(1714552200000)/\"")]
    [InlineData("\"/Date(1714552200000+0800)/\"")]
    [InlineData("\"/Date(1714552200000-0500)/\"")]
    public void Time_stamps_with_an_offset_are_read_as_the_same_moment_in_local_time(string json)
    {
        // 16:30 at +08:00 and 03:30 at -05:00 are both 08:30 UTC. In the /Date(...)/ forms the
        // milliseconds alone fix the moment, so a suffix such as +0800 must not shift it.
        var expected = new DateTimeOffset(2024, 5, 1, 8, 30, 0, TimeSpan.Zero).LocalDateTime;
        Assert.True(YJson.TryParse<YTUser>(
            "{\"id\":1,\"adtime\":" + json + ",\"shangchaotime\":" + json + ",\"fenglutime\":" + json + "}", out var u));
        foreach (var stamp in new[] { u.adtime, u.shangchaotime, u.fenglutime })
        {
            // DateTime equality compares ticks and ignores Kind, so the kind needs its own check
            // below.
            Assert.Equal(expected, stamp);
            Assert.NotEqual(DateTimeKind.Utc, stamp!.Value.Kind); // compared with the device's local clock
        }
    }

    [Fact]
    public void Null_date_of_a_record_whose_dates_always_have_a_value_reads_as_the_empty_date()
    {
        // liangcaotime cannot hold null, so a null from the server turns into DateTime.MinValue
        // instead of failing the record. Code that reads it has to treat that value as "no date".
        Assert.True(YJson.TryParse<YTDZUser>("{\"id\":3,\"liangcount\":2,\"liangcaotime\":null}", out var u));
        Assert.Equal(DateTime.MinValue, u.liangcaotime);
        Assert.Equal(2, u.liangcount);
    }

    /// <summary>
    /// Besides missing text and plain names, the cases include a list, an object without an id and
    /// a record with a wrongly typed count. They all give null, so a caller needs one null check
    /// and no exception handling.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("曹操")]
    [InlineData("[{\"id\":1,\"name\":\"张辽\"}]")]
    [InlineData("{}")]
    [InlineData("{\"zhanghao\":\"曹操\"}")]
    [InlineData("{\"id\":1,\"qian\":[1]}")]
    public void User_text_without_an_account_record_gives_null(string? userText) =>
        Assert.Null(YJson.GetUserOrNull(userText));

    [Fact]
    public void User_text_with_an_account_record_gives_it()
    {
        // The user field is itself JSON inside a JSON string, hence the doubled escaping. The
        // first parse yields the inner text and GetUserOrNull parses that.
        var reply = YJson.ParseOrNull<TYResult>("{\"key\":\"ok\",\"user\":\"{\\\"id\\\":7,\\\"qian\\\":100}\"}");
        var user = YJson.GetUserOrNull(reply!.user);
        Assert.NotNull(user);
        Assert.Equal((7, 100), (user.id, user.qian));
    }

    [Fact]
    public void Lists_and_records_of_the_server_parse_with_field_names_as_keys()
    {
        // The rows mix texts and numbers for counts, so npcbingli "300" and allbingli 900 both
        // arrive as ints.
        Assert.True(YJson.TryParse<List<YTDZCity>>(
            "[{\"id\":1,\"cityid\":4,\"isducheng\":1,\"shiliid\":2,\"cname\":\"洛阳\",\"npcbingli\":\"300\",\"allbingli\":900}]", out var cities));
        var c = Assert.Single(cities);
        Assert.Equal((4, 1, 2, "洛阳", 300, 900), (c.cityid, c.isducheng, c.shiliid, c.cname, c.npcbingli, c.allbingli));

        // Prices are compared as decimals, so 13.10 and -0.05 are exact and carry no binary
        // rounding.
        Assert.True(YJson.TryParse<List<YTShangPin>>(
            "[{\"id\":1,\"mingcheng\":\"丝绸\",\"jiage\":12.50,\"currjiage\":\"13.10\",\"zhenfu\":3,\"baifenbi\":-0.05}]", out var goods));
        Assert.Equal((12.50m, 13.10m, -0.05m), (goods[0].jiage, goods[0].currjiage, goods[0].baifenbi));

        // A city with nothing but an id is refused, and so is a single object where a list is
        // expected.
        Assert.False(YJson.TryParse<List<YTDZCity>>("[{\"id\":1}]", out _));
        Assert.False(YJson.TryParse<List<YTWuQi>>("{\"id\":1}", out _));
    }

    [Fact]
    public void Written_records_read_back_with_their_field_order_and_chinese_kept()
    {
        var login = new TYResult { user = "曹操", key = "secret", jllist = "", res = "", bak = "" };
        var json = YJson.ToJson(login);
        // The prefix proves three things at once: fields keep their order, null fields are written
        // out, and Chinese is not turned into escape sequences.
        Assert.StartsWith("{\"key\":\"secret\",\"user\":\"曹操\",\"dzuser\":null", json);
        Assert.True(YJson.TryParse<TYResult>(json, out var back));
        Assert.Equal(("曹操", "secret", ""), (back.user, back.key, back.bak));

        var user = new YTUser { id = 3, zhanghao = "刘备", qian = 10, adtime = new DateTime(2024, 1, 2, 3, 4, 5) };
        Assert.True(YJson.TryParse<YTUser>(YJson.ToJson(user), out var u));
        Assert.Equal((3, "刘备", 10, new DateTime(2024, 1, 2, 3, 4, 5)), (u.id, u.zhanghao, u.qian, u.adtime!.Value));
    }

    [Fact]
    public void Scrambled_text_with_control_characters_survives_a_json_round_trip()
    {
        // The second argument repeats the start of the first. The next check makes sure a NUL is
        // really present, since without one the round trip would say nothing about control
        // characters.
        var scrambled = Game.Foundation.Framework.YCommMethod.Encrypt("{\"adcount\":3}", "{\"adcount\"");
        Assert.Contains('\0', scrambled);
        var json = YJson.ToJson(new TYResult { res = scrambled });
        Assert.True(YJson.TryParse<TYResult>(json, out var back));
        Assert.Equal(scrambled, back.res);
    }

    [Fact]
    public void Deeply_nested_text_gives_false_without_throwing()
    {
        // 5000 nested arrays are well-formed JSON, so it is the depth that is tested: it must come
        // back as false and not as an exception.
        var deep = new string('[', 5000) + new string(']', 5000);
        Assert.False(YJson.TryParse<List<YTUser>>(deep, out _));
    }
}
