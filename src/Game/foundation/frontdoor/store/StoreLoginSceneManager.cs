using System.Collections;
using System.Globalization;
using Engine;
using Engine.Platform;
using Game.Foundation.Framework;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The first scene: starts the store service, signs the player in to the store account (silently
/// when the store remembers one, else through the login button) and starts the compliance check,
/// whose success opens the entry scene. Store results are awaited as tasks that resume on the main
/// thread; a store error is written to the debug log, never shown.
/// </summary>
public sealed class StoreLoginSceneManager : Component
{
    public const string SceneName = YSceneNames.StoreLogin;

    protected override void Start() => StartTask(WhenStarted());

    /// <summary>The login button: the store's login; on success the compliance check starts.</summary>
    public void OnStoreLoginButtonClick() => StartTask(LoginThenCheck());

    /// <summary>Asks the store for the current account and runs the compliance check for it; without one, logs out of the store.</summary>
    public void StartCheckCompliance() => StartTask(CheckCompliance());

    /// <summary>The quit button: ends the program.</summary>
    public void BtnQuitGame()
    {
        if (World.Services.TryGet<IApplication>(out var application))
            application.Quit();
    }

    private IEnumerator WhenStarted()
    {
        var sdk = GameSDKManager.Instance;
        sdk.InitSDK();
        var query = Ask(sdk.Store, store => store.GetCurrentAccountAsync());
        yield return Wait.For(query);
        StoreAccount? account = null;
        if (ErrorOf(query) is { } error)
            Log("本地无有效用户信息" + error);
        else
            account = query.Result;
        if (account is not null && !sdk.hasCheckedCompliance)
            StartCheckCompliance();
    }

    private IEnumerator LoginThenCheck()
    {
        var login = Ask(GameSDKManager.Instance.Store, store => store.LoginAsync(new[] { GameSDKManager.LoginScope }));
        yield return Wait.For(login);
        if (ErrorOf(login) is not null)
        {
            Log("用户登录取消或错误");
            yield break;
        }
        StartCheckCompliance();
    }

    private IEnumerator CheckCompliance()
    {
        var sdk = GameSDKManager.Instance;
        var query = Ask(sdk.Store, store => store.GetCurrentAccountAsync());
        yield return Wait.For(query);
        StoreAccount? account = null;
        if (ErrorOf(query) is { } error)
            Log(string.Format(CultureInfo.InvariantCulture, "获取用户信息出现异常：{0}", error));
        else
            account = query.Result;
        if (account is not null)
            sdk.StartCheckCompliance(account.UnionId);
        else
            sdk.Store?.Logout();
    }

    /// <summary>Runs one store request; a request that throws at once, or a missing store, becomes a failed task.</summary>
    private static Task<T> Ask<T>(IStoreAccountService? store, Func<IStoreAccountService, Task<T>> request)
    {
        if (store is null)
            return Task.FromException<T>(new StoreAccountException("没有商店账号服务"));
        try
        {
            return request(store) ?? Task.FromException<T>(new StoreAccountException("no result"));
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }

    /// <summary>The message of a failed store request, or null when it succeeded.</summary>
    private static string? ErrorOf(Task task)
    {
        if (task.IsCanceled)
            return "cancelled";
        if (!task.IsFaulted)
            return null;
        var error = task.Exception?.InnerException ?? task.Exception;
        return error?.Message ?? "";
    }

    private void Log(string line)
    {
        if (World.Services.TryGet<ILog>(out var log))
            log.Info(line);
    }
}
