using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub;

namespace Game.Events;

/// <summary>The realm chooser over the hub: the realms with their open state, the details of the one picked, and the way in.</summary>
public sealed class YMiJingPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.MiJingPanel;

    /// <summary>The rows, cloned from a hidden template with a button, an "Icon" and a "NamePanel" whose first child is a text.</summary>
    public ListBinder? list;
    public SceneObject? rightPanel;
    public Image? banner;
    public Label? textdes;
    public Label? textnamedes;
    public Button? btnJinRu;

    /// <summary>The rows made.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start()
    {
        rightPanel?.SetActive(false);
        InitView();
    }

    /// <summary>One row per realm of a fresh table; a closed realm's icon is half transparent.</summary>
    public void InitView() =>
        list?.Rebuild(YMiJingConfig.GetDefauleMiJingList(), (row, m, _) => YHuoDongListView.BindRow(row, m, HuoDongChoose));

    /// <summary>Shows a realm's details; the enter button only while it is open, and it enters the realm picked last.</summary>
    public void HuoDongChoose(YTHuoDong m) =>
        YHuoDongListView.ShowDetail(m, rightPanel, banner, textdes, textnamedes, btnJinRu, BtnJinRu);

    /// <summary>Enters a realm: its scene, or a panel in the chooser's place.</summary>
    public void BtnJinRu(YTHuoDong m)
    {
        ArgumentNullException.ThrowIfNull(m);
        YCommController.PlayButtonMusic();
        if (m.fangshi == "S")
        {
            YCommManager.CleanupResources();
            World.Scenes.Load(m.url);
            return;
        }
        if (Object.Parent is { } parent)
            YCommManager.AddPrefabForUI(YIndexSceneManager.PanelFolder + m.url, parent);
        Object.Destroy();
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
