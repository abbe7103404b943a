using Engine;

namespace Game.Foundation.Ui;

/// <summary>
/// The colours of every screen of the game: dark wood backdrops and cards, warm light text, gold
/// titles, and the button colours by role. Screens take their colours from here, never their own.
/// </summary>
public static class YUiTheme
{
    /// <summary>A full scene's backdrop.</summary>
    public static readonly Color Backdrop = Color.FromBytes(34, 28, 24);
    /// <summary>The band behind a scene's title.</summary>
    public static readonly Color BackdropBand = Color.FromBytes(52, 40, 30);
    /// <summary>A panel laid on a backdrop.</summary>
    public static readonly Color Panel = Color.FromBytes(50, 42, 34);
    /// <summary>A cool dark panel (maps, situation views).</summary>
    public static readonly Color PanelDark = Color.FromBytes(22, 26, 32);
    /// <summary>A translucent bar over a map.</summary>
    public static readonly Color Bar = Color.FromBytes(24, 20, 16, 225);
    /// <summary>The card of a dialog or panel.</summary>
    public static readonly Color Card = Color.FromBytes(58, 44, 32);
    /// <summary>The layer that dims what lies under a panel.</summary>
    public static readonly Color Dim = Color.FromBytes(0, 0, 0, 150);
    /// <summary>A light shade behind text on coloured ground.</summary>
    public static readonly Color Shade = Color.FromBytes(0, 0, 0, 110);

    /// <summary>Body text.</summary>
    public static readonly Color Text = Color.FromBytes(245, 236, 220);
    /// <summary>Secondary text.</summary>
    public static readonly Color TextDim = Color.FromBytes(190, 178, 156);
    /// <summary>Text on light ground.</summary>
    public static readonly Color TextDark = Color.FromBytes(64, 44, 24);
    /// <summary>Hints and fine print.</summary>
    public static readonly Color Hint = Color.FromBytes(140, 132, 120);
    /// <summary>Text typed into an input box.</summary>
    public static readonly Color InputText = Color.FromBytes(30, 26, 22);
    /// <summary>Titles and highlighted numbers.</summary>
    public static readonly Color Gold = Color.FromBytes(255, 209, 105);
    /// <summary>The ground of an input box.</summary>
    public static readonly Color InputGround = Color.FromBytes(252, 248, 240);

    /// <summary>The main action of a screen or dialog.</summary>
    public static readonly Color MainButton = Color.FromBytes(178, 92, 44);
    /// <summary>Back, close, cancel.</summary>
    public static readonly Color SecondButton = Color.FromBytes(86, 96, 112);
    /// <summary>A switch or action that is on or gives something.</summary>
    public static readonly Color GoodButton = Color.FromBytes(70, 140, 80);
    /// <summary>A switch or action that is off or not available.</summary>
    public static readonly Color OffButton = Color.FromBytes(110, 104, 98);
}
