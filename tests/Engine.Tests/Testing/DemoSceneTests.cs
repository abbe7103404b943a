/*
 * Drives the demo scene through a headless host, as a player would, and checks the state and the
 * drawn frame. The constructor builds a new host and loads the scene for each test, so clicks,
 * scrolling and selection start afresh, while the fonts come from a fixture shared by the
 * collection. Input goes through the host's simulated pointer and keyboard, and results are read
 * from components, from DemoState or from rendered text.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.Testing;

[Collection(FontCollection.Name)]
public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host;

    public DemoSceneTests(FontFixture fonts)
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Fonts = fonts.Library });
        DemoScene.Register(_host.World);
        _host.LoadScene(DemoScene.SceneName);
    }

    /// <summary>
    /// Looked up on each access, so it reads the component currently on the canvas.
    /// </summary>
    private DemoState State => _host.Get<DemoState>("GameCanvas");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSceneShowsItsTitleAScrolledListSpritesAndLines()
    {
        var frame = _host.Render();

        var title = _host.Get<Label>("GameCanvas/TitlePanel/TitleLabel");
        Assert.Equal(DemoScene.Title, title.ShownText);
        Assert.Equal(Color.White, title.Color);
        var drawn = frame.FindText(DemoScene.Title)!.Value;
        // The bounds the label reports must equal those of the text actually drawn; the checks
        // below also keep that text inside the label's box.
        Assert.Equal(title.TextScreenBounds, frame.GetBounds(drawn));
        var box = title.ScreenRect;
        var text = title.TextScreenBounds;
        Assert.True(text.Width > 200f && text.X >= box.X && text.XMax <= box.XMax && text.Y >= box.Y && text.YMax <= box.YMax);

        var content = _host.Get<RectTransform>("ListView/Viewport/Content");
        // Scrolling down moves the content to a negative Y, which takes the first row out of view
        // and brings the fifth in.
        Assert.Equal(-DemoScene.InitialScroll, content.AnchoredPosition.Y);
        Assert.Null(frame.FindText("第1行"));
        Assert.NotNull(frame.FindText("第5行 Row 5"));
        Assert.False(_host.Get("Content/RowTemplate").ActiveInHierarchy);
        // Counts active children, because the row template sits inactive under the same parent.
        Assert.Equal(DemoScene.RowCount, _host.Get("Content").Children.Count(c => c.ActiveSelf));

        var sprites = frame.OfKind(DrawCommandKind.Sprite);
        Assert.Contains(sprites, s => s.Color == Color.FromBytes(230, 80, 80));
        Assert.Equal(2, frame.OfKind(DrawCommandKind.Line).Count);
        Assert.True(frame.ContainsText("世界 World"));
        // Each pushed clip needs its pop, or clipping would carry over to whatever is drawn later.
        Assert.Equal(frame.OfKind(DrawCommandKind.PushClip).Count, frame.OfKind(DrawCommandKind.PopClip).Count);
    }

    [Fact]
    public void ThePlayerWorksTheControls()
    {
        Assert.True(_host.Input.Click("ClickButton"));
        Assert.NotNull(_host.FindText("点击 Clicks: 1"));

        _host.Input.Click("NameInput");
        _host.Input.Type("曹操");
        _host.Input.Paste("孙权");
        _host.Input.Press(Key.Enter);
        Assert.NotNull(_host.FindText("你好 Hello 曹操孙权"));
        Assert.Equal("曹操孙权", State.LastEndEdit);

        _host.Input.Click("PasswordInput");
        _host.Input.Type("abc123456");
        // Nine characters are typed and eight are kept; the drawn text shows one asterisk for
        // each.
        Assert.Equal("abc12345", _host.Get<InputField>("PasswordInput").Text);
        Assert.True(_host.Render().ContainsText("********"));

        var track = _host.Get<RectTransform>("VolumeSlider").ScreenRect;
        // A click nine tenths along the track must set the value to 9, without dragging the
        // handle.
        _host.Input.ClickAt(new Vector2(track.X + track.Width * 0.9f, track.Center.Y));
        Assert.NotNull(_host.FindText("9"));
        Assert.Equal(9f, _host.Get<Slider>("VolumeSlider").Value);

        _host.Input.Click("SoundToggle");
        Assert.NotNull(_host.FindText("关 Off"));

        Assert.True(_host.Input.Click("Row5/RowButton"));
        Assert.NotNull(_host.FindText("选中 Selected: Row5"));
    }

    [Fact]
    public void DraggingTheListScrollsIt()
    {
        var content = _host.Get<RectTransform>("ListView/Viewport/Content");
        _host.Input.Drag("Row6", new Vector2(0f, -300f));
        // Requires more than 250 of the 300 units dragged, leaving some tolerance.
        Assert.True(content.AnchoredPosition.Y < -DemoScene.InitialScroll - 250f);
        // The drag begins on a row, so an empty selection shows that it was not also taken as a
        // click.
        Assert.Equal("", State.SelectedRow);
        Assert.NotNull(_host.Render().FindText("第12行"));
    }

    [Fact]
    public void TheModalPanelCatchesClicksUntilClosed()
    {
        _host.Input.Click("OpenModalButton");
        Assert.True(_host.Get("ModalPanel").ActiveInHierarchy);
        // Click returns false because the panel catches the press, and the unchanged counter
        // confirms that the button was not reached.
        Assert.False(_host.Input.Click("ClickButton"));
        Assert.Equal(0, State.Clicks);

        _host.Input.Click("CloseModalButton");
        Assert.False(_host.Get("ModalPanel").ActiveInHierarchy);
        _host.Input.Click("ClickButton");
        Assert.Equal(1, State.Clicks);
    }

    [Fact]
    public void TheWorldSpriteTakesClicksAndTheAnimationEventFires()
    {
        Assert.True(_host.Input.Click("ClickableSprite"));
        Assert.NotNull(_host.FindText("世界点击 World clicks: 1"));

        // Waits for the second pulse so that a repeat of the event is covered too; the frame limit
        // keeps a silent animation from running the loop forever.
        _host.RunUntil(() => State.Pulses >= 2, maxFrames: 180);
        Assert.NotNull(_host.FindText("脉冲 Pulse: 2"));
    }
}
