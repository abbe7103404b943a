using Engine;
using Engine.Platform;
using Game.Foundation.Framework;

namespace Game.Foundation.Storage;

/// <summary>
/// The static gateway to everything the client keeps on the device: the key-value preferences
/// store (the saved login and the store-compliance mark), the settings file, the ad-point file and
/// the save slots in the persistent data folder. Every operation reads or writes at once; nothing is
/// cached. The services come from <see cref="YGameContext.World"/>.
/// </summary>
public static partial class DataManager
{
    /// <summary>Name of the settings file.</summary>
    public const string settingdataname = "SettingDataDVFor888";

    /// <summary>Name of the ad-point file.</summary>
    public const string adlibaosettingdataname = "AdLiBaoSettingDVFor668";

    private static AppPaths Paths => YGameContext.RequireWorld().Services.Get<AppPaths>();

    private static IKeyValueStore Store => YGameContext.RequireWorld().Services.Get<IKeyValueStore>();

    private static ISecretStore Secrets => YGameContext.RequireWorld().Services.Get<ISecretStore>();

    private static ILog? Log => YGameContext.Log;
}
