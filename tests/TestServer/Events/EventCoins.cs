using TestServer.State;

namespace TestServer.Events;

/// <summary>Coins and gems the events take from an account.</summary>
internal static class EventCoins
{
    /// <summary>Takes <paramref name="price"/> coins; false (nothing taken) when the account has fewer.</summary>
    public static bool TrySpend(AccountWorld account, int price)
    {
        var coins = account.User.qian ?? 0;
        if (coins < price)
            return false;
        account.User.qian = coins - price;
        return true;
    }

    /// <summary>Takes <paramref name="count"/> gems; false (nothing taken) when the account has fewer.</summary>
    public static bool TrySpendGems(AccountWorld account, int count)
    {
        var gems = account.User.baoshi ?? 0;
        if (gems < count)
            return false;
        account.User.baoshi = gems - count;
        return true;
    }
}
