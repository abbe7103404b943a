using Engine;
using Engine.UI;

namespace Game.GreatWar;

/// <summary>Small helpers of the great war's views.</summary>
public static class YDZViews
{
    public static readonly Color Dark = Color.FromBytes(30, 24, 18);

    /// <summary>Text that reads on a background of that colour: dark on light colours, white on the others.</summary>
    public static Color TextOn(Color background) =>
        0.299f * background.R + 0.587f * background.G + 0.114f * background.B > 0.62f ? Dark : Color.White;

    /// <summary>Sets a label's text when the label exists; null shows as empty.</summary>
    public static void Set(Label? label, string? text)
    {
        if (label is not null)
            label.Text = text ?? "";
    }
}
