using Engine;
using Engine.UI;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Battle.Ladder;

/// <summary>
/// The controller of the ladder scene "YTianTiScene", on its UI root: it asks for the current
/// season and the player's recent replays, shows the season beside the player's ladder numbers and
/// the replays of the chosen tab, and runs the daily reward, the ranked match and the friendly
/// match (in <c>YTianTiSceneManager.Matches.cs</c>). A match or a replay row leaves for the replay
/// scene with the replay's id.
/// </summary>
public sealed partial class YTianTiSceneManager : Component
{
    public const string SceneName = YSceneNames.Ladder;
    public const string PanelFolder = "Y/Prefabs/UI/Scene/YTianTiScene/";
    public const string PaiHangPanel = PanelFolder + "YTianTiPaiHangPanel";
    public const string LiShiPanel = PanelFolder + "YTianTiLishiPanel";

    /// <summary>The name of the object that carries this controller, sent with the first two requests.</summary>
    public const string ObjectName = "GameCanvas";

    public const string GetCurrentTianTiInfoMethod = "GetCurrentTianTiInfo";
    public const string GetLastLuXiangListMethod = "GetLastLuXiangList";

    /// <summary>What the title and the sponsor label add to the sponsor's name.</summary>
    public const string TitleTail = " - 天梯争霸";

    /// <summary>The most room the title takes in the top bar.</summary>
    public const float TitleMaxWidth = 560f;

    /// <summary>The smallest size a long title shrinks to so that it stays within its room.</summary>
    public const float TitleMinFontSize = 16f;

    private float? _titleFontSize;

    public LayoutGroup? tophengpaipanel;
    public Label? texttitle;
    public Label? textzhanli;
    public Label? textxingdong;
    public Label? textzanzhushang;
    public Label? textzanzhudes;
    public InputField? textfriendname;
    public Label? textsaiji;
    public Label? textjifen;
    public Label? textpaiming;
    public Label? textsaijijiangli;
    public SceneObject? btntiantirijiangli;
    public SceneObject? noitem;
    public Image? btnyouyi;
    public Image? btnpaiwei;
    /// <summary>The hidden template row; the rows shown are <see cref="luxiangitemlist"/>'s.</summary>
    public SceneObject? luxiangitem;
    /// <summary>The rows of the chosen tab.</summary>
    public ListBinder? luxiangitemlist;
    /// <summary>The replays from the server, both kinds.</summary>
    public List<YTLuXiang> luxianglist = new();

    protected override void Start()
    {
        btntiantirijiangli?.SetActive(false);
        luxiangitem?.SetActive(false);
        GetCurrentTianTiInfo();
        GetLuXiangList();
    }

