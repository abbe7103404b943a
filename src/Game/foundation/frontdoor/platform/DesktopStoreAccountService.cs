using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The desktop's own store account service. The signed-in account is remembered between runs in
/// the data folder ("store-account.json", replaced atomically); a login opens a small login window
/// in the game's world (confirm signs in with the name typed, cancel fails the login); the
/// compliance check passes for every signed-in account and, as a phone store would, reports its
/// result code from a worker thread.
/// </summary>
public sealed class DesktopStoreAccountService : IStoreAccountService
{
    public const string AccountFileName = "store-account.json";

    /// <summary>Why a login failed when the player pressed cancel.</summary>
    public const string CancelledMessage = "用户取消登录";

    private readonly World _world;
    private readonly ILog? _log;
    private readonly string _accountFile;
    private readonly object _gate = new();
    private StoreAccountOptions? _options;
    private Action<int, string>? _complianceCallback;
    private TaskCompletionSource<StoreAccount>? _pendingLogin;

    /// <summary>A service whose login window opens in <paramref name="world"/> and whose account lives in <paramref name="accountFile"/>.</summary>
    public DesktopStoreAccountService(World world, string accountFile)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _accountFile = accountFile ?? throw new ArgumentNullException(nameof(accountFile));
        _log = world.Services.TryGet<ILog>(out var log) ? log : null;
    }

    public bool IsInitialized
    {
        get { lock (_gate) return _options is not null; }
    }

    public void Initialize(StoreAccountOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        lock (_gate)
            _options = options;
    }

    public void RegisterComplianceCallback(Action<int, string> callback)
    {
        lock (_gate)
            _complianceCallback = callback;
    }

    /// <summary>The remembered account, read on a worker thread; a damaged file counts as none.</summary>
    public Task<StoreAccount?> GetCurrentAccountAsync()
    {
        if (!IsInitialized)
            return Task.FromException<StoreAccount?>(new StoreAccountException("商店服务尚未启动"));
        return Task.Run(ReadAccount);
    }

    /// <summary>Opens the login window (on the main thread, at the next frame); one window at a time.</summary>
    public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes)
    {
        ArgumentNullException.ThrowIfNull(scopes);
        TaskCompletionSource<StoreAccount> login;
        lock (_gate)
        {
            if (_options is null)
                return Task.FromException<StoreAccount>(new StoreAccountException("商店服务尚未启动"));
            if (_pendingLogin is { } pending)
                return pending.Task;
            login = _pendingLogin = new TaskCompletionSource<StoreAccount>(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        _world.Dispatcher.Post(() => DesktopStoreLoginWindow.Open(_world, this));
        return login.Task;
    }

    /// <summary>Forgets the account: the file is deleted.</summary>
    public void Logout()
    {
        lock (_gate)
        {
            try
            {
                File.Delete(_accountFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Warn($"The store account file could not be deleted ({e.GetType().Name}).");
            }
        }
    }

    /// <summary>Passes the check (500) for a signed-in account, else reports it broken off (9002); the result comes from a worker thread.</summary>
    public void StartCompliance(string userIdentifier)
    {
        Action<int, string>? callback;
        lock (_gate)
            callback = _complianceCallback;
        if (callback is null)
            return;
        var passed = !string.IsNullOrEmpty(userIdentifier);
        Task.Run(() =>
        {
            if (passed)
                callback(StoreComplianceCode.Passed, "实名认证通过");
            else
                callback(StoreComplianceCode.Interrupted, "没有登录的账号");
        });
    }

    /// <summary>The window's confirm: signs in as <paramref name="name"/> with a new union id and remembers the account.</summary>
    internal void CompleteLogin(string name)
    {
        var account = new StoreAccount(Guid.NewGuid().ToString("N"), name);
        TaskCompletionSource<StoreAccount>? login;
        lock (_gate)
        {
            WriteAccount(account);
            login = _pendingLogin;
            _pendingLogin = null;
        }
        login?.TrySetResult(account);
    }

    /// <summary>The window's cancel (or its going away): the login fails with <paramref name="reason"/>.</summary>
    internal void FailLogin(string reason)
    {
        TaskCompletionSource<StoreAccount>? login;
        lock (_gate)
        {
            login = _pendingLogin;
            _pendingLogin = null;
        }
        login?.TrySetException(new StoreAccountException(reason));
    }

    private StoreAccount? ReadAccount()
    {
        lock (_gate)
        {
            try
            {
                if (!File.Exists(_accountFile))
                    return null;
                var stored = JsonSerializer.Deserialize<StoredAccount>(File.ReadAllText(_accountFile));
                if (stored is { UnionId.Length: > 0, Name: not null })
                    return new StoreAccount(stored.UnionId, stored.Name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Warn($"The store account file could not be read ({e.GetType().Name}).");
                return null;
            }
            Warn("The store account file holds no account.");
            return null;
        }
    }

    private void WriteAccount(StoreAccount account)
    {
        try
        {
            AtomicFile.WriteAllText(_accountFile, JsonSerializer.Serialize(new StoredAccount(account.UnionId, account.Name)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The player is signed in for this run all the same.
            Warn($"The store account file could not be written ({e.GetType().Name}).");
        }
    }

    private void Warn(string line) => _log?.Warn(line);

    private sealed record StoredAccount(string UnionId, string Name);

    internal static string DefaultName(World world)
    {
        var draw = world.Services.TryGet<IRandom>(out var random) ? random.Next(1000, 10000) : 1000;
        return "玩家" + draw.ToString(CultureInfo.InvariantCulture);
    }
}
