using Engine;
using Game.Foundation.Records;

namespace Game.Shared;

/// <summary>
/// The city marker of the schematic maps (the great war's map tab, the campaign's preview and
/// situation map): display only. <see cref="citymodel"/> is the drawer's own city record, as it
/// stood when the map was drawn; the faction highlight compares its owner.
/// </summary>
public sealed class YCityShiYiManager : Component
{
    /// <summary>The city the marker shows (the drawer's record, not a copy).</summary>
    public YTCity? citymodel;
}
