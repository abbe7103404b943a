using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub;

/// <summary>
/// The events list: the timed events of the built-in table, each row tinted by whether it is open
/// now, the details of the chosen one and its enter button. Entering loads the event's scene or
/// puts the event's own panel in the hub in place of the list. The list makes no server call.
/// </summary>
public sealed class YHuoDongPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.HuoDongPanel;

    /// <summary>Folder of the event banners.</summary>
    public const string BannerFolder = YHuoDongListView.BannerFolder;

    /// <summary>The tip of an event entered outside its hours.</summary>
    public const string ClosedText = "不在活动开放时间内，暂未开放！";

    /// <summary>The rows, cloned from the list's hidden template row ("Icon", "NamePanel" with its label).</summary>
    public ListBinder? itemlist;

    /// <summary>The detail area, hidden until an event is chosen.</summary>
    public SceneObject? rightPanel;

    /// <summary>The detail banner.</summary>
    public Image? banner;

    /// <summary>The event's description.</summary>
    public Label? textdes;

    /// <summary>The event's name and opening caption.</summary>
    public Label? textnamedes;

    /// <summary>The enter button.</summary>
    public Button? btnJinRu;

    protected override void Start()
    {
        rightPanel?.SetActive(false);
        InitView();
    }

    /// <summary>Builds one row per event of a fresh table, tinted white when open now and half-transparent otherwise.</summary>
    public void InitView() =>
        itemlist?.Rebuild(YHuoDongConfig.GetDefauleHuoDongList(), (row, m, _) => YHuoDongListView.BindRow(row, m, HuoDongChoose));

    /// <summary>Shows the details of an event; the enter button shows, bound to this event alone, only while it is open.</summary>
    public void HuoDongChoose(YTHuoDong m) =>
        YHuoDongListView.ShowDetail(m, rightPanel, banner, textdes, textnamedes, btnJinRu, BtnJinRu);

    /// <summary>
    /// Enters an event, testing the clock again: a closed one gets the red tip; a scene event
    /// leaves the hub for its scene; a panel event opens its panel in the hub and the list closes.
    /// </summary>
    public void BtnJinRu(YTHuoDong m)
    {
        YCommController.PlayButtonMusic();
        if (!YCommController.IsInTimeKaiFang(m))
        {
            HubTips.Red(Object, ClosedText);
            return;
        }
        if (m.fangshi == "S")
        {
            HubScenes.LeaveFor(World, m.url);
            return;
        }
        // An event panel not built yet is logged and the list stays.
        if (YCommManager.AddPrefabForUI(YIndexSceneManager.PanelFolder + m.url, Object.Parent ?? Object) is not null)
            Object.Destroy();
    }

    /// <summary>Closes the list.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

}
