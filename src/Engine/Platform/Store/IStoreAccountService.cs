namespace Engine.Platform;

/// <summary>
/// The store's account sign-in and its age and play-time compliance check. Results may arrive on
/// any thread; <see cref="MainThreadStoreAccountService"/> hands them to the main thread.
/// </summary>
public interface IStoreAccountService
{
    /// <summary>True once <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service; returns at once. Later calls may follow straight away.</summary>
    void Initialize(StoreAccountOptions options);

    /// <summary>Every compliance result (code, message) goes to <paramref name="callback"/>, possibly on a worker thread.</summary>
    void RegisterComplianceCallback(Action<int, string> callback);

    /// <summary>The account the store remembers, or null; faults with <see cref="StoreAccountException"/> when the store cannot tell.</summary>
    Task<StoreAccount?> GetCurrentAccountAsync();

    /// <summary>Signs the player in with the given scopes; faults with <see cref="StoreAccountException"/> when the player cancels or the login fails.</summary>
    Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes);

    /// <summary>Forgets the signed-in account.</summary>
    void Logout();

    /// <summary>Runs the compliance check for the account with this union id; its result goes to the registered callback.</summary>
    void StartCompliance(string userIdentifier);
}
