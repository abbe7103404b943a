using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Hub;

/// <summary>The tips the hub and its panels show under themselves: titled "提示", without the alert sound.</summary>
public static class HubTips
{
    public const string Title = "提示";

    /// <summary>A refusal or a device-side check: the text in red.</summary>
    public static void Red(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, Title, text, YunConfig.Cred);

    /// <summary>A success: the text in green.</summary>
    public static void Green(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, Title, text, YunConfig.Cgreen);

    /// <summary>A success: the text in blue.</summary>
    public static void Blue(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, Title, text, YunConfig.Cblue);
}
