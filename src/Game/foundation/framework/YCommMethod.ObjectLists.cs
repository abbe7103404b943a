using Engine;

namespace Game.Foundation.Framework;

/// <summary>
/// Picks and searches over lists of scene objects by their world positions (x and y). Absent
/// lists count as empty; absent or destroyed entries are passed over by the searches.
/// </summary>
public static partial class YCommMethod
{
    /// <summary>A uniformly chosen element of the list, or null for an absent or empty list.</summary>
    public static SceneObject? GetRandomPoint(IReadOnlyList<SceneObject>? list)
    {
        if (list is null || list.Count == 0)
            return null;
        return list[Random.Next(0, list.Count)];
    }

    /// <summary>
    /// Three elements of the list: distinct objects as far as the list has them, then filled up with
    /// random repeats; empty for an absent or empty list.
    /// </summary>
    public static List<SceneObject> GetThreeRandomUniquePoints(IReadOnlyList<SceneObject>? list)
    {
        var chosen = new List<SceneObject>(3);
        if (list is null || list.Count == 0)
            return chosen;
        var distinct = new List<SceneObject>(list.Count);
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var obj in list)
        {
            if (seen.Add(obj))
                distinct.Add(obj);
        }
        foreach (var index in GenerateNumber(distinct.Count, Math.Min(3, distinct.Count)))
            chosen.Add(distinct[index]);
        while (chosen.Count < 3)
            chosen.Add(list[Random.Next(0, list.Count)]);
        return chosen;
    }

    /// <summary>
    /// How many objects of the list lie strictly inside the square of half-side
    /// <paramref name="range"/> around <paramref name="obj"/> (obj itself counts when it is listed).
    /// </summary>
    public static int GetAreaMiJiRenShuByListAndFanWei(SceneObject obj, IReadOnlyList<SceneObject>? list, float range)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (list is null)
            return 0;
        var centre = obj.Position;
        var count = 0;
        foreach (var other in list)
        {
            if (!IsLive(other))
                continue;
            var p = other.Position;
            if (MathF.Abs(p.X - centre.X) < range && MathF.Abs(p.Y - centre.Y) < range)
                count++;
        }
        return count;
    }

    /// <summary>The object of the list with the most listed objects within 1 unit around it (the first on a tie), or null.</summary>
    public static SceneObject? GetCenterObjByList(IReadOnlyList<SceneObject>? list) => ByCrowd(list, most: true);

    /// <summary>The object of the list with the fewest listed objects within 1 unit around it (the first on a tie), or null.</summary>
    public static SceneObject? GetBianYuanObjByList(IReadOnlyList<SceneObject>? list) => ByCrowd(list, most: false);

    /// <summary>The object of the list other than <paramref name="self"/> nearest to it, or null.</summary>
    public static SceneObject? GetNearestObjByList(SceneObject self, IReadOnlyList<SceneObject>? list) =>
        GetNearestObjByListPaiChu(self, list, null);

    /// <summary>
    /// The object of the list other than <paramref name="self"/> and not in <paramref name="paichuList"/>
    /// nearest to it (the first on a tie), or null.
    /// </summary>
    public static SceneObject? GetNearestObjByListPaiChu(SceneObject self, IReadOnlyList<SceneObject>? list,
        IReadOnlyList<SceneObject>? paichuList)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (list is null)
            return null;
        SceneObject? best = null;
        var bestDis = double.MaxValue;
        foreach (var other in list)
        {
            if (!IsLive(other) || ReferenceEquals(other, self) || (paichuList is not null && paichuList.Contains(other)))
                continue;
            var dis = GetDisByTwoTranform(self, other);
            if (dis < bestDis)
            {
                best = other;
                bestDis = dis;
            }
        }
        return best;
    }

    private static SceneObject? ByCrowd(IReadOnlyList<SceneObject>? list, bool most)
    {
        if (list is null)
            return null;
        SceneObject? best = null;
        var bestCount = 0;
        foreach (var obj in list)
        {
            if (!IsLive(obj))
                continue;
            var count = GetAreaMiJiRenShuByListAndFanWei(obj, list, 1f);
            if (best is null || (most ? count > bestCount : count < bestCount))
            {
                best = obj;
                bestCount = count;
            }
        }
        return best;
    }

    private static bool IsLive(SceneObject? obj) => obj is { IsAlive: true };
}
