using Engine;
using Engine.UI;

namespace Game.Hub;

/// <summary>Filling the labels of the hub's screens, which a template may leave out.</summary>
public static class HubText
{
    /// <summary>Shows <paramref name="text"/> (null as empty) in the label, when there is one.</summary>
    public static void Set(Label? label, string? text)
    {
        if (label is not null)
            label.Text = text ?? "";
    }

    /// <summary>Shows <paramref name="text"/> in the label on <paramref name="obj"/>, when there is one.</summary>
    public static void Set(SceneObject? obj, string? text) => Set(obj?.GetComponent<Label>(), text);
}
