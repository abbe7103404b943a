using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>A panel that hosts the item picker and takes the item the player chose.</summary>
public interface YIParentHandlerDaoJu
{
    void HandleDaoJuChooseAction(TYDaoJu daoJu);
}
