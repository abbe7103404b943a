using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>What a choice of scenario shows: the preview's faction and city tables and the faction buttons.</summary>
/// <param name="previewShiLiList">The scenario's faction table, neutral row included (the preview colours by it).</param>
/// <param name="previewCityList">A fresh city table of the scenario, for the preview.</param>
/// <param name="buttonShiLiList">The factions to make buttons for, in table order, without the neutral row.</param>
public sealed record LMapChoice(List<YTShiLi> previewShiLiList, List<YTCity> previewCityList, List<YTShiLi> buttonShiLiList);

/// <summary>The choices of the scenario selection scene and the checks of its start button.</summary>
public sealed class LSelectMapState
{
    public TJuBenMap? selectMap { get; private set; }
    public YTShiLi? selectShiLi { get; private set; }

    /// <summary>The chosen difficulty; 1 until a difficulty button is pressed.</summary>
    public int nanDuXiShu { get; private set; } = 1;

    /// <summary>A click on a scenario row: chooses it and clears the chosen faction; the difficulty stays.</summary>
    public LMapChoice ChoooseMap(TJuBenMap m)
    {
        selectMap = m;
        selectShiLi = null;
        var shililist = LGameConfig.GetShiLiListByJuBenCode(m.code);
        var buttons = shililist.Where(s => s.id != 0).ToList();
        return new LMapChoice(shililist, LGameConfig.GetCityListByJuBenCode(m.code), buttons);
    }

    /// <summary>A click on a faction button.</summary>
    public void ChooseShiLi(YTShiLi sl) => selectShiLi = sl;

    /// <summary>A difficulty button (1, 2 or 3).</summary>
    public void BtnNanDuChange(int nandu) => nanDuXiShu = nandu;

    /// <summary>
    /// The start button: the empty text when the game may start (the state is then filled for it),
    /// else the message of the first missing choice.
    /// </summary>
    public string BtnStart(LCampaignState state)
    {
        if (selectMap is null)
            return "请选择地图！";
        if (selectShiLi is null)
            return "请选择势力！";
        if (nanDuXiShu == 0)
            return "请选择难度！";
        state.StartGame(selectMap, selectShiLi, nanDuXiShu);
        return "";
    }
}
