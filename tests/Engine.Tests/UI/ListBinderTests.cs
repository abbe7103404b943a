/*
 * Checks that a list binder turns records into rows copied from a template, inside a scrolling
 * list. MakeList builds the list and its template, Rebuild creates the rows and hands them to a
 * callback, and Bind is the callback that fills them. A frame is run after a rebuild and before
 * the results are read, so that layout, Start calls and the removal of old rows have taken place.
 * The tests cover row order and names, replacement and clearing, the timing of Awake and Start,
 * scrolling, and the drawing of visible rows.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ListBinderTests
{
    private sealed record General(string Name, int Troops);

    /// <summary>
    /// Logs what Bound held when Awake and Start ran, with "-" for not yet set, which shows on
    /// which side of the binding each of them falls.
    /// </summary>
    private sealed class RowProbe : Component
    {
        public string? Bound;
        public readonly List<string> Log = new();
        protected override void Awake() => Log.Add("awake:" + (Bound ?? "-"));
        protected override void Start() => Log.Add("start:" + (Bound ?? "-"));
    }

    /// <summary>
    /// Builds a 400 by 300 list whose template row is 50 px high, with no spacing or padding, so a
    /// row's offset is simply its index times 50. The returned binder sits on the scrolled content
    /// object, not on the outer "GeneralList" object.
    /// </summary>
    private static ListBinder MakeList(Engine.Testing.HeadlessHost host, List<string>? clicks = null)
    {
        var canvas = Ui.Canvas(host);
        var list = ListBinder.CreateScrollList(canvas, "GeneralList", new Vector2(100f, 100f), new Vector2(400f, 300f), spacing: 0f, padding: 0f);
        var template = UIFactory.CreateImage(list.Object, "Row", Color.Grey);
        template.RectTransform.SizeDelta = new Vector2(400f, 50f);
        UIFactory.CreateLabel(template.Object, "TextName", "", 20f).RectTransform.Stretch();
        var button = template.Object.AddComponent<Button>();
        button.TargetGraphic = template;
        list.Template = template.Object;
        template.Object.AddComponent<RowProbe>();
        return list;
    }

    /// <summary>
    /// Fills one row from its record. The click listener is added only when a list is passed, and
    /// it captures the record, so a click reports the name bound to that very row.
    /// </summary>
    private static void Bind(SceneObject row, General g, int index, List<string>? clicks)
    {
        row.Find("TextName")!.GetComponent<Label>()!.Text = g.Name;
        row.GetComponent<RowProbe>()!.Bound = g.Name;
        if (clicks is not null)
            row.GetComponent<Button>()!.OnClick.AddListener(() => clicks.Add(g.Name));
    }

    [Fact]
    public void EachRecordGetsOneRowInOrderAndTheTemplateStaysHidden()
    {
        using var host = Ui.Host();
        var clicks = new List<string>();
        var list = MakeList(host);
        var generals = new[] { new General("关羽", 5), new General("张飞", 4), new General("赵云", 3) };

        list.Rebuild(generals, (row, g, i) => Bind(row, g, i, clicks));
        host.RunFrames(1);

        Assert.Equal(new[] { "Row0", "Row1", "Row2" }, list.Rows.Select(r => r.Name));
        Assert.False(list.Template!.ActiveSelf);
        Assert.Equal(new[] { "关羽", "张飞", "赵云" }, list.Rows.Select(r => r.Find("TextName")!.GetComponent<Label>()!.Text));
        // The column lays the rows out one under the other.
        Assert.Equal(50f, list.Rows[1].GetComponent<RectTransform>()!.ScreenRect.Y - list.Rows[0].GetComponent<RectTransform>()!.ScreenRect.Y, 3);

        Assert.True(host.Input.Click("Row1"));
        Assert.Equal(new[] { "张飞" }, clicks);
    }

    [Fact]
    public void ARowWakesBeforeItIsBoundAndStartsAfter()
    {
        using var host = Ui.Host();
        var list = MakeList(host);

        list.Rebuild(new[] { new General("马超", 1) }, (row, g, i) => Bind(row, g, i, null));
        // Awake has already run by the time the callback sets the name. Start waits for this frame
        // and therefore sees the bound record.
        host.RunFrames(1);

        Assert.Equal(new[] { "awake:-", "start:马超" }, list.Rows[0].GetComponent<RowProbe>()!.Log);
    }

    /// <summary>
    /// The cases are a list that shrinks, one that grows and one that becomes empty.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 5)]
    [InlineData(4, 0)]
    public void ARebuildReplacesEveryRowOfTheLastOne(int first, int second)
    {
        using var host = Ui.Host();
        var list = MakeList(host);
        var old = Enumerable.Range(0, first).Select(i => new General("旧" + i, i)).ToList();
        list.Rebuild(old, (row, g, i) => Bind(row, g, i, null));
        host.RunFrames(1);
        // Takes a copy, because the rows have to be examined after the second rebuild has replaced
        // the contents of list.Rows.
        var oldRows = list.Rows.ToList();

        var fresh = Enumerable.Range(0, second).Select(i => new General("新" + i, i)).ToList();
        list.Rebuild(fresh, (row, g, i) => Bind(row, g, i, null));
        host.RunFrames(1);

        Assert.All(oldRows, r => Assert.False(r.IsAlive));
        Assert.Equal(second, list.Rows.Count);
        // Only the template and the new rows are left under the content.
        Assert.Equal(second + 1, list.Object.ChildCount);
        Assert.Equal(fresh.Select(g => g.Name), list.Rows.Select(r => r.Find("TextName")!.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void NamedRowsAndANullListThatClears()
    {
        using var host = Ui.Host();
        var list = MakeList(host);

        // The optional last argument names the rows; with Troops at 7 the row becomes
        // "JiangLing7". The full path below also fixes the object hierarchy that other code can
        // look rows up by.
        list.Rebuild(new[] { new General("黄忠", 7) }, (row, g, i) => Bind(row, g, i, null), (g, i) => "JiangLing" + g.Troops);
        host.RunFrames(1);
        Assert.NotNull(host.World.FindRoot("GameCanvas")!.Find("GeneralList/Viewport/Content/JiangLing7"));

        // The type is given explicitly because a bare null leaves the compiler nothing to infer it
        // from. A null list acts as an empty one, so just the template remains.
        list.Rebuild<General>(null, (row, g, i) => Bind(row, g, i, null));
        host.RunFrames(1);
        Assert.Empty(list.Rows);
        Assert.Equal(1, list.Object.ChildCount);
    }

    [Fact]
    public void ALongListScrollsWithTheWheel()
    {
        using var host = Ui.Host();
        var list = MakeList(host);
        // Twenty rows of 50 px make 1000 px of content in a 300 px view, so there is plenty to
        // scroll.
        list.Rebuild(Enumerable.Range(0, 20).Select(i => new General("将" + i, i)).ToList(), (row, g, i) => Bind(row, g, i, null));
        host.RunFrames(1);
        var content = list.Object.GetComponent<RectTransform>()!;

        host.Input.Scroll("GeneralList", -2f);
        host.RunFrames(1);

        Assert.True(content.AnchoredPosition.Y < 0f);
        Assert.False(host.Input.Click("Row0")); // scrolled out of the viewport: masked
    }

    [Fact]
    public void RebuildingWithoutATemplateIsAnErrorThatNamesTheList()
    {
        using var host = Ui.Host();
        var list = ListBinder.CreateScrollList(Ui.Canvas(host), "EmptyList", Vector2.Zero, new Vector2(100f, 100f));

        var e = Assert.Throws<InvalidOperationException>(() => list.Rebuild(new[] { 1 }, (_, _, _) => { }));
        // The binder's own object is called "Content", so that is the name in the message, not the
        // "EmptyList" passed in.
        Assert.Contains("Content", e.Message);
    }

    [Fact]
    public void OnlyTheRowsInViewAreDrawnAndScrollingBringsTheOthers()
    {
        using var host = Ui.Host();
        var list = MakeList(host);
        // Numbered from 1, so the number in a label is also the row's place in the list.
        var generals = Enumerable.Range(1, 40).Select(i => new General("将" + i, i)).ToArray();
        list.Rebuild(generals, (row, g, i) => Bind(row, g, i, null));
        host.RunFrames(1);

        // These checks compare whole strings in a collection, so "将1" is not matched by "将10" or
        // the like.
        var texts = host.Render().Texts;
        // A 300-pixel view over 50-pixel rows shows rows 1 to 6 at most.
        Assert.Contains("将1", texts);
        Assert.Contains("将6", texts);
        Assert.DoesNotContain("将8", texts);
        Assert.DoesNotContain("将40", texts);

        // The binder is on Content, its parent is the viewport, and the parent of that holds the
        // ScrollRect. A position of 0 is the bottom, so the last rows come into view and the first
        // leave it.
        list.Object.Parent!.Parent!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        host.RunFrames(1);
        texts = host.Render().Texts;
        Assert.Contains("将40", texts);
        Assert.DoesNotContain("将1", texts);
    }
}
