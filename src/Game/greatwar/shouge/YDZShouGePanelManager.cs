using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Storage;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The grain harvest: today's count, the last harvest's time, the base yield and the faction's
/// share; five harvests a day, an hour apart, plain or paid with one ad point. The ad point is
/// spent only when the server has accepted the paid harvest, and never below 0. A press while a
/// harvest is pending sends nothing.
/// </summary>
public sealed class YDZShouGePanelManager : Component
{
    public const string MsgDamagedAdFile = AdPoints.TamperedText;

    public const string Method = "ShouGeLiangCao";

    public Label? textShouGeCount;
    public Label? textShouGeTime;
    public Label? textJiChuShouYi;
    public Label? textShiLiShouYi;

    protected override void Start() => InitView();

    private static DateTime Now => YCommMethod.Clock.Now;

    /// <summary>Resets the day's count on a new day and fills the four texts.</summary>
    public void InitView()
    {
        var global = YGlobalManager.instance;
        if (global.gDZUser is not { } dzuser || global.gDZCityList is not { } cities)
            return;
        dzuser.liangcount = YDZShouGeRules.CountToday(dzuser, Now);
        YDZViews.Set(textShouGeCount, dzuser.liangcount.ToString(CultureInfo.InvariantCulture));
        YDZViews.Set(textShouGeTime, dzuser.liangcaotime.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture));
        YDZViews.Set(textJiChuShouYi, YDZShouGeRules.JiChuShouYi);
        YDZViews.Set(textShiLiShouYi, YDZShouGeRules.ShiLiShouYi(cities, dzuser.shiliid).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A harvest button: checks the limits and sends "ShouGeLiangCao" (war id "." <paramref name="isad"/>).</summary>
    public void BtnShouGe(string isad)
    {
        if (YGlobalManager.instance.gDZUser is not { } dzuser || YCloudCall.IsPending(this, Method))
            return;
        if (isad == YDZShouGeRules.Ad && DataManager.GetAdLiBaoSettingData() is null)
        {
            YDZReply.Tip(Object, MsgDamagedAdFile, YunConfig.Cred);
            return;
        }
        var refusal = YDZShouGeRules.Refusal(dzuser, isad, Now, AdCount);
        if (refusal is not null)
        {
            YDZReply.Tip(Object, refusal, YunConfig.Cred);
            return;
        }
        var data = dzuser.id.ToString(CultureInfo.InvariantCulture) + "." + isad;
        YDZReply.Send(this, Method, data, reply => OnReply(reply, isad == YDZShouGeRules.Ad));
    }

    private void OnReply(TYResult reply, bool paid)
    {
        if (paid)
            SpendAdPoint();
        if (!YDZReply.TryApply(this, reply, reply.dzcitylist))
            return;
        YDZReply.RedrawMap();
        YDZReply.Tip(Object.Parent ?? Object, reply.res ?? "", YunConfig.Cblue);
        Object.Destroy();
    }

    /// <summary>One ad point less in the file, re-read now; a damaged file or no point left spends nothing.</summary>
    private void SpendAdPoint()
    {
        if (!AdPoints.SpendOne() && World.Services.TryGet<ILog>(out var log))
            log.Warn("A paid harvest found no ad point to spend.");
    }

    private static int AdCount() => AdPoints.Count();

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
