/*
 * Pins how a stored replay becomes playable content. TryParseEvent reads one event text,
 * GetLuXiangShiJianDian reads a list of them and finds the end tick, and Read puts the whole
 * record together, giving null if any part is out of form. The fixtures at the end tie the reader
 * to the test server's replay table.
 */
using Game.Battle.Rules;
using TestServer.Battle;

namespace Game.Tests.Battle;

public sealed class LuXiangReaderTests
{
    public static TheoryData<string, int, int, int, int, int, int> WellFormedTexts() => new()
    {
        { "150!0!3.8.120.880", 150, 0, 3, 8, 120, 880 },
        { "12!1!5.6.300.-999", 12, 1, 5, 6, 300, -999 },
        // Further "!"- and "."-fields are ignored.
        { "7!95!1.2.3.4.5!extra", 7, 95, 1, 2, 3, 4 },
        { "-5!20!9.0.0.0", -5, 20, 9, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(WellFormedTexts))]
    public void AnEventTextGivesItsSixNumbers(string text, int shijian, int leixing, int self, int enemy, int value, int after)
    {
        Assert.True(YLuXiangReader.TryParseEvent(text, out var m));
        Assert.Equal((shijian, leixing, self, enemy, value, after),
            (m.shijian, m.leixing, m.selfid, m.enemyid, m.attackvalue, m.enemyshengyuhp));
    }

    /// <summary>
    /// In turn: no third field, three numbers where four are needed, a letter, a fractional tick,
    /// and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("150!0")]
    [InlineData("150!0!3.8.120")]
    [InlineData("150!0!3.8.x.880")]
    [InlineData("1.5!0!3.8.1.880")]
    [InlineData("")]
    [InlineData(null)]
    public void AnEventTextOutOfFormIsRefused(string? text) => Assert.False(YLuXiangReader.TryParseEvent(text, out _));

    [Fact]
    public void EventsKeepTheirListOrderAndTheEndTickIsTheLargest()
    {
        // The ticks are out of order on purpose: the largest, 400, sits third and the last is 90,
        // which is less than one second of 100 ticks and so shows as 0.
        var texts = new[] { "150!0!3.8.120.880", "150!95!8.3.90.0", "400!0!3.8.1.879", "90!0!8.3.1.0" };
        var events = new List<YTBattleForLuXiang>();
        Assert.True(YLuXiangReader.GetLuXiangShiJianDian(texts, events, out var maxtime));

        Assert.Equal(new[] { 150, 150, 400, 90 }, events.Select(e => e.shijian));
        Assert.Equal(400, maxtime);
        var luxiang = new LuXiangBuilder(1).Left(3, 1, 1000, "甲", "a").Right(8, 1, 1000, "乙", "b")
            .With(r => r.json = YJson.ToJson(texts)).Build();
        // The total time is the last listed event's tick, not the largest.
        Assert.Equal("总用时：0", YLuXiangReader.Read(luxiang)!.zongyongshi);
    }

    [Fact]
    public void AReplayWithoutEventsEndsAtZeroAndShowsNoTotalTime()
    {
        var content = YLuXiangReader.Read(LuXiangFixtures.Record(LuXiangFixtures.Empty))!;
        Assert.Empty(content.luxiangsjson);
        Assert.Equal(0, content.maxtime);
        Assert.Null(content.zongyongshi);
    }

    [Fact]
    public void JsonNullsCountAsEmpty()
    {
        // Two kinds of null meet here: json is a null reference, while rightjiangling holds the
        // text "null". Both read as empty lists, and the left side keeps its one general.
        var luxiang = LuXiangFixtures.Record(LuXiangFixtures.Nulls)!;
        Assert.Null(luxiang.json);
        Assert.Null(luxiang.jieguo);
        Assert.Equal("null", luxiang.rightjiangling);

        var content = YLuXiangReader.Read(luxiang)!;
        Assert.Empty(content.luxiangsjson);
        Assert.Empty(content.rightjiangling);
        Assert.Single(content.leftjiangling);
    }

    /// <summary>
    /// Each change spoils one field of a playable record. In the first row the leading event is
    /// sound, which shows that one bad event refuses the whole replay.
    /// </summary>
    public static TheoryData<string, Action<YTLuXiang>> Unplayable() => new()
    {
        { "a malformed event", r => r.json = "[\"30!0!101.201.100.900\",\"60!0!101.201\"]" },
        { "events that are not a list of texts", r => r.json = "{\"a\":1}" },
        { "a null event text", r => r.json = "[null]" },
        { "a bonus text with two fields", r => r.leftadd = "52000.12" },
        { "no bonus text", r => r.rightadd = null },
        { "generals that are not a list", r => r.leftjiangling = "[1,2]" },
        { "a general without an id", r => r.rightjiangling = "[{\"name\":\"x\",\"battleweizhi\":1}]" },
        { "a general outside the twelve cells", r => r.rightjiangling = "[{\"id\":201,\"battleweizhi\":13}]" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AReplayOutOfFormIsNotPlayed(string why, Action<YTLuXiang> change)
    {
        var luxiang = new LuXiangBuilder(1).Left(101, 1, 1000, "甲", "a").Right(201, 1, 1000, "乙", "b")
            .Attack(30, 0, 101, 201, 100).With(change).Build();
        Assert.True(YLuXiangReader.Read(luxiang) is null, why);
    }

    [Fact]
    public void TheFixtureTableHoldsEverySkillAndEveryPlayableReplayReads()
    {
        foreach (var id in LuXiangFixtures.PlayableIds)
            Assert.NotNull(YLuXiangReader.Read(LuXiangFixtures.Record(id)));
        Assert.Null(YLuXiangReader.Read(LuXiangFixtures.Record(LuXiangFixtures.MalformedEvent)));
        // An id the table lacks gives no record.
        Assert.Null(LuXiangFixtures.Record(12345));

        // Distinct and sorted, the kinds must equal 1 to 20 exactly, so a missing skill fails as
        // surely as an extra one.
        var skills = YLuXiangReader.Read(LuXiangFixtures.Record(LuXiangFixtures.AllSkills))!.luxiangsjson
            .Where(e => e.IsSkill).Select(e => e.leixing).Distinct().Order();
        Assert.Equal(Enumerable.Range(1, 20), skills);
    }
}
