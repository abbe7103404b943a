using Engine;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>Last season's final standings: one row per faction of the season's <c>jieguo</c>, in its order.</summary>
public sealed class YShangJiJieGuoPanelManager : Component
{
    public SceneObject? item;
    [NonCloned]
    public List<SceneObject> itemlist = new();

    /// <summary>Fills the standings; a <c>jieguo</c> that holds no list shows none.</summary>
    public void InitViewList(YTDZSaiJi saiji) =>
        YDZStandings.Fill(item, itemlist, YDZReply.ListOf<YGaiKuang>(saiji.jieguo), saiji.mapcode);
}
