using Engine;
using Engine.Events;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>One closed chest of the square: a click, the coin check and the confirmation open it for its price.</summary>
public sealed class YMJBaoXiangManager : Component, IPointerClickHandler
{
    public const string Method = "KaiMJBaoXiang";

    public WorldText? textTip;
    public int price;

    /// <summary>The kind, 1 to 3, set by the scene right after it makes the chest.</summary>
    public int leixing;

    protected override void Start() => InitView();

    /// <summary>Sets the price and its label by the kind.</summary>
    public void InitView()
    {
        price = BaoXiangKind.Price(leixing);
        if (textTip is not null)
            textTip.Text = BaoXiangKind.Label(leixing);
    }

    /// <summary>True when the pointer is over a UI element.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsClickUI() || World.FindRoot(HttpController.CanvasName) is not { } canvas)
            return;
        if (YGlobalManager.instance.gUser?.qian is { } coins && coins < price)
        {
            YCommController.PlayYinXiaoAlertMusic();
            YHDCall.Tip(canvas, CaiShuZiRules.NoCoins);
            return;
        }
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabConfirmDialogPanel(canvas)?.GetComponent<YConfirmDialogManager>()?
            .InitView(CaiShuZiRules.ConfirmTitle, BaoXiangKind.ConfirmText(leixing), KaiBaoXiangConfirmBackEvent, null);
    }

    /// <summary>"Yes" in the confirmation: opens the chest.</summary>
    public void KaiBaoXiangConfirmBackEvent(string result)
    {
        if (YGlobalManager.instance.gUser is not { } user || World.FindRoot(HttpController.CanvasName) is not { } canvas)
            return;
        YCloudCall.Send(this, Method, YHDText.Int(user.id) + "." + YHDText.Int(leixing), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            var scene = YMJBaoXiangSceneManager.instance;
            scene?.InitTopView();
            if (!YReplyParser.TryParse<YTMJBaoXiang>(this, reply.res, out var bx))
                return;
            if (YJson.TryParse<List<YTWuQi>>(reply.wuqilist, out var weapons))
                YGlobalManager.instance.yWuQiList = weapons;
            scene?.ShowJieGuoPanel(leixing, BaoXiangKind.Result(bx, leixing) ?? "");
            Object.Destroy();
        }, YHDCall.MiJing(canvas));
    }
}
