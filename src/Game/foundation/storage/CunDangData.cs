namespace Game.Foundation.Storage;

/// <summary>A save slot; its id is also the name of its file.</summary>
public class CunDangData
{
    /// <summary>The slot's id and file name: a plain name without folder separators.</summary>
    public string dataId = "";
}
