using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Foundation.Framework;

/// <summary>
/// What the events list and the realm chooser show alike of their entries: a row with the banner
/// "Icon" (plain white while the entry is open, half transparent otherwise) and the caption under
/// "NamePanel", and the detail area of the entry picked with its enter button.
/// </summary>
public static class YHuoDongListView
{
    /// <summary>Folder of the event and realm banners.</summary>
    public const string BannerFolder = "Y/Images/HuoDong/";

    /// <summary>Frame 0 of an entry's banner.</summary>
    public static Engine.Resources.Sprite? BannerOf(YTHuoDong m) => YCommMethod.LoadSpriteBySequenceFrame(BannerFolder + m.banner, 0);

    /// <summary>Fills a row for <paramref name="m"/>; a click on it calls <paramref name="choose"/>.</summary>
    public static void BindRow(SceneObject row, YTHuoDong m, Action<YTHuoDong> choose)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(m);
        row.GetComponent<Button>()?.OnClick.AddListener(() => choose(m));
        foreach (var child in row.Children)
        {
            if (child.Name == "Icon" && child.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = BannerOf(m);
                icon.Color = YCommController.IsInTimeKaiFang(m) ? Color.White : YunConfig.Cbantouming;
            }
            else if (child.Name == "NamePanel" && child.ChildCount > 0 && child.GetChild(0).GetComponent<Label>() is { } name)
            {
                name.Text = m.name + m.namedes;
            }
        }
    }

    /// <summary>
    /// Shows the details of <paramref name="m"/> (with the button sound); the enter button shows,
    /// bound to <paramref name="enter"/> for this entry alone, only while the entry is open.
    /// </summary>
    public static void ShowDetail(YTHuoDong m, SceneObject? rightPanel, Image? banner, Label? textdes, Label? textnamedes,
        Button? btnJinRu, Action<YTHuoDong> enter)
    {
        ArgumentNullException.ThrowIfNull(m);
        YCommController.PlayButtonMusic();
        rightPanel?.SetActive(true);
        if (banner is not null)
            banner.Sprite = BannerOf(m);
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
        btnJinRu.OnClick.AddListener(() => enter(m));
    }
}
