/*
 * Ties the shared boss panel to YHDBossTwin.MaoMi, which supplies its event row, methods and
 * texts.
 */
using Game.Hub;

namespace Game.Events;

/// <summary>The evil cat's raid.</summary>
public sealed class YHDMaoMiPanelManager : YHDBossPanelManager
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YHDMaoMiPanel";

    protected override YHDBossTwin Twin => YHDBossTwin.MaoMi;
}
