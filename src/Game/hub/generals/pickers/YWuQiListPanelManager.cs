using System.Globalization;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Generals;

/// <summary>
/// The weapon picker: the player's free weapons (worn by nobody) of the global weapon list, best
/// quality first, on tabs by slot type (0 all, 1 head, 2 left hand, 3 right hand, 4 body); the list
/// is fetched when it is not loaded or the host forces it. The chosen weapon goes to the host
/// through <see cref="YIParentHandlerWuQi"/>. A child of its host panel.
/// </summary>
public sealed class YWuQiListPanelManager : Component
{
    /// <summary>The host to report to; set by the host before the picker's first frame.</summary>
    [NonCloned]
    public YIParentHandlerWuQi? parentHandler;

    /// <summary>The weapon chosen last.</summary>
    public YTWuQi? chooseWuQi;

    /// <summary>The free weapons of the global list, in its order; empty before the first load.</summary>
    [NonCloned]
    public List<YTWuQi> wuqiList = new();

    /// <summary>The binder that clones the row template (a button whose first child is the selection mark, with "Icon").</summary>
    public ListBinder? list;

    /// <summary>Id of the weapon chosen again automatically when the rows are redrawn; 0 for none.</summary>
    public int choosewudiid;

    /// <summary>Parent of the tab buttons, each named by its tab number.</summary>
    public SceneObject? objTabPanel;

    /// <summary>The selected tab: 0 all weapons, otherwise a slot type.</summary>
    public int fenleiName;

    /// <summary>Raised when a fetched weapon list has replaced the global one, so the host can redraw what it drew from the old.</summary>
    [NonCloned]
    public Action? onWuQiListLoaded;

    /// <summary>The template row, hidden except while rows are cloned.</summary>
    public SceneObject? item => list?.Template;

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start() => GetWuDiList(false);

    /// <summary>Shows the free weapons of the global weapon list, fetching it first when forced or not loaded.</summary>
    public void GetWuDiList(bool isshuaxin)
    {
        var global = YGlobalManager.instance;
        if (isshuaxin || global.yWuQiList is null)
        {
            wuqiList = new List<YTWuQi>();
            if (global.gUser is not { } user)
                return;
            YCloudCall.Send(this, GeneralCalls.GetWuQiList, GeneralText.Int(user.id), reply =>
            {
                if (!YReplyParser.TryParse<List<YTWuQi>>(this, reply.res, out var weapons))
                    return;
                YGlobalManager.instance.yWuQiList = weapons;
                wuqiList = Free(weapons);
                InitView();
                onWuQiListLoaded?.Invoke();
            }, GeneralCalls.Options(Object));
            return;
        }
        wuqiList = Free(global.yWuQiList);
        InitView();
    }

    /// <summary>Colours the tabs and redraws the rows of the selected tab.</summary>
    public void InitView()
    {
        ChangeTab();
        if (list is null)
            return;
        SceneObject? again = null;
        YTWuQi? againWeapon = null;
        list.Rebuild(Shown(wuqiList, fenleiName), (row, wuqi, _) =>
        {
            PickerRows.OnClick(row, () => ItemChoose(row, wuqi));
            PickerRows.SetIcon(row, GeneralText.Picture(wuqi));
            if (wuqi.id == choosewudiid && choosewudiid != 0)
                (again, againWeapon) = (row, wuqi);
        });
        if (again is not null && againWeapon is not null)
            ItemChoose(again, againWeapon);
    }

    /// <summary>Every tab in <c>CTabNormal</c>, the selected one in <c>CTabChoose</c>.</summary>
    public void ChangeTab()
    {
        if (objTabPanel is null)
            return;
        var selected = fenleiName.ToString(CultureInfo.InvariantCulture);
        foreach (var tab in objTabPanel.Children)
        {
            if (tab.GetComponent<Image>() is { } image)
                image.Color = tab.Name == selected ? YunConfig.CTabChoose : YunConfig.CTabNormal;
        }
    }

    /// <summary>A tab click: the button sound, the tab named by the clicked object (not a number: tab 0), redrawn.</summary>
    public void BtnTabChange()
    {
        YCommController.PlayButtonMusic();
        var name = EventSystem.Of(World).SelectedObject?.Name;
        fenleiName = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var tab) ? tab : 0;
        InitView();
    }

    /// <summary>Chooses a row: the button sound, only its mark shown, the weapon reported to the host.</summary>
    public void ItemChoose(SceneObject obj, YTWuQi wuqi)
    {
        PickerRows.Mark(itemlist, obj);
        chooseWuQi = wuqi;
        ItemChooseHandler();
    }

    /// <summary>Reports the chosen weapon to the host, when there is one.</summary>
    public void ItemChooseHandler()
    {
        if (chooseWuQi is not null)
            parentHandler?.HandleWuQiChooseAction(chooseWuQi);
    }

    public void SetParentHandler(YIParentHandlerWuQi handler) => parentHandler = handler;

    /// <summary>The weapons nobody wears, in list order.</summary>
    public static List<YTWuQi> Free(List<YTWuQi> weapons) => weapons.Where(w => w is not null && w.jianglingid == 0).ToList();

    /// <summary>The weapons of a tab: best quality first (equal qualities keep their order), only the tab's slot type unless tab 0.</summary>
    public static List<YTWuQi> Shown(IEnumerable<YTWuQi> weapons, int tab) =>
        weapons.OrderByDescending(w => YCommController.GetPinzhiValue(w.pinzhi))
            .Where(w => tab == 0 || w.leixing == tab)
            .ToList();
}
