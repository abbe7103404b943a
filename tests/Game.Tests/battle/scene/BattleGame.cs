using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Battle;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Tests.Support;
using TestServer.Battle;
using TestServer.Protocol;

namespace Game.Tests.Battle.Scene;

/// <summary>
/// A headless game that opens the replay scene as a mode scene does (the replay id in the global
/// state, then the scene by name), with the replay's reply answered by a scripted transport signed
/// as the server signs it.
/// </summary>
internal sealed class BattleGame : IDisposable
{
    public BattleGame(int seed = 7)
    {
        Game = new GameHeadlessHost(new HeadlessHostOptions { Seed = seed });
        Game.EnableSounds();
    }

    public GameHeadlessHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;

    public YBattelSceneManager Player => YBattelSceneManager.Of(World) ?? throw new InvalidOperationException("no replay player");
    public YBattlePlayback Play => Player.playback ?? throw new InvalidOperationException("the replay is not playing");

    /// <summary>Opens the replay scene for a record, answered as "ok" with the record in <c>res</c>.</summary>
    public void Open(YTLuXiang record) => OpenWithReply(new TYResult { key = "ok", res = YJson.ToJson(record) }, record.id);

    public void Open(LuXiangBuilder builder) => Open(builder.Build());

    /// <summary>Opens the replay scene for a fixture id.</summary>
    public void Open(int fixture) => OpenWithReply(new TYResult { key = "ok", res = LuXiangFixtures.RecordJson(fixture) ?? "" }, fixture);

    /// <summary>Opens the replay scene with any reply envelope.</summary>
    public void OpenWithReply(TYResult reply, int id = 1)
    {
        var protocol = new ServerProtocol(HttpController.Settings, Host.Clock);
        Host.Http.Enqueue(HttpResult.Ok(protocol.SignReply(YJson.ToJson(reply))));
        Load(id);
    }

    /// <summary>Stores the id and loads the scene; the fetch then goes out and its answer comes a few frames later.</summary>
    public void Load(int id, bool settle = true)
    {
        YGlobalManager.instance.yLuXiangId = id;
        World.Scenes.Load(YBattelSceneManager.SceneName);
        if (settle)
            Host.RunFrames(3);
    }

    /// <summary>Steps frames until the clock shows the tick (bounded).</summary>
    public void RunToTick(int tick, int maxFrames = 20_000) => Host.RunUntil(() => Play.battlejishi >= tick, maxFrames);

    /// <summary>Steps frames until the end panel is open and every effect has ended (bounded), then one more so the panel has started.</summary>
    public void RunToEnd(int maxFrames = 60_000)
    {
        Host.RunUntil(() => Play.isend && !Play.isstartplay && HeldBy().Length == 0, maxFrames);
        Host.RunFrames(1);
    }

    /// <summary>The effects that hold play until they are done.</summary>
    public YSkillEffect[] HeldBy() => All<YSkillEffect>().Where(e => e is not YTimedEffect).ToArray();

    public YJiangLingManager General(int id) => Player.FindJiangLing(id) ?? throw new InvalidOperationException($"no general {id}");

    /// <summary>The live objects of a component type.</summary>
    public T[] All<T>() where T : class => World.FindObjectsOfType<T>(includeInactive: false);

    /// <summary>Errors and warnings the game logged.</summary>
    public IEnumerable<string> Problems => Host.Log.Entries.Where(e => e.Level >= LogLevel.Warn).Select(e => e.Message);

    public void Dispose()
    {
        World.Time.TimeScale = 1f;
        Game.Dispose();
    }
}
