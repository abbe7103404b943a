namespace Engine.Platform;

/// <summary>
/// A store service for tests. <see cref="RememberedAccount"/> is what the store knows;
/// logins and compliance results are scripted in order; everything the game asked is recorded.
/// With <see cref="CallbackOnWorkerThread"/>, results are delivered from a worker thread (joined
/// before the call returns), as a real SDK may do.
/// </summary>
public sealed class ScriptableStoreAccountService : IStoreAccountService
{
    /// <summary>The text a login fails with when none is scripted.</summary>
    public const string NoScriptedLogin = "login cancelled";

    private readonly object _gate = new();
    private readonly Queue<(StoreAccount? Account, string? Error)> _logins = new();
    private readonly Queue<(int Code, string Message)> _compliance = new();
    private readonly List<StoreAccountOptions> _initializations = new();
    private readonly List<IReadOnlyList<string>> _loginScopes = new();
    private readonly List<string> _complianceUsers = new();
    private Action<int, string>? _complianceCallback;
    private StoreAccount? _remembered;
    private int _logoutCount;

    public bool CallbackOnWorkerThread { get; set; }

    /// <summary>The account the store remembers; a successful login sets it, a logout clears it.</summary>
    public StoreAccount? RememberedAccount
    {
        get { lock (_gate) return _remembered; }
        set { lock (_gate) _remembered = value; }
    }

    /// <summary>When set, <see cref="GetCurrentAccountAsync"/> fails with this message.</summary>
    public string? CurrentAccountError { get; set; }

    public bool IsInitialized
    {
        get { lock (_gate) return _initializations.Count > 0; }
    }

    /// <summary>The options of every <see cref="Initialize"/> call.</summary>
    public IReadOnlyList<StoreAccountOptions> Initializations
    {
        get { lock (_gate) return _initializations.ToArray(); }
    }

    public IReadOnlyList<IReadOnlyList<string>> LoginScopes
    {
        get { lock (_gate) return _loginScopes.ToArray(); }
    }

    /// <summary>The union ids of every compliance check started.</summary>
    public IReadOnlyList<string> ComplianceUsers
    {
        get { lock (_gate) return _complianceUsers.ToArray(); }
    }

    public int LogoutCount
    {
        get { lock (_gate) return _logoutCount; }
    }

    public bool HasComplianceCallback
    {
        get { lock (_gate) return _complianceCallback is not null; }
    }

    /// <summary>The next login succeeds with <paramref name="account"/>.</summary>
    public void ScriptLogin(StoreAccount account)
    {
        lock (_gate)
            _logins.Enqueue((account, null));
    }

    /// <summary>The next login fails (the player cancelled, or an error) with <paramref name="message"/>.</summary>
    public void ScriptLoginFailure(string message)
    {
        lock (_gate)
            _logins.Enqueue((null, message));
    }

    /// <summary>The next compliance check reports <paramref name="code"/>. Unscripted checks report nothing until <see cref="ReportCompliance"/>.</summary>
    public void ScriptCompliance(int code, string message = "")
    {
        lock (_gate)
            _compliance.Enqueue((code, message));
    }

    /// <summary>Delivers a compliance result now, as the store would on its own.</summary>
    public void ReportCompliance(int code, string message = "")
    {
        Action<int, string>? callback;
        lock (_gate)
            callback = _complianceCallback;
        if (callback is not null)
            CallbackThread.Run(CallbackOnWorkerThread, () => callback(code, message));
    }

    public void Initialize(StoreAccountOptions options)
    {
        lock (_gate)
            _initializations.Add(options);
    }

    public void RegisterComplianceCallback(Action<int, string> callback)
    {
        lock (_gate)
            _complianceCallback = callback;
    }

    public Task<StoreAccount?> GetCurrentAccountAsync()
    {
        var error = CurrentAccountError;
        var account = RememberedAccount;
        return error is null ? Deliver(account, null) : Deliver<StoreAccount?>(null, new StoreAccountException(error));
    }

    public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes)
    {
        (StoreAccount? Account, string? Error) next;
        lock (_gate)
        {
            _loginScopes.Add(scopes.ToArray());
            next = _logins.Count > 0 ? _logins.Dequeue() : (null, NoScriptedLogin);
            if (next.Account is not null)
                _remembered = next.Account;
        }
        if (next.Account is { } account)
            return Deliver(account, null);
        return Deliver<StoreAccount>(null!, new StoreAccountException(next.Error ?? NoScriptedLogin));
    }

    public void Logout()
    {
        lock (_gate)
        {
            _logoutCount++;
            _remembered = null;
        }
    }

    public void StartCompliance(string userIdentifier)
    {
        (int Code, string Message)? next = null;
        lock (_gate)
        {
            _complianceUsers.Add(userIdentifier);
            if (_compliance.Count > 0)
                next = _compliance.Dequeue();
        }
        if (next is { } result)
            ReportCompliance(result.Code, result.Message);
    }

    private Task<T> Deliver<T>(T value, Exception? error)
    {
        if (!CallbackOnWorkerThread)
            return error is null ? Task.FromResult(value) : Task.FromException<T>(error);
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        CallbackThread.Run(true, () =>
        {
            if (error is null)
                completion.SetResult(value);
            else
                completion.SetException(error);
        });
        return completion.Task;
    }
}
