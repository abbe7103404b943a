namespace Game.Foundation.Framework;

/// <summary>The character and forbidden-word checks of user-chosen names.</summary>
public static partial class YCommMethod
{
    /// <summary>
    /// Words no account or referrer name may contain, matched as substrings: six names or name
    /// parts of national political leaders, three political terms, one personal name and two
    /// single characters (treachery and killing).
    /// </summary>
    public static readonly IReadOnlyList<string> forbiddenWords = new[]
    {
        "习近平", "近平", "毛泽东", "周恩来", "邓小平", "毛",
        "主席", "共产党", "中华人民共和国",
        "秦桧",
        "奸", "杀",
    };

    /// <summary>
    /// True when the text is not empty and every character is a Chinese ideograph from U+4E00 to
    /// U+9FA5, an ASCII letter or an ASCII digit.
    /// </summary>
    public static bool ValidateInputName(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return false;
        foreach (var c in input)
        {
            var allowed = (c >= '\u4e00' && c <= '\u9fa5') || (c >= 'a' && c <= 'z') ||
                          (c >= 'A' && c <= 'Z') || (c >= '0' && c <= '9');
            if (!allowed)
                return false;
        }
        return true;
    }

    /// <summary>True when the text contains a forbidden word anywhere, ignoring ASCII case.</summary>
    public static bool ValidateInputJingYong(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return false;
        foreach (var word in forbiddenWords)
        {
            if (input.Contains(word, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
