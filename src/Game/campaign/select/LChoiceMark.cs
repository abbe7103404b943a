using Engine;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// The mark of a chosen button: a gold frame just outside it, child "ImgChoose", hidden until the
/// button is the chosen one of its group. Used for the faction and difficulty buttons.
/// </summary>
public static class LChoiceMark
{
    public const string Name = "ImgChoose";

    /// <summary>Gives the button its (hidden) mark, drawn over the button.</summary>
    public static void Add(SceneObject button)
    {
        var mark = UIFactory.CreateImage(button, Name, YUiTheme.Gold, LArt.Frame, ImageType.Sliced);
        mark.RectTransform.Stretch(-5f, -5f, -5f, -5f);
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
    }

    /// <summary>Shows the mark of <paramref name="chosen"/> (none when null) and hides the others'.</summary>
    public static void Show(IEnumerable<SceneObject> buttons, SceneObject? chosen)
    {
        foreach (var button in buttons)
        {
            if (button.IsAlive && button.Find(Name) is { } mark)
                mark.SetActive(button == chosen);
        }
    }
}
