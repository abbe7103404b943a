namespace Engine.UI;

/// <summary>
/// Put on the content of a scroll list: children whose rect lies wholly outside the clip of the
/// masks above them are skipped whole when drawing (their subtrees too), so a long list costs only
/// the rows in view. For children that draw inside their own rect, as list rows do.
/// </summary>
public sealed class ClipCulling : Component
{
}
