using Engine.UI;
using Game.Battle;
using Game.Tests.Foundation;
using TestServer.Battle;

namespace Game.Tests.Battle.Scene;

public sealed class ReplaySceneTests
{
    [Fact]
    public void TheBigFixturePlaysToItsEndPanelAndEveryGeneralShowsItsRecordedTroops()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.AllSkills);
        Assert.False(game.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal(12, game.Player.jianglingobjlist.Count);

        game.RunToEnd();

        Assert.Single(game.All<YBattleEndInfoPanelManager>());
        var builder = LuXiangFixtures.AllSkillsBattle();
        foreach (var general in game.Player.jianglingobjlist.Select(o => o.GetComponent<YJiangLingManager>()!))
            Assert.Equal(builder.TroopsOf(general.jiangling!.id), general.shengyubingli);
        Assert.Empty(game.Problems);
    }
}
