/*
 * Answers item requests by pairing an item id with a delegate from a static table, then replying
 * with refreshed account data. ShiYongDaoJu resolves the general, the effect and the item count,
 * runs the effect, and debits the items only when the outcome is not a refusal. Effects change the
 * account or the general in place and share helpers for attribute boosts, roster additions and
 * experience. The twelve-card draw bypasses the table and makes its own checks before it debits.
 */
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Generals;

/// <summary>
/// The item list and using items on a general, on the base endpoint. Each item's effect is one
/// row of <see cref="Effects"/>; a used item is one fewer (five for the fragment, twelve for the
/// twelve-card draw). Replies carry the item counts in <c>res</c>, the account in <c>user</c> and,
/// when the roster changed, the whole roster in <c>jllist</c>.
/// </summary>
public sealed class ItemMethods : ICloudMethodGroup
{
    public const string NotEnough = "道具数量不足！";
    public const string NotHere = "此处不能使用！";
    public const string TokenOwned = "将领已经拥有该兵符！";
    public const string LawLimit = "每个将领，最多只能使用10次法则之力！";
    public const string BlindBoxCoins = "获得钱币500！";
    public const int FragmentPieces = 5;
    public const int TwelveDraw = 12;

    /// <summary>What using an item did: a refusal, or a success message and whether the roster changed.</summary>
    private sealed record Outcome(string Message, bool Refused = false, bool RosterChanged = false)
    {
        public static Outcome Refuse(string message) => new(message, Refused: true);
    }