    /// <summary>Asks for the season and the account.</summary>
    public void GetCurrentTianTiInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        TianTiCalls.Send(this, GetCurrentTianTiInfoMethod, TianTiCalls.Id(user.id) + "." + ObjectName, reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (YReplyParser.TryParse<YTTianTi>(this, reply.res, out var season))
                InitView(season);
        });
    }

    /// <summary>Asks for the player's recent replays, then shows the friendly tab.</summary>
    public void GetLuXiangList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        TianTiCalls.Send(this, GetLastLuXiangListMethod, TianTiCalls.Id(user.id) + "." + ObjectName, reply =>
        {
            if (!YReplyParser.TryParse<List<YTLuXiang?>>(this, reply.res, out var list))
                return;
            luxianglist = list.OfType<YTLuXiang>().ToList();
            BtnLuXiangTabChange(TianTiText.LeiXingYouYi);
        });
    }

    /// <summary>Shows the season beside the account's numbers, and the daily reward button when it can be claimed.</summary>
    public void InitView(YTTianTi season)
    {
        ArgumentNullException.ThrowIfNull(season);
        var user = YGlobalManager.instance.gUser;
        var title = (season.zanzhushang ?? "") + TitleTail;
        Set(texttitle, title);
        Set(textzanzhushang, title);
        Set(textzanzhudes, season.zanzhudes ?? "");
        Set(textsaijijiangli, season.jiangli ?? "");
        Set(textzhanli, TianTiText.Optional(user?.zhanli));
        Set(textxingdong, TianTiText.Optional(user?.xingdong));
        Set(textjifen, TianTiText.Optional(user?.tiantijifen));
        Set(textsaiji, TianTiText.SaiJi(season.saiji));
        Set(textpaiming, TianTiText.DiPaiMing(user?.tiantipaiming));
        btntiantirijiangli?.SetActive(user is not null && TianTiText.CanClaimDaily(user.tiantitime, YCommMethod.Clock.Now));
        // The title takes the width of its text (a long sponsor's name shrinks it to fit its room),
        // and the chips after it move along at once.
        if (texttitle is not null)
        {
            texttitle.FontSize = _titleFontSize ??= texttitle.FontSize;
            float wanted = texttitle.PreferredSize.X;
            if (wanted > TitleMaxWidth)
                texttitle.FontSize = MathF.Max(TitleMinFontSize, MathF.Floor(texttitle.FontSize * TitleMaxWidth / wanted));
            texttitle.RectTransform.SetWidth(MathF.Min(texttitle.PreferredSize.X, TitleMaxWidth));
        }
        tophengpaipanel?.LayoutNow();
    }

    /// <summary>Chooses the friendly (2) or the ranked (3) tab: the tab colours, then its rows.</summary>
    public void BtnLuXiangTabChange(int leixing)
    {
        YCommController.PlayButtonMusic();
        if (leixing is TianTiText.LeiXingYouYi or TianTiText.LeiXingPaiWei)
        {
            bool youyi = leixing == TianTiText.LeiXingYouYi;
            if (btnyouyi is not null)
                btnyouyi.Color = youyi ? YunConfig.CTabChoose : YunConfig.CTabNormal;
            if (btnpaiwei is not null)
                btnpaiwei.Color = youyi ? YunConfig.CTabNormal : YunConfig.CTabChoose;
        }
        InitLuXiangList(leixing);
    }

    /// <summary>One row per replay of the kind, in list order; <see cref="noitem"/> when there is none.</summary>
    public void InitLuXiangList(int leixing)
    {
        if (luxiangitemlist is null)
            return;
        var shown = luxianglist.Where(l => l.leixing == leixing).ToList();
        int me = YGlobalManager.instance.gUser?.id ?? 0;
        luxiangitemlist.Rebuild(shown, (row, luxiang, _) => FillRow(row, luxiang, leixing, me));
        noitem?.SetActive(shown.Count == 0);
    }

    /// <summary>Plays replay <paramref name="lxid"/> in the replay scene.</summary>
    public void BoFangLuXiang(int lxid)
    {
        YGlobalManager.instance.yLuXiangId = lxid;
        YCommManager.CleanupResources();
        World.Scenes.Load(YSceneNames.Battle);
    }

    public void BtnPaiHang() => OpenPanel(PaiHangPanel);

    public void BtnLiShi() => OpenPanel(LiShiPanel);

    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YSceneNames.Hub);
    }

    private void OpenPanel(string path)
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(path, Object);
    }

    private void FillRow(SceneObject row, YTLuXiang luxiang, int leixing, int me)
    {
        if (row.ChildCount == 0)
            return;
        var body = row.GetChild(0);
        for (int i = 0; i < body.ChildCount; i++)
        {
            var cell = body.GetChild(i);
            switch (cell.Name)
            {
                case "TextLeft":
                    Set(cell.GetComponent<Label>(), TianTiText.Side(luxiang.leftname, leixing, luxiang.jieguo, left: true));
                    break;
                case "TextRes":
                    Set(cell.GetComponent<Label>(), TianTiText.Result(luxiang.winid, me));
                    break;
                case "TextRight":
                    Set(cell.GetComponent<Label>(), TianTiText.Side(luxiang.rightname, leixing, luxiang.jieguo, left: false));
                    break;
                case "BtnLuXiang":
                    int id = luxiang.id;
                    cell.GetComponent<Button>()?.OnClick.AddListener(() => BoFangLuXiang(id));
                    break;
            }
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
