using System.Globalization;
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle.Ladder;

/// <summary>How the ladder's screens call the server and show what comes back.</summary>
public static class TianTiCalls
{
    /// <summary>Title of the tips of the scene's own checks.</summary>
    public const string GameTipTitle = "游戏提示";

    /// <summary>Refusals are shown in red without the alert sound.</summary>
    public static YCloudOptions Quiet { get; } = new() { AlertOnRefusal = false };

    /// <summary>The same under the wait panel, for the commands.</summary>
    public static YCloudOptions QuietWithWaitPanel { get; } = new() { AlertOnRefusal = false, WaitPanel = true };

    /// <summary>An account id as the first data field.</summary>
    public static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A red tip titled "提示" under <paramref name="parent"/>.</summary>
    public static void Red(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, YCloudCall.RefusalTipTitle, text, YunConfig.Cred);

    /// <summary>
    /// A JSON integer of a reply (a replay id, an amount); anything else shows the reply-format tip
    /// and gives false.
    /// </summary>
    public static bool TryInt(Component owner, string? res, out int value)
    {
        if (int.TryParse(res?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        YReplyParser.ShowBadFormat(owner);
        return false;
    }
}
