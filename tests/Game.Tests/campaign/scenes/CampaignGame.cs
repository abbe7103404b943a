using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Engine.WorldObjects;
using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Tests.Support;

namespace Game.Tests.Campaign.Scenes;

/// <summary>
/// A headless game for the campaign's scenes, with the player's usual moves: choosing in the
/// selection scene, clicking cities on the map, dispatching through the detail panel and the picker.
/// Effects and music are switched on so that sounds can be checked.
/// </summary>
internal sealed class CampaignGame : IDisposable
{
    public CampaignGame(int seed = 20240301)
    {
        Game = new GameHeadlessHost(new HeadlessHostOptions { Seed = seed });
        YGlobalManager.instance.settingData = new SettingData { yinxiao = 1, bgm = 1 };
    }

    public GameHeadlessHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public TestInput Input => Game.Input;

    public LGameSceneManager Driver => LGameSceneManager.instance ?? throw new InvalidOperationException("no conquest scene");
    public LConquestSimulation Sim => Driver.sim!;
    public Camera Camera => Camera.Main(World)!;

    public void OpenSelection() => Host.LoadScene(LSelectMapScene.SceneName);

    /// <summary>The scenario list's row of a scenario, found by the name it shows.</summary>
    public SceneObject Row(string code)
    {
        var name = LGameConfig.GetJuBenMapList().Single(m => m.code == code).name;
        return Rows().Single(r => r.Find("Info/TextName")!.GetComponent<Label>()!.Text == "名称：" + name);
    }

    public SceneObject[] Rows() =>
        Host.Get<LSelectMapSceneManager>("GameCanvas").jubenListItem.Where(r => r.IsAlive).ToArray();

    /// <summary>Scrolls the list until the scenario's row shows, then clicks it.</summary>
    public void ClickRow(string code)
    {
        var row = Row(code);
        var view = Host.Get<RectTransform>("MapListView/Viewport").ScreenRect;
        for (int i = 0; i < 40; i++)
        {
            var rect = row.GetComponent<RectTransform>()!.ScreenRect;
            if (rect.Y >= view.Y && rect.YMax <= view.YMax)
                break;
            Input.Scroll("MapListView", rect.Y < view.Y ? 1f : -1f);
        }
        ClickObject(row);
    }

    /// <summary>Clicks the faction button that shows this name.</summary>
    public void ClickFaction(string name) => ClickObject(FactionButton(name).Object);

    public Button FactionButton(string name) =>
        Host.Get<LSelectMapSceneManager>("GameCanvas").btnShiLilistItem
            .Single(b => b.IsAlive && b.Object.Find("TextName")!.GetComponent<Label>()!.Text == name);

    /// <summary>Clicks an object; fails when something above it takes the press.</summary>
    public void ClickObject(SceneObject obj)
    {
        var point = Input.ScreenPointOf(obj);
        var hit = Host.Events.Raycast(point);
        Assert.True(IsInside(hit, obj), $"\"{obj.Name}\" is covered by \"{hit?.Name}\"");
        Input.ClickAt(point);
        Host.RunFrames(1);
    }

    /// <summary>Clicks the named object and lets what it opened start.</summary>
    public void Click(string nameOrPath)
    {
        Assert.True(Input.Click(nameOrPath), $"the click on \"{nameOrPath}\" did not land on it");
        Host.RunFrames(1);
    }

    /// <summary>From the selection scene into a conquest of the scenario, playing the faction at the difficulty.</summary>
    public void StartConquest(string code, string faction, int nandu)
    {
        OpenSelection();
        ClickRow(code);
        ClickFaction(faction);
        Click("BtnNanDu" + nandu);
        Click("BtnStart");
        Host.RunFrames(1);
        Assert.Equal(LGameScene.SceneName, World.Scenes.ActiveScene);
    }

    /// <summary>
    /// A conquest over a hand-made map: the campaign state is filled as a start would fill it and
    /// the conquest scene is loaded.
    /// </summary>
    public void StartConquest(List<YTCity> cities, List<YTShiLi> factions, int self, int nandu = 1)
    {
        var state = LGlobalManager.instance;
        state.currentMap = LGameConfig.GetJuBenMapList()[0];
        state.currentNanDu = nandu;
        state.shiliList = factions;
        state.cityList = cities;
        state.selfShiLi = factions.Single(f => f.id == self);
        Host.LoadScene(LGameScene.SceneName);
    }

    /// <summary>Zooms the camera out with the plus button beside the zoom slider.</summary>
    public void ZoomTo(int size)
    {
        while (Camera.OrthographicSize < size)
            Click("BtnZoomAdd");
        while (Camera.OrthographicSize > size)
            Click("BtnZoomMinus");
    }

    /// <summary>Pans the map by dragging it until the world point is at the middle of the screen.</summary>
    public void PanTo(Vector2 world)
    {
        for (int i = 0; i < 20; i++)
        {
            var view = Camera.View;
            var delta = (world - view.Center) * view.PixelsPerUnit;
            if (delta.Length() < 4f)
                return;
            var step = delta.Length() > 300f ? Vector2.Normalize(delta) * 300f : delta;
            var from = new Vector2(640f, 400f);
            // Dragging the map left moves the camera right; the screen's y runs down.
            Input.Drag(from, from - new Vector2(step.X, -step.Y), steps: 6);
        }
    }

    /// <summary>Clicks a city of the map where the camera shows it.</summary>
    public void ClickCity(int id)
    {
        var city = Sim.FindCity(id)!;
        Input.ClickWorld(new Vector3(city.x, city.y, 0f));
        Host.RunFrames(1);
    }

    public YTCity City(int id) => Sim.FindCity(id)!;

    public LCityDetialPanelManager? DetailPanel =>
        World.FindObjectOfType<LCityDetialPanelManager>(includeInactive: false);

    public LChooseCityPanelManager? Picker =>
        World.FindObjectOfType<LChooseCityPanelManager>(includeInactive: false);

    /// <summary>Sets the detail panel's slider by pressing on its track where the count lies.</summary>
    public void SlideTo(int count)
    {
        var slider = Host.Get<Slider>("SliderBingLi");
        var rect = slider.Object.GetComponent<RectTransform>()!.ScreenRect;
        float t = slider.MaxValue <= 0f ? 0f : count / slider.MaxValue;
        Input.ClickAt(new Vector2(rect.X + t * rect.Width, rect.Y + rect.Height / 2f));
        Host.RunFrames(1);
        Assert.Equal(count, (int)slider.Value);
    }

    /// <summary>Sends troops from one city of the player to another city, as a player does it.</summary>
    public void Dispatch(int from, int to, int count)
    {
        ClickCity(from);
        Assert.NotNull(DetailPanel);
        SlideTo(count);
        Click("BtnChuZheng");
        Assert.NotNull(Picker);
        ClickCity(to);
    }

    public string[] SoundsPlayed() => Host.Audio.Played.Select(p => p.Clip.Key).ToArray();

    public void Dispose() => Game.Dispose();

    private static bool IsInside(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
                return true;
        }
        return false;
    }
}
