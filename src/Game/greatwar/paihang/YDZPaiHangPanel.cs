using System.Globalization;
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// A ranking tab of the situation panel: asks once, when it comes alive, for the players grouped
/// by faction ("GetDaZhanUserPaiHang", the war id and the ranking asked for) and shows one card
/// per faction. The two rankings differ only in <see cref="Kind"/> and in their row cells.
/// </summary>
public abstract class YDZPaiHangPanel : Component
{
    public const string Method = "GetDaZhanUserPaiHang";

    /// <summary>The group card template.</summary>
    public SceneObject? shiliItem;
    /// <summary>The row template.</summary>
    public SceneObject? hangItem;

    /// <summary>The ranking's name in the data text: "gongxian" or "zhanli".</summary>
    protected abstract string Kind { get; }

    protected override void Start()
    {
        hangItem?.SetActive(false);
        GetZhanLiPaiHangList();
    }

    /// <summary>Asks for the ranking; nothing is sent before the war is entered.</summary>
    public void GetZhanLiPaiHangList()
    {
        if (YGlobalManager.instance.gDZUser is not { } dzuser)
            return;
        YDZReply.Send(this, Method, dzuser.id.ToString(CultureInfo.InvariantCulture) + "." + Kind, reply =>
        {
            if (!YDZReply.TryApply(this, reply, reply.dzcitylist))
                return;
            YDZReply.RedrawMap();
            InitView(YDZReply.ListOrEmpty<YPaiHang>(this, reply.res));
        });
    }

    /// <summary>Builds the cards and rows, in the order received.</summary>
    public void InitView(List<YPaiHang> list) =>
        YDZPaiHangCards.Build(shiliItem, hangItem, list, YGlobalManager.instance.gDZSaiJi?.mapcode, YDZPaiHangTemplate.SizeCard);
}

/// <summary>The contribution ranking: kills, donated troops, walls and contribution, the best player of each faction marked.</summary>
public sealed class YGongXianPaiHangPanelManager : YDZPaiHangPanel
{
    protected override string Kind => "gongxian";
}

/// <summary>The combat-power ranking: combat power and contribution.</summary>
public sealed class YZhanLiPaiHangPanelManager : YDZPaiHangPanel
{
    protected override string Kind => "zhanli";
}
