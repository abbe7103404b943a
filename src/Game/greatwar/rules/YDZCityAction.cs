namespace Game.GreatWar;

/// <summary>
/// One action of the city detail panel: its cloud method, the coins below which the device refuses
/// it (none for the city query and for building walls) and whether that refusal sounds the alert.
/// </summary>
public sealed record YDZCityAction(string MethodType, int? MinQian, bool AlertOnRefusal)
{
    public static readonly YDZCityAction Query = new("GetDZCityInfo", null, false);
    public static readonly YDZCityAction JianShe = new("JianSheChengFang", null, false);
    public static readonly YDZCityAction MoveTo = new("MoveToCity", 10, true);
    public static readonly YDZCityAction ZhenCha = new("ZhenChaCity", 20, true);
    public static readonly YDZCityAction PoHuai = new("PoHuaiChengFang", 100, true);
    public static readonly YDZCityAction HuoShao = new("HuoShaoZhiJi", 300, false);
    public static readonly YDZCityAction Attack = new("AttackCity", 20, false);

    /// <summary>Every action, the city query first.</summary>
    public static IReadOnlyList<YDZCityAction> All { get; } = [Query, JianShe, MoveTo, ZhenCha, PoHuai, HuoShao, Attack];

    /// <summary>
    /// Whether the device refuses the action for these coins: only coins that have a value below
    /// the threshold do; coins without a value pass.
    /// </summary>
    public bool RefusesCoins(int? qian) => MinQian is { } min && qian is { } coins && coins < min;
}
