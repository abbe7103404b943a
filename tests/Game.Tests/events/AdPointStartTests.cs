/*
 * Checks that starting costs one stored point and that a data file failing its check is treated as
 * empty. Store writes the points through DataManager into the test world's files, so a
 * GameTestWorld must exist before it is called.
 */
using Game.Events;
using Game.Foundation.Storage;
using Game.Tests.Foundation;

namespace Game.Tests.Events;

public class AdPointStartTests
{
    private static void Store(int points)
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel!.adcount = points;
        Assert.True(DataManager.SaveAdLiBaoSettingData(data));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(3, true, 2)]
    public void A_start_needs_a_point_and_a_success_takes_one(int points, bool canStart, int after)
    {
        using var world = new GameTestWorld();
        Store(points);
        Assert.Equal(canStart, SenLinAdPoints.CanStart());
        // Spend is called even with 0 points, where the count must stay 0 and not turn negative.
        SenLinAdPoints.Spend();
        Assert.Equal(after, SenLinAdPoints.Count());
    }

    [Fact]
    public void A_file_that_fails_its_check_counts_as_no_points_and_is_left_as_it_is()
    {
        using var world = new GameTestWorld();
        Store(5);
        var path = world.DataFile(DataManager.adlibaosettingdataname);
        // An extra 0 in front of the stored key keeps the file readable but makes the key wrong.
        // The refused Spend must not rewrite it either.
        var damaged = File.ReadAllText(path).Replace("\"key\":\"", "\"key\":\"0", StringComparison.Ordinal);
        File.WriteAllText(path, damaged);
        Assert.False(SenLinAdPoints.CanStart());
        Assert.False(SenLinAdPoints.Spend());
        Assert.Equal(damaged, File.ReadAllText(path));
    }
}
