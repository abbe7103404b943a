/*
 * Calls the test server's hub methods as the client does and checks both the replies and the
 * account state behind them. The scope supplies the server and CallBase, while CallHuDong targets
 * the hub address; data texts join their fields with dots, such as account.code. Ok and Refusal
 * unwrap the two kinds of answer, and Codes reads the gift list out of a result. The last tests
 * skip the network and work on the method table, the shared parts and the weapon ids directly.
 */
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Records;
using Game.Tests.Foundation;
using Game.Tests.Foundation.Net;
using TestServer.Hub;
using TestServer.Methods;
using TestServer.State;

namespace Game.Tests.Hub;

/// <summary>The test server's per-account world and the hub's method groups, called as the client calls them.</summary>
public sealed class HubServerTests : TestServerScope
{
    private int Me => Server.State.FixtureId;

    /// <summary>
    /// An answer can fail on two levels: the call itself may be rejected, or an accepted call may
    /// carry a result marked as an error. Both are checked, with their messages, before the result
    /// is handed on.
    /// </summary>
    private static TYResult Ok(CloudReply reply)
    {
        Assert.True(reply.IsAccepted, reply.FailureMessage);
        var result = YJson.ParseOrNull<TYResult>(reply.Json)!;
        Assert.False(result.IsError, result.res);
        return result;
    }

    /// <summary>
    /// Expects an error inside a parsed result and returns its text. A call rejected for the shape
    /// of its data is checked through FailureMessage instead.
    /// </summary>
    private static string Refusal(CloudReply reply)
    {
        var result = YJson.ParseOrNull<TYResult>(reply.Json)!;
        Assert.True(result.IsError);
        return result.res!;
    }

    private static Task<CloudReply> CallHuDong(string method, string data) => CloudHttp.CallAsync(YunConfig.hudongurl, method, data);

    [Fact]
    public async Task Fixture_account_logs_in_with_its_holdings()
    {
        Assert.Equal(("", ""), (YCommController.CheckName(ServerFixture.Name), YCommController.CheckMiMa(ServerFixture.Password)));
        var user = YJson.GetUserOrNull(Ok(await CallBase("Login", ServerFixture.Name + "." + ServerFixture.Password)).user)!;

        Assert.Equal((Me, 88888, 666, 120, 3), (user.id, user.qian, user.baoshi, user.xingdong, user.guanzhi));
        Assert.Equal("1.3.4.6.10", Ok(await CallBase("GetSelfChengJiu", $"{Me}")).res);
    }

    [Fact]
    public async Task Each_account_has_its_own_parts_and_a_new_one_starts_empty()
    {
        var other = Server.State.AddAccount("马超", "mc1234")!;

        Assert.Equal("", Ok(await CallBase("GetSelfChengJiu", $"{other.id}")).res);
        // The achievement is added to the second account only; reading both afterwards shows that
        // the part is not shared between accounts.
        Server.State.Change(other.id, a => a.Part<AchievementPart>().Done.Add(25));
        Assert.Equal("25", Ok(await CallBase("GetSelfChengJiu", $"{other.id}")).res);
        Assert.Equal("1.3.4.6.10", Ok(await CallBase("GetSelfChengJiu", $"{Me}")).res);
        Assert.Equal(new[] { "新手礼包" }, Codes(Ok(await CallHuDong("GetSelfLiBaoMa", $"{other.id}"))).Select(c => c.mingcheng));
    }

    [Fact]
    public async Task A_used_gift_code_grants_its_gift_and_leaves_the_list()
    {
        var codes = Codes(Ok(await CallHuDong("GetSelfLiBaoMa", $"{Me}")));
        var gems = codes.Single(c => c.mingcheng == "月卡礼包");

        var used = Ok(await CallHuDong("ShiYongLiBaoMa", $"{Me}.{gems.id}"));

        // The fixture starts with 666 gems, so this gift is worth 100.
        Assert.Equal(766, YJson.GetUserOrNull(used.user)!.baoshi);
        Assert.DoesNotContain(Codes(used), c => c.id == gems.id);
        Assert.Equal(codes.Count - 1, Codes(used).Count);
        // Using the same code again must be refused as unknown, because a used code is gone from
        // the account rather than marked.
        Assert.Equal(GiftCodeMethods.NoSuchCode, Refusal(await CallHuDong("ShiYongLiBaoMa", $"{Me}.{gems.id}")));
    }

    [Fact]
    public async Task A_welfare_code_redeems_once_per_account_in_any_letter_case()
    {
        var redeemed = Ok(await CallHuDong("DuiHuanLiBaoMa", $"{Me}.sanguo2024"));

        // 666 gems plus 200 from the code. The repeat below uses capitals and must still count as
        // the same code.
        Assert.Equal(866, YJson.GetUserOrNull(redeemed.user)!.baoshi);
        Assert.Equal(GiftCodeMethods.AlreadyRedeemed, Refusal(await CallHuDong("DuiHuanLiBaoMa", $"{Me}.SANGUO2024")));
        Assert.Equal(GiftCodeMethods.NoSuchWelfareCode, Refusal(await CallHuDong("DuiHuanLiBaoMa", $"{Me}.NOPE")));
    }

