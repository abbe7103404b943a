/*
 * Checks the figure of an ambushing general, which surrounds itself with soldiers when
 * InitJiangLing is called. The test builds a bare object in a headless world, gives it a position
 * and a side, and compares the soldiers found afterwards with YShiBingFormation, so both sides
 * must share one formation.
 */
using System.Numerics;
using Engine.Animation;
using Game.Battle;
using Game.Tests.Support;

namespace Game.Tests.Battle.Scene;

public sealed class AmbushGeneralFigureTests
{
    [Theory]
    [InlineData("left")]
    [InlineData("right")]
    public void A_figure_stands_with_six_idle_swordsmen_of_its_side_in_the_general_formation(string side)
    {
        using var game = new GameHeadlessHost();
        var figure = game.World.CreateObject("MaiFuJiangLing");
        figure.Position = new Vector3(2f, 1f, 0f);
        var manager = figure.AddComponent<YJiangLingForMaiFuManager>();
        // The side has to be set before InitJiangLing, since the soldiers and their idle state
        // take it from the figure.
        manager.zhenying = side;

        manager.InitJiangLing();
        game.Host.RunFrames(1);

        var soldiers = game.World.FindObjectsOfType<YShiBingManager>(includeInactive: false);
        Assert.Equal(6, soldiers.Length);
        Assert.All(soldiers, s => Assert.Equal(side, s.zhenying));
        Assert.All(soldiers, s => Assert.StartsWith("jianshi", s.Object.Name, StringComparison.Ordinal));
        Assert.All(soldiers, s => Assert.Equal("idle" + side, s.Object.GetComponent<Animator>()?.CurrentState));
        // The search promises no order, so both lists are sorted by x and then y before they are
        // compared.
        var expected = Enumerable.Range(0, 6).Select(k => YShiBingFormation.Place(figure.Position, k)).OrderBy(p => p.X).ThenBy(p => p.Y);
        var placed = soldiers.Select(s => new Vector2(s.Object.Position.X, s.Object.Position.Y)).OrderBy(p => p.X).ThenBy(p => p.Y);
        Assert.Equal(expected, placed);
        // Two columns 0.7 either side of the figure, rows 0.7 above, level with and below it.
        Assert.Equal(new[] { 1.3f, 2.7f }, placed.Select(p => MathF.Round(p.X, 3)).Distinct().Order());
        // The figure stands at (2, 1), so the columns are 2 - 0.7 and 2 + 0.7 and the rows 1 -
        // 0.7, 1 and 1 + 0.7. Rounding keeps float noise from splitting a column in two.
        Assert.Equal(new[] { 0.3f, 1f, 1.7f }, placed.Select(p => MathF.Round(p.Y, 3)).Distinct().Order());
    }
}
