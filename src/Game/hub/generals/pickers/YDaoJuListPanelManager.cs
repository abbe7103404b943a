using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>
/// The item picker: one icon row per item of the built-in table with the player's count, from the
/// global item list (fetched when it is missing or empty, or when the host forces it). The chosen
/// item goes to the host through <see cref="YIParentHandlerDaoJu"/>. A child of its host panel.
/// </summary>
public sealed class YDaoJuListPanelManager : Component
{
    /// <summary>The host to report to; set by the host before the picker's first frame.</summary>
    [NonCloned]
    public YIParentHandlerDaoJu? parentHandler;

    /// <summary>The item chosen last.</summary>
    public TYDaoJu? chooseDaoJu;

    /// <summary>The list shown: the global item list itself once loaded; empty before.</summary>
    [NonCloned]
    public List<TYDaoJu> daojuList = new();

    /// <summary>The binder that clones the row template (a button whose first child is the selection mark, with "Icon" and "Number").</summary>
    public ListBinder? list;

    /// <summary>Id of the item chosen again automatically when the rows are redrawn; 0 for none.</summary>
    public int choosedaojuid;

    /// <summary>The template row, hidden except while rows are cloned.</summary>
    public SceneObject? item => list?.Template;

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start() => GetDaoJuList(false);

    /// <summary>Shows the global item list, fetching it first when forced, missing or empty.</summary>
    public void GetDaoJuList(bool isshuaxin)
    {
        var global = YGlobalManager.instance;
        if (isshuaxin || global.yDaoJuList is not { Count: > 0 })
        {
            daojuList = new List<TYDaoJu>();
            if (global.gUser is not { } user)
                return;
            YCloudCall.Send(this, GeneralCalls.GetDaoJuList, GeneralText.Int(user.id), reply =>
            {
                var merged = YCommController.GetDaoJuListByJsonList(reply.res);
                YGlobalManager.instance.yDaoJuList = merged;
                daojuList = merged;
                InitView();
            }, GeneralCalls.Options(Object));
            return;
        }
        daojuList = global.yDaoJuList;
        InitView();
    }

    /// <summary>Redraws the rows from <see cref="daojuList"/>, in table order, items held 0 times included.</summary>
    public void InitView()
    {
        if (list is null)
            return;
        SceneObject? again = null;
        TYDaoJu? againItem = null;
        list.Rebuild(daojuList, (row, daoju, _) =>
        {
            PickerRows.OnClick(row, () => ItemChoose(row, daoju));
            PickerRows.SetIcon(row, GeneralText.Picture(daoju));
            if (row.Find("Number") is { Children.Count: > 0 } number && number.Children[0].GetComponent<Label>() is { } count)
                count.Text = GeneralText.Int(daoju.count);
            if (daoju.id == choosedaojuid && choosedaojuid != 0)
                (again, againItem) = (row, daoju);
        });
        if (again is not null && againItem is not null)
            ItemChoose(again, againItem);
    }

    /// <summary>Chooses a row: the button sound, only its mark shown, the item reported to the host.</summary>
    public void ItemChoose(SceneObject obj, TYDaoJu daoju)
    {
        PickerRows.Mark(itemlist, obj);
        chooseDaoJu = daoju;
        ItemChooseHandler();
    }

    /// <summary>Reports the chosen item to the host, when there is one.</summary>
    public void ItemChooseHandler()
    {
        if (chooseDaoJu is not null)
            parentHandler?.HandleDaoJuChooseAction(chooseDaoJu);
    }

    public void SetParentHandler(YIParentHandlerDaoJu handler) => parentHandler = handler;
}
