using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub;
using Game.Shared;

namespace Game.Battle.Cup;

/// <summary>
/// The cup's sign-up panel: who has signed up for the season open for sign-up, and the player's
/// own sign-up with a coin fee chosen on a slider from 0 to 10000. The fee that is checked and
/// confirmed is the fee sent, whatever the slider does while the question is open.
/// </summary>
public sealed class YBSBaoMingPanelManager : Component
{
    public const string TemplatePath = YBeiSaiSceneManager.BaoMingPanelPath;
    public const string InfoMethod = "GetBeiSaiBaoMingInfo";
    public const string SignUpMethod = "BaoMingBeiSai";
    public const int MaxFee = 10000;
    /// <summary>The least combat power that may enter.</summary>
    public const int MinZhanLi = 3000;
    public const string NoCoinsText = "钱币不足！";
    public const string LowPowerText = "您尚未设置阵型，或者战力低于3000，不能参赛！";
    public const string ConfirmTitle = "游戏确认";

    /// <summary>The fee form: slider, step buttons, fee text, sign-up button.</summary>
    public SceneObject? baomingPanel;

    /// <summary>Shown instead of the form once the player has signed up.</summary>
    public SceneObject? yijingbaomingPanel;
    public Label? textyijingbaoming;

    /// <summary>Shown when no season is open for sign-up.</summary>
    public SceneObject? wubaomingPanel;

    public Slider? sliderBaoMingFei;

    /// <summary>The fee, " / " and the player's coins.</summary>
    public Label? textsliderqian;

    /// <summary>The sign-up list; its template row's first child shows the name.</summary>
    public ListBinder? itemxuanshou;

    /// <summary>The number of sign-ups.</summary>
    public Label? textxuanshoucount;

    /// <summary>The sign-up rows of the last drawing.</summary>
    public IReadOnlyList<SceneObject> itemxuanshoulist => itemxuanshou?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start()
    {
        baomingPanel?.SetActive(false);
        yijingbaomingPanel?.SetActive(false);
        wubaomingPanel?.SetActive(false);
        itemxuanshou?.Template?.SetActive(false);
        if (sliderBaoMingFei is not null)
            sliderBaoMingFei.MaxValue = MaxFee;
        GetBaoMingInfo();
    }

    /// <summary>Asks for the season open for sign-up.</summary>
    public void GetBaoMingInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, InfoMethod, CupCalls.Id(user), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (CupEntries.IsNoSeason(reply.res))
            {
                InitView(new YTBSSaiJi());
                baomingPanel?.SetActive(false);
                wubaomingPanel?.SetActive(true);
                return;
            }
            if (YReplyParser.TryParse<YTBSSaiJi>(this, reply.res, out var saiji))
                InitView(saiji);
        }, CupCalls.Options(this));
    }

    /// <summary>
    /// The sign-ups in order (each shows its name) and their number; the player's own entry shows
    /// the signed-up view with the fee paid, otherwise the fee form is shown.
    /// </summary>
    public void InitView(YTBSSaiJi saiji)
    {
        ArgumentNullException.ThrowIfNull(saiji);
        var entries = CupEntries.Strings(saiji.baoming);
        HubText.Set(textxuanshoucount, CupCalls.Number(entries.Count));
        string me = YGlobalManager.instance.gUser is { } user ? CupCalls.Id(user) : "";
        string? fee = null;
        itemxuanshou?.Rebuild(entries, (row, entry, _) =>
        {
            if (row.Children.Count > 0)
                HubText.Set(row.Children[0], CupEntries.Field(entry, '.', 2));
            if (me.Length > 0 && CupEntries.Field(entry, '.', 0) == me)
                fee = CupEntries.Field(entry, '.', 1);
        });
        wubaomingPanel?.SetActive(false);
        baomingPanel?.SetActive(fee is null);
        yijingbaomingPanel?.SetActive(fee is not null);
        if (fee is not null)
            HubText.Set(textyijingbaoming, "已经报名(报名钱币竞优费用：" + fee + ")");
    }

    /// <summary>The slider moved: the fee text follows its whole value.</summary>
    public void SliderChange()
    {
        if (sliderBaoMingFei is not null)
            ChangeCountText(YSliderStep.Truncated(sliderBaoMingFei.Value));
    }

    /// <summary>One coin more, at most the slider's maximum.</summary>
    public void SliderAdd()
    {
        YCommController.PlayButtonMusic();
        if (sliderBaoMingFei is not null)
            ChangeCountText(YSliderStep.Add(sliderBaoMingFei));
    }

    /// <summary>One coin less, at least 0.</summary>
    public void SliderMinus()
    {
        YCommController.PlayButtonMusic();
        if (sliderBaoMingFei is not null)
            ChangeCountText(YSliderStep.Minus(sliderBaoMingFei));
    }

    /// <summary>The fee, " / " and the player's coins; red while the fee is above the coins.</summary>
    public void ChangeCountText(int count)
    {
        if (textsliderqian is null)
            return;
        int? coins = YGlobalManager.instance.gUser?.qian;
        textsliderqian.Text = CupCalls.Number(count) + " / " + (coins is { } c ? CupCalls.Number(c) : "--");
        textsliderqian.Color = coins is { } held && held < count ? YunConfig.Cred : YunConfig.Che;
    }

    /// <summary>Checks the fee against the coins and the combat power, then asks for confirmation.</summary>
    public void BtnBaoMing()
    {
        int fee = YSliderStep.Truncated(sliderBaoMingFei?.Value ?? 0f);
        var user = YGlobalManager.instance.gUser;
        if (user?.qian is { } coins && coins < fee)
        {
            HubTips.Red(Object, NoCoinsText);
            return;
        }
        if (user?.zhanli is { } power && power < MinZhanLi)
        {
            HubTips.Red(Object, LowPowerText);
            return;
        }
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object)?.GetComponent<YConfirmDialogManager>();
        dialog?.InitView(ConfirmTitle, "是否确定花费" + CupCalls.Number(fee) + "报名竞优费用，参与杯赛报名？",
            answer => BaoMingConfirmBackEvent(answer, fee), null);
    }

    /// <summary>The answer to the question: on "Yes" the sign-up with the confirmed fee, under the wait panel.</summary>
    public void BaoMingConfirmBackEvent(string answer, int fee)
    {
        if (answer != YConfirmDialogManager.Yes || YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, SignUpMethod, CupCalls.Id(user) + "." + CupCalls.Number(fee), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (YReplyParser.TryParse<YTBSSaiJi>(this, reply.res, out var saiji))
                InitView(saiji);
            YBeiSaiSceneManager.instance?.InitTopView();
        }, CupCalls.Options(this, waitPanel: true));
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
