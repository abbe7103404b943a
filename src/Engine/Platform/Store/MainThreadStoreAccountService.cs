namespace Engine.Platform;

/// <summary>
/// A store account service whose compliance results run on the world's main thread (posted to the
/// dispatcher, run at the start of the next frame, in order), and whose tasks are awaited by the
/// frame loop as before. The game installs it once, at the service boundary.
/// </summary>
public sealed class MainThreadStoreAccountService : IStoreAccountService
{
    private readonly IStoreAccountService _inner;
    private readonly MainThreadDispatcher _dispatcher;

    public MainThreadStoreAccountService(IStoreAccountService inner, MainThreadDispatcher dispatcher)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    /// <summary>The wrapped service.</summary>
    public IStoreAccountService Inner => _inner;

    public bool IsInitialized => _inner.IsInitialized;

    public void Initialize(StoreAccountOptions options) => _inner.Initialize(options);

    public void RegisterComplianceCallback(Action<int, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _inner.RegisterComplianceCallback((code, message) => _dispatcher.Post(() => callback(code, message)));
    }

    public Task<StoreAccount?> GetCurrentAccountAsync() => _inner.GetCurrentAccountAsync();

    public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes) => _inner.LoginAsync(scopes);

    public void Logout() => _inner.Logout();

    public void StartCompliance(string userIdentifier) => _inner.StartCompliance(userIdentifier);
}
