using System.Globalization;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Shared;

namespace Game.Campaign;

/// <summary>
/// The controller of "LSelectMapScene": the player picks a scenario from the list (its schematic
/// map shows in the preview), one of its factions and a difficulty, then starts the conquest.
/// </summary>
public sealed class LSelectMapSceneManager : Component
{
    /// <summary>Template row of the scenario list, hidden except while rows are cloned.</summary>
    public SceneObject? jubenItem;
    [NonCloned]
    public List<SceneObject> jubenListItem = new();
    /// <summary>The preview's map area: parent of the markers and road bars.</summary>
    public SceneObject? shiyiParentObj;
    /// <summary>The preview's origin: map point (0, 0).</summary>
    public SceneObject? tranDingWei;
    /// <summary>Template faction button, hidden except while buttons are cloned.</summary>
    public Button? btnShiLiItem;
    [NonCloned]
    public List<Button> btnShiLilistItem = new();
    /// <summary>Parent of the difficulty buttons (and of nothing else).</summary>
    public SceneObject? objNanDuPanel;
    /// <summary>The preview's hint, shown until a scenario is chosen.</summary>
    public SceneObject? objPreviewHint;

    [NonCloned]
    private LSelectMapState _choice = new();

    /// <summary>The chosen faction, none at first.</summary>
    public YTShiLi? selectShiLi => _choice.selectShiLi;

    /// <summary>The chosen scenario, none at first.</summary>
    public TJuBenMap? selectMap => _choice.selectMap;

    /// <summary>The chosen difficulty; 1 until a difficulty button is pressed.</summary>
    public int nanDuXiShu => _choice.nanDuXiShu;

    protected override void Start()
    {
        YCommController.PauseBgmMusic();
        InitMapList();
        _choice.BtnNanDuChange(1);
        // The difficulty a start takes without a press is shown as chosen from the first frame.
        MarkNanDu(NanDuButtonName(1));
    }

    /// <summary>The name of the difficulty button of a level ("BtnNanDu1" is easy).</summary>
    public static string NanDuButtonName(int nandu) => "BtnNanDu" + nandu.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rebuilds the scenario list: one row per scenario, in order.</summary>
    public void InitMapList()
    {
        foreach (var row in jubenListItem)
        {
            if (row.IsAlive)
                row.Destroy();
        }
        jubenListItem = new List<SceneObject>();
        if (jubenItem is null)
            return;
        jubenItem.SetActive(true);
        foreach (var m in LGameConfig.GetJuBenMapList())
        {
            var row = World.Instantiate(jubenItem, jubenItem.Parent);
            jubenListItem.Add(row);
            MapListItemBind(row, m);
        }
        jubenItem.SetActive(false);
    }

    /// <summary>Fills one row and binds its click.</summary>
    public void MapListItemBind(SceneObject obj, TJuBenMap m)
    {
        obj.GetComponent<Button>()?.OnClick.AddListener(() => ChoooseMap(obj, m));
        if (obj.ChildCount > 1)
        {
            var info = obj.GetChild(1);
            SetText(info, "TextName", "名称：" + m.name);
            SetText(info, "TextCity", "城池：" + m.citycount.ToString(CultureInfo.InvariantCulture) + "座");
            SetText(info, "TextShiLi", "势力：" + m.shilicount.ToString(CultureInfo.InvariantCulture));
        }
        SetText(obj, "TextJieShao", "地图简介：" + m.description);
    }

    /// <summary>A click on a scenario row: marks it, draws its preview and makes its faction buttons; the chosen faction is cleared.</summary>
    public void ChoooseMap(SceneObject obj, TJuBenMap m)
    {
        YCommController.PlayButtonMusic();
        var choice = _choice.ChoooseMap(m);
        foreach (var row in jubenListItem)
        {
            if (row.ChildCount > 0)
                row.GetChild(0).SetActive(false);
        }
        if (obj.ChildCount > 0)
            obj.GetChild(0).SetActive(true);
        objPreviewHint?.SetActive(false);
        GetSuoLueTu(m, choice.previewShiLiList);
        GetShiLiList(m, choice.buttonShiLiList);
    }

