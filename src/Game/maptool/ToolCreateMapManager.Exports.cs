namespace Game.MapTool;

public sealed partial class ToolCreateMapManager
{
    /// <summary>Prints the working city list as table source (one log entry; every link list is sorted first).</summary>
    public void BtnGetResString() => Log(TableSource.Cities(allCityList));

    /// <summary>Prints the markers placed by hand under the marker list, at their offsets from it, as table source.</summary>
    public void BtnGetCityList()
    {
        var markers = new List<(string Name, float X, float Y)>();
        if (objCityList is { } list)
        {
            var origin = list.Position;
            foreach (var child in list.Children)
            {
                var p = child.Position;
                markers.Add((child.Name, p.X - origin.X, p.Y - origin.Y));
            }
        }
        Log(TableSource.Markers(markers));
    }

    /// <summary>Prints the working road list as table source, ordered by start and end id.</summary>
    public void GetPathString() => Log(TableSource.Roads(neicunroadlist));
}
