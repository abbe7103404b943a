using Engine.Text;

namespace Engine.MonoGame;

/// <summary>How a <see cref="MonoGameHost"/> opens its window and runs its loop.</summary>
public sealed record HostOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Game";

    /// <summary>The window's first client size in pixels (landscape 1280x720 by default).</summary>
    public int WindowWidth { get; init; } = DesignSize.Width;

    public int WindowHeight { get; init; } = DesignSize.Height;

    /// <summary>Whether the player may resize the window (the picture is letterboxed to fit).</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>
    /// True: updates run at a fixed 60 per second of wall time. False: one update and one draw per
    /// loop turn as fast as the machine goes (tests and benchmarks); the world still steps 1/60 s.
    /// </summary>
    public bool FixedTimeStep { get; init; } = true;

    /// <summary>Wait for the display's refresh before showing a frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>When positive, the host exits by itself after this many frames (drawn or found unchanged).</summary>
    public int FrameLimit { get; init; }

    /// <summary>
    /// True: with <see cref="FixedTimeStep"/>, a frame whose draw list is the same as the one drawn
    /// last (and drawn twice in a row) is not drawn or shown again; input, updates and timers still
    /// run every frame. An unpaced loop draws every frame, since skipping would only make it spin.
    /// </summary>
    public bool SkipUnchangedFrames { get; init; } = true;

    /// <summary>Fills the design area before each frame's commands.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>Fills the bars beside the design area when the window's shape differs from it.</summary>
    public Color LetterboxColor { get; init; } = Color.Black;

    /// <summary>
    /// The fonts text is drawn with. Null: the world's <see cref="FontLibrary"/> service, else the
    /// fonts of its <see cref="FontStashTextMeasurer"/>, else the shipped fonts.
    /// </summary>
    public FontLibrary? Fonts { get; init; }
}
