using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Storage;
using Game.Foundation.Tables;

namespace Game.Hub.Economy;

/// <summary>
/// The court: the player's office title and salary, ladder place, combat power and stage; court
/// attendance and the salary once a day, and an hour's work (paid with one of the device's ad
/// points) at most five times a day. The buttons follow the account record and the device clock
/// when the panel is drawn; it is drawn on opening and after each of its own replies.
/// </summary>
public sealed class YZhongShuPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YZhongShuPanel";
    public const string ShangChaoMethod = "ShangChao";
    public const string LingQuFengLuMethod = "LingQuFengLu";
    public const string DaGongMethod = "AdDaGong";

    /// <summary>How the next work time is written.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public Label? textguanzhi;
    public Label? textfenglu;
    public Button? btnShangChao;
    public SceneObject? objYiShangChao;
    public Button? btnLingQuFengLu;
    public SceneObject? objYiLingQu;
    public Label? textdagongcount;
    public Label? textnextdagongshijian;
    public Button? btnDaGong;
    public Label? texttiantipaiming;
    public Label? textzhanli;
    public Label? textguanqia;

    private Color? _nextShiftColour;

    private static DateTime Now => YCommMethod.Clock.Now;

    protected override void Start() => InitView();

    /// <summary>Draws the panel from the account in the global state; nothing without one.</summary>
    public void InitView()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        var now = Now;
        HubText.Set(textguanzhi, ZhongShuRules.Title(user.guanzhi));
        HubText.Set(textfenglu, ZhongShuRules.Salary(user.guanzhi));
        HubText.Set(textdagongcount, Int(user.adcount) + " / " + Int(ZhongShuRules.MaxShifts));
        DrawNextShift(ZhongShuRules.NextShift(user.adtime), now);
        DrawDone(btnShangChao, objYiShangChao, ZhongShuRules.IsToday(user.shangchaotime, now));
        DrawDone(btnLingQuFengLu, objYiLingQu, ZhongShuRules.IsToday(user.fenglutime, now));
        HubText.Set(texttiantipaiming, "天梯排位排名<br>" + YunConfig.GetTiantiPaiming(user.tiantipaiming ?? 0));
        HubText.Set(textzhanli, "当前主阵战力<br>" + Int(user.zhanli));
        HubText.Set(textguanqia, "关卡挑战<br>" + Int(user.guanqia));
    }

    /// <summary>Attends court, under the wait panel.</summary>
    public void BtnShangChao() => SendDaily(ShangChaoMethod);

    /// <summary>Collects the day's salary, under the wait panel.</summary>
    public void BtnLingQuFengLu() => SendDaily(LingQuFengLuMethod);

    /// <summary>
    /// Works a shift when the hour has passed, fewer than five were done today and the device holds
    /// an ad point; the point is taken when the server has granted the shift. A press while a shift
    /// is asked for does nothing.
    /// </summary>
    public void BtnDaGong()
    {
        if (YCloudCall.IsPending(this, DaGongMethod))
            return;
        YCommController.PlayButtonMusic();
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        var refusal = ZhongShuRules.ShiftRefusal(user, Now) ?? AdPointRefusal();
        if (refusal is not null)
        {
            HubTips.Red(Object, refusal);
            return;
        }
        YCloudCall.Send(this, DaGongMethod, Int(user.id), reply =>
        {
            if (!YReplyParser.TryTakeUser(this, reply))
                return;
            HubTips.Blue(Object, YGlobalManager.instance.gUser?.ybeizhu ?? "");
            if (!AdPoints.SpendOne() && World.Services.TryGet<ILog>(out var log))
                log.Warn("A granted work shift found no ad point to spend.");
            Redraw();
        }, HubCalls.Options(this, YunConfig.baseurl));
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void SendDaily(string method)
    {
        YCommController.PlayButtonMusic();
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, method, Int(user.id), reply =>
        {
            if (YReplyParser.TryTakeUser(this, reply))
                Redraw();
        }, HubCalls.Options(this, YunConfig.baseurl) with { WaitPanel = true });
    }

    private void Redraw()
    {
        InitView();
        YIndexSceneManager.instance?.InitTopView();
    }

    private static string? AdPointRefusal() => DataManager.GetAdLiBaoSettingData() switch
    {
        null => AdPoints.TamperedText,
        { adlibaomodel.adcount: <= 0 } => AdPoints.NotEnoughText,
        _ => null,
    };

    /// <summary>The next work time; green with the work button once it has passed, else in the template's colour without the button.</summary>
    private void DrawNextShift(DateTime next, DateTime now)
    {
        HubText.Set(textnextdagongshijian, next.ToString(TimeFormat, CultureInfo.InvariantCulture));
        bool due = next < now;
        if (textnextdagongshijian is not null)
        {
            _nextShiftColour ??= textnextdagongshijian.Color;
            textnextdagongshijian.Color = due ? YunConfig.Cgreen : _nextShiftColour.Value;
        }
        btnDaGong?.Object.SetActive(due);
    }

    /// <summary>The button while the day's action is still open, the mark once it is done.</summary>
    private static void DrawDone(Button? button, SceneObject? mark, bool done)
    {
        button?.Object.SetActive(!done);
        mark?.SetActive(done);
    }

    private static string Int(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";
}