    [Fact]
    public async Task Claiming_an_approved_task_adds_its_items_and_sends_the_holdings()
    {
        // The request names the task (3), but the reply carries a progress record with its own id,
        // and it is that id which the claim has to send.
        var progress = YJson.ParseOrNull<YTHuDongUser>(Ok(await CallHuDong("GetHuDongUserInfo", $"{Me}.3")).res)!;
        Assert.Equal("3", progress.zhuangtai);

        var claim = Ok(await CallHuDong("LingQuHuDongJiangLi", $"{Me}.{progress.id}"));

        Assert.Equal("4", YJson.ParseOrNull<YTHuDongUser>(claim.res)!.zhuangtai);
        Assert.Equal(88888 + 5000, YJson.GetUserOrNull(claim.user)!.qian);
        var items = YJson.ParseOrNull<List<TYDaoJuJson>>(claim.daojulist)!;
        // The account held 5 of item 9 and the claim adds 2. The reply lists total holdings, not
        // just what was gained.
        Assert.Equal(5 + 2, items.Single(i => i.id == 9).count);
        Assert.Equal(3, YJson.ParseOrNull<List<YTWuQi>>(claim.wuqilist)!.Count);
        Assert.Equal("领取成功！获得钱币×5000、经验书×2", claim.bak);
        // The claim moved the state from 3 to 4, so a second one is refused and cannot pay twice.
        Assert.Equal(InteractionMethods.CannotClaim, Refusal(await CallHuDong("LingQuHuDongJiangLi", $"{Me}.{progress.id}")));
    }

    [Fact]
    public async Task A_review_task_goes_under_review_once_submitted()
    {
        // A progress id is the account id times 100 plus the task id: account 10001 and task 2
        // would give 1000102.
        var progressId = Me * 100 + 2;

        var submitted = Ok(await CallHuDong("TiJiaoHuDongShenHe", $"{Me}.{progressId}"));

        Assert.Equal("2", YJson.ParseOrNull<YTHuDongUser>(submitted.res)!.zhuangtai);
        Assert.Equal(InteractionMethods.CannotSubmit, Refusal(await CallHuDong("TiJiaoHuDongShenHe", $"{Me}.{progressId}")));
        Assert.Equal(InteractionMethods.CannotClaim, Refusal(await CallHuDong("LingQuHuDongJiangLi", $"{Me}.{progressId}")));
    }

    /// <summary>
    /// The cases are an empty text, a text that is no number, one field where two are needed, and
    /// three where two are needed. They fail as calls, before any result exists.
    /// </summary>
    [Theory]
    [InlineData("GetHuDongList", "")]
    [InlineData("GetHuDongList", "abc")]
    [InlineData("GetHuDongUserInfo", "10001")]
    [InlineData("DuiHuanLiBaoMa", "10001.A.B")]
    public async Task A_data_text_of_the_wrong_shape_is_answered_999(string method, string data) =>
        Assert.Equal("数据格式不正确!", (await CallHuDong(method, data)).FailureMessage);

    /// <summary>
    /// The number is well formed, so the call is accepted and the refusal comes from the account
    /// lookup.
    /// </summary>
    [Fact]
    public async Task An_unknown_account_is_refused() =>
        Assert.Equal(CloudCall.NoSuchAccount, Refusal(await CallHuDong("GetHuDongList", "99999")));

    [Fact]
    public void Every_method_group_is_found_and_a_method_registered_twice_stops_the_server()
    {
        var names = CloudMethodTable.CreateDefault().Names;
        Assert.Contains("YBase.aspx Login", names);
        Assert.Contains("YHuDong.aspx LingQuHuDongJiangLi", names);
        Assert.Contains(typeof(GiftCodeMethods), CloudMethodTable.Groups);

        var table = new CloudMethodTable();
        new AchievementMethods().Register(table);
        Assert.Throws<InvalidOperationException>(() => new AchievementMethods().Register(table));
    }

    [Fact]
    public void A_shared_part_is_made_once_for_the_whole_server()
    {
        var state = new ServerState();
        var part = state.Shared<CountingPart>();
        part.Count++;

        Assert.Same(part, state.Shared<CountingPart>());
        // Seeds stays 1 although Shared was called several times, and Count keeps the increment,
        // so later calls neither seed again nor make a new part.
        Assert.Equal((1, 1), (state.Shared<CountingPart>().Seeds, state.Shared<CountingPart>().Count));
    }

    [Fact]
    public void A_weapon_gets_an_id_no_weapon_of_the_account_had_before_even_after_one_is_gone()
    {
        Server.State.Change(Me, a =>
        {
            // Removing the first weapon exposes ids derived from the list length: with ids 1, 2
            // and 3, dropping 1 leaves two weapons, and length plus one would hand out 3 again.
            a.Weapons.RemoveAt(0);
            a.AddWeapon(5);
        });

        var ids = Server.State.Read(Me, a => a.Weapons.Select(w => w.id).ToArray());

        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(5, Server.State.Read(Me, a => a.Weapons[^1].laiyuan));
    }

    /// <summary>
    /// Counts its own seeding, and carries a second number that a test can change to recognise the
    /// instance.
    /// </summary>
    public sealed class CountingPart : SharedPart
    {
        public int Seeds;
        public int Count;

        protected override void Seed(ServerState server) => Seeds++;
    }

    private static List<YTLiBao> Codes(TYResult reply) => YJson.ParseOrNull<List<YTLiBao>>(reply.res)!;
}
