using System.Numerics;
using Engine.Text;
using Engine.WorldObjects;

namespace Game.Campaign;

/// <summary>Fits the plates behind a map label to the width of its text, so that neighbouring labels keep clear of each other.</summary>
public static class LLabelPlate
{
    /// <summary>Map units of plate on each side of the text.</summary>
    public const float Margin = 0.22f;

    /// <summary>Sets the plate's width to the label's text width and the margins, keeping its height.</summary>
    public static void Fit(SpriteRenderer? plate, WorldText? label, float extra = 0f)
    {
        if (plate is null || label is null)
            return;
        var measurer = label.World.Services.TryGet<ITextMeasurer>(out var m) ? m : new MonospaceTextMeasurer();
        // A world text's size is in pixels at 100 pixels to a map unit.
        float width = measurer.MeasureWidth(label.Text, label.FontSize) / 100f + 2f * Margin + extra;
        var scale = plate.Object.LocalScale;
        plate.Object.LocalScale = new Vector3(MathF.Max(width, 1f), scale.Y, scale.Z);
    }
}
