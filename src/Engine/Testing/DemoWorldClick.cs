using System.Globalization;
using Engine.Events;
using Engine.UI;

namespace Engine.Testing;

/// <summary>Counts clicks on a world object of the demo scene and shows them in a label.</summary>
public sealed class DemoWorldClick : Component, IPointerClickHandler
{
    public DemoState? State { get; set; }

    public Label? Counter { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (State == null)
            return;
        State.WorldClicks++;
        if (Counter != null)
            Counter.Text = "世界点击 World clicks: " + State.WorldClicks.ToString(CultureInfo.InvariantCulture);
    }
}
