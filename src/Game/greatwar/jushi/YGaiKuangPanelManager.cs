using System.Globalization;
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// The situation panel's faction overview: asks the server for the factions' standings once, when
/// it comes alive ("GetDaZhanTongJi"), and shows one row per faction in the order received.
/// </summary>
public sealed class YGaiKuangPanelManager : Component
{
    public const string Method = "GetDaZhanTongJi";

    /// <summary>The row template; its first child holds the cells.</summary>
    public SceneObject? item;

    [NonCloned]
    public List<SceneObject> itemlist = new();

    protected override void Start() => GetGaiKuangInfo();

    /// <summary>Asks for the standings (the war id); nothing is sent before the war is entered.</summary>
    public void GetGaiKuangInfo()
    {
        if (YGlobalManager.instance.gDZUser is not { } dzuser)
            return;
        YDZReply.Send(this, Method, dzuser.id.ToString(CultureInfo.InvariantCulture), reply =>
        {
            if (!YDZReply.TryApply(this, reply, reply.dzcitylist))
                return;
            YDZReply.RedrawMap();
            InitViewList(YDZReply.ListOrEmpty<YGaiKuang>(this, reply.res));
        });
    }

    /// <summary>Rebuilds the rows, one per standing, in the order of the list.</summary>
    public void InitViewList(List<YGaiKuang> list) =>
        YDZStandings.Fill(item, itemlist, list, YGlobalManager.instance.gDZSaiJi?.mapcode);
}
