using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub;

namespace Game.Battle.Cup;

/// <summary>
/// The cup's history panel: one block per past season, titled with its number, listing its best
/// players with their places (counted again from 1 in every season) and its lucky player.
/// </summary>
public sealed class YBSLiShiPanelManager : Component
{
    public const string TemplatePath = YBeiSaiSceneManager.LiShiPanelPath;
    public const string HistoryMethod = "GetBeiSaiLiShi";
    public const string XingYunPrefix = "幸运选手：";

    /// <summary>
    /// The seasons' list; its template block's third child's first child is the title, its first
    /// child's first child the container of the block's rows.
    /// </summary>
    public ListBinder? saijiItem;

    /// <summary>A best player's row: "Count" (an image whose first child is the place), "TextName" and "TextZhanLi".</summary>
    public SceneObject? hangItem;

    /// <summary>The lucky player's row, with "TextZhangHao".</summary>
    public SceneObject? xingyunItem;

    /// <summary>The season blocks drawn.</summary>
    public IReadOnlyList<SceneObject> saijiItemlist => saijiItem?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start()
    {
        saijiItem?.Template?.SetActive(false);
        hangItem?.SetActive(false);
        xingyunItem?.SetActive(false);
        GetBeiSaiLiShi();
    }

    /// <summary>Asks for the past seasons.</summary>
    public void GetBeiSaiLiShi()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, HistoryMethod, CupCalls.Id(user), reply => InitView(CupEntries.Seasons(reply.res)), CupCalls.Options(this));
    }

    /// <summary>Draws the seasons in the reply's order.</summary>
    public void InitView(IReadOnlyList<YTBSSaiJi> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        saijiItem?.Rebuild(list, (block, saiji, _) => DrawSeason(block, saiji));
    }

    private void DrawSeason(SceneObject block, YTBSSaiJi saiji)
    {
        if (block.Children.Count > 2 && block.Children[2].Children.Count > 0)
            HubText.Set(block.Children[2].Children[0], "第" + CupCalls.Number(saiji.saiji) + "赛季");
        if (block.Children.Count == 0 || block.Children[0].Children.Count == 0)
            return;
        var container = block.Children[0].Children[0];
        int place = 0;
        foreach (var (zhanli, name) in CupEntries.Champions(saiji.guanjun))
        {
            place++;
            if (Row(hangItem, container, "hang" + CupCalls.Number(place)) is not { } row)
                continue;
            foreach (var child in row.Children)
                DrawCell(child, place, zhanli, name);
        }
        if (Row(xingyunItem, container, "xingyun") is { } lucky)
            HubText.Set(lucky.Find("TextZhangHao"), XingYunPrefix + saiji.xingyun);
        if (container.GetComponent<LayoutGroup>() is { } rows && block.GetComponent<RectTransform>() is { } rect)
            rect.SetHeight(rows.PreferredSize.Y);
    }

    /// <summary>The colour of a place: red for the first, orange for the second, yellow for every later one.</summary>
    public static Color PlaceColor(int place) => place switch
    {
        1 => YunConfig.Cred,
        2 => YunConfig.Cchengse,
        _ => YunConfig.Cyellow,
    };

    private static void DrawCell(SceneObject cell, int place, string zhanli, string name)
    {
        switch (cell.Name)
        {
            case "Count":
                if (cell.Children.Count > 0)
                    HubText.Set(cell.Children[0], CupCalls.Number(place));
                if (cell.GetComponent<Image>() is { } image)
                    image.Color = PlaceColor(place);
                break;
            case "TextName":
                HubText.Set(cell, name);
                break;
            case "TextZhanLi":
                HubText.Set(cell, zhanli);
                break;
        }
    }

    /// <summary>A shown copy of a row template at the end of the container, or null without a template.</summary>
    private SceneObject? Row(SceneObject? template, SceneObject container, string name)
    {
        if (template is null)
            return null;
        var row = World.Instantiate(template, container);
        row.Name = name;
        row.SetActive(true);
        return row;
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
