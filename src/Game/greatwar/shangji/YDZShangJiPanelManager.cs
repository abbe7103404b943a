using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// Last season's results, opened from the season entry panel: fetches the season before
/// ("GetShangJiJieGuo") and shows its final standings and its best players in two tabs, drawn with
/// the factions of that season's own map. It changes nothing in the global state.
/// </summary>
public sealed class YDZShangJiPanelManager : Component
{
    public const string Method = "GetShangJiJieGuo";
    public const string JieGuoPanel = "YShangJiJieGuoPanel";
    public const string MvpPanel = "YShangJiMvpPanel";

    /// <summary>The tab buttons; hidden until the record has arrived.</summary>
    public SceneObject? tabpanel;
    public SceneObject? contentpanel;
    /// <summary>The season before, from the reply.</summary>
    public YTDZSaiJi? gsaiji;

    protected override void Start()
    {
        tabpanel?.SetActive(false);
        GetGaiKuangInfo();
    }

    /// <summary>Asks for the season before.</summary>
    public void GetGaiKuangInfo() => YDZReply.Send(this, Method, "", reply =>
    {
        if (!YDZReply.TryRead<YTDZSaiJi>(this, reply.res, out var saiji))
            return;
        gsaiji = saiji;
        tabpanel?.SetActive(true);
        Show(JieGuoPanel);
    });

    /// <summary>The standings tab.</summary>
    public void BtnGaiKuang() => Choose(JieGuoPanel);

    /// <summary>The best players' tab.</summary>
    public void BtnMvp() => Choose(MvpPanel);

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void Choose(string template)
    {
        YDZTabs.Clear(contentpanel);
        YDZTabs.Mark(World, tabpanel);
        Show(template);
    }

    private void Show(string template)
    {
        var panel = YDZTabs.Open(contentpanel, template);
        if (panel is null || gsaiji is null)
            return;
        panel.GetComponent<YShangJiJieGuoPanelManager>()?.InitViewList(gsaiji);
        panel.GetComponent<YShangJiMvpPanelManager>()?.InitView(gsaiji);
    }
}
