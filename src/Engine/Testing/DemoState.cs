namespace Engine.Testing;

/// <summary>What the demo scene counted, for tests that look behind the labels.</summary>
public sealed class DemoState : Component
{
    public int Clicks { get; internal set; }

    public int WorldClicks { get; internal set; }

    public int Pulses { get; internal set; }

    /// <summary>The text the name field held when its last edit ended.</summary>
    public string LastEndEdit { get; internal set; } = "";

    /// <summary>Name of the row whose button was clicked last ("" before any).</summary>
    public string SelectedRow { get; internal set; } = "";
}
