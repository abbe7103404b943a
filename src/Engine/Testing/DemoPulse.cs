using System.Globalization;
using Engine.UI;

namespace Engine.Testing;

/// <summary>Receives the demo scene's pulse animation event and shows the count.</summary>
public sealed class DemoPulse : Component
{
    public DemoState? State { get; set; }

    public Label? Counter { get; set; }

    /// <summary>Called by the "pulse" clip's event.</summary>
    public void OnPulse()
    {
        if (State == null)
            return;
        State.Pulses++;
        if (Counter != null)
            Counter.Text = "脉冲 Pulse: " + State.Pulses.ToString(CultureInfo.InvariantCulture);
    }
}
