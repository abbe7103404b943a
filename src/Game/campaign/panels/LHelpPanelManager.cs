using Engine;
using Game.Foundation.Framework;

namespace Game.Campaign;

/// <summary>The help panel: its text is the template's; the conquest is paused while it is open.</summary>
public sealed class LHelpPanelManager : Component
{
    protected override void Awake() => LGameSceneManager.instance?.SetPause();

    /// <summary>Closes the panel; the conquest resumes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        LGameSceneManager.instance?.HuiFuPause();
        Object.Destroy();
    }
}
