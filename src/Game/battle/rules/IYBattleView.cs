namespace Game.Battle.Rules;

/// <summary>What the replay's rules ask of the scene: animations, numbers, effects and panels. Every call comes on the frame loop.</summary>
public interface IYBattleView
{
    /// <summary>The general plays its attack (and shows white again when <paramref name="whitened"/>).</summary>
    void Attack(YBattleUnit unit, bool whitened);

    /// <summary>
    /// The general took the hit of an event of type <paramref name="leixing"/> showing
    /// <paramref name="value"/>; its troops are already set.
    /// </summary>
    void BeAtttack(YBattleUnit unit, int leixing, int value);

    /// <summary>The general's troop number and bar show its troops now.</summary>
    void TroopsChanged(YBattleUnit unit);

    /// <summary>The general plays its fall.</summary>
    void Dead(YBattleUnit unit);

    /// <summary>The general's tint changed.</summary>
    void TintChanged(YBattleUnit unit);

    /// <summary>A side's total troops changed.</summary>
    void SideTotalChanged(string zhenying, int total);

    /// <summary>The clock reached a whole second.</summary>
    void ShowJiShi(int seconds);

    /// <summary>
    /// Starts the effect of skill event <paramref name="m"/> with its cast's events; the caster is
    /// null when it is not on the field. False when no effect could be started.
    /// </summary>
    bool AddSkill(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> cast, YBattleUnit? caster);

    /// <summary>Shows the skill-name tip of a caster of that side.</summary>
    void ShowSkillName(int skillid, string zhenying);

    /// <summary>Every ambush troop with that id attacks.</summary>
    void AmbushAttack(int id);

    /// <summary>Every ambush troop with that id leaves the field.</summary>
    void AmbushRemove(int id);

    /// <summary>Opens the end panel (once per replay).</summary>
    void OpenEndPanel();
}
