/*
 * Turns glyph drawings written as text into bit masks once, then paints labels from those masks.
 * Build runs Art's strings through Parse and freezes the result in Masks, the only shared state,
 * which is read-only afterwards. Readers go through MaskOf, which settles small letters, spaces
 * and unknown characters before the lookup. Parse, IsSet and Draw all number a glyph's cells as
 * row * GlyphWidth + column, so that order has to change in all three together. Draw leaves
 * clipping at the canvas edges to PixelCanvas.
 */
using System.Collections.Frozen;

namespace Engine.Resources;

/// <summary>
/// A 5x7 pixel font of capitals, digits and ASCII punctuation for placeholder labels. Small
/// letters are drawn as capitals; anything else is drawn as "?".
/// </summary>
internal static class PixelFont
{
    /// <summary>
    /// Changing either glyph dimension means redrawing every string in Art, since Parse accepts
    /// only exactly GlyphWidth * GlyphHeight cells.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;
    /// <summary>Horizontal distance from one glyph to the next.</summary>
    public const int Advance = GlyphWidth + 1;

    /// <summary>
    /// Filled by the static initialiser, so a bad or missing drawing surfaces as a
    /// TypeInitializationException when the table is first needed, not when that character is
    /// drawn.
    /// </summary>
    private static readonly FrozenDictionary<char, uint> Masks = Build();

    /// <summary>True where the glyph of <paramref name="c"/> has a pixel at column <paramref name="x"/>, row <paramref name="y"/> (0 = top).</summary>
    public static bool IsSet(char c, int x, int y) =>
        (uint)x < GlyphWidth && (uint)y < GlyphHeight && (MaskOf(c) >> (y * GlyphWidth + x) & 1u) != 0;

