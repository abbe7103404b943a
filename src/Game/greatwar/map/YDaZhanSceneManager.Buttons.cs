using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>The map scene's buttons: the panels, the zoom and the way back to the hub.</summary>
public sealed partial class YDaZhanSceneManager
{
    /// <summary>Opens the city detail panel for a city; the panel's query asks for this city.</summary>
    public void ShowCityDetailPanel(YTCity cityModel)
    {
        YCommController.PlayButtonMusic();
        var panel = YCommManager.AddPrefabForUI(YDZPaths.CityDetialPanel, Object);
        if (panel?.GetComponent<YDZCityDetialPanelManager>() is { } detail)
            detail.cityid = cityModel.id;
    }

    public void BtnShowZhengBingPanel() => OpenPanel(YDZPaths.ZhengBingPanel);

    public void BtnShowShouGeLiangPanel() => OpenPanel(YDZPaths.ShouGePanel);

    public void BtnShowJiTanPanel() => OpenPanel(YDZPaths.JiTanPanel);

    public void BtnDaZhanJuShiPanel() => OpenPanel(YDZPaths.JuShiPanel);

    private void OpenPanel(string path)
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(path, Object);
    }

    /// <summary>The zoom slider moved: the camera's size follows its whole value.</summary>
    public void SliderChange()
    {
        if (sliderZoom is not null)
            ChangeCountText(YSliderStep.Truncated(sliderZoom.Value));
    }

    /// <summary>The zoom's plus button.</summary>
    public void SliderAdd()
    {
        YCommController.PlayButtonMusic();
        if (sliderZoom is not null)
            ChangeCountText(YSliderStep.Add(sliderZoom));
    }

    /// <summary>The zoom's minus button.</summary>
    public void SliderMinus()
    {
        YCommController.PlayButtonMusic();
        if (sliderZoom is not null)
            ChangeCountText(YSliderStep.Minus(sliderZoom));
    }

    /// <summary>Sets the camera's orthographic size; the slider's range keeps it above 0, and so does this.</summary>
    public void ChangeCountText(int count)
    {
        var camera = cam ?? Camera.Main(World);
        if (camera is not null && count > 0)
            camera.OrthographicSize = count;
    }

    /// <summary>Back to the hub.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YDZPaths.HubSceneName);
    }
}
