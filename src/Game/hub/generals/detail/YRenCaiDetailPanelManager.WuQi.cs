using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>The WuQi tab: what the worn weapons add, the four slots, the weapon detail and equipping or unequipping.</summary>
public sealed partial class YRenCaiDetailPanelManager
{
    public const string EquippedText = "装备完成！";
    public const string UnequippedText = "卸载完成！";

    public YWuQiListPanelManager? objWuQiList;

    /// <summary>The WuQi tab's content.</summary>
    public SceneObject? WuQiPanel;
    public Image? wuqiTouXiangIcon;
    public Label? textaddts;
    public Label? textaddwl;
    public Label? textaddzl;
    public Label? textaddtl;
    public Label? textaddsd;
    public Label? textaddfy;

    /// <summary>The slot icons; each icon's parent is the slot's button.</summary>
    public Image? wuqiHead;
    public Image? wuqiCenter;
    public Image? wuqiLeft;
    public Image? wuqiRight;

    /// <summary>The weapon detail with equip and unequip.</summary>
    public SceneObject? WuQiUsePanel;
    public Button? btnWuQiAnZhuang;
    public Button? btnWuQiXieZai;
    public Image? wuqiUserIcon;
    public Label? textwuqiuserName;

    /// <summary>The binder of the weapon's bonus rows; its template has the children "TextTip" and "TextValue".</summary>
    public ListBinder? wuqiaddList;

    /// <summary>The bonus row template.</summary>
    public SceneObject? wuqiadditem => wuqiaddList?.Template;

    /// <summary>The bonus rows shown.</summary>
    public IReadOnlyList<SceneObject> wuqiadditemlist => wuqiaddList?.Rows ?? Array.Empty<SceneObject>();

    /// <summary>The WuQi tab: portrait, bonuses, slots and the picker's free weapons (loaded without forcing).</summary>
    public void InitJiangLingWuQiPanel()
    {
        MoRenPanel?.SetActive(false);
        WuQiPanel?.SetActive(true);
        DaoJuPanel?.SetActive(false);
        WuQiUsePanel?.SetActive(false);
        if (jiangling is { } jl && wuqiTouXiangIcon is not null)
            wuqiTouXiangIcon.Sprite = GeneralText.Portrait(jl);
        DrawWornWeapons();
        objWuQiList?.GetWuDiList(false);
    }

    /// <summary>Fills one slot: the weapon's picture and a click that opens it for unequipping, or a hidden icon that does nothing.</summary>
    public void SetSelfWuQi(YTWuQi? wuqi, Image? icon)
    {
        if (icon is null)
            return;
        var button = icon.Object.Parent?.GetComponent<Button>();
        button?.OnClick.RemoveAllListeners();
        if (wuqi is null)
        {
            icon.Object.SetActive(false);
            return;
        }
        icon.Sprite = GeneralText.Picture(wuqi);
        icon.Object.SetActive(true);
        button?.OnClick.AddListener(() => InitUseWuQiPanel(wuqi, false));
    }

    /// <summary>The weapon picker's choice: its detail opens with the equip button.</summary>
    public void HandleWuQiChooseAction(YTWuQi wuqi) => InitUseWuQiPanel(wuqi, true);

    /// <summary>Fills the weapon detail: name line, picture, bonus rows, and equip (a free weapon) or unequip (a worn one).</summary>
    public void InitUseWuQiPanel(YTWuQi? wuqi, bool iskongxian)
    {
        if (wuqi is null)
            return;
        WuQiUsePanel?.SetActive(true);
        if (textwuqiuserName is not null)
            textwuqiuserName.Text = GeneralText.Name(wuqi.pinzhi, wuqi.name) + " / Lv " + GeneralText.Int(wuqi.dengji);
        if (wuqiUserIcon is not null)
            wuqiUserIcon.Sprite = GeneralText.Picture(wuqi);
        GetJiaChengShuXing(wuqi);
        Bind(btnWuQiAnZhuang, iskongxian ? () => BtnAnZhuangWuQi(wuqi) : null);
        Bind(btnWuQiXieZai, iskongxian ? null : () => BtnXieZaiWuQi(wuqi));
    }

