/*
 * Plays the local campaign through real mouse input and checks how its map and labels are drawn.
 * The mouse tests lay down an XdoScript of waits, clicks and drags, run it on the session's host,
 * and then assert on the script's failures and on the game's state. Positions are passed as
 * functions, because the objects they refer to exist only once earlier steps have taken effect.
 * The label test uses no mouse: it sets the zoom from an update hook and inspects the host's draw
 * list. StartConquest, Middle and FindAnywhere also serve other test classes.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Records;
using Game.Campaign;

namespace Game.WindowTests;

/// <summary>The local campaign played in the real window with the mouse, through the X server.</summary>
public sealed class CampaignPlayWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void InstantClicksChooseAScenarioAFactionAndADifficultyAndStartTheConquest()
    {
        XdoScript.Require();
        using var session = new GameWindowSession(FrameLimit);
        session.World.Scenes.Load(LSelectMapScene.SceneName);
        // Looked up again on each call, since the scene's manager can be found only after the
        // scene has loaded.
        LSelectMapSceneManager Manager() => session.World.FindObjectOfType<LSelectMapSceneManager>(false)!;
        // Every click is followed by a wait for its effect, so a click that missed is reported at
        // its own step and the next one never lands on a screen that isn't ready.
        var script = new XdoScript()
            .Until("the scenario list", () => Manager() is { jubenListItem.Count: 8 })
            .InstantClick("scenario 002", () => Middle(Manager().jubenListItem[1]))
            .Until("scenario 002 chosen", () => Manager().selectMap?.code == "002")
            .InstantClick("the second faction", () => Middle(Manager().btnShiLilistItem[1].Object))
            .Until("the faction chosen", () => Manager().selectShiLi is not null)
            .InstantClick("hard", () => Middle(Manager().objNanDuPanel!.Find("BtnNanDu3")!))
            .Until("hard chosen", () => Manager().nanDuXiShu == 3)
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("campaign-selection-chosen")))
            .InstantClick("start", () => Middle(FindAnywhere(session.World, "BtnStart")))
            .Until("the conquest", () => LGameSceneManager.instance?.sim is not null)
            .InstantClick("the situation button", () => Middle(FindAnywhere(session.World, "BtnJuShi")))
            .Until("the situation panel", () => Situation() is { btnShiLilistItem.Count: > 0 })
            .InstantClick("the darkest faction's legend", () => Middle(DarkestLegend()))
            .Until("its legend framed", () => DarkestLegend().Find(LChoiceMark.Name)!.ActiveSelf)
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("campaign-situation-002")))
            .Until("the screenshot", () => File.Exists(WindowSession.ScreenshotPath("campaign-situation-002")));
        LJuShiPanelManager? Situation() => session.World.FindObjectOfType<LJuShiPanelManager>(false);
        // Picks the row whose name has the lowest luminance, the hardest case to read on a dark
        // panel. The click, the wait for the frame and the contrast check below all go through
        // this choice, so they concern the same faction.
        SceneObject DarkestLegend() => Situation()!.btnShiLilistItem
            .MinBy(b => b.Object.Find("TextName")!.GetComponent<Label>()!.Color.Luminance)!.Object;
        // Must happen before the script runs: its last step waits for this file to exist, and a
        // copy left by an earlier run would satisfy it at once.
        File.Delete(WindowSession.ScreenshotPath("campaign-situation-002"));

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.Equal(3, LGlobalManager.instance.currentNanDu);
        Assert.Equal("002", LGlobalManager.instance.currentMap?.code);
        // The dark name reads on a light plate.
        var legend = DarkestLegend();
        // The ratio is taken between the name and the plate behind it, and 3 is the least
        // accepted. Two equal colours would give 1.
        float contrast = Color.ContrastRatio(legend.Find("TextName")!.GetComponent<Label>()!.Color,
            legend.Find("TextBg")!.GetComponent<Image>()!.Color);
        Assert.True(contrast >= 3f, $"contrast {contrast}");
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void ADragPansTheConquestOfALargeScenarioSoThatItsFarCitiesCanBeClicked()
    {
        XdoScript.Require();
        using var session = new GameWindowSession(FrameLimit);
        StartConquest(session, "002");
        // Kept as a function because the camera belongs to a scene that is not there yet when the
        // script is put together.
        var camera = () => Camera.Main(session.World)!;
        Vector3 before = default;
        YTCity? far = null;
        var script = new XdoScript();
        script
            .Until("the conquest", () => LGameSceneManager.instance?.sim is not null)
            .Then(() => before = camera().Object.Position)
            .Drag(640f, 400f, 940f, 250f)
            .Until("the camera moved against the drag", () =>
            {
                // The drag goes 300 px right and 150 px up, and the map follows the pointer. The
                // camera therefore moves left by 300 / ppu and down by 150 / ppu in world units,
                // which is why both terms are added here and should come to about zero.
                float ppu = camera().View.PixelsPerUnit;
                var moved = camera().Object.Position - before;
                return MathF.Abs(moved.X + 300f / ppu) < 0.1f && MathF.Abs(moved.Y + 150f / ppu) < 0.1f;
            })
            .Then(() =>
            {
                // The city farthest from where the view stands, panned to the middle of the screen.
                var sim = LGameSceneManager.instance!.sim!;
                // The camera's position without its depth, so that it compares with the cities'
                // flat coordinates.
                var at = new Vector2(camera().Object.Position.X, camera().Object.Position.Y);
                far = sim.cityList.MaxBy(c => Vector2.Distance(new Vector2(c.x, c.y), at))!;
                var screen = camera().View.ToScreen(new Vector2(far.x, far.y));
                // The target minus the city's present screen position is the distance the map has
                // to be dragged. It can be computed only now, so the steps are appended while the
                // script runs. This has to stay the last step laid down in advance, or the drags
                // would come after later steps.
                PanBy(script, new Vector2(640f, 400f) - screen);
                // The city's screen position is worked out again for the click, from wherever the
                // camera stands after the drags.
                script
                    .InstantClick("the far city", () => camera().View.ToScreen(new Vector2(far.x, far.y)))
                    .Until("its detail panel", () => session.World.FindObjectOfType<LCityDetialPanelManager>(false)?.cityModel == far);
            });

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void APressOnAPanelDoesNotPan()
    {
        XdoScript.Require();
        using var session = new GameWindowSession(FrameLimit);
        StartConquest(session, "002");
        Vector3 before = default;
        var script = new XdoScript()
            .Until("the conquest", () => LGameSceneManager.instance?.sim is not null)
            .Then(() => before = Camera.Main(session.World)!.Object.Position)
            // Along the top bar, between the month and the pause button, and back over the zoom bar.
            .Drag(520f, 28f, 690f, 30f)
            .Drag(980f, 690f, 1000f, 665f, steps: 4);

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Compared without a tolerance: a drag that begins on a panel must not shift the camera at
        // all.
        Assert.Equal(before, Camera.Main(session.World)!.Object.Position);
    }

    public static TheoryData<string> Zooms() => new() { "widest", "closest" };

    /// <summary>
    /// Scenario 002 with troops marching, seen from as far and as close as the zoom goes: every
    /// city's and troop's label is drawn large enough to read, no two city labels overlap, and
    /// every city label is drawn over the troops' labels.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Zooms))]
    public void LabelsReadAtTheWidestAndTheClosestZoomWithTroopsMarching(string zoom)
    {
        Display.Require();
        using var session = new GameWindowSession();
        StartConquest(session, "002");
        session.Host.AfterUpdate += host =>
        {
            // Acts on one update only. If the simulation were not there at the third update, no
            // troops would march and the zoom would stay as it was.
            if (host.UpdateCount != 3 || LGameSceneManager.instance is not { sim: { } sim } driver)
                return;
            CampaignWindowTests.SendTroops(sim);
            // The zoom goes through the slider's own limits, so the test follows them if the range
            // changes.
            var slider = driver.sliderZoom!;
            slider.Value = zoom == "widest" ? slider.MaxValue : slider.MinValue;
            // Centres the map for the widest view, so that enough cities fall on the screen for
            // the count of 30 below.
            if (zoom == "widest")
                Camera.Main(session.World)!.Object.Position = new Vector3(0f, 0f, -10f);
        };

        var shot = session.RunAndCaptureWhen("campaign-002-" + zoom, host => host.UpdateCount > 90);

        SceneWindowTests.AssertChineseTextRendered(session, shot, zoom);
        Assert.Empty(session.Errors);
        var sim = LGameSceneManager.instance!.sim!;
        // Draw commands carry no link to their city or troop, so labels are recognised by their
        // text. A text found in both sets counts as a city's.
        var cityTexts = sim.cities.Select(c => c.NameText).ToHashSet();
        var troopTexts = sim.buduiList.Select(t => t.NameText).ToHashSet();
        var list = session.Host.DrawList;
        var cities = new List<(int Index, RectF Box)>();
        var troops = new List<(int Index, RectF Box)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            // Text outside the 1280 by 720 design area is left out, since nobody could read it
            // there.
            if (c.Kind != DrawCommandKind.Text || !new RectF(0f, 0f, 1280f, 720f).Overlaps(list.GetBounds(c)))
                continue;
            bool city = cityTexts.Contains(c.Text!.Text);
            if (!city && !troopTexts.Contains(c.Text.Text))
                continue;
            // The settings hold the size the text is actually drawn at for this zoom, which must
            // stay between 15 and 24 at both ends of the range.
            Assert.True(c.Text.Settings.FontSize >= 15f, $"{c.Text.Text} is drawn at {c.Text.Settings.FontSize} px");
            Assert.True(c.Text.Settings.FontSize <= 24f, $"{c.Text.Text} is drawn at {c.Text.Settings.FontSize} px");
            (city ? cities : troops).Add((i, list.GetBounds(c)));
        }
        // The closest view may hold a single city, so only the widest one demands many. Requiring
        // labels of both kinds also keeps the checks below from passing on empty lists.
        Assert.True(cities.Count >= (zoom == "widest" ? 30 : 1), $"{cities.Count} city labels on screen");
        Assert.NotEmpty(troops);
        for (int a = 0; a < cities.Count; a++)
        {
            for (int b = a + 1; b < cities.Count; b++)
                Assert.False(cities[a].Box.Overlaps(cities[b].Box), $"city labels overlap at {cities[a].Box} and {cities[b].Box}");
        }
        // Commands are drawn in list order, later ones on top. The first city label must therefore
        // come after the last troop label.
        Assert.True(cities.Min(c => c.Index) > troops.Max(t => t.Index), "a troop's label is drawn over a city's");
    }

    /// <summary>Drags the map from the middle of the screen, in pieces that stay clear of the top bar and the zoom bar.</summary>
    private static void PanBy(XdoScript script, Vector2 delta)
    {
        // A piece covers at most 300 px across and 200 px down. For a delta of (-700, 250) the
        // larger ratio is 700 / 300 = 2.33, so there are three pieces of about (-233, 83). A delta
        // of zero gives no drag.
        int pieces = (int)MathF.Ceiling(MathF.Max(MathF.Abs(delta.X) / 300f, MathF.Abs(delta.Y) / 200f));
        var from = new Vector2(640f, 400f);
        for (int i = 0; i < pieces; i++)
        {
            // Every piece starts again from the same point, so its end stays within 340 to 940
            // across and 200 to 600 down.
            var to = from + delta / pieces;
            script.Drag(from.X, from.Y, to.X, to.Y);
        }
    }

    /// <summary>
    /// Skips the selection screen by filling the global state itself, then loads the scene. The
    /// player gets the first faction whose id is not 0. The simulation appears only after the load
    /// has been carried out, so callers wait for it or check for null.
    /// </summary>
    internal static void StartConquest(GameWindowSession session, string code)
    {
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == code);
        var factions = LGameConfig.GetShiLiListByJuBenCode(code);
        LGlobalManager.instance.state.StartGame(map, factions.First(f => f.id != 0), 1);
        session.World.Scenes.Load(LGameScene.SceneName);
    }

    internal static Vector2 Middle(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    /// <summary>
    /// Takes the first object of that name wherever it sits in the tree, and throws if there is
    /// none. Inside a script it should therefore follow a wait for the screen that holds it.
    /// </summary>
    internal static SceneObject FindAnywhere(World world, string name) =>
        world.FindObjectsOfType<RectTransform>(false).First(r => r.Object.Name == name).Object;
}
