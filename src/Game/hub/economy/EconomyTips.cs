using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Hub.Economy;

/// <summary>The tips of the economy's panels titled "游戏提示": the device's own refusals in red, some successes in green.</summary>
public static class EconomyTips
{
    public const string Title = "游戏提示";
    public const string NoCoinsText = "钱币不足！";

    /// <summary>The red tip under <paramref name="panel"/>.</summary>
    public static void Red(SceneObject panel, string text) =>
        YCommManager.AddPrefabGameTipPanel(panel, Title, text, YunConfig.Cred);

    /// <summary>The green tip under <paramref name="panel"/>.</summary>
    public static void Green(SceneObject panel, string text) =>
        YCommManager.AddPrefabGameTipPanel(panel, Title, text, YunConfig.Cgreen);
}
