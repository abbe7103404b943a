/*
 * Follows the sign-up panel from its opening to the server's answer. The scene's btnBaoMing opens
 * it, and the InfoMethod reply decides between the fee form and the signed-up view. In the form
 * the slider sets the fee, the panel's own BtnBaoMing checks it and asks for confirmation, and
 * BtnYes sends SignUpMethod. The two button names differ in their first letter alone. Scripted,
 * held or failing replies must be arranged before the press that triggers the request.
 */
using Engine;
using Engine.UI;
using Game.Battle.Cup;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Cup;
using TestServer.Protocol;

namespace Game.Tests.Battle.Cup;

/// <summary>The sign-up panel opened from the cup scene: the list of sign-ups, the fee slider, the checks and the sign-up itself.</summary>
public sealed class CupSignUpTests
{
    private static YBSBaoMingPanelManager Panel(OnlineCup cup) => cup.Game.World.FindObjectOfType<YBSBaoMingPanelManager>(false)!;

    private static Slider Slider(OnlineCup cup) => Panel(cup).sliderBaoMingFei!;

    /// <summary>The cup entered, the server's sign-ups changed by <paramref name="setUp"/>, the sign-up panel opened with its button.</summary>
    private static async Task<OnlineCup> OpenAsync(Action<BeiSaiPart>? setUp = null)
    {
        var cup = await OnlineCup.EnterAsync(setUp);
        cup.Press("btnBaoMing");
        // Stops here if the panel did not open, before later steps fail on a null panel.
        Assert.NotNull(cup.Game.World.FindObjectOfType<YBSBaoMingPanelManager>(false));
        return cup;
    }

    /// <summary>
    /// (true, false) is the fee form, (false, true) the view of a player already signed up.
    /// </summary>
    private static (bool Form, bool SignedUp) Views(OnlineCup cup) =>
        (OnlineCup.IsShown(Panel(cup).baomingPanel), OnlineCup.IsShown(Panel(cup).yijingbaomingPanel));

    private static string[] Names(OnlineCup cup) => Panel(cup).itemxuanshoulist.Select(OnlineCup.LabelOf).ToArray();

    /// <summary>Chooses a fee on the slider, presses the sign-up button and answers the question with yes, letting the reply come.</summary>
    private static void SignUp(OnlineCup cup, int fee)
    {
        // The fee has to be set before BtnBaoMing, because that press fixes the amount to be sent.
        // A fee that fails the checks would bring no dialog and so no BtnYes.
        Slider(cup).Value = fee;
        cup.Press("BtnBaoMing");
        cup.Press("BtnYes");
    }

    [Fact]
    public async Task Five_sign_ups_with_the_players_own_show_the_signed_up_view_with_the_fee_paid()
    {
        // An entry reads id.fee.name. Added to the server's four it makes five, and its 300 is the
        // fee quoted in the signed-up text.
        await using var cup = await OpenAsync(c => c.SignUps.Add("10001.300.liubei"));

        Assert.Equal(new[] { $"{cup.Me}" }, cup.Sent(YBSBaoMingPanelManager.InfoMethod));
        Assert.Equal("5", cup.Game.Text("textxuanshoucount"));
        Assert.Equal(new[] { "曹操", "孙权", "关羽", "张飞", "liubei" }, Names(cup));
        Assert.Equal((false, true), Views(cup));
        Assert.Equal("已经报名(报名钱币竞优费用：300)", cup.Game.Text("textyijingbaoming"));
    }

    [Fact]
    public async Task No_sign_ups_show_a_count_of_0_and_the_fee_form()
    {
        await using var cup = await OpenAsync(c => c.SignUps.Clear());

        Assert.Equal("0", cup.Game.Text("textxuanshoucount"));
        Assert.Empty(Names(cup));
        Assert.Equal((true, false), Views(cup));
        Assert.Equal("拖动滑块选择费用", cup.Game.Text("textsliderqian"));
    }

    /// <summary>
    /// An empty reply means that no season is open and shows wubaomingPanel. A season whose list
    /// cannot be read leaves the list just as empty, but without that panel.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"id\":6,\"baoming\":\"not a list\"}")]
    public async Task No_season_open_or_a_list_that_is_none_leaves_the_panel_empty(string res)
    {
        await using var cup = await OnlineCup.EnterAsync();
        cup.Server.Script(YBSBaoMingPanelManager.InfoMethod, new TYResult { key = "ok", res = res });
        cup.Press("btnBaoMing");

        Assert.Equal("0", cup.Game.Text("textxuanshoucount"));
        Assert.Empty(Names(cup));
        Assert.Equal(res.Length == 0, cup.Game.Shown("wubaomingPanel"));
        Assert.Equal(0, cup.Game.TipCount());
    }

