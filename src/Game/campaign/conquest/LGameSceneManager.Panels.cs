using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>The conquest scene's buttons, its panels and the zoom.</summary>
public sealed partial class LGameSceneManager
{
    /// <summary>The pause button: pauses a running conquest or resumes a paused one.</summary>
    public void BtnZanTing()
    {
        YCommController.PlayButtonMusic();
        if (isPause)
            HuiFuPause();
        else
            SetPause();
    }

    /// <summary>Opens the situation panel and pauses.</summary>
    public void BtnShowJuShiPanel()
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(LPanelPaths.JuShi, Object);
        SetPause();
    }

    /// <summary>Opens the help panel and pauses.</summary>
    public void BtnShowHelpPanel()
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(LPanelPaths.Help, Object);
        SetPause();
    }

    /// <summary>Opens the detail panel of a city and pauses.</summary>
    public void ShowCityDetailPanel(YTCity cityModel)
    {
        YCommController.PlayButtonMusic();
        var panel = YCommManager.AddPrefabForUI(LPanelPaths.CityDetail, Object);
        if (panel?.GetComponent<LCityDetialPanelManager>() is { } detail)
            detail.cityModel = cityModel;
        SetPause();
    }

    /// <summary>Opens the dispatch target picker for troops leaving a city, and pauses.</summary>
    public void ShowCityChoosePanel(YTCity cityModel, int bingli)
    {
        YCommController.PlayButtonMusic();
        var panel = YCommManager.AddPrefabForUI(LPanelPaths.ChooseCity, Object);
        if (panel?.GetComponent<LChooseCityPanelManager>() is { } picker)
        {
            picker.fromCity = cityModel;
            picker.bingli = bingli;
        }
        SetPause();
    }

    /// <summary>Back to the selection scene.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(LSelectMapScene.SceneName);
    }

    /// <summary>The zoom slider moved: the camera shows the slider's whole value.</summary>
    public void SliderChange()
    {
        if (sliderZoom is not null)
            ChangeCountText((int)sliderZoom.Value);
    }

    /// <summary>The plus button beside the zoom slider.</summary>
    public void SliderAdd()
    {
        YCommController.PlayButtonMusic();
        if (sliderZoom is null)
            return;
        sliderZoom.Value = Math.Min(sliderZoom.Value + 1f, sliderZoom.MaxValue);
        ChangeCountText((int)MathF.Round(sliderZoom.Value, MidpointRounding.ToEven));
    }

    /// <summary>The minus button beside the zoom slider.</summary>
    public void SliderMinus()
    {
        YCommController.PlayButtonMusic();
        if (sliderZoom is null)
            return;
        sliderZoom.Value = Math.Max(sliderZoom.Value - 1f, 0f);
        ChangeCountText((int)MathF.Round(sliderZoom.Value, MidpointRounding.ToEven));
    }

    /// <summary>The camera's view is <paramref name="count"/> world units high above and below its centre.</summary>
    public void ChangeCountText(int count)
    {
        var camera = cam ?? Engine.WorldObjects.Camera.Main(World);
        if (camera is not null)
            camera.OrthographicSize = count;
    }
}
