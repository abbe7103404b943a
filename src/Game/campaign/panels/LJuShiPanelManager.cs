using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Shared;

namespace Game.Campaign;

/// <summary>
/// The situation panel: a live schematic map of the game, every city in its present owner's
/// colour, and one button per faction of the scenario that highlights that faction's cities.
/// The conquest is paused while it is open.
/// </summary>
public sealed class LJuShiPanelManager : Component
{
    /// <summary>The plate behind a faction's name when its colour is too dark for the panel's dark plate.</summary>
    private static readonly Color LegendLightPlate = YunConfig.CTabNormal;

    /// <summary>The map area: parent of the markers and road bars.</summary>
    public SceneObject? shiyiParentObj;
    /// <summary>The map's origin: map point (0, 0).</summary>
    public SceneObject? tranDingWei;
    /// <summary>Set in the template; the panel does not use it.</summary>
    public SceneObject? shoudushiyi;
    /// <summary>The faction button template, hidden except while buttons are cloned.</summary>
    public Button? btnShiLiItem;

    [NonCloned]
    public List<Button> btnShiLilistItem = new();

    protected override void Awake()
    {
        LGameSceneManager.instance?.SetPause();
        GetSuoLueTu();
    }

    /// <summary>Draws the live map anew and rebuilds the faction buttons.</summary>
    public void GetSuoLueTu()
    {
        if (shiyiParentObj is null || tranDingWei is null)
            return;
        YCityShiYiDrawing.ClearMap(shiyiParentObj);
        var global = LGlobalManager.instance;
        if (global.currentMap is not { } map)
            return;
        var factions = LGameConfig.GetShiLiListByJuBenCode(map.code);
        LShiYiMapManager.DrawCitySuoLueTu(factions, map.zoom, shiyiParentObj, tranDingWei, global.cityList);
        GetShiLi(factions);
    }

    /// <summary>One button per faction in table order, the neutral row left out, its name in its colour.</summary>
    public void GetShiLi(List<YTShiLi> currentShiLiList) =>
        btnShiLilistItem = YShiLiButtons.Build(btnShiLiItem, btnShiLilistItem, currentShiLiList, ChooseShiLi, (copy, faction) =>
        {
            // The name keeps its faction's colour; a dark colour gets a light plate behind it.
            if (copy.Find("TextBg")?.GetComponent<Image>() is { } plate)
                plate.Color = Color.BetterBackground(faction.color, plate.Color, LegendLightPlate);
        });

    /// <summary>Highlights the faction's cities and marks its button.</summary>
    public void ChooseShiLi(Button obj, YTShiLi m)
    {
        YCommController.PlayButtonMusic();
        YShiLiButtons.Mark(btnShiLilistItem, obj);
        LChoiceMark.Show(btnShiLilistItem.Select(b => b.Object), obj.Object);
        if (shiyiParentObj is not null)
            YCityShiYiDrawing.HighlightShiLi(shiyiParentObj, m.id);
    }

    /// <summary>Closes the panel; the conquest resumes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        LGameSceneManager.instance?.HuiFuPause();
        Object.Destroy();
    }
}