    /// <summary>
    /// Both limits are inclusive: a fee of 500 passes with 500 coins and 501 does not, and a power
    /// of 3000 passes where 2999 does not. A null amount skips its check, so null coins let 10000
    /// through. The last row breaks both rules and must name the coins, which are checked first.
    /// </summary>
    public static TheoryData<int?, int?, int, string?> Checks() => new()
    {
        // coins, combat power, fee: the refusal, or null when the question is asked
        { 500, 3450, 500, null },
        { 500, 3450, 501, YBSBaoMingPanelManager.NoCoinsText },
        { null, 3450, 10000, null },
        { 0, 3450, 0, null },
        { 88888, 2999, 100, YBSBaoMingPanelManager.LowPowerText },
        { 88888, 3000, 100, null },
        { 88888, null, 100, null },
        { 10, 2999, 100, YBSBaoMingPanelManager.NoCoinsText },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task The_fee_is_checked_against_the_coins_then_the_combat_power_before_anything_is_sent(int? coins, int? power, int fee, string? refusal)
    {
        await using var cup = await OpenAsync();
        // The checks read the client's account, so the amounts are set there and not on the
        // server.
        var user = YGlobalManager.instance.gUser!;
        (user.qian, user.zhanli) = (coins, power);
        // Taken before the press, to show that the refusal adds no alert sound.
        int alerts = cup.Game.Played("alert");

        Slider(cup).Value = fee;
        cup.Press("BtnBaoMing");

        if (refusal is not null)
        {
            Assert.Equal(("提示", refusal, YunConfig.Cred), (cup.Game.TipTitle(), cup.Game.TipText(), cup.Game.TipColor()));
            Assert.Equal(alerts, cup.Game.Played("alert"));
            // A refused fee must not open the question either, since its yes would send the
            // sign-up.
            Assert.Null(cup.Game.World.FindObjectOfType<YConfirmDialogManager>(false));
            return;
        }
        var dialog = cup.Game.World.FindObjectOfType<YConfirmDialogManager>(false)!;
        Assert.Equal(("游戏确认", $"是否确定花费{fee}报名竞优费用，参与杯赛报名？"), (dialog.textDialogTitie!.Text, dialog.TextDialogContent!.Text));
        cup.Press("BtnYes");
        // The request carries the player's id and the fee joined by a dot.
        Assert.Equal(new[] { $"{cup.Me}.{fee}" }, cup.Sent(YBSBaoMingPanelManager.SignUpMethod));
    }

    [Fact]
    public async Task The_fee_sent_is_the_fee_confirmed_even_when_the_slider_moved_meanwhile()
    {
        await using var cup = await OpenAsync();
        Slider(cup).Value = 300;
        cup.Press("BtnBaoMing");

        // Moves the slider while the question is open. The sign-up must send the 300 named in the
        // question, not the 5000 the slider shows by then.
        Slider(cup).Value = 5000;
        cup.Press("BtnYes");

        Assert.Equal(new[] { $"{cup.Me}.300" }, cup.Sent(YBSBaoMingPanelManager.SignUpMethod));
    }

    [Fact]
    public async Task No_sends_nothing()
    {
        await using var cup = await OpenAsync();
        Slider(cup).Value = 300;
        cup.Press("BtnBaoMing");

        cup.Press("BtnNo");

        // Declining leaves the form open, so the player can choose another fee.
        Assert.Empty(cup.Sent(YBSBaoMingPanelManager.SignUpMethod));
        Assert.Equal((true, false), Views(cup));
    }

    [Fact]
    public async Task A_sign_up_runs_under_the_wait_panel_takes_the_fee_and_redraws_the_scenes_top_bar()
    {
        await using var cup = await OpenAsync();
        // Holding the reply keeps the request under way long enough to see the wait panel.
        var reply = cup.Server.Hold(YBSBaoMingPanelManager.SignUpMethod);
        Slider(cup).Value = 300;
        cup.Press("BtnBaoMing");
        // Pressed through Game and not through cup.Press, which would also wait for the reply that
        // is being held.
        cup.Game.Press("BtnYes");
        cup.Game.Host.RunFrames(1);
        Assert.NotNull(Panel(cup).Object.Find("YNetWaitPanel(Clone)"));

        reply.Release();
        cup.Settle();

        Assert.Null(cup.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        // 88888 - 300 = 88588. The server's account and the scene's top bar must agree, without
        // the scene being entered again.
        Assert.Equal(88588, cup.Server.State.FindById(cup.Me)!.qian);
        Assert.Equal(("88588", "3450"), (cup.Game.Text("TextQianBi"), cup.Game.Text("TextZhanLi")));
        Assert.Equal((false, true), Views(cup));
        Assert.Equal("已经报名(报名钱币竞优费用：300)", cup.Game.Text("textyijingbaoming"));
        Assert.Equal(("5", "liubei"), (cup.Game.Text("textxuanshoucount"), Names(cup)[^1]));
        Assert.True(OnlineCup.IsShown(cup.Scene.duizhenPanel)); // the scene keeps its view
    }

    [Fact]
    public async Task A_refused_sign_up_shows_the_servers_message_and_the_form_stays()
    {
        await using var cup = await OpenAsync();
        // The refusal is scripted because a player who is really on the list would get the
        // signed-up view, with no form to send.
        cup.Server.Script(YBSBaoMingPanelManager.SignUpMethod, new TYResult { key = "error", res = BeiSaiBaoMingMethods.AlreadySignedUp });

        SignUp(cup, 300);

        Assert.Equal(("提示", BeiSaiBaoMingMethods.AlreadySignedUp, YunConfig.Cred), (cup.Game.TipTitle(), cup.Game.TipText(), cup.Game.TipColor()));
        Assert.Equal((true, false), Views(cup));
        // The coins shown stay at 88888, so the fee is not taken off before the server has agreed.
        Assert.Equal("88888", cup.Game.Text("TextQianBi"));
        Assert.Null(cup.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
    }

    [Fact]
    public async Task A_failed_sign_up_closes_the_wait_panel_and_changes_nothing()
    {
        await using var cup = await OpenAsync();
        // Announces that errors are expected, as the sign-up's reply arrives with an empty body.
        cup.Game.ExpectErrors();
        cup.Server.Fail(YBSBaoMingPanelManager.SignUpMethod, ReplyFault.EmptyBody);

        SignUp(cup, 300);

        // The wait panel must close on failure too, or it would stay over a form the player still
        // needs.
        Assert.Null(cup.Game.World.FindObjectOfType<YNetWaitPanelManager>(false));
        Assert.Equal((true, false), Views(cup));
        Assert.Equal("88888", cup.Game.Text("TextQianBi"));
    }

    [Theory]
    [InlineData(1000, "1000 / 1000", false)]
    [InlineData(1001, "1001 / 1000", true)]
    [InlineData(0, "0 / 1000", false)]
    public async Task The_fee_text_turns_red_as_soon_as_the_fee_passes_the_coins(int fee, string text, bool red)
    {
        await using var cup = await OpenAsync();
        YGlobalManager.instance.gUser!.qian = 1000;

        // Going through 1001 first turns the text red, so the cases 1000 and 0 also prove that the
        // colour goes back to Che. A fee equal to the coins is not red, in line with the check on
        // sign-up.
        Slider(cup).Value = 1001;
        Slider(cup).Value = fee;

        var label = cup.Game.Host.Get<Label>("textsliderqian");
        Assert.Equal((text, red ? YunConfig.Cred : YunConfig.Che), (label.Text, label.Color));
    }

    /// <summary>
    /// A step is 1, so 9999 goes up to 10000 and 1 down to 0; at either end a further press changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(10000, "BtnAdd", 10000)]
    [InlineData(9999, "BtnAdd", 10000)]
    [InlineData(0, "BtnMinus", 0)]
    [InlineData(1, "BtnMinus", 0)]
    public async Task The_step_buttons_stop_at_the_ends_of_the_slider(int from, string button, int to)
    {
        await using var cup = await OpenAsync();
        Slider(cup).Value = from;

        cup.Press(button);

        Assert.Equal(to, (int)Slider(cup).Value);
        Assert.Equal($"{to} / 88888", cup.Game.Text("textsliderqian"));
        // Ties the 10000 of the cases to MaxFee, so the end cases cannot drift away from the
        // slider's real limit.
        Assert.Equal(YBSBaoMingPanelManager.MaxFee, (int)Slider(cup).MaxValue);
    }

    [Fact]
    public async Task Close_takes_the_panel_away_and_the_scene_stays()
    {
        await using var cup = await OpenAsync();

        cup.Press("BtnClose");

        Assert.Null(cup.Game.World.FindObjectOfType<YBSBaoMingPanelManager>(false));
        // Closing the panel must not leave the cup scene with it.
        Assert.NotNull(YBeiSaiSceneManager.instance);
    }
}
