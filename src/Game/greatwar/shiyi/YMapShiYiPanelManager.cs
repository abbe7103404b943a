using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>
/// The situation panel's schematic map: the season's map in miniature, drawn once when the tab
/// comes alive from the live cities the server last reported, and one button per faction that
/// highlights the cities it holds. It sends nothing of its own.
/// </summary>
public sealed class YMapShiYiPanelManager : Component
{
    /// <summary>The map scale the tab draws with.</summary>
    public const float MapBiLi = 9f;

    /// <summary>The parent of the markers and bars.</summary>
    public SceneObject? shiyiParentObj;
    /// <summary>The map's origin: where map point (0, 0) lies.</summary>
    public SceneObject? tranDingWei;
    /// <summary>The hidden capital mark, cloned once per capital.</summary>
    public SceneObject? shoudushiyi;
    /// <summary>The hidden faction button template, with its child "TextName".</summary>
    public Button? btnShiLiItem;

    [NonCloned]
    public List<Button> btnShiLilistItem = new();

    protected override void Start()
    {
        GetSuoLueTu();
        GetShiLi();
    }

    /// <summary>Clears the map and draws the season's cities with their owners and capitals as last reported.</summary>
    public void GetSuoLueTu()
    {
        if (shiyiParentObj is null || tranDingWei is null)
            return;
        YCityShiYiDrawing.ClearMap(shiyiParentObj);
        YShiYiMapManager.DrawCitySuoLueTu(MapBiLi, shiyiParentObj, tranDingWei, shoudushiyi, CityList());
    }

    /// <summary>
    /// The season map's cities with the owner and capital flag of their live records; a city the
    /// live list lacks cannot be shown as it stands and is left out.
    /// </summary>
    public static List<YTCity> CityList()
    {
        var global = YGlobalManager.instance;
        var live = global.gDZCityList ?? new List<YTDZCity>();
        var list = new List<YTCity>();
        foreach (var city in YDaZhanConfig.GetCityListByCodeName(global.gDZSaiJi?.mapcode))
        {
            if (live.Find(c => c is not null && c.cityid == city.id) is not { } state)
                continue;
            city.shili = state.shiliid;
            city.isducheng = state.isducheng;
            list.Add(city);
        }
        return list;
    }

    /// <summary>One button per faction of the season's map but the row for unowned cities, its name in its colour.</summary>
    public void GetShiLi() =>
        btnShiLilistItem = YShiLiButtons.Build(btnShiLiItem, btnShiLilistItem,
            YDaZhanConfig.GetShiLiListByCodeName(YGlobalManager.instance.gDZSaiJi?.mapcode), ChooseShiLi);

    /// <summary>A faction button: marks it and highlights the faction's cities.</summary>
    public void ChooseShiLi(Button obj, YTShiLi m)
    {
        YCommController.PlayButtonMusic();
        YShiLiButtons.Mark(btnShiLilistItem, obj);
        if (shiyiParentObj is not null)
            YCityShiYiDrawing.HighlightShiLi(shiyiParentObj, m.id);
    }
}
