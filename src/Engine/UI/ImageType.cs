namespace Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: borders keep their size (a plain stretch for a sprite without borders).</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle shows, for bars.</summary>
    Filled,
}

/// <summary>Direction a filled image grows in.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>Edge a filled image grows from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
