/*
 * Ties the shared boss panel to YHDBossTwin.ManZu, which supplies its event row, methods and
 * texts.
 */
using Game.Hub;

namespace Game.Events;

/// <summary>The barbarian king's raid.</summary>
public sealed class YHDManZuiPanelManager : YHDBossPanelManager
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YHDManZuiPanel";

    protected override YHDBossTwin Twin => YHDBossTwin.ManZu;
}
