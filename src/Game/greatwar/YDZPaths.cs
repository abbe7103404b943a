/*
 * Holds the strings that name the great war's scenes, its panel templates and its city objects;
 * all are compile-time constants except the city path, which is built from a level.
 */
using Game.Foundation.Framework;

namespace Game.GreatWar;

/// <summary>Scene names and template paths of the great war.</summary>
public static class YDZPaths
{
    public const string SceneName = YSceneNames.GreatWar;
    public const string HubSceneName = YSceneNames.Hub;

    private const string Panels = "Y/Prefabs/UI/Scene/YDaZhanScene/";

    /// <summary>
    /// Written out in full because this template lies under YIndexScene, outside the folder that
    /// Panels prefixes.
    /// </summary>
    public const string JieShaoPanel = "Y/Prefabs/UI/Scene/YIndexScene/YDZJieShaoPanel";
    public const string ShangJiPanel = Panels + "YDZShangJiPanel";
    public const string CityDetialPanel = Panels + "YDZCityDetialPanel";
    public const string ZhengBingPanel = Panels + "YDZZhengBingPanel";
    public const string ShouGePanel = Panels + "YDZShouGePanel";
    public const string JiTanPanel = Panels + "YDZJiTanPanel";
    public const string JuShiPanel = Panels + "YDZJuShiPanel";

    /// <summary>The city object of a level: "Y/Prefabs/DaZhan/YCity" and the level.</summary>
    public const string CityPrefix = "Y/Prefabs/DaZhan/YCity";

    /// <summary>
    /// Invariant formatting keeps the path independent of the device's culture; level 3 gives
    /// CityPrefix followed by "3".
    /// </summary>
    public static string CityPath(int level) => CityPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
