using Engine;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle.Cup;

/// <summary>How the cup's screens send their cloud methods, and where their panels' templates are.</summary>
public static class CupCalls
{
    /// <summary>The folder of the cup scene's panel templates.</summary>
    public const string PanelFolder = "Y/Prefabs/UI/Scene/YBeiSaiScene/";

    /// <summary>
    /// To the cup endpoint, owned by the screen; a refusal shows the server's text in a red tip
    /// "提示" under the screen without the alert sound.
    /// </summary>
    public static YCloudOptions Options(Component screen, bool waitPanel = false)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return new YCloudOptions { Url = YunConfig.beisaiurl, Panel = screen.Object, AlertOnRefusal = false, WaitPanel = waitPanel };
    }

    /// <summary>The account id as the data text of a request.</summary>
    public static string Id(YTUser user) => Number(user.id);

    /// <summary>A whole number in decimal, as requests and labels write it.</summary>
    public static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
