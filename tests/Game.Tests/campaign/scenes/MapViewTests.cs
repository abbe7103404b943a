/*
 * Runs the campaign scene without a display and checks what a player would see or cause on the
 * map: a tower's arrow, a drag of the camera, and the global state behind them. Each test owns a
 * CampaignGame, drives it frame by frame, and compares the simulation with the scene objects that
 * show it. The seeded test instead plays two separate games and compares a text summary of their
 * final states.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.WorldObjects;
using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Tests.Foundation;

namespace Game.Tests.Campaign.Scenes;

public sealed class MapViewTests
{
    [Fact]
    public void ATowersArrowFliesVisiblyAtItsTroopAndTakesOneSoldier()
    {
        using var game = new CampaignGame();
        var cities = new List<Game.Foundation.Records.YTCity>
        {
            TestMaps.City(1, 0f, 0f, 1, 20, 2),
            TestMaps.City(2, 10f, 0f, 2, 30, 1),
        };
        // City 1 gets a nongye of 1, and the single arrow uses it up: the last assertion expects
        // 0.
        cities[0].shangye = 10;
        cities[0].nongye = 1;
        game.StartConquest(cities, TestMaps.Factions(), self: 1);
        game.Driver.AddBuDui(game.City(2), 9, game.City(1));
        var troop = game.Sim.buduiList[0];
        var troopView = game.Driver.GetBuDuiObject(troop)!;
        game.Host.RunFrames(1);
        Assert.Equal("moveright", troopView.GetComponent<LBuDuiManager>()!.animator!.CurrentState);

        game.Host.RunUntil(() => game.Sim.gongjianList.Count == 1, 60 * 5);
        game.Host.RunFrames(2);
        var arrow = game.World.FindObjectOfType<LGongJianManager>(includeInactive: false)!;
        Assert.True(arrow.Object.GetComponent<SpriteRenderer>()!.Enabled);
        // Both cities lie on y = 0 and the troop comes from x = 10, so an arrow from city 1 at x =
        // 0 flies along the positive x axis, which is rotation 0. After two frames it must have
        // left the city without having reached the troop.
        Assert.Equal(0f, arrow.Object.LocalRotation, 3);
        Assert.InRange(arrow.Object.Position.X, 0.1f, 2f);
        Assert.Equal(1, game.Driver.fashegongjian);

        game.Host.RunUntil(() => !arrow.IsAlive, 60);
        Assert.Equal(8, troop.bingli);
        Assert.Equal("[甲方]8", troopView.GetComponent<LBuDuiManager>()!.textName!.Text);
        Assert.Empty(game.Sim.gongjianList);
        Assert.Equal(0, game.City(1).nongye);
    }

    [Fact]
    public void DraggingTheMapFromACityPansAndOpensNoPanel()
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        var view = game.Camera.View;
        var city = game.City(1);
        // The drag starts exactly on the city, so a press there that moves 120 pixels must count
        // as a pan and not as a click. Dragging right moves the camera left by 120 / PixelsPerUnit
        // map units.
        var at = view.ToScreen(new Vector2(city.x, city.y));
        var before = game.Camera.Object.Position;

        game.Input.Drag(at, at + new Vector2(120f, 0f));
        game.Host.RunFrames(1);

        Assert.Null(game.DetailPanel);
        Assert.Equal(before.X - 120f / view.PixelsPerUnit, game.Camera.Object.Position.X, 3);
        // A plain click on the same city does open the panel, which proves that the drag was what
        // kept it shut.
        game.ClickCity(1);
        Assert.NotNull(game.DetailPanel);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        Assert.Equal(Play(4242), Play(4242));
    }

    /// <summary>Three game minutes of the four-faction scenario on the hardest difficulty, the player idle.</summary>
    private static string Play(int seed)
    {
        using var game = new CampaignGame(seed);
        game.StartConquest("005", "唐", 3);
        game.Host.RunFrames(60 * 180);
        var text = new StringBuilder();
        foreach (var c in game.Sim.cityList)
            text.Append(CultureInfo.InvariantCulture, $"{c.id}:{c.shili}:{c.bingli}:{c.chengfang}:{c.shangye}:{c.nongye} ");
        text.Append(CultureInfo.InvariantCulture, $"| {game.Sim.buduiList.Count} {game.Sim.killenemy} {game.Sim.gameEnd}");
        // Two games in which nothing developed would also compare equal, so at least one city must
        // have a shangye above 0.
        Assert.Contains(game.Sim.cityList, c => c.shangye > 0);
        return text.ToString();
    }

    [Fact]
    public void TheCampaignStateIsMadeOnceAndOutlivesSceneLoads()
    {
        using var game = new CampaignGame();
        var state = LGlobalManager.instance;
        Assert.Equal(LGlobalManager.ObjectName, state.Object.Name);
        Assert.NotNull(state.Object.GetComponent<YAudioSourceComponent>());
        game.OpenSelection();
        game.Host.LoadScene(LGameScene.SceneName);
        Assert.Same(state, LGlobalManager.instance);
        Assert.True(state.IsAlive);

        // A second manager must give way to the first: after one frame it is no longer alive, and
        // instance still returns the object that survived both scene loads.
        var second = game.World.CreateObject("Another").AddComponent<LGlobalManager>();
        game.Host.RunFrames(1);
        Assert.False(second.IsAlive);
        Assert.Same(state, LGlobalManager.instance);
    }
}
