/*
 * Covers using an item on a general at two levels. DaoJuRefusal is called directly with plain
 * records, where a null message means the command may be sent and a text is the reason it is held
 * back. The other tests walk the whole path on the DaoJu tab: DaoJuTab opens it, Give raises a
 * count on the server and fetches again, Choose presses the item's row, and the use button sends
 * the command whose reply updates the screens. Each of these tests disposes the OnlineGenerals
 * that DaoJuTab hands back.
 */
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Generals;

namespace Game.Tests.Hub.Generals;

/// <summary>Items used on a general from the DaoJu tab: the device-side checks in their order, the commands and their replies.</summary>
public sealed class ItemUseTests
{
    /// <summary>
    /// Takes the item from the default table so that its name and kind are the game's own, and sets
    /// only the count. Single throws if the id is missing or occurs twice.
    /// </summary>
    private static TYDaoJu Item(int id, int count)
    {
        var item = Game.Foundation.Tables.YunConfig.GetDefauleDaoJuList().Single(d => d.id == id);
        item.count = count;
        return item;
    }

    private static YTJiangLing General(string allbingzhong = "[7]", int fazecoun = 0) => new() { id = 1, allbingzhong = allbingzhong, fazecoun = fazecoun };

    /// <summary>
    /// Many rows break several rules at once to pin the order of the checks. Item 17 with 0 cards
    /// and a full roster of 21 reports the count; with 4 cards it reports the five-card rule; only
    /// with 5 does the roster's limit speak. Rows with null show which limits do not concern an
    /// item, such as item 9 with 10 law items used and a full roster.
    /// </summary>
    public static TheoryData<int, int, string, int, int, string?> Refusals() => new()
    {
        // item, count, owned types, law items used, roster size, message (null: sent)
        { 17, 0, "[7]", 10, 21, "道具数量不足！" },
        { 17, 4, "[7]", 0, 21, "S将碎片每次使用5张！" },
        { 17, 5, "[7]", 0, 21, "将领最大数量为21，名额不足！" },
        { 17, 5, "[7]", 0, 20, null },
        { 18, 3, "[7]", 0, 0, "此处不能使用！" },
        { 7, 1, "[7]", 10, 21, "将领已经拥有骑兵兵符，无需重复使用！" },
        { 4, 1, "[7]", 10, 21, null },
        { 4, 1, "", 0, 0, null },
        { 14, 1, "[7]", 0, 21, "将领最大数量为21，名额不足！" },
        { 16, 2, "[7]", 10, 20, null },
        { 12, 1, "[7]", 10, 0, "每个将领，最多只能使用10次法则之力！" },
        { 13, 1, "[7]", 9, 21, null },
        { 9, 1, "[7]", 10, 21, null },
        { 10, 1, "[7]", 10, 21, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_first_check_that_matches_refuses(int id, int count, string owned, int fazecoun, int roster, string? message) =>
        Assert.Equal(message, DaoJuRefusal.Use(Item(id, count), General(owned, fazecoun), roster));

    /// <summary>
    /// The boundary is 12: 11 cards are refused and 12 pass. Draw12 takes no roster size, and an
    /// item that is not usable here is refused even with enough cards.
    /// </summary>
    [Theory]
    [InlineData(16, 11, "抽将钻卡每次使用12张，道具数量不足！")]
    [InlineData(16, 12, null)]
    [InlineData(18, 12, "此处不能使用！")]
    public void The_twelve_card_draw_needs_twelve_cards_and_not_the_rosters_room(int id, int count, string? message) =>
        Assert.Equal(message, DaoJuRefusal.Draw12(Item(id, count)));

    private static async Task<(OnlineGenerals Online, YRenCaiDetailPanelManager Detail)> DaoJuTab(string general = "关羽")
    {
        var online = await OnlineGenerals.StartAsync();
        var detail = online.OpenTab(general, "DaoJu");
        return (online, detail);
    }

    /// <summary>The server gives the player items; the picker fetches the counts again.</summary>
    private static void Give(OnlineGenerals online, YRenCaiDetailPanelManager detail, int itemId, int count)
    {
        // The order matters: the server's count changes first, then the forced fetch brings it
        // over. Without the force, a list that is already loaded would be kept and the old count
        // shown.
        online.Change(a => a.AddItem(itemId, count));
        detail.objDaoJuList!.GetDaoJuList(true);
        online.Settle();
    }

    private static void Choose(OnlineGenerals online, YRenCaiDetailPanelManager detail, int itemId)
    {
        // Item ids start at 1 and rows at 0, so item 9 is row 8.
        online.Game.Press("DaoJuListPanel/DaoJuList/Viewport/Content/" + detail.objDaoJuList!.itemlist[itemId - 1].Name);
        online.Settle();
    }

    [Fact]
    public async Task An_experience_book_is_sent_under_the_wait_panel_and_the_reply_refreshes_counts_general_roster_and_top_bar()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;
        var guanyu = online.ServerGeneral("关羽");
        Choose(online, detail, 9);
        Assert.Equal("经验书 / 数量：5", online.Game.Text("TextUserDaoJuName"));
        // Holds back the server's answer, which keeps the wait panel up long enough to be
        // observed.
        var gate = online.Server.Hold(GeneralCalls.ShiYongDaoJu);

        online.Game.Press("BtnUserDaoJu");
        online.Game.Host.RunFrames(2);
        Assert.True(online.Game.Shown("YNetWaitPanel"));
        Assert.False(online.Game.Input.Click("BtnUserDaoJu")); // caught by the wait panel
        // Waits until the request has reached the server; only then is the answer released and
        // settled.
        await gate.Arrived;
        gate.Release();
        online.Settle();

        // A single entry also proves that the second click, made under the wait panel, sent
        // nothing.
        Assert.Equal($"{online.Me}.{guanyu.id}.9", Assert.Single(online.DataOf(GeneralCalls.ShiYongDaoJu)));
        Assert.False(online.Game.Shown("YNetWaitPanel"));
        Assert.Equal(("提示", "使用成功，将领获得200点经验！"), (online.Game.TipTitle(), online.Game.TipText()));
        Assert.Equal("经验书 / 数量：4", online.Game.Text("TextUserDaoJuName"));
        Assert.Equal(4, OnlineGenerals.Global.yDaoJuList!.Single(d => d.id == 9).count);
        Assert.Equal(4, online.Read(a => a.Items[9]));
        // 200 points fill level 1: the new record of the general is shown and listed.
        Assert.Equal(2, detail.jiangling!.dengji);
        Assert.Equal("Lv2", detail.JLBaseUnitPanelForDaoJu!.textLevel!.Text);
        // The panel and the roster must share the new record object; two copies would drift apart
        // at the next change.
        Assert.Same(detail.jiangling, YLiCaoPanelManager.instance!.jianglinglist.Single(g => g.id == guanyu.id));
    }

    [Fact]
    public async Task A_blind_box_changes_the_coins_on_the_top_bar_and_leaves_the_general()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;
        Give(online, detail, 10, 1);
        var shown = detail.jiangling;
        // Read before the use, so the expected amount is this number plus the 500 coins of the
        // box.
        int coins = OnlineGenerals.Global.gUser!.qian!.Value;
        Choose(online, detail, 10);

        online.Game.Press("BtnUserDaoJu");
        online.Settle();

        Assert.Equal(ItemMethods.BlindBoxCoins, online.Game.TipText());
        Assert.Equal((coins + 500).ToString(), online.Game.Text("TextQianBi"));
        // The same object as before: a reply that concerns only coins must not swap the general's
        // record.
        Assert.Same(shown, detail.jiangling);
    }

