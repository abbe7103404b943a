using System.Text;

namespace Engine.Resources;

/// <summary>A hash of a text that is the same in every run and on every machine (32-bit FNV-1a over UTF-8).</summary>
internal static class StableHash
{
    public static uint Of(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619u;
        }
        return hash;
    }
}
