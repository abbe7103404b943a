using Engine.Text;

namespace Engine.Testing;

/// <summary>Choices for a <see cref="HeadlessHost"/>; every one has a sensible default.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The data folder; a fresh temporary folder (deleted on dispose) when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Fonts to share between hosts (not disposed by the host); the shipped fonts are loaded when null.</summary>
    public FontLibrary? Fonts { get; init; }

    /// <summary>A text measurer to use instead of one over the fonts.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>The assets folder; the shipped one when null.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>What the fixed clock says at the start.</summary>
    public DateTime Now { get; init; } = new(2024, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 20240301;

    public string ProductName { get; init; } = "Game";

    public string Version { get; init; } = "1.0.0";
}
