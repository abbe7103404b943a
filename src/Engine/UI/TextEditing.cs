using System.Text;

namespace Engine.UI;

/// <summary>Character-wise editing helpers: a character is a Unicode scalar (a surrogate pair counts once).</summary>
internal static class TextEditing
{
    public static int CountCharacters(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            count++;
        }
        return count;
    }

    /// <summary>The UTF-16 length of the first <paramref name="characters"/> characters.</summary>
    public static int LengthOfCharacters(string text, int characters)
    {
        int i = 0;
        for (int n = 0; n < characters && i < text.Length; n++)
            i = Next(text, i);
        return i;
    }

    /// <summary>Index after the character starting at <paramref name="index"/>.</summary>
    public static int Next(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;
        if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            return index + 2;
        return index + 1;
    }

    /// <summary>Index of the character that ends at <paramref name="index"/>.</summary>
    public static int Previous(string text, int index)
    {
        if (index <= 0)
            return 0;
        if (index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]))
            return index - 2;
        return index - 1;
    }

    /// <summary>Moves an index back onto a character boundary inside the text.</summary>
    public static int Snap(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        if (index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]))
            index--;
        return index;
    }

    /// <summary>The text without control characters, line breaks and broken surrogates (what a one-line field accepts).</summary>
    public static string Clean(string text)
    {
        bool clean = true;
        for (int i = 0; i < text.Length && clean; i++)
        {
            char c = text[i];
            if (char.IsControl(c) || (char.IsSurrogate(c) && !IsPairAt(text, i, out _)))
                clean = false;
            else if (char.IsHighSurrogate(c))
                i++;
        }
        if (clean)
            return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c))
                continue;
            if (char.IsSurrogate(c))
            {
                if (IsPairAt(text, i, out int end))
                {
                    sb.Append(text, i, 2);
                    i = end - 1;
                }
                continue;
            }
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool IsPairAt(string text, int i, out int end)
    {
        end = i + 2;
        return char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
    }
}
