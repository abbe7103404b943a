using Engine;
using Engine.UI;
using Game.Foundation.Framework;

namespace Game.Hub.Generals;

/// <summary>What both pickers do with their rows: each row is a button whose first child is its selection mark.</summary>
internal static class PickerRows
{
    /// <summary>Binds the row's click to <paramref name="choose"/>.</summary>
    public static void OnClick(SceneObject row, Action choose)
    {
        if (row.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(choose);
    }

    /// <summary>The button sound; every row's mark hidden but the chosen one's.</summary>
    public static void Mark(IEnumerable<SceneObject> rows, SceneObject chosen)
    {
        YCommController.PlayButtonMusic();
        foreach (var row in rows)
            FirstChild(row)?.SetActive(false);
        FirstChild(chosen)?.SetActive(true);
    }

    /// <summary>The image of the row's direct child "Icon" gets the picture.</summary>
    public static void SetIcon(SceneObject row, Engine.Resources.Sprite? sprite)
    {
        if (row.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = sprite;
    }

    private static SceneObject? FirstChild(SceneObject row) => row.Children.Count > 0 ? row.Children[0] : null;
}
