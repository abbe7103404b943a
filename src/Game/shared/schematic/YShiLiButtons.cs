using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Shared;

/// <summary>
/// The faction buttons beside a schematic map: one clone of a hidden template per faction but the
/// row for unowned cities, its "TextName" showing the faction's name in its colour, and the mark
/// of the chosen one.
/// </summary>
public static class YShiLiButtons
{
    /// <summary>
    /// Destroys the buttons of <paramref name="buttons"/> and makes one per faction of
    /// <paramref name="factions"/> with an id other than 0, in order, each calling
    /// <paramref name="choose"/> when clicked; <paramref name="dress"/> finishes a new button.
    /// Returns the new list; the template ends hidden.
    /// </summary>
    public static List<Button> Build(Button? template, List<Button> buttons, IEnumerable<YTShiLi> factions,
        Action<Button, YTShiLi> choose, Action<SceneObject, YTShiLi>? dress = null)
    {
        foreach (var old in buttons)
        {
            if (old.IsAlive)
                old.Object.Destroy();
        }
        var made = new List<Button>();
        if (template is null)
            return made;
        var item = template.Object;
        item.SetActive(true);
        foreach (var faction in factions)
        {
            if (faction.id == 0)
                continue;
            var copy = item.World.Instantiate(item, item.Parent);
            var button = copy.GetComponent<Button>()!;
            made.Add(button);
            var m = faction;
            button.OnClick.AddListener(() => choose(button, m));
            if (copy.Find("TextName")?.GetComponent<Label>() is { } name)
            {
                name.Text = faction.name;
                name.Color = faction.color;
            }
            dress?.Invoke(copy, faction);
        }
        item.SetActive(false);
        return made;
    }

    /// <summary>Every button in <c>CTabNormalDan</c>, the chosen one in <c>CTabChoose</c>.</summary>
    public static void Mark(List<Button> buttons, Button chosen)
    {
        foreach (var button in buttons)
        {
            if (button.Object.GetComponent<Image>() is { } image)
                image.Color = YunConfig.CTabNormalDan;
        }
        if (chosen.Object.GetComponent<Image>() is { } mark)
            mark.Color = YunConfig.CTabChoose;
    }
}
