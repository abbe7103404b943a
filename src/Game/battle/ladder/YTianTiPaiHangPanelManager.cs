using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Battle.Ladder;

/// <summary>
/// The ranking panel over the ladder scene: asks for the current standings when it opens and
/// shows one row per account, in the order received, with the player's own place above them.
/// </summary>
public sealed class YTianTiPaiHangPanelManager : Component
{
    public const string Method = "GetTianTiPaiMingList";

    /// <summary>The panel object's name, sent with the request: its template's name.</summary>
    public const string ObjectName = "YTianTiPaiHangPanel";

    /// <summary>The player's own place.</summary>
    public Label? textpaiming;
    /// <summary>The hidden template row; the rows shown are <see cref="itemlist"/>'s.</summary>
    public SceneObject? item;
    public ListBinder? itemlist;

    protected override void Start()
    {
        item?.SetActive(false);
        GetPaiMingList();
    }

    /// <summary>Asks for the standings.</summary>
    public void GetPaiMingList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        TianTiCalls.Send(this, Method, TianTiCalls.Id(user.id) + "." + ObjectName, reply =>
        {
            if (YReplyParser.TryParse<List<YTUser?>>(this, reply.res, out var list))
                InitView(list.OfType<YTUser>().ToList());
        });
    }

    /// <summary>The player's place, then a row per account: place as sent, name, points and combat power.</summary>
    public void InitView(List<YTUser> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (textpaiming is not null)
            textpaiming.Text = TianTiText.PaiMing(YGlobalManager.instance.gUser?.tiantipaiming);
        itemlist?.Rebuild(list, (row, user, _) => TianTiRankRows.Fill(row, TianTiText.Optional(user.tiantipaiming), user.zhanghao ?? "",
            TianTiText.Optional(user.tiantijifen), TianTiText.Optional(user.zhanli)));
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
