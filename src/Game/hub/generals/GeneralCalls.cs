using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>The cloud methods of the generals screens and how they run: on the base endpoint, refusals shown under the screen's panel without the alert.</summary>
public static class GeneralCalls
{
    public const string GetJiangLingList = "GetJiangLingList";
    public const string GetDaoJuList = "GetDaoJuList";
    public const string GetWuQiList = "GetWuQiList";
    public const string SaveJiangLingBingFu = "SaveJiangLingBingFu";
    public const string DeleteJiangLing = "DeleteJiangLing";
    public const string ShiYongDaoJu = "ShiYongDaoJu";
    public const string ShiYongDaoJu12A = "ShiYongDaoJu12A";
    public const string AnZhuangWuQi = "AnZhuangWuQi";
    public const string XieZaiWuQi = "XieZaiWuQi";

    /// <summary>A call whose refusal shows under <paramref name="panel"/>, without the alert sound.</summary>
    public static YCloudOptions Options(SceneObject panel) => new() { Panel = panel, AlertOnRefusal = false };

    /// <summary>The same, with the wait panel "数据传输中" over <paramref name="panel"/> while it runs.</summary>
    public static YCloudOptions WithWaitPanel(SceneObject panel) => new() { Panel = panel, AlertOnRefusal = false, WaitPanel = true };

    /// <summary>
    /// Asks for the player's roster for <paramref name="owner"/>; <paramref name="onRoster"/> gets the
    /// generals (entries that are null left out). Nothing without an account record.
    /// </summary>
    public static void GetRoster(Component owner, Action<List<YTJiangLing>> onRoster)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(owner, GetJiangLingList, GeneralText.Int(user.id), reply =>
        {
            if (YReplyParser.TryParse<List<YTJiangLing>>(owner, reply.res, out var generals))
                onRoster(generals.Where(g => g is not null).ToList());
        }, Options(owner.Object));
    }

    /// <summary>Data fields joined by ".".</summary>
    public static string Data(params int[] fields) => string.Join(".", fields.Select(GeneralText.Int));
}
