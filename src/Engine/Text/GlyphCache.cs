/*
 * Keeps keys and values in parallel arrays and finds a key by hashing it to a slot, then stepping
 * forward with wrap-around until the key or an unused slot turns up. TryGet and Set walk the same
 * path, and Set calls Grow, which reinserts through Set. Entries are never removed, so no gap can
 * cut a probe path.
 */
using System.Runtime.CompilerServices;

namespace Engine.Text;

/// <summary>
/// A small open-addressing map from a 64-bit key to a value, for the per-character lookups of
/// measuring. Compiled fully optimised at once, so the first screens measure at full speed.
/// </summary>
internal sealed class GlyphCache<TValue> where TValue : struct
{
    private ulong[] _keys = new ulong[256];
    private TValue[] _values = new TValue[256];
    /// <summary>
    /// Marks filled slots, since 0 is a valid key and can't stand for empty.
    /// </summary>
    private bool[] _used = new bool[256];
    private int _count;

    public int Count => _count;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGet(ulong key, out TValue value)
    {
        int mask = _keys.Length - 1;
        for (int i = Slot(key, mask); _used[i]; i = (i + 1) & mask)
        {
            if (_keys[i] == key)
            {
                value = _values[i];
                return true;
            }
        }
        value = default;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(ulong key, TValue value)
    {
        // At most half the slots fill, so a probe always meets an unused one: with 256 slots, the
        // 129th entry first doubles the arrays.
        if ((_count + 1) * 2 > _keys.Length)
            Grow();
        int mask = _keys.Length - 1;
        int i = Slot(key, mask);
        while (_used[i] && _keys[i] != key)
            i = (i + 1) & mask;
        if (!_used[i])
            _count++;
        _used[i] = true;
        _keys[i] = key;
        _values[i] = value;
    }

    private static int Slot(ulong key, int mask) => (int)((key * 0x9E3779B97F4A7C15UL) >> 40) & mask;

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        var used = _used;
        _keys = new ulong[keys.Length * 2];
        _values = new TValue[keys.Length * 2];
        _used = new bool[keys.Length * 2];
        _count = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            if (used[i])
                Set(keys[i], values[i]);
        }
    }
}
