/*
 * Tests the scriptable store account service, in which logins, account lookups and compliance
 * checks answer as the test arranged beforehand. Scripted results are queued first and then used
 * up by the matching call. Failures arrive as StoreAccountException, and compliance results go to
 * the registered callback instead of being returned.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ScriptableStoreAccountServiceTests
{
    private static readonly StoreAccount Player = new("union-1", "player");

    [Fact]
    public async Task ALoginRemembersTheAccountUntilLogout()
    {
        var store = new ScriptableStoreAccountService();
        store.Initialize(new StoreAccountOptions("id", "token"));
        store.ScriptLogin(Player);

        // Scripting a login does not sign anyone in; the account is remembered only once
        // LoginAsync has succeeded.
        Assert.Null(await store.GetCurrentAccountAsync());
        Assert.Equal(Player, await store.LoginAsync(new[] { "public_profile" }));
        Assert.Equal(Player, await store.GetCurrentAccountAsync());
        store.Logout();

        Assert.Null(await store.GetCurrentAccountAsync());
        Assert.True(store.IsInitialized);
        Assert.Equal(new[] { "public_profile" }, store.LoginScopes.Single());
        Assert.Equal(1, store.LogoutCount);
    }

    [Fact]
    public async Task FailuresComeAsStoreExceptions()
    {
        var store = new ScriptableStoreAccountService { CurrentAccountError = "offline" };
        store.ScriptLoginFailure("the player cancelled");

        var current = await Assert.ThrowsAsync<StoreAccountException>(() => store.GetCurrentAccountAsync());
        var login = await Assert.ThrowsAsync<StoreAccountException>(() => store.LoginAsync(new[] { "public_profile" }));
        // The one scripted failure was used up by the call before, so this login finds nothing
        // scripted and fails with the fixed message.
        var unscripted = await Assert.ThrowsAsync<StoreAccountException>(() => store.LoginAsync(new[] { "public_profile" }));

        Assert.Equal(("offline", "the player cancelled", ScriptableStoreAccountService.NoScriptedLogin), (current.Message, login.Message, unscripted.Message));
    }

    [Fact]
    public void ComplianceResultsGoToTheCallbackAsScriptedOrOnDemand()
    {
        var store = new ScriptableStoreAccountService();
        var results = new List<(int, string)>();
        store.RegisterComplianceCallback((code, message) => results.Add((code, message)));
        store.ScriptCompliance(StoreComplianceCode.SwitchAccount, "switch");

        store.StartCompliance("union-1");
        // Only one result was scripted, so the second start reports nothing and waits for
        // ReportCompliance.
        store.StartCompliance("union-1");
        Assert.Single(results);
        store.ReportCompliance(StoreComplianceCode.Passed);

        // SwitchAccount arrives as 1001 and Passed as 500, with empty text when no message is
        // given.
        Assert.Equal(new[] { (1001, "switch"), (500, "") }, results);
        Assert.Equal(new[] { "union-1", "union-1" }, store.ComplianceUsers);
    }

    [Fact]
    public async Task OnAWorkerThreadResultsArriveOffTheCallingThread()
    {
        var store = new ScriptableStoreAccountService { CallbackOnWorkerThread = true, RememberedAccount = Player };
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the check below also fails if the callback never runs.
        var callbackThread = caller;
        store.RegisterComplianceCallback((_, _) => callbackThread = Environment.CurrentManagedThreadId);
        store.ScriptCompliance(StoreComplianceCode.Passed);

        store.StartCompliance(Player.UnionId);

        // Read without waiting, so StartCompliance must not return before the worker's callback
        // has finished.
        Assert.NotEqual(caller, callbackThread);
        // RememberedAccount was set directly, so the lookup finds an account without any login.
        Assert.Equal(Player, await store.GetCurrentAccountAsync());
    }
}
