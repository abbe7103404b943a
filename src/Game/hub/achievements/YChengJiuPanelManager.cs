using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub;

/// <summary>
/// The achievements panel: the 25 built-in achievements with the completed ones marked, the counts
/// of all and of completed ones, and the details of the one the player taps. The server only says
/// which ids are done ("GetSelfChengJiu"); the table is the client's own.
/// </summary>
public sealed class YChengJiuPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.ChengJiuPanel;

    /// <summary>Folder of the achievement pictures.</summary>
    public const string IconFolder = "Y/Images/ChengJiu/";

    /// <summary>The rows, cloned from the hidden template row (first child the highlight, then "Icon" and "WanCheng").</summary>
    public ListBinder? itemlist;

    /// <summary>The achievement chosen by itself when the rows are built (0 matches none).</summary>
    public int chooseid;

    /// <summary>The detail area, hidden until an achievement is chosen.</summary>
    public SceneObject? rightPanel;

    public Label? textAllCount;
    public Label? textWanChengCount;
    public Image? chengjiuIcon;
    public Label? textName;

    /// <summary>The completed notice; shown only for a completed achievement.</summary>
    public Label? textIsWanCheng;

    public Label? textDes;

    protected override void Start()
    {
        rightPanel?.SetActive(false);
        InitChengJiuList(YunConfig.GetDefaultChengJiuList());
        GetSelfChengJiu();
    }

    /// <summary>Shows the counts and builds one row per achievement; the one named by <see cref="chooseid"/> is chosen.</summary>
    public void InitChengJiuList(List<YTChengJiu> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        HubText.Set(textAllCount, list.Count.ToString(CultureInfo.InvariantCulture));
        HubText.Set(textWanChengCount, list.Count(c => c.iswancheng).ToString(CultureInfo.InvariantCulture));
        itemlist?.Rebuild(list, (row, chengjiu, _) =>
        {
            row.GetComponent<Button>()?.OnClick.AddListener(() => ItemChoose(row, chengjiu));
            if (row.Find("Icon")?.GetComponent<Image>() is { } icon)
                icon.Sprite = IconOf(chengjiu);
            if (row.Find("TextName")?.GetComponent<Label>() is { } name)
                name.Text = chengjiu.name;
            row.Find("WanCheng")?.SetActive(chengjiu.iswancheng);
            if (chengjiu.id == chooseid)
                ItemChoose(row, chengjiu);
        });
    }

    /// <summary>Asks the server which achievements are done.</summary>
    public void GetSelfChengJiu()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "GetSelfChengJiu", user.id.ToString(CultureInfo.InvariantCulture),
            reply => RongHeChengJiuList(reply.res ?? ""), HubCalls.Options(this, YunConfig.baseurl));
    }

    /// <summary>Marks the "."-separated ids in a fresh table and rebuilds the rows.</summary>
    public void RongHeChengJiuList(string chengjiuids) => InitChengJiuList(ChengJiuMerge.Merge(chengjiuids));

    /// <summary>Highlights the row alone and shows its achievement's details.</summary>
    public void ItemChoose(SceneObject obj, YTChengJiu chengjiu)
    {
        YCommController.PlayButtonMusic();
        foreach (var row in itemlist?.Rows ?? Array.Empty<SceneObject>())
        {
            if (row.IsAlive && row.ChildCount > 0)
                row.GetChild(0).SetActive(false);
        }
        if (obj.ChildCount > 0)
            obj.GetChild(0).SetActive(true);
        InitDetail(chengjiu);
    }

    /// <summary>Fills the detail area.</summary>
    public void InitDetail(YTChengJiu chengjiu)
    {
        rightPanel?.SetActive(true);
        if (chengjiuIcon is not null)
            chengjiuIcon.Sprite = IconOf(chengjiu);
        HubText.Set(textName, chengjiu.name);
        textIsWanCheng?.Object.SetActive(chengjiu.iswancheng);
        HubText.Set(textDes, chengjiu.des);
    }

    /// <summary>Closes the panel; a request under way is abandoned.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private static Engine.Resources.Sprite? IconOf(YTChengJiu chengjiu) => YCommMethod.LoadSpriteBySequenceFrame(IconFolder + chengjiu.img, 0);
}
