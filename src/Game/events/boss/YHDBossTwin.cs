namespace Game.Events;

/// <summary>
/// What sets the two boss raids apart: the event row, the methods, the boss's fields in the shared
/// record and the texts. Everything else the two panels do alike.
/// </summary>
public sealed record YHDBossTwin(
    int EventId,
    string QueryMethod,
    string AttackMethod,
    Func<YTHDBoss, int> MaxHp,
    Func<YTHDBoss, int> CurrHp,
    Func<YTHDBoss, string?> FinalStriker,
    string FinalBlowStart,
    string FinalBlowEnd,
    string AttackLineStart)
{
    public const string NoCoins = "钱币不足，每次攻击需要花费50钱币！";

    /// <summary>Coins an attack needs.</summary>
    public const int AttackPrice = 50;

    /// <summary>Seconds of the cool-down after each attack.</summary>
    public const float CoolDown = 5f;

    public static readonly YHDBossTwin MaoMi = new(3, "GetXieEMaoMi", "XieEMaoMiAttack",
        b => b.mimaxhp, b => b.micurrhp, b => b.miuname,
        "邪恶猫咪已经被", "最终一击，获得神器猫咪之剑！", "你向邪恶猫咪发动攻击，敌人减少");

    public static readonly YHDBossTwin ManZu = new(4, "GetManZuRuQing", "ManZuRuQingAttack",
        b => b.manmaxhp, b => b.mancurrhp, b => b.manuname,
        "蛮族大王已经被", "最终一击，获得神器蛮王大斧！", "你向蛮族大王发动攻击，敌人减少");

    /// <summary>The view of boss <paramref name="m"/> after an attack that dealt <paramref name="attack"/> ("" for none) and dropped <paramref name="qianbi"/> coins.</summary>
    public YHDBossView View(YTHDBoss m, string attack, int qianbi)
    {
        ArgumentNullException.ThrowIfNull(m);
        var max = MaxHp(m);
        var left = CurrHp(m);
        var slain = left <= 0;
        var shown = slain ? 0 : left;
        return new YHDBossView(
            max,
            shown,
            slain ? FinalBlowStart + FinalStriker(m) + FinalBlowEnd : null,
            string.IsNullOrEmpty(attack) ? "" : AttackLineStart + attack + "生命，并获得掉落钱币：" + YHDText.Int(qianbi) + "！",
            YHDText.Int(shown) + " / " + YHDText.Int(max));
    }
}

/// <summary>
/// One view of a boss: the bar's maximum and value, the final-blow message (null while the boss
/// lives, so the panel keeps its own text and shows the attack buttons), the attack line and the
/// hit points as text.
/// </summary>
public sealed record YHDBossView(int MaxHp, int ShownHp, string? FinalBlow, string AttackLine, string HpText)
{
    public bool Slain => FinalBlow is not null;
}
