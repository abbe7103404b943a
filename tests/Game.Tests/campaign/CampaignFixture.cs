/*
 * Gives the campaign tests a small, repeatable world. A test builds cities with City, wraps them
 * in a simulation with Sim, and advances it by Step or StepUntilGone. Sim's generator factory
 * returns one shared ScriptedRandom, so scripted draws are used up in the order the simulation
 * asks for them, across all cities.
 */
using Engine;
using Engine.Platform;
using Game.Campaign.Rules;
using Game.Foundation.Records;

namespace Game.Tests.Campaign;

/// <summary>A random source that hands out the whole numbers it is given, then the lowest allowed.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _ints = new();

    public ScriptedRandom(params int[] draws) => Push(draws);

    public double Double { get; set; }

    /// <summary>
    /// Counts whole-number draws, including those answered with the minimum once the queue is
    /// empty; NextDouble and NextFloat leave it alone.
    /// </summary>
    public int Taken { get; private set; }

    public void Push(params int[] draws)
    {
        foreach (var d in draws)
            _ints.Enqueue(d);
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        Taken++;
        if (_ints.Count == 0)
            return minInclusive;
        var v = _ints.Dequeue();
        // Fails the test at the draw itself when a scripted number is outside the range asked for.
        // InRange includes both ends, hence the minus one.
        Assert.InRange(v, minInclusive, maxExclusive - 1);
        return v;
    }

    public double NextDouble() => Double;

    public float NextFloat() => (float)Double;
}

/// <summary>Small hand-made maps: faction 1 is the player, 2 and 3 computers, 0 nobody.</summary>
internal static class TestMaps
{
    /// <summary>
    /// Links are ids and are stored on this city only; a two-way road needs both cities to name
    /// each other.
    /// </summary>
    public static YTCity City(int id, float x, float y, int shili, int bingli, params int[] links) =>
        new() { id = id, name = "城" + id, level = 1, x = x, y = y, shili = shili, bingli = bingli, linkList = new List<int>(links) };

    public static List<YTShiLi> Factions() => new()
    {
        new YTShiLi { id = 0, name = "无人", color = Color.Grey },
        new YTShiLi { id = 1, name = "我方", color = Color.Blue },
        new YTShiLi { id = 2, name = "甲方", color = Color.Red },
        new YTShiLi { id = 3, name = "乙方", color = Color.Green },
    };

    /// <summary>A conquest over the cities; every generator it asks for is <paramref name="random"/>.</summary>
    public static LConquestSimulation Sim(List<YTCity> cities, int nandu = 0, ScriptedRandom? random = null, int? player = 1)
    {
        // One list serves both the state and the player lookup, so selfShiLi is the same object as
        // the entry in shiliList.
        var factions = Factions();
        var state = new LCampaignState
        {
            currentNanDu = nandu,
            selfShiLi = player is null ? null : factions.Single(f => f.id == player),
            cityList = cities,
            shiliList = factions,
        };
        var draws = random ?? new ScriptedRandom();
        return new LConquestSimulation(state, () => draws);
    }

    public static void Step(this LConquestSimulation sim, int frames)
    {
        for (var i = 0; i < frames; i++)
            sim.StepFrame();
    }

    /// <summary>Steps until the troop is gone; the number of frames it took.</summary>
    public static int StepUntilGone(this LConquestSimulation sim, LBuDui troop, int limit = 10_000)
    {
        var frames = 0;
        while (troop.IsAlive)
        {
            // Turns an endless march into a failure after limit steps.
            Assert.True(frames++ < limit, "the troop never left the live list");
            sim.StepFrame();
        }
        return frames;
    }
}
