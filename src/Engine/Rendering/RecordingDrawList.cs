using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A draw list tests can question: what was drawn, in which order, where and under which clip.
/// The queries copy what they return, so they are for tests, not for frames.
/// </summary>
public sealed class RecordingDrawList : DrawList
{
    /// <summary>Every command of the frame, in order.</summary>
    public IReadOnlyList<DrawCommand> All => Commands.ToArray();

    public IReadOnlyList<DrawCommand> OfKind(DrawCommandKind kind)
    {
        var found = new List<DrawCommand>();
        foreach (ref readonly var command in Commands)
        {
            if (command.Kind == kind)
                found.Add(command);
        }
        return found;
    }

    /// <summary>Text commands whose shown text contains <paramref name="fragment"/> (ordinal).</summary>
    public IReadOnlyList<DrawCommand> FindTexts(string fragment)
    {
        var found = new List<DrawCommand>();
        foreach (ref readonly var command in Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text!.Text.Contains(fragment, StringComparison.Ordinal))
                found.Add(command);
        }
        return found;
    }

    /// <summary>The first text command containing <paramref name="fragment"/>, or null.</summary>
    public DrawCommand? FindText(string fragment)
    {
        var found = FindTexts(fragment);
        return found.Count > 0 ? found[0] : null;
    }

    public bool ContainsText(string fragment) => FindTexts(fragment).Count > 0;

    /// <summary>Every drawn text, in draw order.</summary>
    public IReadOnlyList<string> Texts =>
        OfKind(DrawCommandKind.Text).Select(c => c.Text!.Text).ToArray();

    /// <summary>Sprite and nine-slice commands of the sprite with this name.</summary>
    public IReadOnlyList<DrawCommand> FindSprites(string spriteName) =>
        Commands.ToArray()
            .Where(c => c.Kind is DrawCommandKind.Sprite or DrawCommandKind.NineSlice && c.Sprite!.Name == spriteName)
            .ToArray();

    /// <summary>Draw-order index of the first text containing <paramref name="fragment"/>, or -1 (for "drawn above" checks).</summary>
    public int IndexOfText(string fragment)
    {
        for (int i = 0; i < Count; i++)
        {
            var command = this[i];
            if (command.Kind == DrawCommandKind.Text && command.Text!.Text.Contains(fragment, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>Screen rectangle of a text command's lines.</summary>
    public RectF TextBounds(string fragment) =>
        FindText(fragment) is { } command ? GetBounds(command) : throw new InvalidOperationException($"no text containing \"{fragment}\" was drawn");

    /// <summary>Points of a recorded line command.</summary>
    public Vector2[] PointsOf(in DrawCommand command) => GetPoints(command).ToArray();
}
