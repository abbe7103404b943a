using Engine;
using Engine.Events;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Hub;

/// <summary>
/// A clickable building of the hub town. Its object bears the name of the panel template it opens
/// (under the hub's panel folder); a press that lands on the UI lying over it opens nothing.
/// </summary>
public sealed class YJianZhuManager : Component, IPointerDownHandler
{
    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => OnMouseDown();

    /// <summary>The building is pressed: unless the pointer is over the UI, the click sound and its panel under "GameCanvas".</summary>
    public void OnMouseDown()
    {
        if (IsClickUI())
            return;
        YCommController.PlayButtonMusic();
        if (World.FindRoot(HttpController.CanvasName) is { } canvas)
            YCommManager.AddPrefabForUI(YIndexSceneManager.PanelFolder + Object.Name, canvas);
    }

    /// <summary>Whether the pointer is over a UI element.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();
}
