/*
 * Joins one shared folder with each panel's name, giving the keys under which the template classes
 * register their builders, so a panel is found only by the same string.
 */
namespace Game.Campaign;

/// <summary>Resource paths of the conquest scene's panels.</summary>
public static class LPanelPaths
{
    public const string Folder = "L/Prefabs/UI/LGameScene/";
    public const string CityDetail = Folder + "LCityDetialPanel";
    public const string ChooseCity = Folder + "LChooseCityPanel";
    public const string JuShi = Folder + "LJuShiPanel";
    public const string Help = Folder + "LHelpPanel";
    public const string EndWin = Folder + "LEndWinPanel";
    public const string EndLost = Folder + "LEndLostPanel";
}
