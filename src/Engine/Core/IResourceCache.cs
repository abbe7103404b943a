namespace Engine;

/// <summary>A cache of loaded resources that can drop what nothing uses any more.</summary>
public interface IResourceCache
{
    /// <summary>Releases every cached resource that no live object uses.</summary>
    void ReleaseUnused();
}
