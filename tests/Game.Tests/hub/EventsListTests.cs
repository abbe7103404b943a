/*
 * Checks when events in the hub's list count as open and what the enter button does with them. The
 * clock stands still unless a test moves it, and it is consulted at separate moments: when the
 * list is built (row tint), when a row is chosen (enter button) and when enter is pressed. Tests
 * therefore set the clock before the step it should affect. Entering leads either to a panel
 * inside the hub, created from a registered template, or to a scene of its own, so the targets
 * must be registered first.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Hub;

/// <summary>The events list over the hub, on a fixed device clock: which rows are open, the enter button, entering.</summary>
public sealed class EventsListTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host, its clock and its
    /// hub are not shared between cases; Dispose ends the host.
    /// </summary>
    private readonly GameHeadlessHost _game = new();

    /// <summary>
    /// Wednesday noon is the starting time for tests that set no other. The horse race is closed
    /// then, but its row can still be chosen.
    /// </summary>
    public EventsListTests() => Clock.Now = At(DayOfWeek.Wednesday, 12);

    /// <summary>The device clock of the game's world.</summary>
    private FixedClock Clock => _game.Host.Clock;

    public void Dispose() => _game.Dispose();

    /// <summary>A time in the week of 5 May 2024 (a Sunday).</summary>
    private static DateTime At(DayOfWeek day, int hour, int minute = 0) => new DateTime(2024, 5, 5, hour, minute, 0).AddDays((int)day);

    private YHuoDongPanelManager OpenList()
    {
        // Opens the hub on the first call only, so that a test can close the list and call this
        // again within the same hub.
        if (YIndexSceneManager.instance is null)
            _game.OpenHub(HubPlay.Player());
        _game.Press("BtnHuoDong");
        _game.Host.RunFrames(1);
        return _game.World.FindObjectOfType<YHuoDongPanelManager>(includeInactive: false)!;
    }

    /// <summary>
    /// Looks up the event's position in the table, since rows follow the table's order and an id is
    /// not a row index. An id missing from the table gives -1 and the indexer throws.
    /// </summary>
    private static SceneObject Row(YHuoDongPanelManager list, int eventId) =>
        list.itemlist!.Rows[YHuoDongConfig.GetDefauleHuoDongList().FindIndex(e => e.id == eventId)];

    /// <summary>
    /// A tinted icon marks a row that was closed when the list was built. The colour has to match
    /// the constant exactly.
    /// </summary>
    private static bool Tinted(SceneObject row) => row.Find("Icon")!.GetComponent<Image>()!.Color == YunConfig.Cbantouming;

    private void Choose(YHuoDongPanelManager list, int eventId) => _game.ClickRow("HuoDongList", Row(list, eventId));

    private bool EnterShown() => _game.Shown("BtnJinRu");

    /// <summary>
    /// The values are event id, day, hour, minute and whether the event is open. Pairs one minute
    /// apart fix the edges: the opening minute counts as open and the closing one as closed, so the
    /// race is open at 18:59 and closed at 19:00.
    /// </summary>
    public static TheoryData<int, DayOfWeek, int, int, bool> OpeningHours() => new()
    {
        // The horse race, every day from 15:00 up to 19:00.
        { 2, DayOfWeek.Wednesday, 14, 59, false },
        { 2, DayOfWeek.Wednesday, 15, 0, true },
        { 2, DayOfWeek.Sunday, 18, 59, true },
        { 2, DayOfWeek.Wednesday, 19, 0, false },
        // The gem grab, Mondays and Fridays from 14:00.
        { 5, DayOfWeek.Monday, 14, 0, true },
        { 5, DayOfWeek.Friday, 23, 59, true },
        { 5, DayOfWeek.Wednesday, 15, 0, false },
        // The two boss raids, Tuesday evenings.
        { 3, DayOfWeek.Tuesday, 20, 0, true },
        { 3, DayOfWeek.Tuesday, 19, 59, false },
        { 4, DayOfWeek.Tuesday, 20, 59, false },
        { 4, DayOfWeek.Tuesday, 21, 0, true },
        // The number guess, every day from 9:00.
        { 1, DayOfWeek.Saturday, 8, 59, false },
        { 1, DayOfWeek.Saturday, 9, 0, true },
        // The artefact fight never opens.
        { 6, DayOfWeek.Tuesday, 21, 0, false },
        { 6, DayOfWeek.Sunday, 12, 0, false },
    };

    [Theory]
    [MemberData(nameof(OpeningHours))]
    public void Row_tint_and_enter_button_follow_the_opening_hours(int eventId, DayOfWeek day, int hour, int minute, bool open)
    {
        // Must come before OpenList, which fixes the tint. A closed event can still be chosen and
        // shows its details; only the enter button is withheld.
        Clock.Now = At(day, hour, minute);
        var list = OpenList();

        Assert.Equal(!open, Tinted(Row(list, eventId)));
        Choose(list, eventId);
        Assert.True(_game.Shown("rightPanel"));
        Assert.Equal(open, EnterShown());
    }

    [Fact]
    public void Rows_follow_the_table_and_the_detail_shows_the_chosen_event()
    {
        var list = OpenList();

        Assert.False(_game.Shown("rightPanel"));
        // The label joins the event's name and its opening-hours text, so the expected names are
        // built from the same two table fields, in table order.
        var names = list.itemlist!.Rows.Select(r => r.Find("NamePanel")!.GetChild(0).GetComponent<Label>()!.Text).ToArray();
        Assert.Equal(YHuoDongConfig.GetDefauleHuoDongList().Select(e => e.name + e.namedes), names);
        Choose(list, 2);
        Assert.Equal("小马快跑(每天下午3:00-7:00开放)", _game.Text("TextNameDes"));
        Assert.StartsWith("选择你认为最雄壮的赛马", _game.Text("TextDes"));
    }

    [Fact]
    public void Reopening_after_an_opening_hour_has_begun_shows_the_row_untinted()
    {
        Clock.Now = At(DayOfWeek.Wednesday, 14, 59);
        var list = OpenList();
        Assert.True(Tinted(Row(list, 2)));
        Clock.Now = At(DayOfWeek.Wednesday, 15, 0);
        Assert.True(Tinted(Row(list, 2))); // the tint is that of the moment the list was built

        // The list has to be closed and a frame run before it is opened again, so that new rows
        // are built with the 15:00 clock.
        _game.Press("BtnClose");
        _game.Host.RunFrames(1);
        Assert.False(Tinted(Row(OpenList(), 2)));
    }

    /// <summary>
    /// At 16:00 on a Wednesday both events are open, so either could be entered. Had the race
    /// stayed bound to the button from the first choice, pressing it would also try to leave the
    /// hub; the unchanged scene and the guess panel rule that out.
    /// </summary>
    [Fact]
    public void Choosing_one_event_and_then_another_binds_enter_to_the_second_only()
    {
        Clock.Now = At(DayOfWeek.Wednesday, 16);
        RegisterEventPanel("YHDCaiShuZiPanel");
        var list = OpenList();

        Choose(list, 2);
        Choose(list, 1);
        _game.Press("BtnJinRu");
        _game.Host.RunFrames(1);

        Assert.Equal(YIndexSceneManager.SceneName, _game.World.Scenes.ActiveScene);
        Assert.NotNull(_game.Host.Find("GameCanvas/YHDCaiShuZiPanel"));
    }

    /// <summary>
    /// The button was shown legitimately at 18:59 and stays on screen when the clock moves on.
    /// Pressing it checks the hours again, so at 19:00 the player gets the closed tip and remains
    /// in the list.
    /// </summary>
    [Fact]
    public void Entering_after_the_hour_has_passed_shows_the_closed_tip_and_keeps_the_list()
    {
        Clock.Now = At(DayOfWeek.Wednesday, 18, 59);
        var list = OpenList();
        Choose(list, 2);
        Clock.Now = At(DayOfWeek.Wednesday, 19, 0);

        _game.Press("BtnJinRu");
        _game.Host.RunFrames(1);

        Assert.Equal(("提示", YHuoDongPanelManager.ClosedText), (_game.TipTitle(), _game.TipText()));
        Assert.Equal(YunConfig.Cred, _game.World.FindObjectOfType<YGameTipManager>(false)!.TextDialogContent!.Color);
        Assert.Equal(0, _game.Played("alert"));
        Assert.True(list.IsAlive);
        Assert.Equal(YIndexSceneManager.SceneName, _game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Monday 15:00 lies within the gem grab's hours. On success the new panel hangs under
    /// GameCanvas and the list is destroyed, while a failed entry keeps the list.
    /// </summary>
    [Fact]
    public void Entering_a_panel_event_puts_its_panel_in_the_hub_and_removes_the_list()
    {
        Clock.Now = At(DayOfWeek.Monday, 15);
        RegisterEventPanel("YHDKuaiLeBaoShiPanel");
        var list = OpenList();
        Choose(list, 5);

        _game.Press("BtnJinRu");
        _game.Host.RunFrames(1);

        Assert.False(list.Object.IsAlive);
        Assert.Equal("GameCanvas", _game.Host.Get("YHDKuaiLeBaoShiPanel").Parent!.Name);
    }

    [Fact]
    public void Entering_an_event_panel_not_built_yet_is_logged_and_the_list_stays()
    {
        Clock.Now = At(DayOfWeek.Tuesday, 22);
        var list = OpenList();
        Choose(list, 3);
        // The missing template is what this test relies on, so once one is registered under this
        // name it ends here without checking anything.
        if (_game.World.Templates.Exists(YIndexSceneManager.PanelFolder + "YHDMaoMiPanel"))
            return; // the boss raid is built: the panel test above covers it

        _game.Press("BtnJinRu");
        _game.Host.RunFrames(1);

        Assert.True(_game.Logged("No template at \"Y/Prefabs/UI/Scene/YIndexScene/YHDMaoMiPanel\""));
        Assert.True(list.Object.IsAlive);
    }

    [Fact]
    public void Entering_the_horse_race_leaves_the_hub_for_its_scene()
    {
        Clock.Now = At(DayOfWeek.Wednesday, 15, 30);
        // The scene must be known before it is entered; one object is enough content, as only the
        // change of scene is checked. The hub's static instance must be null afterwards, because
        // OpenList uses it to tell whether a hub is open.
        _game.World.Scenes.Register("YHDPaoMaScene", w => w.CreateObject("RaceTrack"));
        var list = OpenList();
        Choose(list, 2);

        _game.Press("BtnJinRu");
        _game.Host.RunFrames(1);

        Assert.Equal("YHDPaoMaScene", _game.World.Scenes.ActiveScene);
        Assert.Null(YIndexSceneManager.instance);
    }

    /// <summary>
    /// Registers a minimal panel whose root has just a RectTransform, enough for it to be created
    /// and found by name. The path must be built from PanelFolder, as that is where the list looks
    /// for event panels.
    /// </summary>
    private void RegisterEventPanel(string name) =>
        _game.World.Templates.Register(YIndexSceneManager.PanelFolder + name, root => root.AddComponent<RectTransform>());
}