    /// <summary>
    /// An effect must return its refusal before it changes anything, because the caller only skips
    /// the debit and rolls nothing back.
    /// </summary>
    private delegate Outcome Effect(AccountWorld account, YTJiangLing general);

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetDaoJuList", GetDaoJuList);
        table.Add(Endpoints.Base, "ShiYongDaoJu", ShiYongDaoJu);
        table.Add(Endpoints.Base, "ShiYongDaoJu12A", ShiYongDaoJu12A);
    }

    /// <summary>"GetDaoJuList": id; the counts in <c>res</c>.</summary>
    private static ServerReply GetDaoJuList(CloudCall call) =>
        call.OnAccount(1, (account, _) => ServerReply.Ok(account, account.ItemsJson()));

    /// <summary>"ShiYongDaoJu": id.general record id.item id.</summary>
    private static ServerReply ShiYongDaoJu(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        // The general is resolved before the item, so even effects that ignore it, such as the
        // coins and the draw cards, need a valid record id.
        if (GeneralMethods.General(account, f[1]) is not { } general)
            return ServerReply.Error(GeneralMethods.NoSuchGeneral);
        if (!CloudCall.TryInt(f[2], out var itemId) || !Effects.TryGetValue(itemId, out var effect))
            return ServerReply.Error(NotHere);
        // The same number is checked here and debited below: four fragments are refused, five
        // leave zero.
        var pieces = itemId == 17 ? FragmentPieces : 1;
        if (account.Items.GetValueOrDefault(itemId) < pieces)
            return ServerReply.Error(NotEnough);
        var outcome = effect(account, general);
        if (outcome.Refused)
            return ServerReply.Error(outcome.Message);
        account.AddItem(itemId, -pieces);
        return Reply(account, outcome.Message, outcome.RosterChanged);
    });

    /// <summary>"ShiYongDaoJu12A": id.item id; twelve diamond cards give the guaranteed A general and an S fragment.</summary>
    private static ServerReply ShiYongDaoJu12A(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var itemId) || itemId != 16)
            return ServerReply.Error(NotHere);
        if (account.Items.GetValueOrDefault(itemId) < TwelveDraw)
            return ServerReply.Error(NotEnough);
        // GeneralPart.Add has no size check of its own, so the limit is tested here, before the
        // cards are taken.
        if (RosterFull(account) is { } full)
            return ServerReply.Error(full);
        account.AddItem(itemId, -TwelveDraw);
        account.AddItem(17, 1);
        var general = account.Part<GeneralPart>().Add(account, GeneralPool.Named(GeneralPool.TwelveDrawGeneral));
        return Reply(account, "十二连抽完成，获得将领：" + general.name + "，S将碎片×1！", rosterChanged: true,
            r => r.daojulist = account.ItemsJson());
    });

    /// <summary>What each item does.</summary>
    private static readonly IReadOnlyDictionary<int, Effect> Effects = BuildEffects();

    private static Dictionary<int, Effect> BuildEffects()
    {
        var effects = new Dictionary<int, Effect>();
        for (int token = 1; token <= 8; token++)
        {
            // Lambdas capture a for variable itself, not its value; without this copy all eight
            // effects would see 9 once the loop has ended.
            int type = token;
            effects[type] = (_, g) =>
            {
                // OwnedTypes parses a new list, so the addition counts only once it is written
                // back as JSON: "[1]" plus token 3 becomes "[1,3]". The general's current
                // bingzhong stays as it is.
                var owned = GeneralMethods.OwnedTypes(g);
                if (owned.Contains(type))
                    return Outcome.Refuse(TokenOwned);
                owned.Add(type);
                g.allbingzhong = YJson.ToJson(owned);
                return new Outcome("使用成功，将领获得" + YunConfig.GetBingZhongNameById(type) + "兵符！", RosterChanged: true);
            };
        }
        effects[9] = (_, g) =>
        {
            GainExperience(g, 200);
            return new Outcome("使用成功，将领获得200点经验！", RosterChanged: true);
        };
        effects[10] = (a, _) =>
        {
            // A null balance counts as zero. The roster is untouched, so the reply leaves jllist
            // empty.
            a.User.qian = (a.User.qian ?? 0) + 500;
            return new Outcome(BlindBoxCoins);
        };
        effects[11] = Law("智力+1", g => g.zhili += 1);
        effects[12] = Law("武力+1", g => g.wuli += 1);
        effects[13] = Law("体力+10", g => g.tili += 10);
        // The index is worked out at use from the roster size: with three generals a card gives
        // names[0], and the general just added moves the next draw to names[1]. Foreach variables
        // are new on each pass, so they need no copy.
        foreach (var (card, names) in GeneralPool.Draws)
            effects[card] = (a, _) => Draw(a, names[a.Part<GeneralPart>().Generals.Count % names.Length]);
        effects[17] = (a, _) => Draw(a, GeneralPool.FragmentGeneral);
        return effects;
    }

    /// <summary>
    /// The three boosts share the one counter fazecoun. At 9 a use still passes and makes it 10;
    /// the next is refused, whichever attribute it would raise.
    /// </summary>
    private static Effect Law(string what, Action<YTJiangLing> apply) => (_, g) =>
    {
        if (g.fazecoun >= 10)
            return Outcome.Refuse(LawLimit);
        apply(g);
        g.fazecoun++;
        return new Outcome("使用成功，将领" + what + "！", RosterChanged: true);
    };

    private static Outcome Draw(AccountWorld account, string name)
    {
        if (RosterFull(account) is { } full)
            return Outcome.Refuse(full);
        var general = account.Part<GeneralPart>().Add(account, GeneralPool.Named(name));
        return new Outcome("恭喜获得将领：" + general.name + "！", RosterChanged: true);
    }

    /// <summary>
    /// Returns the refusal text when the roster is at or above the limit, and null when there is
    /// room.
    /// </summary>
    private static string? RosterFull(AccountWorld account) =>
        account.Part<GeneralPart>().Generals.Count >= YunConfig.MaxJiangLingCount
            ? "将领最大数量为" + YunConfig.MaxJiangLingCount + "，名额不足！"
            : null;

    /// <summary>Experience, with a level gained each time it reaches the level's cap (up to the highest level).</summary>
    private static void GainExperience(YTJiangLing general, int amount)
    {
        general.jingyan += amount;
        // Subtracting the cap carries the remainder over: with caps of, say, 120 and then 150, 200
        // points from zero end one level up with 80. At the highest level the loop stops and
        // experience just accumulates.
        while (general.dengji < YunConfig.MaxJiangLingLevel && general.jingyan >= YCommController.GetJingYanShangXianByLevel(general.dengji))
        {
            general.jingyan -= YCommController.GetJingYanShangXianByLevel(general.dengji);
            general.dengji++;
        }
    }

    private static ServerReply Reply(AccountWorld account, string message, bool rosterChanged, Action<TYResult>? more = null)
    {
        var result = new TYResult
        {
            key = message,
            res = account.ItemsJson(),
            user = YJson.ToJson(account.User),
            jllist = rosterChanged ? GeneralMethods.RosterJson(account) : "",
            wuqilist = "",
        };
        // Runs after the standard fields are set, so a caller can add to or replace them before
        // the result is wrapped.
        more?.Invoke(result);
        return ServerReply.Of(result);
    }
}
