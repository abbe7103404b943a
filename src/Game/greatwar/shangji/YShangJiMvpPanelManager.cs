using Engine;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>Last season's best players: one block per faction of the season's <c>mvp</c>, the first player of each marked.</summary>
public sealed class YShangJiMvpPanelManager : Component
{
    public SceneObject? shiliItem;
    public SceneObject? hangItem;

    protected override void Start() => hangItem?.SetActive(false);

    /// <summary>Fills the blocks; an <c>mvp</c> that holds no list shows none.</summary>
    public void InitView(YTDZSaiJi saiji) =>
        YDZPaiHangCards.Build(shiliItem, hangItem, YDZReply.ListOf<YPaiHang>(saiji.mvp), saiji.mapcode, YDZPaiHangTemplate.SizeCard);
}