    public static uint MaskOf(char c)
    {
        // Space has no entry in Masks, so without this case it would come out as "?". A zero mask
        // paints nothing, while Draw still moves on by one Advance.
        if (c == ' ')
            return 0;
        // Only 'a' to 'z' are folded; an accented letter is not in the table and falls through to
        // "?".
        if (c is >= 'a' and <= 'z')
            c = (char)(c - 'a' + 'A');
        // The fallback relies on '?' itself being in the table, which Build's first range
        // guarantees.
        return Masks.TryGetValue(c, out var mask) ? mask : Masks['?'];
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Draw(PixelCanvas canvas, string text, int x, int y, Color color, int scale = 1)
    {
        // Text runs on a single line: a line break is just another unknown character and is drawn
        // as "?". Callers place separate lines themselves.
        for (var i = 0; i < text.Length; i++)
        {
            // Looked up once per character rather than through IsSet, which would repeat the
            // lookup for each of the 35 cells.
            var mask = MaskOf(text[i]);
            for (var gy = 0; gy < GlyphHeight; gy++)
            {
                for (var gx = 0; gx < GlyphWidth; gx++)
                {
                    // Each set cell becomes a square of scale by scale pixels. At scale 2, column
                    // 3 of row 4 in the second glyph starts (1 * 6 + 3) * 2 = 18 pixels right of x
                    // and 8 below y.
                    if ((mask >> (gy * GlyphWidth + gx) & 1u) != 0)
                        canvas.FillRect(x + (i * Advance + gx) * scale, y + gy * scale, scale, scale, color);
                }
            }
        }
    }

    /// <summary>
    /// The last glyph has no gap after it, hence the minus one: three characters at scale 2 measure
    /// (3 * 6 - 1) * 2 = 34. Zero length is handled apart, as the formula would give a negative
    /// width.
    /// </summary>
    public static int MeasureWidth(int length, int scale = 1) => length <= 0 ? 0 : (length * Advance - 1) * scale;

    private static FrozenDictionary<char, uint> Build()
    {
        var masks = new Dictionary<char, uint>();
        // This range takes in the digits and capitals as well as the punctuation between them. The
        // loops leave out 'a' to 'z' because MaskOf folds those first and Art throws for them.
        for (var c = '!'; c <= '`'; c++)
            masks[c] = Parse(Art(c));
        for (var c = '{'; c <= '~'; c++)
            masks[c] = Parse(Art(c));
        return masks.ToFrozenDictionary();
    }

    private static uint Parse(string rows)
    {
        uint mask = 0;
        var bit = 0;
        foreach (var ch in rows)
        {
            // Spaces only separate the rows for the reader and take up no cell, so bit keeps
            // counting across them: column 2 of row 1 is cell 7.
            if (ch == ' ')
                continue;
            if (ch == '#')
                mask |= 1u << bit;
            bit++;
        }
        // Catches a drawing with a cell too many or too few, which would shift all the cells after
        // it.
        return bit == GlyphWidth * GlyphHeight ? mask : throw new InvalidOperationException("bad glyph");
    }

    // Seven rows of five, top row first: '#' is a pixel.
    private static string Art(char c) => c switch
    {
        'A' => ".###. #...# #...# ##### #...# #...# #...#",
        'B' => "####. #...# #...# ####. #...# #...# ####.",
        'C' => ".###. #...# #.... #.... #.... #...# .###.",
        'D' => "####. #...# #...# #...# #...# #...# ####.",
        'E' => "##### #.... #.... ####. #.... #.... #####",
        'F' => "##### #.... #.... ####. #.... #.... #....",
        'G' => ".###. #...# #.... #.### #...# #...# .####",
        'H' => "#...# #...# #...# ##### #...# #...# #...#",
        'I' => ".###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.",
        'J' => "..### ...#. ...#. ...#. ...#. #..#. .##..",
        'K' => "#...# #..#. #.#.. ##... #.#.. #..#. #...#",
        'L' => "#.... #.... #.... #.... #.... #.... #####",
        'M' => "#...# ##.## #.#.# #.#.# #...# #...# #...#",
        'N' => "#...# #...# ##..# #.#.# #..## #...# #...#",
        'O' => ".###. #...# #...# #...# #...# #...# .###.",
        'P' => "####. #...# #...# ####. #.... #.... #....",
        'Q' => ".###. #...# #...# #...# #.#.# #..#. .##.#",
        'R' => "####. #...# #...# ####. #.#.. #..#. #...#",
        'S' => ".#### #.... #.... .###. ....# ....# ####.",
        'T' => "##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..",
        'U' => "#...# #...# #...# #...# #...# #...# .###.",
        'V' => "#...# #...# #...# #...# #...# .#.#. ..#..",
        'W' => "#...# #...# #...# #.#.# #.#.# #.#.# .#.#.",
        'X' => "#...# #...# .#.#. ..#.. .#.#. #...# #...#",
        'Y' => "#...# #...# .#.#. ..#.. ..#.. ..#.. ..#..",
        'Z' => "##### ....# ...#. ..#.. .#... #.... #####",
        '0' => ".###. #...# #..## #.#.# ##..# #...# .###.",
        '1' => "..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.",
        '2' => ".###. #...# ....# ...#. ..#.. .#... #####",
        '3' => "##### ...#. ..#.. ...#. ....# #...# .###.",
        '4' => "...#. ..##. .#.#. #..#. ##### ...#. ...#.",
        '5' => "##### #.... ####. ....# ....# #...# .###.",
        '6' => "..##. .#... #.... ####. #...# #...# .###.",
        '7' => "##### ....# ...#. ..#.. .#... .#... .#...",
        '8' => ".###. #...# #...# .###. #...# #...# .###.",
        '9' => ".###. #...# #...# .#### ....# ...#. .##..",
        '!' => "..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..",
        '"' => ".#.#. .#.#. .#.#. ..... ..... ..... .....",
        '#' => ".#.#. .#.#. ##### .#.#. ##### .#.#. .#.#.",
        '$' => "..#.. .#### #.#.. .###. ..#.# ####. ..#..",
        '%' => "##... ##..# ...#. ..#.. .#... #..## ...##",
        '&' => ".##.. #..#. #.#.. .#... #.#.# #..#. .##.#",
        '\'' => "..#.. ..#.. .#... ..... ..... ..... .....",
        '(' => "...#. ..#.. .#... .#... .#... ..#.. ...#.",
        ')' => ".#... ..#.. ...#. ...#. ...#. ..#.. .#...",
        '*' => "..... ..#.. #.#.# .###. #.#.# ..#.. .....",
        '+' => "..... ..#.. ..#.. ##### ..#.. ..#.. .....",
        ',' => "..... ..... ..... ..... .##.. ..#.. .#...",
        '-' => "..... ..... ..... ##### ..... ..... .....",
        '.' => "..... ..... ..... ..... ..... .##.. .##..",
        '/' => "..... ....# ...#. ..#.. .#... #.... .....",
        ':' => "..... .##.. .##.. ..... .##.. .##.. .....",
        ';' => "..... .##.. .##.. ..... .##.. ..#.. .#...",
        '<' => "...#. ..#.. .#... #.... .#... ..#.. ...#.",
        '=' => "..... ..... ##### ..... ##### ..... .....",
        '>' => ".#... ..#.. ...#. ....# ...#. ..#.. .#...",
        '?' => ".###. #...# ....# ...#. ..#.. ..... ..#..",
        '@' => ".###. #...# ....# .##.# #.#.# #.#.# .###.",
        '[' => ".###. .#... .#... .#... .#... .#... .###.",
        '\\' => "..... #.... .#... ..#.. ...#. ....# .....",
        ']' => ".###. ...#. ...#. ...#. ...#. ...#. .###.",
        '^' => "..#.. .#.#. #...# ..... ..... ..... .....",
        '_' => "..... ..... ..... ..... ..... ..... #####",
        '`' => ".#... ..#.. ...#. ..... ..... ..... .....",
        '{' => "...#. ..#.. ..#.. .#... ..#.. ..#.. ...#.",
        '|' => "..#.. ..#.. ..#.. ..#.. ..#.. ..#.. ..#..",
        '}' => ".#... ..#.. ..#.. ...#. ..#.. ..#.. .#...",
        '~' => "..... ..... .#... #.#.# ...#. ..... .....",
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };
}
