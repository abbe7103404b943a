using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>
/// The campaign state that outlives the change from the selection scene to the conquest scene:
/// the data <c>LGlobalManager</c> carries. A start overwrites all five properties; nothing clears them
/// when a game ends.
/// </summary>
public sealed class LCampaignState
{
    /// <summary>1 easy, 2 medium, 3 hard; 0 until a game is started.</summary>
    public int currentNanDu { get; set; }

    /// <summary>The player's faction; null until a game is started.</summary>
    public YTShiLi? selfShiLi { get; set; }

    /// <summary>The chosen scenario; null until a game is started.</summary>
    public TJuBenMap? currentMap { get; set; }

    /// <summary>The live cities of the game: a fresh copy of the scenario's city table, changed in place by play.</summary>
    public List<YTCity> cityList { get; set; } = new();

    /// <summary>A fresh copy of the scenario's faction table, neutral row first.</summary>
    public List<YTShiLi> shiliList { get; set; } = new();

    /// <summary>Fills the state for a new game with fresh copies of the scenario's tables.</summary>
    public void StartGame(TJuBenMap map, YTShiLi shili, int nandu)
    {
        selfShiLi = shili;
        currentNanDu = nandu;
        currentMap = map;
        shiliList = LGameConfig.GetShiLiListByJuBenCode(map.code);
        cityList = LGameConfig.GetCityListByJuBenCode(map.code);
    }
}
