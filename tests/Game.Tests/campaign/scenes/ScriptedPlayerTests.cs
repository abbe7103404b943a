using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Records;
using Game.Tests.Foundation;

namespace Game.Tests.Campaign.Scenes;

/// <summary>
/// A whole game played by a simple scripted player that acts only by the clicks a person makes:
/// it opens the selection scene, picks "风中的翅膀" as 风 on the first difficulty, and then, once a
/// game second, sends troops from its cities through the detail panel and the target picker.
/// </summary>
public sealed class ScriptedPlayerTests
{
    // Five game minutes; the plan below wins in about two.
    private const int FrameBudget = 60 * 60 * 5;

    [Fact]
    public void AScriptedPlayerWinsTheTwoFactionScenarioOnTheFirstDifficulty()
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        game.ZoomTo(20);

        var frames = 0;
        while (game.Sim.gameEnd == LGameEnd.None && frames < FrameBudget)
        {
            game.Host.RunFrames(60);
            frames += 60;
            foreach (var (from, to, count) in Decide(game.Sim))
            {
                game.Dispatch(from, to, count);
                frames += 12;
            }
        }

        Assert.True(game.Sim.gameEnd == LGameEnd.Won, $"no victory after {frames} frames; player holds " +
            game.Sim.cityList.Count(c => c.shili == 1) + " of 12 cities");
        game.Host.RunFrames(1);
        Assert.NotNull(game.World.FindObjectOfType<LEndWinPanelManager>(includeInactive: false));
        Assert.All(game.Sim.cityList, c => Assert.Equal(1, c.shili));
    }

    /// <summary>
    /// The player's plan for this second: every city that can outnumber a neighbour of another owner
    /// (its troops, walls and a margin for growth on the way) attacks it; cities with no such
    /// neighbour send their troops one step toward the nearest front.
    /// </summary>
    private static List<(int From, int To, int Count)> Decide(LConquestSimulation sim)
    {
        var orders = new List<(int, int, int)>();
        var marching = sim.buduiList.Where(b => sim.IsPlayer(b.shili.id)).GroupBy(b => b.tocityid)
            .ToDictionary(g => g.Key, g => g.Sum(b => b.bingli));
        foreach (var city in sim.cityList.Where(c => sim.IsPlayer(c.shili)).ToList())
        {
            var linked = LGameController.GetLinkCityListByCityAndList(city, sim.cityList);
            var targets = linked.Where(c => !sim.IsPlayer(c.shili)).OrderBy(c => c.bingli + c.chengfang).ToList();
            if (targets.Count > 0)
            {
                var target = targets[0];
                int defenders = target.bingli + target.chengfang + Incoming(sim, target) - marching.GetValueOrDefault(target.id);
                int needed = defenders + 6;
                if (needed > 0 && city.bingli >= needed + 2)
                {
                    orders.Add((city.id, target.id, Math.Min(city.bingli, needed + 4)));
                    marching[target.id] = marching.GetValueOrDefault(target.id) + needed + 4;
                }
                continue;
            }
            var path = new PathFinderForCityLink(sim.cityList).FindNearestDifferentColorCity(city);
            if (path is { Count: >= 2 } && city.bingli >= 12)
                orders.Add((city.id, path[1].id, city.bingli - 2));
        }
        return orders;
    }

    /// <summary>Troops of the target's owner already marching to it.</summary>
    private static int Incoming(LConquestSimulation sim, YTCity target) =>
        sim.buduiList.Where(b => b.tocityid == target.id && b.shili.id == target.shili).Sum(b => b.bingli);
}