    /// <summary>One bonus row per attribute the weapon raises, in the order command, speed, martial, intelligence, stamina, defence.</summary>
    public void GetJiaChengShuXing(YTWuQi wuqi)
    {
        var rows = new (string Name, int Add)[]
        {
            ("统帅", wuqi.tongshuai), ("速度", wuqi.sudu), ("武力", wuqi.wuli),
            ("智力", wuqi.zhili), ("体力", wuqi.tili), ("防御", wuqi.fangyu),
        }.Where(r => r.Add > 0).ToList();
        wuqiaddList?.Rebuild(rows, (row, r, _) => AddJiaChengItem(row, r.Name, r.Add));
    }

    /// <summary>Fills one bonus row: "TextTip" the attribute, "TextValue" "+" and the bonus.</summary>
    public static void AddJiaChengItem(SceneObject row, string name, int add)
    {
        if (row.Find("TextTip")?.GetComponent<Label>() is { } tip)
            tip.Text = name;
        if (row.Find("TextValue")?.GetComponent<Label>() is { } value)
            value.Text = "+" + GeneralText.Int(add);
    }

    /// <summary>Puts the free weapon on the general; the server decides what its slot holds after.</summary>
    public void BtnAnZhuangWuQi(YTWuQi wuqi) => SendWeapon(GeneralCalls.AnZhuangWuQi, wuqi, EquippedText);

    /// <summary>Takes the worn weapon off the general.</summary>
    public void BtnXieZaiWuQi(YTWuQi wuqi) => SendWeapon(GeneralCalls.XieZaiWuQi, wuqi, UnequippedText);

    private void SendWeapon(string method, YTWuQi wuqi, string done)
    {
        if (YGlobalManager.instance.gUser is not { } user || jiangling is not { } jl)
            return;
        YCloudCall.Send(this, method, GeneralCalls.Data(user.id, wuqi.id, jl.id), reply =>
        {
            if (!YReplyParser.TryParse<List<YTWuQi>>(this, reply.res, out var weapons))
                return;
            YGlobalManager.instance.yWuQiList = weapons;
            InitJiangLingWuQiPanel();
            HubTips.Green(Object, done);
        }, GeneralCalls.Options(Object));
    }

    /// <summary>A weapon list the picker fetched: the bonuses and slots are drawn from it, whichever tab asked.</summary>
    private void OnWuQiListLoaded()
    {
        if (WuQiPanel is { ActiveInHierarchy: true })
            DrawWornWeapons();
    }

    /// <summary>The six "+n" labels and the four slots from the global weapon list.</summary>
    private void DrawWornWeapons()
    {
        var global = YGlobalManager.instance;
        if (jiangling is not { } jl)
            return;
        var userId = global.gUser?.id ?? 0;
        var boosted = YCommController.GetWuQiAddJiangLingById(global.yWuQiList, jl, userId);
        SetAdd(textaddts, boosted.tongshuai - jl.tongshuai);
        SetAdd(textaddsd, boosted.sudu - jl.sudu);
        SetAdd(textaddzl, boosted.zhili - jl.zhili);
        SetAdd(textaddwl, boosted.wuli - jl.wuli);
        SetAdd(textaddtl, boosted.tili - jl.tili);
        SetAdd(textaddfy, boosted.fangyu - jl.fangyu);
        var worn = YCommController.GetWuQiListByJiangLingId(global.yWuQiList, jl.id, userId);
        YTWuQi? First(int slot) => worn.Find(w => w.leixing == slot);
        SetSelfWuQi(First(YunConfig.WQHead), wuqiHead);
        SetSelfWuQi(First(YunConfig.WQCenter), wuqiCenter);
        SetSelfWuQi(First(YunConfig.WQLeft), wuqiLeft);
        SetSelfWuQi(First(YunConfig.WQRight), wuqiRight);
    }

    private static void SetAdd(Label? label, int add)
    {
        if (label is not null)
            label.Text = "+" + GeneralText.Int(add);
    }
}
