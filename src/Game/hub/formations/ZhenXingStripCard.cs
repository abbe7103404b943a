using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// Fills one roster strip card: child 0 is its selection mark, child 1 the general's face (holding
/// the general and the strip drag handler, dimmed while the general is placed), and its direct
/// children "TouXiang" and "Name" the portrait badge and the quality-coloured name.
/// </summary>
public static class ZhenXingStripCard
{
    public static void Bind(SceneObject card, YTJiangLing jl, Action choose)
    {
        card.GetComponent<Button>()?.OnClick.AddListener(choose);
        var portrait = GeneralText.Portrait(jl);
        if (card.Children.Count > 1 && card.Children[1].GetComponent<Image>() is { } face)
            face.Sprite = portrait;
        foreach (var child in card.Children)
        {
            switch (child.Name)
            {
                case "TouXiang" when child.GetComponent<Image>() is { } image:
                    image.Sprite = portrait;
                    break;
                case "Name" when child.GetComponent<Label>() is { } label:
                    label.Text = GeneralText.Name(jl.pinzhi, jl.name);
                    break;
            }
        }
    }
}
