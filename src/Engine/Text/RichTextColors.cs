/*
 * Looks a colour name up by lowercasing it into a small stack buffer and matching that against
 * fixed names, without allocating a string; an unknown or empty name gives false and the default
 * colour.
 */
namespace Engine.Text;

/// <summary>The colour names a <c>&lt;color=NAME&gt;</c> tag accepts (case-insensitive).</summary>
public static class RichTextColors
{
    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        color = default;
        Span<char> lower = stackalloc char[8];
        // ToLowerInvariant returns -1 when the buffer is too short, and the slice below would
        // throw on that.
        if (name.Length > lower.Length)
            return false;
        lower = lower[..name.ToLowerInvariant(lower)];
        (int r, int g, int b)? rgb = lower switch
        {
            "red" => (255, 0, 0),
            "green" => (0, 128, 0),
            "blue" => (0, 0, 255),
            "purple" => (128, 0, 128),
            "orange" => (255, 165, 0),
            "white" => (255, 255, 255),
            "black" => (0, 0, 0),
            "yellow" => (255, 255, 0),
            "grey" or "gray" => (128, 128, 128),
            _ => null,
        };
        if (rgb is not var (red, green, blue))
            return false;
        color = Color.FromBytes(red, green, blue);
        return true;
    }
}
