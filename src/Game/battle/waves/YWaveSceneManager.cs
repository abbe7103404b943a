using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Battle.Waves;

/// <summary>
/// The controller of "YWaveScene": the chapter and stage lists from the wave list, the top bar from
/// the formation list, the enemy line-up of the chosen stage on the twelve-cell grid with the chosen
/// enemy general's card and bars, and the fight and sweep buttons (<c>YWaveSceneManager.Battle.cs</c>).
/// </summary>
public sealed partial class YWaveSceneManager : Component
{
    public const string SceneName = YSceneNames.Wave;

    /// <summary>The hidden template of a chapter row; its child "Text" shows the chapter.</summary>
    public SceneObject? zhangitem;

    /// <summary>The chapter rows shown.</summary>
    [NonCloned]
    public List<SceneObject> zhangitemlist = new();

    /// <summary>The hidden template of a stage row: the selection mark (child 0), then the texts (child 1).</summary>
    public SceneObject? jieitem;

    /// <summary>The stage rows shown.</summary>
    [NonCloned]
    public List<SceneObject> jieitemlist = new();

    /// <summary>All waves, as received.</summary>
    [NonCloned]
    public List<YTWave> wavelist = new();

    /// <summary>The player's formations; empty before the reply, null when the reply held none.</summary>
    [NonCloned]
    public List<YTZhenXing>? zhenxinglist = new();

    public Label? textzhanli1;
    public Label? textzhanli2;
    public Label? textxingdong;

    /// <summary>The twelve cells of the enemy grid, named a word, "-" and the cell number.</summary>
    public List<SceneObject> allgezi = new();

    public SceneObject? zhenXingPanel;
    public SceneObject? jiangLingInfoPanel;
    public SceneObject? btnChuZhanPanel;
    public SceneObject? btnSaoDangPanel;
    public Button? btnZhen1ChuZhan;
    public Button? btnZhen2ChuZhan;
    public Button? btnZhen1SaoDang;
    public Button? btnZhen2SaoDang;

    /// <summary>Carries the general card.</summary>
    public SceneObject? JLBaseUnitPanel;

    /// <summary>Carries the attribute bars.</summary>
    public SceneObject? JLShuXing;

    /// <summary>The stage whose line-up the grid is to show: the one last clicked.</summary>
    [NonCloned]
    private int _chosenWaveId;

    protected override void Start()
    {
        zhenXingPanel?.SetActive(false);
        jiangLingInfoPanel?.SetActive(false);
        btnChuZhanPanel?.SetActive(false);
        btnSaoDangPanel?.SetActive(false);
        GetWaveList();
        GetZhanLiList();
    }

