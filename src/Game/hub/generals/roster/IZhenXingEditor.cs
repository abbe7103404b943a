namespace Game.Hub.Generals;

/// <summary>The formation editor as the roster opens it: the roster sets which formation (1 or 2) it edits, right after spawning it.</summary>
public interface IZhenXingEditor
{
    int zhenji { get; set; }
}
