namespace Engine.Text;

/// <summary>The colour names a <c>&lt;color=NAME&gt;</c> tag accepts (case-insensitive).</summary>
public static class RichTextColors
{
    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "red" => Color.FromBytes(255, 0, 0),
            "green" => Color.FromBytes(0, 128, 0),
            "blue" => Color.FromBytes(0, 0, 255),
            "purple" => Color.FromBytes(128, 0, 128),
            "orange" => Color.FromBytes(255, 165, 0),
            "white" => Color.FromBytes(255, 255, 255),
            "black" => Color.FromBytes(0, 0, 0),
            "yellow" => Color.FromBytes(255, 255, 0),
            "grey" or "gray" => Color.FromBytes(128, 128, 128),
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }
}