    /// <summary>Asks for every wave; the reply fills the chapter list.</summary>
    public void GetWaveList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, WaveCalls.GetWaveInfoList, WaveRules.Data(user.id), reply =>
        {
            if (!YReplyParser.TryParse<List<YTWave?>>(this, reply.res, out var list))
                return;
            wavelist = list.OfType<YTWave>().ToList();
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitViewWaveList(wavelist);
        }, Quiet);
    }

    /// <summary>Asks for the player's formations; the reply fills the top bar.</summary>
    public void GetZhanLiList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, WaveCalls.GetZhenXingList, WaveRules.Data(user.id), reply =>
        {
            if (string.IsNullOrEmpty(reply.res) || reply.res.Trim() == "null")
                zhenxinglist = null;
            else if (YReplyParser.TryParse<List<YTZhenXing?>>(this, reply.res, out var list))
                zhenxinglist = list.OfType<YTZhenXing>().ToList();
            else
                return;
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitTopView(zhenxinglist);
        }, Quiet);
    }

    /// <summary>The action points and the chapter rows; the chapter whose number is the count of chapters is chosen at once.</summary>
    public void InitViewWaveList(List<YTWave> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ShowXingDong();
        var zhangs = GetIntZhangList(list);
        DestroyRows(zhangitemlist);
        zhangitemlist = new List<SceneObject>();
        if (zhangitem is not { Parent: { } parent } template)
            return;
        template.SetActive(true);
        foreach (var zhang in zhangs)
        {
            var row = World.Instantiate(template, parent);
            row.Name = "ZhangItem" + GeneralText.Int(zhang);
            zhangitemlist.Add(row);
            OnClick(row, () => ZhangItemChoose(row, zhang, list));
            SetText(row.Find("Text"), "第" + GeneralText.Int(zhang) + "章");
            if (zhang == zhangs.Count)
                ZhangItemChoose(row, zhang, list);
        }
        template.SetActive(false);
    }

    /// <summary>The distinct chapter numbers of the list, ascending.</summary>
    public static List<int> GetIntZhangList(List<YTWave> list) => WaveRules.GetIntZhangList(list);

    /// <summary>The distinct chapters as chapter titles, ascending; empty for an empty or missing list.</summary>
    public static List<string> GetUniqueZhangList(List<YTWave>? list) => WaveRules.GetUniqueZhangList(list);

    /// <summary>Marks the chosen chapter and lists its stages.</summary>
    public void ZhangItemChoose(SceneObject obj, int zhang, List<YTWave> list)
    {
        YCommController.PlayButtonMusic();
        foreach (var row in zhangitemlist)
            Tint(row, YunConfig.CTabNormal);
        Tint(obj, YunConfig.CTabChoose);
        InitJieList(zhang, list);
    }

    /// <summary>One stage row per wave of the chapter, in list order: "jie.name", the combat power and the reward text.</summary>
    public void InitJieList(int zhang, List<YTWave> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        DestroyRows(jieitemlist);
        jieitemlist = new List<SceneObject>();
        if (jieitem is not { Parent: { } parent } template)
            return;
        template.SetActive(true);
        foreach (var wave in list.Where(w => w.zhang == zhang))
        {
            var row = World.Instantiate(template, parent);
            row.Name = "JieItem" + GeneralText.Int(wave.id);
            jieitemlist.Add(row);
            OnClick(row, () => JieItemChoose(row, wave));
            if (row.Children.Count > 1 && row.Children[1] is { } info)
            {
                SetText(info.Find("TextName"), GeneralText.Int(wave.jie) + "." + wave.name);
                SetText(info.Find("TextZhanLi"), GeneralText.Int(wave.zhanli));
                SetText(info.Find("JiangLi"), WaveRules.RewardText(wave.jiangli));
            }
        }
        template.SetActive(false);
    }

    /// <summary>The action points and the combat power of both formations.</summary>
    public void InitTopView(List<YTZhenXing>? list)
    {
        ShowXingDong();
        SetText(textzhanli1, GeneralText.Int(WaveRules.ZhanLi(list, 1)));
        SetText(textzhanli2, GeneralText.Int(WaveRules.ZhanLi(list, 2)));
    }

    /// <summary>Marks the chosen stage and asks for its enemy line-up.</summary>
    public void JieItemChoose(SceneObject obj, YTWave wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        YCommController.PlayButtonMusic();
        foreach (var row in jieitemlist)
            ShowFirstChild(row, false);
        ShowFirstChild(obj, true);
        GetWaveJiangLingInfo(wave.id);
    }

    /// <summary>
    /// Asks for a wave's enemy line-up. While an earlier stage's line-up is on its way, the stage
    /// clicked last is asked for when that call ends, answered, refused or failed alike, so that the
    /// grid never shows another stage than the one marked.
    /// </summary>
    public void GetWaveJiangLingInfo(int waveid)
    {
        _chosenWaveId = waveid;
        bool AskForChosenInstead()
        {
            if (_chosenWaveId == waveid)
                return false;
            GetWaveJiangLingInfo(_chosenWaveId);
            return true;
        }
        YCloudCall.Send(this, WaveCalls.GetWaveJiangLingInfo, WaveRules.Data(waveid), reply =>
        {
            if (AskForChosenInstead())
                return;
            if (YReplyParser.TryParse<List<YTJiangLing?>>(this, reply.res, out var list))
                InitZhenXing(list.OfType<YTJiangLing>().ToList(), waveid);
        }, Quiet with { OnFailure = () => AskForChosenInstead() });
    }

    /// <summary>Back to the hub.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(YSceneNames.Hub);
    }

    /// <summary>The lists' requests: a refusal shows its tip without the alert sound.</summary>
    private static readonly YCloudOptions Quiet = new() { AlertOnRefusal = false };

    private void ShowXingDong() =>
        SetText(textxingdong, YGlobalManager.instance.gUser?.xingdong is { } xingdong ? GeneralText.Int(xingdong) : "");

    private static void DestroyRows(List<SceneObject> rows)
    {
        foreach (var row in rows)
        {
            if (row.IsAlive)
            {
                row.SetActive(false);
                row.Destroy();
            }
        }
    }

    private static void OnClick(SceneObject obj, Action handler)
    {
        if (obj.GetComponent<Button>() is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    private static void Tint(SceneObject obj, Color color)
    {
        if (obj.GetComponent<Image>() is { } image)
            image.Color = color;
    }

    private static void ShowFirstChild(SceneObject obj, bool shown)
    {
        if (obj.Children.Count > 0)
            obj.Children[0].SetActive(shown);
    }

    private static void SetText(SceneObject? obj, string text) => SetText(obj?.GetComponent<Label>(), text);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
