using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Storage;

namespace Game.Tests.Support;

/// <summary>
/// The engine's headless host with every game template and scene registered and set as the game's
/// world. Dispose puts back the game's previous world and the ad-point key. Tests that use it join
/// the <c>YCommServicesCollection</c>.
/// </summary>
internal sealed class GameHeadlessHost : IDisposable
{
    private readonly World? _savedWorld = YGameContext.World;
    private readonly string _savedKey = DataManager.adlibaoXORKey;

    public GameHeadlessHost(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
        GameRegistration.RegisterAll(Host.World);
        YGameContext.World = Host.World;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public TestInput Input => Host.Input;

    /// <summary>A bare scene with a UI root named "GameCanvas", for panels opened outside a game scene.</summary>
    public SceneObject OpenCanvas()
    {
        var canvas = UIFactory.CreateCanvas(World);
        Host.RunFrames(1);
        return canvas.Object;
    }

    /// <summary>Loads settings with effects and music on, as the entry scene does, so that sounds are heard.</summary>
    public YGlobalManager EnableSounds()
    {
        var global = YGlobalManager.instance;
        global.settingData = new SettingData { yinxiao = 1, bgm = 1 };
        return global;
    }

    /// <summary>How often the sound "Y/Music/" + <paramref name="name"/> has played.</summary>
    public int Played(string name) => Host.Audio.PlayedOf(YCommManager.MusicFolder + name).Count;

    public void Dispose()
    {
        if (ReferenceEquals(YGameContext.World, Host.World))
            YGameContext.World = _savedWorld;
        DataManager.adlibaoXORKey = _savedKey;
        Host.Dispose();
    }
}
