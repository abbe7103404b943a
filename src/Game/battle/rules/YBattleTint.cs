namespace Game.Battle.Rules;

/// <summary>The tint a general shows.</summary>
public enum YBattleTint
{
    /// <summary>White: its own colours.</summary>
    None,
    /// <summary>Frozen (skill 1).</summary>
    BingDong,
    /// <summary>Confused (skill 11).</summary>
    MiHuo,
}
