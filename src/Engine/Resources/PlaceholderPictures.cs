namespace Engine.Resources;

/// <summary>
/// Pictures made up for resource paths that have no file: a rounded card whose colour comes from a
/// stable hash of the path, labelled with the path's last segment. A sheet is a row of such cards
/// that differ in shade, number and a marker, so that an animation visibly moves.
/// </summary>
internal static class PlaceholderPictures
{
    public const int Size = 64;
    public const int SheetFrames = 4;
    private const int MaxLineLength = 9;
    private const int CornerRadius = 10;
    private const int BorderWidth = 2;

    public static Texture Picture(string path, string key)
    {
        var canvas = new PixelCanvas(Size, Size);
        DrawCard(canvas, 0, path, frame: null);
        return new Texture(key, canvas.Width, canvas.Height, canvas.Pixels);
    }

    public static Texture Sheet(string path, string key)
    {
        var canvas = new PixelCanvas(Size * SheetFrames, Size);
        for (var frame = 0; frame < SheetFrames; frame++)
            DrawCard(canvas, frame * Size, path, frame);
        return new Texture(key, canvas.Width, canvas.Height, canvas.Pixels);
    }

    /// <summary>The card's colour for <paramref name="path"/>, shifted in hue for later frames of a sheet.</summary>
    public static Color ColorOf(string path, int frame = 0)
    {
        var hash = StableHash.Of(path);
        var hue = (hash & 0xFFFF) / 65536f * 360f + frame * 40f;
        var saturation = 0.45f + ((hash >> 16) & 0xFF) / 255f * 0.3f;
        return FromHsv(hue, saturation, 0.78f);
    }

    /// <summary>One or two short lines naming the path: its last segment, shortened with ".." when long.</summary>
    public static IReadOnlyList<string> Label(string path)
    {
        var slash = path.LastIndexOfAny(new[] { '/', '\\' });
        var segment = slash >= 0 ? path[(slash + 1)..] : path;
        if (segment.Length == 0)
            segment = "?";
        if (segment.Length <= MaxLineLength)
            return new[] { segment };
        var first = segment[..MaxLineLength];
        var rest = segment[MaxLineLength..];
        if (rest.Length > MaxLineLength)
            rest = rest[..(MaxLineLength - 2)] + "..";
        return new[] { first, rest };
    }

    private static void DrawCard(PixelCanvas canvas, int left, string path, int? frame)
    {
        var fill = ColorOf(path, frame ?? 0);
        var edge = new Color(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f);
        canvas.FillRoundedRect(left, 0, Size, Size, CornerRadius, edge);
        canvas.FillRoundedRect(left + BorderWidth, BorderWidth, Size - 2 * BorderWidth, Size - 2 * BorderWidth, CornerRadius - BorderWidth, fill);

        var lines = Label(path);
        const int lineGap = 4;
        var blockHeight = lines.Count * PixelFont.GlyphHeight + (lines.Count - 1) * lineGap;
        var top = (Size - blockHeight) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var x = left + (Size - PixelFont.MeasureWidth(lines[i].Length)) / 2;
            var y = top + i * (PixelFont.GlyphHeight + lineGap);
            DrawShadowed(canvas, lines[i], x, y, edge);
        }

        if (frame is { } f)
        {
            DrawShadowed(canvas, ((f + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), left + 6, 5, edge);
            canvas.FillRect(left + 8 + f * 12, Size - 12, 6, 6, Color.White);
        }
    }

    private static void DrawShadowed(PixelCanvas canvas, string text, int x, int y, Color shadow)
    {
        PixelFont.Draw(canvas, text, x + 1, y + 1, shadow);
        PixelFont.Draw(canvas, text, x, y, Color.White);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        hue = ((hue % 360f) + 360f) % 360f / 60f;
        var sector = (int)hue;
        var f = hue - sector;
        var p = value * (1 - saturation);
        var q = value * (1 - saturation * f);
        var t = value * (1 - saturation * (1 - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
