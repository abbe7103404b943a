using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The altar panel: the attack and the defence altar side by side, with their holder, guarding
/// general and troops. The player donates troops to an altar of the own faction (after a
/// confirmation) or attacks any other. A second press while its request is pending sends nothing.
/// </summary>
public sealed class YDZJiTanPanelManager : Component
{
    /// <summary>The <c>leixing</c> texts the buttons pass: the attack altar and the defence altar.</summary>
    public const string Gong = "gong";
    public const string Fang = "fang";

    public const string ConfirmTitle = "游戏确认";
    public const string ConfirmText = "是否确定花1000钱币，为己方势力祭坛增兵100名吗？";

    public SceneObject? objGongPanel;
    public SceneObject? objFangPanel;
    public Image? bgIconGong;
    public Image? bgIconFang;
    public Label? textGongShiLiName;
    public Label? textGongJiangLing;
    public Label? textGongZhanLi;
    public Label? textGongBingLi;
    public SceneObject? btnGongJuanBing;
    public SceneObject? btnGongAttack;
    public Label? textFangShiLiName;
    public Label? textFangJiangLing;
    public Label? textFangZhanLi;
    public Label? textFangBingLi;
    public SceneObject? btnFangJuanBing;
    public SceneObject? btnFangAttack;

    /// <summary>The altar of the donation awaiting confirmation.</summary>
    public string jitanleixing = "";

    protected override void Start()
    {
        objGongPanel?.SetActive(false);
        objFangPanel?.SetActive(false);
        GetJiTanInfo();
    }

    /// <summary>Asks for the altars ("GetJiTanInfo", the war id).</summary>
    public void GetJiTanInfo() => Send("GetJiTanInfo", null, withBak: false);

    /// <summary>A donate button: asks to confirm a donation to that altar.</summary>
    public void BtnJuanBing(string leixing)
    {
        YCommController.PlayButtonMusic();
        jitanleixing = leixing;
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(Object);
        dialog?.GetComponent<YConfirmDialogManager>()?.InitView(ConfirmTitle, ConfirmText, BtnJuanBingConfirmBackEvent, null);
    }

    /// <summary>The confirmation's yes: sends the donation ("JiTanJuanBing", war id "." altar).</summary>
    public void BtnJuanBingConfirmBackEvent(string result) => Send("JiTanJuanBing", jitanleixing, withBak: false);

    /// <summary>An attack button: sends the attack at once ("JiTanAttack", war id "." altar).</summary>
    public void BtnAttackJiTan(string leixing)
    {
        YCommController.PlayButtonMusic();
        Send("JiTanAttack", leixing, withBak: true);
    }

    /// <summary>Closes the panel.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    /// <summary>Shows both altars.</summary>
    public void InitView(YTDZJiTan jitan)
    {
        objGongPanel?.SetActive(true);
        objFangPanel?.SetActive(true);
        ShowAltar(jitan.saijimapcode, jitan.gongshili, textGongShiLiName, bgIconGong, jitan.gongshoujiangname,
            jitan.gongshoujiangzhanli, jitan.gongbingli, textGongJiangLing, textGongZhanLi, textGongBingLi, btnGongAttack, btnGongJuanBing);
        ShowAltar(jitan.saijimapcode, jitan.shoushili, textFangShiLiName, bgIconFang, jitan.fangshoujiangname,
            jitan.fangshoujiangzhanli, jitan.shoubingli, textFangJiangLing, textFangZhanLi, textFangBingLi, btnFangAttack, btnFangJuanBing);
    }

    private static void ShowAltar(string? mapcode, int holder, Label? shiliName, Image? icon, string? general, int zhanli, int bingli,
        Label? textGeneral, Label? textZhanLi, Label? textBingLi, SceneObject? attack, SceneObject? donate)
    {
        if (holder != 0)
        {
            // A holder the map lacks shows its place empty and keeps the colours.
            var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(mapcode, holder);
            YDZViews.Set(shiliName, "占领势力：" + shili?.name);
            if (shili is not null)
            {
                if (shiliName is not null)
                    shiliName.Color = shili.color;
                if (icon is not null)
                    icon.Color = shili.color;
            }
        }
        else
        {
            YDZViews.Set(shiliName, "占领势力：暂无");
        }
        YDZViews.Set(textGeneral, general);
        YDZViews.Set(textZhanLi, zhanli.ToString(CultureInfo.InvariantCulture));
        YDZViews.Set(textBingLi, bingli.ToString(CultureInfo.InvariantCulture));
        bool own = holder == YGlobalManager.instance.gDZUser?.shiliid;
        attack?.SetActive(!own);
        donate?.SetActive(own);
    }

    private void Send(string method, string? leixing, bool withBak)
    {
        if (YGlobalManager.instance.gDZUser is not { } dzuser)
            return;
        var data = dzuser.id.ToString(CultureInfo.InvariantCulture) + (leixing is null ? "" : "." + leixing);
        YDZReply.Send(this, method, data, reply =>
        {
            if (!YDZReply.TryRead<YTDZJiTan>(this, reply.res, out var jitan) || !YDZReply.TryApply(this, reply, reply.dzcitylist))
                return;
            YDZReply.RedrawMap();
            InitView(jitan);
            if (withBak)
                YDZReply.Tip(Object, reply.bak ?? "", YunConfig.Cred);
        });
    }
}
