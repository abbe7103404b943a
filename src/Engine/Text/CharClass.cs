namespace Engine.Text;

/// <summary>Character classes that decide where lines may break.</summary>
internal static class CharClass
{
    /// <summary>Ideographs, kana, hangul, CJK punctuation and full-width forms: a line may break around each.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x2FDF      // radicals
            or >= 0x3000 and <= 0x33FF     // CJK punctuation, kana, bopomofo, enclosed, compatibility
            or >= 0x3400 and <= 0x4DBF     // extension A
            or >= 0x4E00 and <= 0x9FFF     // unified ideographs
            or >= 0xAC00 and <= 0xD7AF     // hangul
            or >= 0xF900 and <= 0xFAFF     // compatibility ideographs
            or >= 0xFE30 and <= 0xFE4F     // compatibility forms
            or >= 0xFF00 and <= 0xFFEF     // full-width forms
            or >= 0x20000 and <= 0x3FFFF;  // supplementary ideographs

    /// <summary>Where a wrapped line may end; such characters are dropped at the end of a wrapped line.</summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Closing punctuation that must not start a line.</summary>
    public static bool NoBreakBefore(int cp) => cp switch
    {
        '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '〉'
            or '”' or '’' or '…' or '·' or '～' or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '%' => true,
        _ => false,
    };

    /// <summary>Opening punctuation that must not end a line.</summary>
    public static bool NoBreakAfter(int cp) => cp switch
    {
        '（' or '「' or '『' or '【' or '《' or '〈' or '“' or '‘' or '(' or '[' => true,
        _ => false,
    };
}
