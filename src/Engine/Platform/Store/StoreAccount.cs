namespace Engine.Platform;

/// <summary>A signed-in store account. <see cref="UnionId"/> identifies the player across the store's games.</summary>
public sealed record StoreAccount(string UnionId, string Name);
