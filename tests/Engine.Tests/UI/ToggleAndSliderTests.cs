/*
 * Tests toggles that share a group and a slider that takes whole numbers, through simulated clicks
 * and drags as well as by setting values directly. The tests record change events in lists and
 * check their order and number along with the final state. MakeSlider supplies a slider from 0 to
 * 10 on a 200 px track, so 20 px stand for one unit.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleAndSliderTests
{
    [Fact]
    public void TogglesInAGroupExcludeEachOther()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var group = canvas.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var box = Ui.Box(canvas, "T" + i, 10f + 100f * i, 10f, 80f, 40f);
            var check = Ui.Box(box.Object, "Check", 5f, 5f, 20f, 20f);
            var t = toggles[i] = box.Object.AddComponent<Toggle>();
            t.Graphic = check;
            t.Group = group;
            // Declared inside the loop so that each listener captures its own name. A captured i
            // would be shared by the listeners and be 3 when they run.
            string name = "T" + i;
            t.OnValueChanged.AddListener(on => changes.Add(name + (on ? "+" : "-")));
        }
        host.RunFrames(1);

        host.Input.Click("T0");
        host.Input.Click("T2");
        host.Input.Click("T2"); // clicking the one that is on keeps it on

        Assert.Equal(new[] { "T0+", "T0-", "T2+" }, changes); // the old one is switched off first
        Assert.Same(toggles[2], group.ActiveToggle);
        // The check mark follows the state: switching a toggle off through the group must hide it
        // as well.
        Assert.False(toggles[0].Object.Find("Check")!.GetComponent<Image>()!.Enabled);

        // With this set, a click on the active toggle turns it off, and the group may have none
        // on.
        group.AllowSwitchOff = true;
        host.Input.Click("T2");
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// The cases are rounding down, rounding a half up to 4, values beyond either end, and NaN.
    /// Comparisons with NaN are false, so a plain range check would let it through; it must come
    /// out as 0.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 3f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2f, 0f)]
    [InlineData(12f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void WholeNumberSlidersRoundAndClamp(float set, float expected)
    {
        using var host = Ui.Host();
        var slider = MakeSlider(host, out _);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void PressingOnTheTrackAndDraggingSetWholeValues()
    {
        using var host = Ui.Host();
        var slider = MakeSlider(host, out var values);
        host.RunFrames(1);

        // The track is 200 px wide from x = 100.
        host.Input.ClickAt(new System.Numerics.Vector2(100f + 200f * 0.37f, 60f));
        Assert.Equal(4f, slider.Value);

        // Starts at value 4 and ends at 9.5, which rounds to 10. The 11 steps are half a unit
        // each, so several round to the number already set and must stay silent. The values only
        // climb, so a repeat in the list would be an event without a change.
        host.Input.Drag(new System.Numerics.Vector2(180f, 60f), new System.Numerics.Vector2(290f, 60f), steps: 11);
        Assert.Equal(10f, slider.Value);
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(values.Distinct().Count(), values.Count); // told only of changes
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    private static Slider MakeSlider(Engine.Testing.HeadlessHost host, out List<float> values)
    {
        var track = Ui.Box(Ui.Canvas(host), "Track", 100f, 50f, 200f, 20f);
        var fill = Ui.Box(track.Object, "Fill", 0f, 0f, 0f, 0f);
        // With no size of its own, the fill's extent comes from its anchors, and the slider fills
        // the track by moving AnchorMax.X between 0 and 1.
        fill.RectTransform.SizeDelta = System.Numerics.Vector2.Zero;
        var slider = track.Object.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // A lambda cannot capture an out parameter, so the listener uses a local that refers to
        // the same list. It is added after the range is set, so changes made during setup are not
        // recorded.
        var seen = values = new List<float>();
        slider.OnValueChanged.AddListener(v => seen.Add(v));
        return slider;
    }
}
