using Engine;
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Storage;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The wrapper of the store's account and compliance service: one instance per run (per game
/// world), made on first use of <see cref="Instance"/>, also when two threads ask at once. It starts
/// the service once, starts compliance checks and acts on their results, which the service may
/// report on any thread: every result is handed to the main thread before it is acted on.
/// </summary>
public sealed class GameSDKManager
{
    /// <summary>The one scope asked for at login.</summary>
    public const string LoginScope = "public_profile";

    private readonly World _world;
    private volatile bool _hasCheckedCompliance;

    private GameSDKManager(World world)
    {
        _world = world;
        var settings = HttpController.Settings;
        clientId = settings.StoreClientId;
        clientToken = settings.StoreClientToken;
        ComplianceCallback = OnComplianceResult;
    }

    /// <summary>The single instance of the game's world, made on first use.</summary>
    public static GameSDKManager Instance
    {
        get
        {
            var world = YGameContext.RequireWorld();
            return YGameState.Of(world).Slot(() => new GameSDKManager(world));
        }
    }

    /// <summary>The game's client id at the store (a build setting).</summary>
    public string clientId { get; }

    /// <summary>The game's client token at the store (a build setting; never logged).</summary>
    public string clientToken { get; }

    /// <summary>The service has been started in this run.</summary>
    public bool hasInit { get; private set; }

    /// <summary>The compliance check has reported success in this run.</summary>
    public bool hasCheckedCompliance => _hasCheckedCompliance;

    /// <summary>The handler of compliance results (code, message), given to the service at start-up.</summary>
    public Action<int, string> ComplianceCallback { get; }

    /// <summary>The world's store service, or null when the host has none.</summary>
    public IStoreAccountService? Store => MainThreadServices.Store(_world);

    /// <summary>Starts the service with the client id and token and registers <see cref="ComplianceCallback"/>; once per run.</summary>
    public void InitSDK()
    {
        if (hasInit)
            return;
        if (Store is not { } store)
        {
            Log("没有商店账号服务");
            return;
        }
        store.Initialize(new StoreAccountOptions(clientId, clientToken, ShowSwitchAccount: true, UseAgeRange: true));
        store.RegisterComplianceCallback(ComplianceCallback);
        hasInit = true;
    }

    /// <summary>Clears <see cref="hasCheckedCompliance"/> and runs the compliance check for the account with this union id.</summary>
    public void StartCheckCompliance(string userIdentifier)
    {
        _hasCheckedCompliance = false;
        Store?.StartCompliance(userIdentifier ?? "");
    }

    /// <summary>A compliance result, on the main thread (the service boundary hands every result there).</summary>
    private void OnComplianceResult(int code, string errorMsg) => HandleCompliance(code);

    /// <summary>Acts on a compliance result; main thread only.</summary>
    internal void HandleCompliance(int code)
    {
        switch (code)
        {
            case StoreComplianceCode.Passed:
                _hasCheckedCompliance = true;
                DataManager.UpdateDataForString(DataManager.ShiMingPassed, DataManager.ShiMingKey);
                _world.Scenes.Load(YRuKouSceneManager.SceneName);
                break;
            case StoreComplianceCode.Exited:
            case StoreComplianceCode.SwitchAccount:
            case StoreComplianceCode.Interrupted:
                Store?.Logout();
                break;
            case StoreComplianceCode.TimeLimit:
            case StoreComplianceCode.PeriodRestricted:
                break;
            default:
                Log("其他可选回调");
                break;
        }
    }

    private void Log(string line)
    {
        if (_world.Services.TryGet<ILog>(out var log))
            log.Info(line);
    }
}
