/*
 * Draws the general card and the attribute bars on a bare host without a test server and reads the
 * result from their labels and sliders. The records are built by hand and assigned before the draw
 * method is called, because drawing reads the general from the widget and, for the bars, the
 * account and weapons from YGlobalManager. The Bars helper sets up that global state, and some
 * tests then clear the account to reach the branches that must not send a request. The host it
 * returns belongs to the test, which disposes it.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Hub.Generals;

/// <summary>The general card and the attribute bars as a host draws them: level cap, experience, growth and weapon bonuses.</summary>
public sealed class GeneralWidgetTests
{
    /// <summary>
    /// One id for the account, the general's owner and the default weapon owner; a weapon bonus
    /// counts only when the owner matches.
    /// </summary>
    private const int Me = 10001;

    /// <summary>
    /// Speed, command, martial and intellect add up to 78 + 95 + 97 + 75 = 345, the overall value
    /// the tests expect; stamina and defence are not part of it.
    /// </summary>
    private static YTJiangLing General(int level = 1, string pinzhi = "S", string leixing = "Wu") => new()
    {
        id = 7, userid = Me, name = "关羽", pinzhi = pinzhi, leixing = leixing, touxiang = "Ywu1", dengji = level,
        tongshuai = 95, sudu = 78, wuli = 97, zhili = 75, tili = 2600, fangyu = 30, jineng = 4, bingzhong = 7, fazecoun = 3,
    };

    /// <summary>
    /// The jianglingid argument decides who wears the weapon: 7 is the general built above, while
    /// any other number makes it someone else's.
    /// </summary>
    private static YTWuQi Weapon(int id, int jianglingid, int wuli = 0, int fangyu = 0, int userid = Me) =>
        new() { id = id, userid = userid, jianglingid = jianglingid, leixing = 3, wuli = wuli, fangyu = fangyu };

    private static (GameHeadlessHost Game, YJLShuXingManager Bars) Bars(YTJiangLing jl, List<YTWuQi>? weapons)
    {
        var game = new GameHeadlessHost();
        var bars = GeneralWidgets.Bars(game.OpenCanvas(), "JLShuXing", 0f, 0f);
        var global = YGlobalManager.instance;
        global.gUser = new YTUser { id = Me };
        global.yWuQiList = weapons;
        bars.jiangling = jl;
        return (game, bars);
    }

    private static string Add(YJLShuXingManager bars, string bar) => bars.Object.Find("obj" + bar + "/TextAddValue")!.GetComponent<Label>()!.Text;

    private static string Value(YJLShuXingManager bars, string bar) => bars.Object.Find("obj" + bar + "/TextValue")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The cap depends on the level alone: 200 at level 1, 896 at level 5, and 9999999 at level 15.
    /// The slider takes the cap as its maximum and the raw experience as its value.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "50 / 200", 200f)]
    [InlineData(5, 300, "300 / 896", 896f)]
    [InlineData(15, 12345, "12345 / 9999999", 9999999f)]
    public void The_card_shows_the_experience_against_the_levels_cap(int level, int jingyan, string text, float cap)
    {
        using var game = new GameHeadlessHost();
        var card = GeneralWidgets.Card(game.OpenCanvas(), "JLBaseUnitPanel", 0f, 0f);
        var jl = General(level);
        jl.jingyan = jingyan;
        card.jiangling = jl;

        card.InitView();

        Assert.Equal(text, card.textJingYan!.Text);
        Assert.Equal((cap, (float)jingyan), (card.sliderJingYanTiao!.MaxValue, card.sliderJingYanTiao.Value));
        Assert.Equal("Lv" + level, card.textLevel!.Text);
        Assert.Equal(("<color=purple>S</color> - 关羽", "<color=#7DB738>画戟一击</color>", "骑兵", "3"),
            (card.textName!.Text, card.textSkill!.Text, card.textBingZhong!.Text, card.textFaZeCount!.Text));
        Assert.NotNull(card.imgTouXiang!.Sprite);
    }

    [Fact]
    public void A_card_without_a_skill_or_a_known_troop_type_says_so_and_a_card_without_a_general_keeps_its_texts()
    {
        using var game = new GameHeadlessHost();
        var card = GeneralWidgets.Card(game.OpenCanvas(), "JLBaseUnitPanel", 0f, 0f);
        // Drawn first without a general: the call must return without an exception and leave the
        // name empty. The same card is then given a general and drawn again.
        card.InitView();
        Assert.Equal("", card.textName!.Text);

        var jl = General();
        jl.jineng = 0;
        // Type 9 matches no known troop type, so the label is left empty, whereas the missing
        // skill gets a text of its own.
        jl.bingzhong = 9;
        jl.touxiang = "../Ywu1";
        card.jiangling = jl;
        card.InitView();

        Assert.Equal(("暂无技能", ""), (card.textSkill!.Text, card.textBingZhong!.Text));
        Assert.Null(card.imgTouXiang!.Sprite); // a portrait name that leaves its folder shows nothing
    }

    [Fact]
    public void A_level_1_general_without_weapons_has_no_bonus_texts()
    {
        var (game, bars) = Bars(General(), new List<YTWuQi>());
        using var _ = game;

        bars.InitView();

        // With neither growth nor weapon bonus the text is left out altogether, not written as two
        // zeros.
        foreach (var bar in new[] { "SuDu", "TongShuai", "WuLi", "ZhiLi", "TiLi", "FangYu" })
            Assert.Equal("", Add(bars, bar));
        Assert.Equal("345", bars.textZongHe!.Text);
        Assert.Equal(("97", 200f), (Value(bars, "WuLi"), bars.objWuLi!.Find("Slider")!.GetComponent<Slider>()!.MaxValue));
    }

    [Fact]
    public void Level_growth_is_blue_before_the_weapon_bonus_and_the_overall_value_leaves_the_weapons_out()
    {
        // Quality S, kind Wu: martial grows 4 a level, stamina 120, the others 1; level 5 is four levels of growth.
        var (game, bars) = Bars(General(level: 5), new List<YTWuQi> { Weapon(1, 7, wuli: 8), Weapon(2, 8, wuli: 50), Weapon(3, 7, wuli: 50, userid: 2) });
        using var _ = game;

        bars.InitView();

        // Level 5 gives 4 × 4 = 16 growth. Only weapon 1 adds its 8: weapon 2 is worn by general 8
        // and weapon 3 belongs to account 2, and counting either would add 50.
        Assert.Equal("(<color=#3E99E5>+16</color> / +8)", Add(bars, "WuLi"));
        // The main number is 97 + 8 = 105. Growth appears only in the bracketed text and is not
        // added here.
        Assert.Equal("105", Value(bars, "WuLi"));
        Assert.Equal("(<color=#3E99E5>+4</color> / +0)", Add(bars, "SuDu"));
        // Stamina grows by 120 a level, so four levels give 480.
        Assert.Equal("(<color=#3E99E5>+480</color> / +0)", Add(bars, "TiLi"));
        Assert.Equal("", Add(bars, "FangYu")); // defence never grows by level
        Assert.Equal("345", bars.textZongHe!.Text);
    }

    [Fact]
    public void Only_a_weapon_bonus_reads_plus_0_first_and_defence_shows_its_bonus()
    {
        var (game, bars) = Bars(General(level: 1), new List<YTWuQi> { Weapon(1, 7, fangyu: 5) });
        using var _ = game;

        bars.InitView();

        Assert.Equal("(<color=#3E99E5>+0</color> / +5)", Add(bars, "FangYu"));
        // Base defence 30 plus the weapon's 5.
        Assert.Equal("35", Value(bars, "FangYu"));
    }

    [Fact]
    public void The_wave_preview_shows_the_plain_values_without_a_request()
    {
        // Level 9 would show growth on the normal path, so the empty bonus texts prove that the
        // preview skips it. The null weapon list and account prove that it needs neither.
        var (game, bars) = Bars(General(level: 9), null);
        using var _ = game;
        YGlobalManager.instance.gUser = null;

        bars.InitViewForWave();
        // The frame gives a component that has just come alive the chance to send a request, so
        // that the empty request list means something.
        game.Host.RunFrames(1);

        Assert.Equal(("97", "", "2600", ""), (Value(bars, "WuLi"), Add(bars, "WuLi"), Value(bars, "TiLi"), Add(bars, "TiLi")));
        Assert.Empty(game.Host.Http.Requests);
    }

    [Fact]
    public void Without_a_weapon_list_or_an_account_the_bars_draw_nothing_and_ask_for_nothing()
    {
        var (game, bars) = Bars(General(), null);
        using var _ = game;
        YGlobalManager.instance.gUser = null;

        // Enters through the fetching method and not InitView: with no list it would have to ask
        // the server, but without an account there is no id to ask with.
        bars.GetWuDiList();
        game.Host.RunFrames(1);

        Assert.Equal("", bars.textZongHe!.Text);
        Assert.Empty(game.Host.Http.Requests);
    }
}
