/*
 * Plays two short conquests to their end and checks the panel that each outcome opens. Both tests
 * build a tiny map with LastStand, start it through CampaignGame, let a troop march until the
 * simulation sets gameEnd, and then run one more frame before searching for the panel. Each leaves
 * through the panel's back button, which must make the selection scene active.
 */
using Engine.UI;
using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Tests.Foundation;

namespace Game.Tests.Campaign.Scenes;

public sealed class EndPanelTests
{
    /// <summary>The player's city 1 beside city 2; far away city 3 of a computer faction, or none.</summary>
    private static List<YTCity> LastStand(int secondOwner, int secondTroops, bool third) =>
        new List<YTCity>
        {
            TestMaps.City(1, -3f, 0f, 1, 40, 2),
            TestMaps.City(2, 3f, 0f, secondOwner, secondTroops, 1),
        }.Concat(third ? new[] { TestMaps.City(3, 9f, 5f, 2, 3, 2) } : Array.Empty<YTCity>()).ToList();

    [Fact]
    public void TakingTheLastCityOpensTheVictoryPanelAndNothingResumes()
    {
        // City 2 is neutral (owner 0) with 5 troops and there is no third city, so 20 troops
        // taking it leave the player owning the whole map. The 5 defenders are the figure expected
        // later in TextKillEnemy.
        using var game = new CampaignGame();
        game.StartConquest(LastStand(0, 5, third: false), TestMaps.Factions(), self: 1, nandu: 3);

        game.Dispatch(1, 2, 20);
        game.Host.RunUntil(() => game.Sim.gameEnd != LGameEnd.None, 60 * 10);
        game.Host.RunFrames(1);

        var panel = game.World.FindObjectOfType<LEndWinPanelManager>(includeInactive: false)!;
        Assert.NotNull(panel);
        Assert.Equal(LGameEnd.Won, game.Sim.gameEnd);
        Assert.Equal("<color=red>困难</color>", game.Host.Get<Label>("TextNanDu").Text);
        Assert.Equal("困难", game.Host.Get<Label>("TextNanDu").ShownText);
        Assert.Equal("1", game.Host.Get<Label>("TextYongShi").Text);
        Assert.Equal("5", game.Host.Get<Label>("TextKillEnemy").Text);
        Assert.Equal("0", game.Host.Get<Label>("TextFaSheGongJian").Text);
        Assert.Single(game.Host.Audio.PlayedOf("Y/Music/gamewin"));

        // The game stays halted: the pause button cannot resume it, and no second panel opens.
        game.Driver.BtnZanTing();
        // 120 frames are two game seconds, long enough for a resumed game or a second panel to
        // show. The count below includes inactive objects, so a hidden duplicate would fail too.
        game.Host.RunFrames(120);
        Assert.True(game.Sim.isPause);
        Assert.Single(game.World.FindObjectsOfType<LEndWinPanelManager>(includeInactive: true));

        game.Click("LEndWinPanel/Card/BtnBack");
        Assert.Equal(LSelectMapScene.SceneName, game.World.Scenes.ActiveScene);
        Assert.False(YGlobalManager.instance.soundPlay.IsPlaying);
    }

    [Fact]
    public void LosingTheLastCityOpensTheDefeatPanel()
    {
        using var game = new CampaignGame();
        var cities = LastStand(2, 10, third: true);
        // One defender against the 10 attackers sent below makes the loss of the player's only
        // city certain. City 3 stays with faction 2 throughout.
        cities[0].bingli = 1;
        game.StartConquest(cities, TestMaps.Factions(), self: 1);
        game.Driver.AddBuDui(game.City(2), 10, game.City(1));
        game.City(2).bingli = 0;

        game.Host.RunUntil(() => game.Sim.gameEnd != LGameEnd.None, 60 * 10);
        game.Host.RunFrames(1);

        Assert.Equal(LGameEnd.Lost, game.Sim.gameEnd);
        Assert.Equal("我方城池已全部失陷！", game.Host.Get<Label>("TextLost").Text);
        Assert.Null(game.World.FindObjectOfType<LEndWinPanelManager>(includeInactive: true));
        // The panel covers the map: a click on a city opens nothing under it.
        game.ClickCity(1);
        Assert.Null(game.DetailPanel);

        game.Click("LEndLostPanel/Card/BtnBack");
        Assert.Equal(LSelectMapScene.SceneName, game.World.Scenes.ActiveScene);
    }
}
