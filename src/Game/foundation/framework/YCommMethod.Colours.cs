using System.Globalization;
using Engine;

namespace Game.Foundation.Framework;

/// <summary>Colour and text conversions.</summary>
public static partial class YCommMethod
{
    /// <summary>The colour with alpha 1.</summary>
    public static Color GetColorHuiFuByColor(Color c) => c.WithAlpha(1f);

    /// <summary>The colour with alpha 50/255, the look of a pressed element.</summary>
    public static Color GetColorPressByColor(Color c) => c.WithAlpha(50f / 255f);

    /// <summary>"#RRGGBB" of the colour's red, green and blue (× 255, rounded half to even); alpha is left out.</summary>
    public static string ColorToHexManual(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}",
            ToChannel(color.R), ToChannel(color.G), ToChannel(color.B));

    /// <summary>The colour of a difficulty from 0 (orange) to 100 (dark red).</summary>
    public static Color GetColorByNanDuXiShu(float nandu)
    {
        var x = nandu / 100f;
        return new Color(1f - 0.4f * x, 0.5f - 0.5f * x, 0f, 1f);
    }

    /// <summary>The first <paramref name="length"/> UTF-16 units of the text when it is longer, else the text.</summary>
    public static string SubStringByLength(string? str, int length)
    {
        if (str is null)
            return "";
        if (length <= 0)
            return "";
        return str.Length > length ? str.Substring(0, length) : str;
    }

    /// <summary>All bytes of a file, or null when it cannot be read.</summary>
    public static byte[]? GetFileBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            return null;
        }
    }

    private static int ToChannel(float v) =>
        Math.Clamp((int)MathF.Round(v * 255f, MidpointRounding.ToEven), 0, 255);
}
