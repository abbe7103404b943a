/*
 * Drives the armory panel through the real scene and checks both what the player sees and what the
 * test server was asked. A test opens the panel with OpenAsync, clicks the first row with
 * ChooseFirst, answers a confirmation through Answer, and then reads labels, tips and the list of
 * sent requests. Weapon data lives in two places, the server's account and the game's yWuQiList
 * and panel lists, and several tests change just one side to see which of them decides. Seeding
 * has to come before the building is clicked, and a weapon has to be chosen before selling or
 * upgrading.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Economy;
using TestServer.Generals;

namespace Game.Tests.Hub.Economy;

/// <summary>The armory opened from its building, against the test server.</summary>
public sealed class ArmoryTests
{
    /// <summary>
    /// Looks the panel up afresh on each call instead of keeping a reference. The null-forgiving
    /// mark means a panel that is not found surfaces as a null reference in the caller.
    /// </summary>
    private static YWuKuPanelManager Armory(OnlineHub hub) => hub.Game.World.FindObjectOfType<YWuKuPanelManager>(false)!;

    /// <summary>
    /// Applies shape to each weapon of the server's account before the panel is opened, so the rows
    /// and details are drawn from the shaped values. Without a shape the weapons stay as the server
    /// set them up.
    /// </summary>
    private static async Task<OnlineHub> OpenAsync(Action<YTWuQi>? shape = null)
    {
        var hub = await OnlineHub.StartAsync();
        if (shape is not null)
            hub.Seed(a => { a.Part<GeneralPart>(); a.Weapons.ForEach(shape); });
        YGlobalManager.instance.yWuQiList = null; // the armory's picker loads the weapons as the server now holds them
        Assert.True(hub.Game.Input.Click("Buildings/YWuKuPanel"));
        hub.Settle();
        hub.Settle();
        return hub;
    }


    /// <summary>
    /// Needs at least one row in the picker. The chosen weapon is then read back through Chosen, so
    /// tests do not assume which weapon stands first.
    /// </summary>
    private static void ChooseFirst(OnlineHub hub) => hub.Game.ClickRow("WuQiList", Armory(hub).objWuQiList!.itemlist[0]);

    private static YTWuQi Chosen(OnlineHub hub) => Armory(hub).objWuQiList!.chooseWuQi!;

    /// <summary>
    /// The frame between the two presses lets the question appear; without it there may be no
    /// BtnYes or BtnNo to press yet.
    /// </summary>
    private static void Answer(OnlineHub hub, string button, bool yes)
    {
        hub.Game.Press(button);
        hub.Game.Host.RunFrames(1);
        hub.Press(yes ? "BtnYes" : "BtnNo");
    }

    /// <summary>
    /// Joins the tip and the value of each bonus row with a space, in the panel's own order, so a
    /// comparison checks wording, number and order at once, as in "武力 +12".
    /// </summary>
    private static string[] Bonuses(OnlineHub hub) => Armory(hub).wuqiadditemlist
        .Select(r => r.Find("TextTip")!.GetComponent<Label>()!.Text + " " + r.Find("TextValue")!.GetComponent<Label>()!.Text).ToArray();

    [Fact]
    public async Task The_details_show_level_slot_and_only_the_bonuses_it_has_in_order()
    {
        // Four of the six bonuses are zero, so exactly two rows may appear. The two that remain,
        // wuli 12 and tili 30, also fix the order in which they are listed.
        await using var hub = await OpenAsync(w => (w.tongshuai, w.sudu, w.wuli, w.zhili, w.tili, w.fangyu, w.dengji) = (0, 0, 12, 0, 30, 0, 3));
        Assert.False(hub.Game.Shown("objXiangQingPanel"));

        ChooseFirst(hub);

        Assert.Equal(new[] { "武力 +12", "体力 +30" }, Bonuses(hub));
        Assert.Equal("Lv3 / 10", hub.Game.Text("textLevel"));
        Assert.Equal(YCommController.GetWuQiLeiXingByLeiXing(Chosen(hub).leixing), hub.Game.Text("textLeixing"));
        Assert.True(hub.Game.Shown("objShengJiPanel"));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: level 9 still offers the upgrades, level 10
    /// hides them.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public async Task The_upgrades_are_offered_only_below_the_top_level(int level, bool offered)
    {
        await using var hub = await OpenAsync(w => w.dengji = level);
        ChooseFirst(hub);
        Assert.Equal(offered, hub.Game.Shown("objShengJiPanel"));
    }

    [Fact]
    public async Task Selling_asks_first_then_the_weapon_leaves_the_list_and_the_coins_rise()
    {
        await using var hub = await OpenAsync();
        ChooseFirst(hub);
        var weapon = Chosen(hub);
        int rows = Armory(hub).objWuQiList!.itemlist.Count;

        // Answering no must leave both sides untouched: no request goes out and the same weapon
        // object stays chosen.
        Answer(hub, "btnSell", yes: false);
        Assert.Empty(hub.Sent("SellWuQi"));
        Assert.Same(weapon, Armory(hub).ChooseWuQi);

        Answer(hub, "btnSell", yes: true);

        // A sent request is recorded as its arguments joined by dots, here the player and then the
        // weapon. The single entry also proves that the earlier no sent nothing.
        Assert.Equal(new[] { $"{hub.Me}.{weapon.id}" }, hub.Sent("SellWuQi"));
        Assert.Equal(("游戏提示", YWuKuPanelManager.SoldText, YunConfig.Cgreen), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(rows - 1, Armory(hub).objWuQiList!.itemlist.Count);
        // The shared list is checked as well as the visible rows, since other code reading
        // yWuQiList would otherwise still find the sold weapon.
        Assert.DoesNotContain(YGlobalManager.instance.yWuQiList!, w => w.id == weapon.id);
        Assert.False(hub.Game.Shown("objXiangQingPanel"));
        Assert.False(hub.Game.Shown("YNetWaitPanel"));
        // The account starts with 88888 coins, so this sale brought in 10.
        Assert.Equal("88898", hub.Game.TopBar().QianBi);
    }

    /// <summary>
    /// In the kept rows the level rises by one, for instance stake 5 at level 4 gives 5. In the
    /// destroyed row, stake 1 at level 2, the after value of 0 is not read.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(5, 4, 5, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(9, 9, 10, true)]
    public async Task An_upgrade_keeps_the_weapon_chosen_with_its_new_values_or_destroys_it(int stake, int level, int after, bool kept)
    {
        await using var hub = await OpenAsync(w => (w.dengji, w.wuli) = (level, 7));
        ChooseFirst(hub);
        var weapon = Chosen(hub);

        // The buttons are numbered from 1 while IndexOf counts from 0, hence the added one. A
        // stake missing from Stakes would give -1 and so a button ending in 0.
        Answer(hub, $"btnShengJi{YWuKuPanelManager.Stakes.ToList().IndexOf(stake) + 1}", yes: true);

        Assert.Equal(new[] { $"{hub.Me}.{weapon.id}.{stake}" }, hub.Sent("WuQiShengJi"));
        // The stake is paid whether the weapon survives or not: from 666 gems a stake of 5 leaves
        // 661.
        Assert.Equal((666 - stake).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.Game.TopBar().BaoShi);
        if (kept)
        {
            Assert.Equal(("游戏提示", YWuKuPanelManager.UpgradedText, YunConfig.Cgreen), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
            // Compared by id and not by reference, so the check holds even if the list was rebuilt
            // with new objects after the upgrade.
            Assert.Equal(weapon.id, Chosen(hub).id);
            Assert.Equal($"Lv{after} / 10", hub.Game.Text("textLevel"));
            // wuli was seeded as 7, so a successful upgrade raises it by one.
            Assert.Contains("武力 +8", Bonuses(hub));
        }
        else
        {
            Assert.Equal(("游戏提示", YWuKuPanelManager.DestroyedText, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
            Assert.DoesNotContain(Armory(hub).objWuQiList!.wuqiList, w => w.id == weapon.id);
            Assert.False(hub.Game.Shown("objXiangQingPanel"));
        }
    }

    /// <summary>
    /// Gems equal to the stake are enough, 5 against 9 is refused on the device, and an absent
    /// figure skips the check and lets the request go.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 9, false)]
    [InlineData(null, 9, true)]
    public async Task The_gems_are_checked_against_the_stake_after_the_answer(int? gems, int stake, bool sent)
    {
        await using var hub = await OpenAsync(w => w.dengji = 1);
        ChooseFirst(hub);
        // Only the game's copy of the account is changed. The server keeps its own gem count, so
        // the outcome shows the device's check alone.
        YGlobalManager.instance.gUser!.baoshi = gems;

        Answer(hub, $"btnShengJi{YWuKuPanelManager.Stakes.ToList().IndexOf(stake) + 1}", yes: true);

        Assert.Equal(sent ? 1 : 0, hub.Sent("WuQiShengJi").Length);
        if (!sent)
            Assert.Equal(("游戏提示", YWuKuPanelManager.NoGemsText, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
    }

    [Fact]
    public async Task Unequipping_all_lists_every_weapon_and_a_refusal_plays_the_alert()
    {
        await using var hub = await OpenAsync();
        int all = hub.Server.State.Read(hub.Me, a => a.Weapons.Count);
        // Some weapons must be missing from the picker at first, otherwise the full count after
        // unequipping would prove nothing.
        Assert.True(Armory(hub).objWuQiList!.itemlist.Count < all);

        Answer(hub, "BtnAllXieZai", yes: true);

        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("XieZaiAllWuQi"));
        Assert.Equal(("游戏提示", YWuKuPanelManager.UnequippedText), (hub.Game.TipTitle(), hub.Game.TipText()));
        Assert.Equal(all, Armory(hub).objWuQiList!.itemlist.Count);

        // The success tip is closed first so that the tip read further down is the one from the
        // refused sale.
        hub.Game.CloseTips();
        ChooseFirst(hub);
        var weapon = Chosen(hub);
        // Removes the weapon on the server only. The game still offers it, so the request passes
        // the device and is refused by the server.
        hub.Seed(a => a.Weapons.RemoveAll(w => w.id == weapon.id));
        int alerts = hub.Game.Played("alert");
        Answer(hub, "btnSell", yes: true);

        Assert.Equal(("提示", ArmoryMethods.NoSuchWeapon, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(alerts + 2, hub.Game.Played("alert")); // the question, then the refusal
        // A refused sale keeps the details open, unlike a successful one, which closes them.
        Assert.True(hub.Game.Shown("objXiangQingPanel"));
    }
}
