using System.Numerics;
using Engine;

namespace Game.Foundation.Framework;

/// <summary>Template spawning by resource path: the one way both games put panels and objects on screen.</summary>
public static partial class YCommManager
{
    /// <summary>Opens the template at <paramref name="path"/> under <paramref name="parent"/> at local (0, 0, 1); the standard way to open a panel.</summary>
    public static SceneObject? AddPrefabForUI(string path, SceneObject parent) =>
        WorldOf(parent).Templates.Spawn(path, parent);

    /// <summary>Opens the template under <paramref name="parent"/> at the given world position.</summary>
    public static SceneObject? AddPrefabForUI(string path, float x, float y, float z, SceneObject parent) =>
        WorldOf(parent).Templates.SpawnAt(path, new Vector3(x, y, z), parent);

    /// <summary>Places a world template at the given world position, without a parent.</summary>
    public static SceneObject? AddPrefabForObject(string path, float x, float y, float z) =>
        YGameContext.RequireWorld().Templates.SpawnAt(path, new Vector3(x, y, z), null);

    /// <summary>Places a world template under <paramref name="parent"/> at the given world position.</summary>
    public static SceneObject? AddPrefabForObject(string path, float x, float y, float z, SceneObject parent) =>
        WorldOf(parent).Templates.SpawnAt(path, new Vector3(x, y, z), parent);

    /// <summary>Places a template under <paramref name="tran"/>, keeping the template's own local placement.</summary>
    public static SceneObject? AddPrefabForObject(string path, SceneObject tran) =>
        WorldOf(tran).Templates.SpawnKeepPlacement(path, tran);

    /// <summary>
    /// Opens the tip panel under <paramref name="parent"/> with a title, a message and the message's
    /// colour; plays no sound itself. Null only when the template is missing.
    /// </summary>
    public static SceneObject? AddPrefabGameTipPanel(SceneObject parent, string title, string content, Color color)
    {
        var panel = AddPrefabForUI(YGameTipManager.TemplatePath, parent);
        panel?.GetComponent<YGameTipManager>()?.InitView(title, content, color);
        return panel;
    }

    /// <summary>
    /// Opens the confirmation dialog under <paramref name="parent"/>; the caller then fills it through
    /// <see cref="YConfirmDialogManager.InitView"/>. Null only when the template is missing.
    /// </summary>
    public static SceneObject? AddPrefabConfirmDialogPanel(SceneObject parent) =>
        AddPrefabForUI(YConfirmDialogManager.TemplatePath, parent);

    /// <summary>Opens the story-choice panel under <paramref name="parent"/>.</summary>
    public static SceneObject? AddPrefabJuQingXuanZePanel(SceneObject parent) =>
        AddPrefabForUI(CommPanelTemplates.JuQingXuanZePath, parent);

    private static World WorldOf(SceneObject? obj) => obj?.World ?? YGameContext.RequireWorld();
}
