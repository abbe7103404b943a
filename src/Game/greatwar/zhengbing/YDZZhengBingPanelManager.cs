using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>
/// Conscription: a slider of soldiers up to what the grain pays for (5 grain a soldier), the chosen
/// number beside its grain cost, the device's checks and "ZhengBing". A press while the request is
/// pending sends nothing.
/// </summary>
public sealed class YDZZhengBingPanelManager : Component
{
    /// <summary>The notice shown when the grain is below the price of one soldier.</summary>
    public SceneObject? objNoTip;
    public Slider? sliderBingLi;
    public Label? textCount;

    /// <summary>The most soldiers the grain pays for; 0 until the view is built.</summary>
    public int maxbingli;

    protected override void Start()
    {
        objNoTip?.SetActive(false);
        maxbingli = 0;
        InitView();
    }

    /// <summary>The slider's maximum from the grain, and the notice when it pays for no soldier.</summary>
    public void InitView()
    {
        var global = YGlobalManager.instance;
        if (global.gUser is null || global.gDZUser is not { } dzuser)
            return;
        maxbingli = YDZZhengBingRules.MaxBingLi(dzuser.liangcao);
        if (sliderBingLi is not null)
            sliderBingLi.MaxValue = maxbingli;
        if (dzuser.liangcao < YunConfig.ZhengBingJiaGe)
            objNoTip?.SetActive(true);
    }

    public void SliderChange()
    {
        if (sliderBingLi is not null)
            ChangeCountText(YSliderStep.Truncated(sliderBingLi.Value));
    }

    public void SliderAdd()
    {
        YCommController.PlayButtonMusic();
        if (sliderBingLi is not null)
            ChangeCountText(YSliderStep.Add(sliderBingLi));
    }

    public void SliderMinus()
    {
        YCommController.PlayButtonMusic();
        if (sliderBingLi is not null)
            ChangeCountText(YSliderStep.Minus(sliderBingLi));
    }

    /// <summary>The count and its grain cost.</summary>
    public void ChangeCountText(int count)
    {
        if (textCount is not null)
            textCount.Text = YDZZhengBingRules.CountText(count);
    }

    /// <summary>Checks the number and the grain and sends "ZhengBing" (war id "." soldiers).</summary>
    public void BtnZhengBing()
    {
        if (YGlobalManager.instance.gDZUser is not { } dzuser || YCloudCall.IsPending(this, "ZhengBing"))
            return;
        int n = YSliderStep.Truncated(sliderBingLi?.Value ?? 0f);
        if (YDZZhengBingRules.Refusal(n, dzuser.liangcao) is { } refusal)
        {
            YDZReply.Tip(Object, refusal, YunConfig.Cred);
            return;
        }
        var data = dzuser.id.ToString(CultureInfo.InvariantCulture) + "." + n.ToString(CultureInfo.InvariantCulture);
        YDZReply.Send(this, "ZhengBing", data, reply =>
        {
            if (!YDZReply.TryApply(this, reply, reply.dzcitylist))
                return;
            YDZReply.RedrawMap();
            YDZReply.Tip(Object.Parent ?? Object, reply.res ?? "", YunConfig.Cblue);
            Object.Destroy();
        });
    }

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
