/*
 * Plays scenario 002 without any display for eight game months and requires that two runs with the
 * same seed end in the same state. Play sets up the campaign, steps the simulation frame by frame
 * and writes the result as text, while CheckInvariants looks at cities and troops once per game
 * second. The theory compares the two texts and then checks that the map really changed, since two
 * idle runs would also match.
 */
using System.Globalization;
using System.Text;
using Game.Campaign;
using Game.Campaign.Rules;

namespace Game.Tests.Campaign;

public class LHeadlessRunTests
{
    private const int Months = 8;

    /// <summary>Plays the largest scenario for some game months and describes where it stands.</summary>
    private static string Play(int seed, int? player, out LConquestSimulation sim)
    {
        var state = new LCampaignState();
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == "002");
        var factions = LGameConfig.GetShiLiListByJuBenCode(map.code);
        state.StartGame(map, factions.Single(f => f.id == (player ?? 3)), 3);
        // StartGame needs a faction, so 3 stands in and is cleared afterwards. This must happen
        // before the simulation is built from the state; with no player faction, the computer
        // plays all sides.
        if (player is null)
            state.selfShiLi = null;
        sim = new LConquestSimulation(state, LConquestSimulation.RandomsFromSeed(seed));
        var fired = 0;
        sim.GongJianAdded += _ => fired++;

        // The month counter starts at 1, so eight full months, about 7200 frames, pass before it
        // exceeds Months. A run with a player can stop earlier, because nobody plays that side and
        // it may lose.
        while (sim.suiyue <= Months && sim.gameEnd == LGameEnd.None)
        {
            sim.StepFrame();
            if (sim.frameCount % 60 == 0)
                CheckInvariants(sim);
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{sim.frameCount} {sim.suiyue} {sim.qian} {sim.killenemy} {fired} {sim.gameEnd}\n");
        foreach (var c in sim.cityList)
            text.Append(CultureInfo.InvariantCulture, $"{c.id}:{c.shili}:{c.bingli}:{c.chengfang}:{c.shangye}:{c.nongye}\n");
        // The R format writes floats so that they read back exactly, so even a tiny drift in
        // position makes the texts differ.
        foreach (var b in sim.buduiList)
            text.Append(CultureInfo.InvariantCulture, $"{b.shili.id}>{b.tocityid}:{b.bingli}@{b.x:R},{b.y:R}\n");
        return text.ToString();
    }

    private static void CheckInvariants(LConquestSimulation sim)
    {
        Assert.All(sim.cityList, c =>
        {
            Assert.True(c.bingli >= 0, $"city {c.id} holds {c.bingli}");
            Assert.InRange(c.chengfang, 0, LGameConfig.MaxChengFang);
            Assert.InRange(c.shangye, 0, LGameConfig.MaxGongSu);
            Assert.True(c.nongye >= 0);
        });
        // A troop that is dead or empty must already be off the list when a frame ends.
        Assert.All(sim.buduiList, b => Assert.True(b.IsAlive && b.bingli >= 1));
    }

    [Theory]
    [InlineData(12345, null)]
    [InlineData(777, 3)]
    public void TheLargestScenarioPlaysTheSameForTheSameSeed(int seed, int? player)
    {
        var first = Play(seed, player, out var sim);
        var second = Play(seed, player, out _);
        Assert.Equal(first, second);

        // The computer factions did play: cities changed hands, towers went up and fired.
        var start = LGameConfig.GetCityListFor002();
        Assert.Contains(sim.cityList, c => c.shili != start.Single(s => s.id == c.id).shili);
        Assert.Contains(sim.cityList, c => c.shangye > 0);
        // Without a player the game must not end early, so all months have to be played out.
        if (player is null)
            Assert.True(sim.suiyue > Months);
    }
}
