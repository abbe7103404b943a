namespace Game.Tests.Foundation;

/// <summary>
/// Tests that set the game's shared random generator or clock run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class YCommServicesCollection
{
    public const string Name = "YCommMethod random and clock";
}