    /// <summary>Redraws the preview from a fresh city table of the scenario.</summary>
    public void GetSuoLueTu(TJuBenMap m, List<YTShiLi> shililist)
    {
        if (shiyiParentObj is null || tranDingWei is null)
            return;
        YCityShiYiDrawing.ClearMap(shiyiParentObj);
        LShiYiMapManager.DrawCitySuoLueTu(shililist, m.zoom, shiyiParentObj, tranDingWei,
            LGameConfig.GetCityListByJuBenCode(m.code));
    }

    /// <summary>Rebuilds the faction buttons: one per faction in table order, in its colour, with its name.</summary>
    public void GetShiLiList(TJuBenMap m, List<YTShiLi> shililist)
    {
        foreach (var old in btnShiLilistItem)
        {
            if (old.IsAlive)
                old.Object.Destroy();
        }
        btnShiLilistItem = new List<Button>();
        if (btnShiLiItem is null)
            return;
        var template = btnShiLiItem.Object;
        template.SetActive(true);
        foreach (var faction in shililist)
        {
            var copy = World.Instantiate(template, template.Parent);
            var button = copy.GetComponent<Button>()!;
            btnShiLilistItem.Add(button);
            var sl = faction;
            button.OnClick.AddListener(() => ChooseShiLi(button, sl));
            SetText(copy, "TextName", faction.name);
            if (copy.GetComponent<Image>() is { } image)
                image.Color = faction.color;
        }
        template.SetActive(false);
    }

    /// <summary>A click on a faction button: dims it, chooses the faction and highlights its cities in the preview.</summary>
    public void ChooseShiLi(Button obj, YTShiLi sl)
    {
        YCommController.PlayButtonMusic();
        foreach (var button in btnShiLilistItem)
        {
            if (button.Object.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(1f);
        }
        if (obj.Object.GetComponent<Image>() is { } chosen)
            chosen.Color = chosen.Color.WithAlpha(50f / 255f);
        // The dimmed button alone would read as switched off: its frame says it is the chosen one.
        LChoiceMark.Show(btnShiLilistItem.Select(b => b.Object), obj.Object);
        _choice.ChooseShiLi(sl);
        if (shiyiParentObj is not null)
            YCityShiYiDrawing.HighlightShiLi(shiyiParentObj, sl.id);
    }

    /// <summary>A difficulty button (1 easy, 2 medium, 3 hard): it takes the chosen colour, the others the plain one.</summary>
    public void BtnNanDuChange(int nandu)
    {
        YCommController.PlayButtonMusic();
        MarkNanDu(EventSystem.Of(World).SelectedObject?.Name);
        _choice.BtnNanDuChange(nandu);
    }

    /// <summary>Colours the difficulty button of that name as chosen and frames it; the others plain.</summary>
    private void MarkNanDu(string? pressed)
    {
        if (objNanDuPanel is null)
            return;
        var buttons = new List<SceneObject>();
        for (int i = 0; i < objNanDuPanel.ChildCount; i++)
        {
            var child = objNanDuPanel.GetChild(i);
            buttons.Add(child);
            if (child.GetComponent<Image>() is { } image)
                image.Color = child.Name == pressed ? YunConfig.CTabChoose : YunConfig.CTabNormalShen;
        }
        LChoiceMark.Show(buttons, buttons.Find(b => b.Name == pressed));
    }

    /// <summary>Starts the conquest, or says which choice is missing.</summary>
    public void BtnStart()
    {
        var refusal = _choice.BtnStart(LGlobalManager.instance.state);
        if (refusal.Length > 0)
        {
            YCommController.PlayYinXiaoAlertMusic();
            YCommManager.AddPrefabGameTipPanel(Object, "游戏提示", refusal, YunConfig.Cred);
            return;
        }
        YCommManager.CleanupResources();
        World.Scenes.Load(LGameScene.SceneName);
    }

    /// <summary>Back to the entry screen.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(LSelectMapScene.EntrySceneName);
    }

    private static void SetText(SceneObject parent, string child, string text)
    {
        if (parent.Find(child)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
