using System.Globalization;
using Engine;
using Engine.WorldObjects;
using Game.Foundation.Records;

namespace Game.MapTool;

/// <summary>
/// A city marker of the map authoring scene. It shows the very record of the scene's working city
/// list (not a copy) and labels itself "name.id" (city 39 洛阳 reads 洛阳.39). The spawner sets the
/// record right after spawning, so the label is drawn when the marker starts.
/// </summary>
public sealed class TestCityManager : Component
{
    /// <summary>The city shown.</summary>
    public YTCity? cityModel;

    /// <summary>The marker's label, and its dark shadow that keeps it readable over lines.</summary>
    public WorldText? textName;
    public WorldText? textShadow;

    protected override void Start() => InitView();

    /// <summary>Writes the city's name, ".", and its id into the label.</summary>
    public void InitView()
    {
        if (cityModel is null)
            return;
        var text = cityModel.name + "." + cityModel.id.ToString(CultureInfo.InvariantCulture);
        if (textName is not null)
            textName.Text = text;
        if (textShadow is not null)
            textShadow.Text = text;
    }
}
