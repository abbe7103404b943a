using System.Numerics;

namespace Game.Events;

/// <summary>The three chests of the treasure-chest square: their price, where they stand and their result field.</summary>
public static class BaoXiangKind
{
    public static readonly int[] All = { 1, 2, 3 };

    /// <summary>The price in coins of a kind (1 to 3); 0 for any other.</summary>
    public static int Price(int leixing) => leixing switch
    {
        1 => 1000,
        2 => 5000,
        3 => 10000,
        _ => 0,
    };

    /// <summary>Where a chest of the kind stands, in world units.</summary>
    public static Vector3 Position(int leixing) => new(leixing switch
    {
        1 => -10f,
        3 => 10f,
        _ => 0f,
    }, -1f, 0f);

    /// <summary>The chest's label: the price followed by "开宝箱".</summary>
    public static string Label(int leixing) => YHDText.Int(Price(leixing)) + "开宝箱";

    /// <summary>The confirmation's question before opening.</summary>
    public static string ConfirmText(int leixing) => "是否确定要花费" + YHDText.Int(Price(leixing)) + "钱币开此宝箱？";

    /// <summary>The record's result of a kind; null for a record without one or a kind outside 1 to 3.</summary>
    public static string? Result(YTMJBaoXiang? bx, int leixing) => bx is null ? null : leixing switch
    {
        1 => bx.bx1,
        2 => bx.bx2,
        3 => bx.bx3,
        _ => null,
    };

    /// <summary>Whether a result means the chest is still closed ("" or absent).</summary>
    public static bool IsClosed(string? result) => string.IsNullOrEmpty(result);
}
