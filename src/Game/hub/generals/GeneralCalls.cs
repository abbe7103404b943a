using Engine;
using Game.Foundation.Net;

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

    /// <summary>Data fields joined by ".".</summary>
    public static string Data(params int[] fields) => string.Join(".", fields.Select(GeneralText.Int));
}
