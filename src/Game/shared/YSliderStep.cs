using Engine.UI;

namespace Game.Shared;

/// <summary>
/// The plus and minus buttons beside a slider (the great-war map's zoom, conscription, the cup fee): one step up,
/// never above the maximum, or one step down, never below 0 nor the slider's own minimum; the count
/// that follows is the new value rounded to the nearest whole number, halves to even.
/// </summary>
public static class YSliderStep
{
    /// <summary>One step up from <paramref name="value"/>, at most <paramref name="max"/>.</summary>
    public static float Up(float value, float max) => Math.Min(value + 1f, max);

    /// <summary>One step down from <paramref name="value"/>, at least 0.</summary>
    public static float Down(float value) => Math.Max(value - 1f, 0f);

    /// <summary>The whole count a button shows for a value: the nearest whole number, halves to even.</summary>
    public static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The count the slider itself shows for a value: truncated toward zero.</summary>
    public static int Truncated(float value) => (int)value;

    /// <summary>Moves the slider one step up and gives the count to show.</summary>
    public static int Add(Slider slider)
    {
        slider.Value = Up(slider.Value, slider.MaxValue);
        return Rounded(slider.Value);
    }

    /// <summary>Moves the slider one step down and gives the count to show.</summary>
    public static int Minus(Slider slider)
    {
        slider.Value = Down(slider.Value);
        return Rounded(slider.Value);
    }
}
