using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// How the great war's panels take a reply: the envelope and the server's refusal (a red tip
/// "提示" under the panel), then the records that replace the great-war state, all or nothing, and
/// the map's redraw. A reply that does not hold the records it should is shown as a bad reply and
/// changes nothing.
/// </summary>
public static class YDZReply
{
    /// <summary>The title of the great war's own tips.</summary>
    public const string TipTitle = "提示";

    public const string MsgNoQian = "钱币不足！";

    /// <summary>
    /// How the great war's panels send their cloud methods: to the great-war endpoint, a refusal
    /// shown as a red tip "提示" under <paramref name="panel"/> without the alert sound.
    /// </summary>
    public static YCloudOptions Options(SceneObject panel) =>
        new() { Url = YunConfig.dazhanurl, Panel = panel, AlertOnRefusal = false };

    /// <summary>Sends a great-war method owned by <paramref name="owner"/>, its refusals shown under the owner's object.</summary>
    public static bool Send(Component owner, string method, string data, Action<TYResult> onReply) =>
        YCloudCall.Send(owner, method, data, onReply, Options(owner.Object));

    /// <summary>
    /// Replaces the account (when <paramref name="withUser"/> and the reply holds one), the war record
    /// from <c>dzuser</c> and the live city list from <paramref name="cityListText"/>; false, with the
    /// format tip and nothing replaced, when the war record or the city list do not parse.
    /// </summary>
    public static bool TryApply(Component owner, TYResult reply, string? cityListText, bool withUser = true)
    {
        if (!YJson.TryParse<YTDZUser>(reply.dzuser, out var dzuser) || !YJson.TryParse<List<YTDZCity>>(cityListText, out var cities))
        {
            YReplyParser.ShowBadFormat(owner);
            return false;
        }
        var global = YGlobalManager.instance;
        if (withUser)
            global.ReplaceUserFromReply(reply);
        global.gDZUser = dzuser;
        global.gDZCityList = cities;
        return true;
    }

    /// <summary>The map scene's top bar and city colours follow the global state.</summary>
    public static void RedrawMap()
    {
        if (YDaZhanSceneManager.instance is { } scene)
        {
            scene.InitTop();
            scene.UpDataAllCity();
        }
    }

    /// <summary>A record of type <typeparamref name="T"/> read from a reply text, or the format tip and false.</summary>
    public static bool TryRead<T>(Component owner, string? text, [NotNullWhen(true)] out T? value) where T : class =>
        YReplyParser.TryParse(owner, text, out value);

    /// <summary>
    /// A list read from a reply text (a list nested as JSON in the reply): the format tip and an
    /// empty list when the text holds none, so that the panel still shows what it can.
    /// </summary>
    public static List<T> ListOrEmpty<T>(Component owner, string? text) where T : class
    {
        if (!YJson.TryParse<List<T>>(text, out _))
            YReplyParser.ShowBadFormat(owner);
        return ListOf<T>(text);
    }

    /// <summary>A list read from JSON text, its null entries dropped; an empty list when the text holds none.</summary>
    public static List<T> ListOf<T>(string? text) where T : class
    {
        if (!YJson.TryParse<List<T>>(text, out var list))
            return new List<T>();
        list.RemoveAll(x => x is null);
        return list;
    }

    /// <summary>A tip titled "提示" under <paramref name="parent"/>.</summary>
    public static void Tip(SceneObject parent, string text, Color color) =>
        YCommManager.AddPrefabGameTipPanel(parent, TipTitle, text, color);

    /// <summary>The tip "钱币不足！", with the alert sound when asked.</summary>
    public static void NoQian(SceneObject parent, bool alert)
    {
        if (alert)
            YCommController.PlayYinXiaoAlertMusic();
        Tip(parent, MsgNoQian, YunConfig.Cred);
    }
}
