using Engine;
using Engine.Animation;
using Engine.Resources;

namespace Game.Foundation.Framework;

/// <summary>Pictures by resource path, the texture slot and the clip an animator plays.</summary>
public static partial class YCommMethod
{
    /// <summary>The texture last loaded by <see cref="LoadTexture"/>; null before.</summary>
    public static Texture? m_Tex
    {
        get => YGameContext.State.Slot(() => new TextureSlot()).Texture;
        set => YGameContext.State.Slot(() => new TextureSlot()).Texture = value;
    }

    private sealed class TextureSlot
    {
        public Texture? Texture;
    }

    /// <summary>
    /// Frame <paramref name="indexFrame"/> (0 = first) of the pictures stored at
    /// <paramref name="spPath"/>, or null when the index lies outside the frames or nothing can be
    /// stored at the path: an empty path, one that ends in "/" (a record without a picture name), or
    /// one with an empty, "." or ".." segment, a "\", a ":" or a control character. Pictures the
    /// assets do not hold show as the engine's placeholders.
    /// </summary>
    public static Sprite? LoadSpriteBySequenceFrame(string? spPath, int indexFrame)
    {
        if (indexFrame < 0 || !IsPicturePath(spPath) || Resources() is not { } resources)
            return null;
        var frames = resources.LoadSprites(spPath!);
        return indexFrame < frames.Count ? frames[indexFrame] : null;
    }

    /// <summary>Loads the picture at <paramref name="path"/> into <see cref="m_Tex"/>; null (and the slot left) for a path nothing can be stored at.</summary>
    public static Texture? LoadTexture(string? path)
    {
        if (!IsPicturePath(path) || Resources() is not { } resources)
            return null;
        m_Tex = resources.LoadSprite(path!).Texture;
        return m_Tex;
    }

    /// <summary>The name of the clip the animator plays (or played last), or null when there is no animator or clip.</summary>
    public static string? GetCurrentAnimationName(Animator? animator) => animator?.CurrentClip?.Name;

    private static ResourceStore? Resources() =>
        YGameContext.World is { } world && world.Services.TryGet<ResourceStore>(out var store) ? store : null;

    private static bool IsPicturePath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        foreach (var c in path)
        {
            if (c is '\\' or ':' || char.IsControl(c))
                return false;
        }
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
                return false;
        }
        return true;
    }
}
