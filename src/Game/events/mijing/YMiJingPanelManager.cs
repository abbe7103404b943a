using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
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
    public void InitView() => list?.Rebuild(YMiJingConfig.GetDefauleMiJingList(), (row, m, _) =>
    {
        row.GetComponent<Button>()?.OnClick.AddListener(() => HuoDongChoose(m));
        if (row.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = YCommMethod.LoadSpriteBySequenceFrame(YHDText.BannerFolder + m.banner, 0);
            icon.Color = YCommController.IsInTimeKaiFang(m) ? Color.White : YunConfig.Cbantouming;
        }
        if (row.Find("NamePanel") is { } namePanel && YHDText.FirstChild(namePanel)?.GetComponent<Label>() is { } name)
            name.Text = m.name + m.namedes;
    });

    /// <summary>Shows a realm's details; the enter button only while it is open, and it enters the realm picked last.</summary>
    public void HuoDongChoose(YTHuoDong m)
    {
        ArgumentNullException.ThrowIfNull(m);
        YCommController.PlayButtonMusic();
        rightPanel?.SetActive(true);
        if (banner is not null)
            banner.Sprite = YCommMethod.LoadSpriteBySequenceFrame(YHDText.BannerFolder + m.banner, 0);
        if (textdes is not null)
            textdes.Text = m.des;
        if (textnamedes is not null)
            textnamedes.Text = m.name + m.namedes;
        if (btnJinRu is null)
            return;
        if (!YCommController.IsInTimeKaiFang(m))
        {
            btnJinRu.Object.SetActive(false);
            return;
        }
        btnJinRu.Object.SetActive(true);
        btnJinRu.OnClick.RemoveAllListeners();
        btnJinRu.OnClick.AddListener(() => BtnJinRu(m));
    }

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
