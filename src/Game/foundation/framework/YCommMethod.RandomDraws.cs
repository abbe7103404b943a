using System.Numerics;

namespace Game.Foundation.Framework;

/// <summary>Random numbers and points, all drawn from <see cref="Random"/>.</summary>
public static partial class YCommMethod
{
    /// <summary>
    /// min + (max - min) × r for a uniform r in [0, 1), rounded to <paramref name="decimals"/>
    /// decimal places (0 to 15), halves to even.
    /// </summary>
    public static double GetRandomDecimal(double minValue, double maxValue, int decimals)
    {
        var value = minValue + (maxValue - minValue) * Random.NextDouble();
        return Math.Round(value, Math.Clamp(decimals, 0, 15), MidpointRounding.ToEven);
    }

    /// <summary>The same as <see cref="GetRandomDecimal"/>.</summary>
    public static double GetRandomNumber(double minimum, double maximum, int Len) =>
        GetRandomDecimal(minimum, maximum, Len);

    /// <summary>A uniform whole number in [minimum, maximum); minimum when the range is empty.</summary>
    public static int GetRandomIntNumber(int minimum, int maximum) => Random.Next(minimum, maximum);

    /// <summary>A number in hundredths, uniform in [minimum, maximum) (minimum when the range is empty).</summary>
    public static float GetRandomBaiFenNumber(int minimum, int maximum) =>
        Random.Next(minimum * 100, maximum * 100) / 100f;

    /// <summary>A point uniformly distributed inside the circle of <paramref name="radius"/> around <paramref name="center"/>.</summary>
    public static Vector2 GetRandomPointNear(Vector2 center, float radius)
    {
        var angle = Random.NextDouble() * 2.0 * Math.PI;
        var dis = radius * Math.Sqrt(Random.NextDouble());
        var point = new Vector2((float)(center.X + dis * Math.Cos(angle)), (float)(center.Y + dis * Math.Sin(angle)));
        // Rounding to floats can put a point on the rim a hair outside; pull it back in.
        for (var i = 0; i < 8 && Vector2.Distance(point, center) > MathF.Abs(radius); i++)
            point = center + (point - center) * 0.9999f;
        return Vector2.Distance(point, center) > MathF.Abs(radius) ? center : point;
    }

    /// <summary>The point moved by up to 0.3 in x and in y: (x + 0.6 r1 - 0.3, y + 0.6 r2 - 0.3, 0).</summary>
    public static Vector3 ZuoBianSuiJiPianYi(Vector3 yuanshi)
    {
        var r1 = Random.NextFloat();
        var r2 = Random.NextFloat();
        return new Vector3(yuanshi.X + 0.6f * r1 - 0.3f, yuanshi.Y + 0.6f * r2 - 0.3f, 0f);
    }

    /// <summary>
    /// <paramref name="count"/> distinct whole numbers drawn without replacement from 0 to
    /// <paramref name="maxNum"/> - 1, in drawing order; at most <paramref name="maxNum"/> of them.
    /// </summary>
    public static List<int> GenerateNumber(int maxNum, int count)
    {
        var pool = new List<int>(Math.Max(maxNum, 0));
        for (var i = 0; i < maxNum; i++)
            pool.Add(i);
        var drawn = new List<int>(Math.Clamp(count, 0, pool.Count));
        while (drawn.Count < count && pool.Count > 0)
        {
            var index = Random.Next(0, pool.Count);
            drawn.Add(pool[index]);
            pool[index] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        return drawn;
    }
}
