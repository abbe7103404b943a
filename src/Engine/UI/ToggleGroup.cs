namespace Engine.UI;

/// <summary>Toggles of which at most one is on; unless <see cref="AllowSwitchOff"/>, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup : Component
{
    [NonCloned]
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The shown toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn)
                    return t;
            }
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle != null;

    /// <summary>Turns every toggle of the group off, telling their listeners.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray())
            t.Set(false, notify: true);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
                t.Set(false, notify: true);
        }
    }
}
