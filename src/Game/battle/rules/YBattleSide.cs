namespace Game.Battle.Rules;

/// <summary>The two sides of the field, as the animation states and the effects name them.</summary>
public static class YBattleSide
{
    public const string Left = "left";
    public const string Right = "right";
}
