namespace Game.Battle;

/// <summary>Skill 17, a meteor falling from 4 above the target at 9: troops and the explosion with the number.</summary>
public sealed class YSkill017Manager : YSkillProjectile
{
    public YSkill017Manager() => moveSpeed = 9f;

    public override void InitSkill()
    {
        enemy = FindJiangLing(enemyid)?.Object;
        if (enemy is not null)
            StandAt(enemy.Position.X, enemy.Position.Y + 4f);
    }

    protected override void Strike(YJiangLingManager? target)
    {
        target?.BeSkillAtttack(shengyuvalue);
        SpawnMark(YBattleTemplates.BaoZha3, Object.Position, jianshaovalue, flagged: true);
        Object.Destroy();
    }
}
