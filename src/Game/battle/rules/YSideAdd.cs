namespace Game.Battle.Rules;

/// <summary>A side's bonus texts, each shown as it stands: combat power, attack bonus, defence bonus.</summary>
public readonly record struct YSideAdd(string zhanli, string addattack, string addfangyu);
