using Game.Battle.Rules;
using TestServer.Battle;

namespace Game.Tests.Battle;

/// <summary>A replay's rules over a recording view, stepped in frames like the scene steps them.</summary>
internal sealed class BattleModel
{
    public const float Frame = 1f / 60f;

    public BattleModel(LuXiangBuilder builder) : this(builder.Build()) { }

    public BattleModel(YTLuXiang luxiang)
    {
        var content = YLuXiangReader.Read(luxiang) ?? throw new InvalidOperationException("unplayable replay");
        Play = new YBattlePlayback(content, View);
        Play.StartPlay();
    }

    public RecordingBattleView View { get; } = new();
    public YBattlePlayback Play { get; }

    public YBattleUnit Unit(int id) => Play.FindJiangLing(id) ?? throw new InvalidOperationException($"no general {id}");

    /// <summary>Steps frames of 1/60 s until the clock shows <paramref name="tick"/> (bounded).</summary>
    public void RunToTick(int tick)
    {
        for (var i = 0; i < 100_000 && Play.battlejishi < tick; i++)
        {
            if (!Play.isstartplay)
                throw new InvalidOperationException($"the clock stopped at tick {Play.battlejishi}");
            Play.Advance(Frame);
        }
    }

    /// <summary>Steps frames, resuming the clock whenever a skill holds it, until the end panel opens.</summary>
    public void RunToEnd()
    {
        for (var i = 0; i < 100_000 && !Play.isend; i++)
        {
            if (!Play.isstartplay)
                Play.ResumePlay();
            Play.Advance(Frame);
        }
    }
}
