using Game.Battle.Rules;

namespace Game.Tests.Battle;

/// <summary>A view that writes down what the replay's rules ask of the scene, one line per call.</summary>
internal sealed class RecordingBattleView : IYBattleView
{
    public List<string> Log { get; } = new();

    /// <summary>The effects started, with their cast's events.</summary>
    public List<(YTBattleForLuXiang Event, IReadOnlyList<YTBattleForLuXiang> Cast, YBattleUnit? Caster)> Skills { get; } = new();

    /// <summary>Whether an effect can be started (false: as with a missing template).</summary>
    public bool CanStartSkills { get; set; } = true;

    public int EndPanels { get; private set; }

    public Dictionary<string, int> Totals { get; } = new();

    /// <summary>The lines logged so far that start with <paramref name="prefix"/>.</summary>
    public List<string> Of(string prefix) => Log.FindAll(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public void Attack(YBattleUnit unit, bool whitened) => Write($"attack {unit.id}" + (whitened ? " white" : ""));
    public void BeAtttack(YBattleUnit unit, int leixing, int value) => Write($"hit {unit.id} {leixing} {value}");
    public void TroopsChanged(YBattleUnit unit) => Write($"troops {unit.id} {unit.shengyubingli}");
    public void Dead(YBattleUnit unit) => Write($"dead {unit.id}");
    public void TintChanged(YBattleUnit unit) => Write($"tint {unit.id} {unit.tint}");

    public void SideTotalChanged(string zhenying, int total)
    {
        Totals[zhenying] = total;
        Write($"total {zhenying} {total}");
    }

    public void ShowJiShi(int seconds) => Write($"clock {seconds}");

    public bool AddSkill(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast, YBattleUnit? caster)
    {
        Write($"skill {m.leixing} by {m.selfid} x{cast.Count}");
        if (CanStartSkills)
            Skills.Add((m, cast, caster));
        return CanStartSkills;
    }

    public void ShowSkillName(int skillid, string zhenying) => Write($"tip {skillid} {zhenying}");
    public void AmbushAttack(int id) => Write($"ambush attack {id}");
    public void AmbushRemove(int id) => Write($"ambush remove {id}");

    public void OpenEndPanel()
    {
        EndPanels++;
        Write("end");
    }

    private void Write(string line) => Log.Add(line);
}
