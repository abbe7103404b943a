/*
 * Draws two river courses behind the test map as fixed guides for placing cities and roads. The
 * courses are kept in degrees, and ToMap shifts and scales them into the coordinates the cities
 * use before DrawLine makes one line of each. DrawLine does not enter its lines in lineObjects, so
 * DestroyAllCityLine leaves the rivers standing. Start calls the drawing once, and a further call
 * would lay a second pair of lines over the first.
 */
using System.Numerics;
using Game.Foundation.Tables;

namespace Game.MapTool;

public sealed partial class ToolCreateMapManager
{
    /// <summary>Where the rivers' longitudes and latitudes are moved to and how much they are scaled.</summary>
    private const float RiverLongitudeShift = -112.15f;
    /// <summary>
    /// Both shifts are added before scaling, so longitude 112.15, latitude 32.02 lands on map point
    /// (0, 0).
    /// </summary>
    private const float RiverLatitudeShift = -32.02f;
    /// <summary>
    /// One degree becomes 5 map units on both axes.
    /// </summary>
    private const float RiverScale = 5f;

    /// <summary>Draws the Yellow River and the Yangtze as green reference lines in map coordinates.</summary>
    public void DrawHuangHeChangJiang()
    {
        DrawLine(ToMap(HuangHePath()), YunConfig.Cgreen);
        DrawLine(ToMap(ChangJiangPath()), YunConfig.Cgreen);
    }

    /// <summary>The Yellow River's course, 57 points of (longitude, latitude), a new list on each call.</summary>
    public static List<Vector2> HuangHePath() => new(57)
    {
            P(96.2023f, 34.2937f), P(96.245f, 34.301f), P(96.283f, 34.308f), P(96.317f, 34.325f),
            P(96.352f, 34.342f), P(96.408f, 34.387f), P(96.472f, 34.415f), P(96.523f, 34.422f),
            P(97.128f, 34.675f), P(97.382f, 34.732f), P(97.553f, 34.698f), P(97.872f, 34.815f),
            P(98.115f, 34.892f), P(98.462f, 34.987f), P(98.887f, 35.103f), P(99.426f, 35.284f),
            P(99.872f, 35.432f), P(100.203f, 35.587f), P(100.552f, 36.073f), P(100.887f, 36.125f),
            P(101.234f, 36.082f), P(101.785f, 36.053f), P(102.203f, 35.602f), P(102.587f, 35.823f),
            P(103.105f, 35.942f), P(103.482f, 36.033f), P(104.128f, 36.542f), P(104.876f, 37.185f),
            P(105.182f, 37.523f), P(105.723f, 38.024f), P(106.205f, 38.468f), P(106.792f, 39.148f),
            P(107.112f, 39.876f), P(107.403f, 40.253f), P(107.885f, 40.472f), P(108.312f, 40.553f),
            P(108.752f, 40.428f), P(109.152f, 40.302f), P(110.042f, 39.003f), P(110.263f, 38.115f),
            P(110.417f, 37.952f), P(110.602f, 37.104f), P(110.258f, 36.082f), P(110.487f, 35.823f),
            P(110.658f, 35.427f), P(110.724f, 35.128f), P(110.815f, 34.872f), P(112.364f, 34.822f),
            P(113.302f, 34.552f), P(113.852f, 34.902f), P(114.352f, 34.792f), P(114.783f, 35.017f),
            P(115.698f, 35.603f), P(116.592f, 36.203f), P(117.428f, 36.985f), P(118.004f, 37.402f),
            P(119.152f, 37.462f),
    };

    /// <summary>The Yangtze's course, 30 points of (longitude, latitude), a new list on each call.</summary>
    public static List<Vector2> ChangJiangPath() => new(30)
    {
            P(91.1683f, 33.4233f), P(91.235f, 33.387f), P(91.472f, 33.285f), P(92.015f, 33.128f),
            P(92.883f, 32.972f), P(93.625f, 32.735f), P(94.872f, 32.283f), P(97.352f, 30.025f),
            P(99.128f, 28.735f), P(100.268f, 27.852f), P(100.315f, 27.823f), P(100.352f, 27.805f),
            P(100.388f, 27.787f), P(104.632f, 28.765f), P(105.432f, 28.895f), P(106.582f, 29.572f),
            P(107.385f, 29.703f), P(110.385f, 31.002f), P(110.672f, 30.835f), P(111.283f, 30.725f),
            P(111.402f, 30.823f), P(112.185f, 30.702f), P(112.885f, 30.325f), P(113.152f, 30.235f),
            P(113.785f, 30.102f), P(114.235f, 30.325f), P(116.002f, 29.725f), P(118.785f, 31.325f),
            P(121.472f, 31.623f), P(122.185f, 31.502f),
    };

    /// <summary>
    /// Returns a new list with the points in the same order, which matters because the line joins
    /// neighbours in the list. The course passed in is left unchanged.
    /// </summary>
    private static List<Vector2> ToMap(List<Vector2> course)
    {
        var points = new List<Vector2>(course.Count);
        // The last Yellow River point (119.152, 37.462) becomes (7.002 * 5, 5.442 * 5), about
        // (35.01, 27.21).
        foreach (var p in course)
            points.Add(new Vector2((p.X + RiverLongitudeShift) * RiverScale, (p.Y + RiverLatitudeShift) * RiverScale));
        return points;
    }

    /// <summary>
    /// Keeps the course tables short. Longitude goes into X and latitude into Y, the pairing ToMap
    /// relies on when it applies the two shifts.
    /// </summary>
    private static Vector2 P(float longitude, float latitude) => new(longitude, latitude);
}
