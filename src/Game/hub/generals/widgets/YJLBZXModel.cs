using Engine;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>Ties one general record to a scene object (roster-strip entries and formation cells); no behaviour of its own.</summary>
public sealed class YJLBZXModel : Component
{
    public YTJiangLing? jiangling;
}
