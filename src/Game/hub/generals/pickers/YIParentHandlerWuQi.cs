using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>A panel that hosts the weapon picker and takes the weapon the player chose.</summary>
public interface YIParentHandlerWuQi
{
    void HandleWuQiChooseAction(YTWuQi daoJu);
}
