/*
 * Runs the number-guess panel, which shows either a guess view or a result view. Start hides both
 * and asks the server for the guess on record: an empty reply opens the guess view, a readable
 * record the result view. A confirmed guess is sent as "CaiShuZi", and its reply leads to the
 * result view too. The chosen digits and stake live only in the labels and the slider, which are
 * read afresh whenever they are needed, while limits and texts come from CaiShuZiRules.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Hub;

namespace Game.Events;

/// <summary>
/// The number-guess panel over the hub: three digits and a stake of 100 to 500 coins before
/// 17:00, or the guess on record with the draw's result.
/// </summary>
public sealed class YHDCaiShuZiPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YHDCaiShuZiPanel";
    public const int EventId = 1;

    public Image? banner;
    public Label? textjieshao;
    public SceneObject? caicepanel;
    public SceneObject? btncaice;
    public SceneObject? jieguopanel;
    public Label? text1;
    public Label? text2;
    public Label? text3;
    public Label? textslider;
    public Slider? sliderqian;
    public Label? textyounumber;
    public Label? textjine;
    public Label? textjieguonumber;
    public Label? textzhongjiangdes;

    protected override void Start()
    {
        // Neither view shows until the reply tells which one applies; with the event closed or no
        // account, nothing is sent and both stay hidden.
        caicepanel?.SetActive(false);
        jieguopanel?.SetActive(false);
        if (sliderqian is not null)
            sliderqian.MaxValue = CaiShuZiRules.MaxStep;
        GetSelfCaiShuZi();
    }

    /// <summary>The event text, the opening test and the request for the guess on record.</summary>
    public void GetSelfCaiShuZi()
    {
        var m = YHDText.Event(EventId);
        if (banner is not null)
            banner.Sprite = YCommMethod.LoadSpriteBySequenceFrame(YHDText.BannerFolder + m.banner, 0);
        if (textjieshao is not null)
            textjieshao.Text = YHDText.JieShao(m);
        YHDCall.SendWhileOpen(this, m, "GetSelfCaiShuZi", reply =>
        {
            // An empty result means no guess is on record; a result that cannot be parsed opens
            // neither view.
            if (string.IsNullOrEmpty(reply.res))
                ShowCaiShuZi();
            else if (YReplyParser.TryParse<YTCaiShuZi>(this, reply.res, out var m))
                ShowJieGuoShuZi(m);
        });
    }

    /// <summary>The guess view; the guess button only before 17:00.</summary>
    public void ShowCaiShuZi()
    {
        jieguopanel?.SetActive(false);
        caicepanel?.SetActive(true);
        // The hour is tested only as the view opens. A panel left open past 17:00 keeps its
        // button, and Refusal tests the clock again on the press.
        if (CaiShuZiRules.IsTooLate(YCommMethod.Clock.Now))
            btncaice?.SetActive(false);
    }

    /// <summary>
    /// Each digit turns on its own: 9 steps up to 0 without carrying into its neighbour.
    /// </summary>
    public void BtnTextNumberUp(int weishu) => StepDigit(weishu, CaiShuZiRules.DigitUp);

    public void BtnTextNumberDown(int weishu) => StepDigit(weishu, CaiShuZiRules.DigitDown);

    /// <summary>Shows the stake: the slider's step times 100.</summary>
    public void OnQianSliderChange()
    {
        if (textslider is not null && sliderqian is not null)
            textslider.Text = CaiShuZiRules.StakeText(sliderqian.Value);
    }

    public void BtnSliderLeft() => MoveSlider(-1);

    public void BtnSliderRight() => MoveSlider(1);

    /// <summary>The guess button: its refusals in order, then the confirmation.</summary>
    public void BtnCaiCe()
    {
        // A missing slider counts as step 0, which Refusal turns down as a bad stake.
        var step = CaiShuZiRules.Step(sliderqian?.Value ?? 0f);
        var digits = Digits();
        // Without a user the coin value is null and passes the coin test; CaiCeConfirmBackEvent
        // then stops before sending.
        var refusal = CaiShuZiRules.Refusal(YCommMethod.Clock.Now, step, YGlobalManager.instance.gUser?.qian, digits);
        YCommController.PlayYinXiaoAlertMusic();
        if (refusal is not null)
        {
            YHDCall.Tip(Object, refusal);
            return;
        }
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object);
        // The digits and step passed here only word the question; the callback reads the controls
        // again.
        dialog?.GetComponent<YConfirmDialogManager>()?.InitView(CaiShuZiRules.ConfirmTitle,
            CaiShuZiRules.ConfirmText(digits, step), CaiCeConfirmBackEvent, null);
    }

    /// <summary>"Yes" in the confirmation: sends the guess.</summary>
    public void CaiCeConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        // For user 7, step 3 and digits "042" the text is "7.300.042"; the digits stay a string,
        // so leading zeros survive.
        var data = CaiShuZiRules.DataText(user.id, CaiShuZiRules.Step(sliderqian?.Value ?? 0f), Digits());
        YCloudCall.Send(this, "CaiShuZi", data, reply =>
        {
            YCommController.PlayButtonMusic();
            // Comes before the parse, so the reply's user is handled even when its guess cannot be
            // read.
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (!YReplyParser.TryParse<YTCaiShuZi>(this, reply.res, out var m))
                return;
            YIndexSceneManager.instance?.InitTopView();
            ShowJieGuoShuZi(m);
        }, YHDCall.HuoDong(Object, alertOnRefusal: true));
    }

    /// <summary>The result view of a guess on record.</summary>
    public void ShowJieGuoShuZi(YTCaiShuZi m)
    {
        ArgumentNullException.ThrowIfNull(m);
        caicepanel?.SetActive(false);
        jieguopanel?.SetActive(true);
        var (younumber, jine, jieguonumber, zhongjiangdes) = CaiShuZiRules.JieGuo(m);
        YHDText.SetText(textyounumber, younumber);
        YHDText.SetText(textjine, jine);
        YHDText.SetText(textjieguonumber, jieguonumber);
        YHDText.SetText(textzhongjiangdes, zhongjiangdes);
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private string Digits() => CaiShuZiRules.Digits(text1?.Text, text2?.Text, text3?.Text);

    /// <summary>
    /// Position 1 is the hundreds, 2 the tens and 3 the ones; any other number falls to the
    /// hundreds.
    /// </summary>
    private void StepDigit(int weishu, Func<string?, string> step)
    {
        YCommController.PlayButtonMusic();
        var label = weishu switch
        {
            3 => text3,
            2 => text2,
            _ => text1,
        };
        if (label is not null)
            label.Text = step(label.Text);
    }

    private void MoveSlider(int by)
    {
        if (sliderqian is null)
            return;
        // Counts from the nearest whole step: 2.4 moved by 1 gives 3, and 5 moved by 1 stays 5.
        sliderqian.Value = Math.Clamp(CaiShuZiRules.Step(sliderqian.Value) + by, 0, CaiShuZiRules.MaxStep);
        OnQianSliderChange();
    }

}
