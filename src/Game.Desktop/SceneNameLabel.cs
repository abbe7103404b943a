/*
 * Draws the active scene's name through a layout cache that Awake builds from the world's text
 * measurer.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Game.Desktop;

/// <summary>Shows the name of the scene it is in, centred on the screen.</summary>
public sealed class SceneNameLabel : Component
{
    /// <summary>
    /// Centre and middle alignment in a 1280 by 720 box drawn from (0, 0) puts the text around
    /// (640, 360).
    /// </summary>
    private static readonly TextLayoutSettings Settings = new()
    {
        FontSize = 40f,
        Width = 1280f,
        Height = 720f,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
        Color = Color.White,
    };

    private TextLayoutCache? _layout;

    protected override void Awake()
    {
        if (World.Services.TryGet<ITextMeasurer>(out var measurer))
            _layout = new TextLayoutCache(measurer);
    }

    public void Draw(IDrawList list)
    {
        // Stays null when Awake found no measurer, and then nothing is drawn.
        if (_layout == null)
            return;
        list.DrawText(_layout.Layout(World.Scenes.ActiveScene, Settings), Vector2.Zero, Color.White);
    }
}