    [Fact]
    public async Task A_device_refusal_shows_a_red_game_tip_and_sends_nothing()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;
        // The account has none of this item at first. One is given so that the count check passes
        // and the refusal comes from the token already owned.
        Give(online, detail, 7, 1);
        Choose(online, detail, 7); // the cavalry token 关羽 already owns

        online.Game.Press("BtnUserDaoJu");
        online.Settle();

        // The title differs from the 提示 of a server reply, which tells a refusal made on the
        // device from an answer.
        Assert.Equal(("游戏提示", "将领已经拥有骑兵兵符，无需重复使用！"), (online.Game.TipTitle(), online.Game.TipText()));
        Assert.Empty(online.DataOf(GeneralCalls.ShiYongDaoJu));
    }

    [Fact]
    public async Task The_critical_card_shows_no_buttons_and_the_diamond_card_both()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;

        Choose(online, detail, 18);
        Assert.False(detail.btnUserDaoJu!.Object.ActiveSelf);
        Assert.False(detail.btn12LianA!.Object.ActiveSelf);
        Choose(online, detail, 16);
        Assert.True(detail.btnUserDaoJu.Object.ActiveSelf);
        Assert.True(detail.btn12LianA.Object.ActiveSelf);
        // Going back to an ordinary item must hide the twelve-card button again, as the previous
        // choice left it visible.
        Choose(online, detail, 9);
        Assert.False(detail.btn12LianA.Object.ActiveSelf);
    }

    [Fact]
    public async Task The_twelve_card_draw_sends_the_item_and_takes_the_draws_counts_and_the_new_general()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;
        // Exactly 12 cards, so the draw is allowed and the count must end at 0.
        Give(online, detail, 16, 12);
        Choose(online, detail, 16);

        online.Game.Press("Btn12LianA");
        online.Settle();

        // The data text has only the account and the item: unlike a normal use, the draw names no
        // general.
        Assert.Equal($"{online.Me}.16", Assert.Single(online.DataOf(GeneralCalls.ShiYongDaoJu12A)));
        Assert.Equal("抽将钻卡 / 数量：0", online.Game.Text("TextUserDaoJuName"));
        Assert.Equal(1, OnlineGenerals.Global.yDaoJuList!.Single(d => d.id == 17).count);
        // The roster grows from 12 to 13 with the general that was drawn.
        Assert.Equal("13 / 21", online.Game.Text("TextJiangLingCount"));
    }

    [Fact]
    public async Task A_reply_whose_roster_lacks_the_general_or_has_no_account_keeps_both()
    {
        var (online, detail) = await DaoJuTab();
        await using var _ = online;
        var shown = detail.jiangling!;
        var user = OnlineGenerals.Global.gUser;
        // Replaces the server's answer with one that lists only a stranger, id 999, and carries no
        // account. The client finds neither the open general nor a user in it and must keep what
        // it has.
        online.Server.Script(GeneralCalls.ShiYongDaoJu, new TYResult
        {
            key = "使用成功！", res = "[{\"id\":9,\"count\":1}]",
            jllist = "[{\"id\":999,\"name\":\"别人\"}]",
        });
        Choose(online, detail, 9);

        online.Game.Press("BtnUserDaoJu");
        online.Settle();

        Assert.Same(shown, detail.jiangling);
        Assert.Same(user, OnlineGenerals.Global.gUser);
        Assert.True(online.Game.Shown("YRenCaiDetailPanel"));
        Assert.Equal("经验书 / 数量：1", online.Game.Text("TextUserDaoJuName"));
        // The roster does take the reply's list and shrinks to one general, although the panel
        // goes on showing one who is no longer listed.
        Assert.Equal("1 / 21", online.Game.Text("TextJiangLingCount"));
    }
}
