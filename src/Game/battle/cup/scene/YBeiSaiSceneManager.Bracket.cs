using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Hub;

namespace Game.Battle.Cup;

/// <summary>
/// The bracket view: the round bar and the six columns of boxes, laid out for 32 entrants (the 32
/// names of round 1, then the winners of rounds 1 to 5). Each box has its label as its first child
/// and its replay button as its second.
/// </summary>
public sealed partial class YBeiSaiSceneManager
{
    public const string RoundsMethod = "GetBeiSaiLunCiInfo";

    /// <summary>How many boxes the winners' columns of rounds 2 to 5 hold at least (columns 3 to 6).</summary>
    private static readonly int[] ColumnSlots = { 8, 4, 2, 1 };

    /// <summary>The round bar: children named "1Panel" to "5Panel", one per round.</summary>
    public SceneObject? duizhenlunPanel;

    /// <summary>The columns of the bracket, each a list of boxes cloned from its template.</summary>
    public ListBinder? itemduizhen1;
    public ListBinder? itemduizhen2;
    public ListBinder? itemduizhen3;
    public ListBinder? itemduizhen4;
    public ListBinder? itemduizhen5;
    public ListBinder? itemduizhen6;

    /// <summary>The six columns, first to last.</summary>
    public IReadOnlyList<ListBinder?> Columns => new[] { itemduizhen1, itemduizhen2, itemduizhen3, itemduizhen4, itemduizhen5, itemduizhen6 };

    /// <summary>Every box of the last drawing, column by column.</summary>
    public IReadOnlyList<SceneObject> duizhenitemlist => Columns.SelectMany(c => c?.Rows ?? Array.Empty<SceneObject>()).ToList();

    /// <summary>
    /// Colours the round bar: a child whose name without "Panel" reads as a round number takes
    /// <see cref="YunConfig.CJCheng"/> up to the season's round and <see cref="YunConfig.CJChengDan"/>
    /// beyond it; any other child keeps its colour.
    /// </summary>
    public void InitDuiZhenLunCiPanel(YTBSSaiJi saiji)
    {
        ArgumentNullException.ThrowIfNull(saiji);
        if (duizhenlunPanel is null)
            return;
        foreach (var child in duizhenlunPanel.Children)
        {
            if (!int.TryParse(child.Name.Replace("Panel", "", StringComparison.Ordinal), System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var round))
                continue;
            if (child.GetComponent<Image>() is { } image)
                image.Color = round <= saiji.lunci ? YunConfig.CJCheng : YunConfig.CJChengDan;
        }
    }

    /// <summary>Asks for every match of the season; the reply draws the bracket.</summary>
    public void GetBeiSaiLunCiInfo()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, RoundsMethod, CupCalls.Id(user), reply =>
        {
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            InitDuiZhenTu(CupEntries.Matches(reply.res));
        }, CupCalls.Options(this));
    }

    /// <summary>
    /// Shows the bracket and draws it anew from the matches, in their order: both names of each
    /// round-1 match in the first column, the winner of each round-1 match in the second, and the
    /// winners of rounds 2 to 5 in the last four, each of those filled with empty slots up to 8, 4,
    /// 2 and 1 boxes.
    /// </summary>
    public void InitDuiZhenTu(IReadOnlyList<YTBSLunCi> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        duizhenPanel?.SetActive(true);
        var round1 = Round(list, 1);
        itemduizhen1?.Rebuild(round1.SelectMany(m => new[] { m.leftname, m.rightname }).ToList(),
            (box, name, _) => SetLabel(box, name));
        itemduizhen2?.Rebuild(round1.Cast<YTBSLunCi?>().ToList(), DrawWinner);
        var winners = new[] { itemduizhen3, itemduizhen4, itemduizhen5, itemduizhen6 };
        for (int i = 0; i < winners.Length; i++)
        {
            var boxes = Round(list, i + 2).Cast<YTBSLunCi?>().ToList();
            while (boxes.Count < ColumnSlots[i])
                boxes.Add(null);
            winners[i]?.Rebuild(boxes, DrawWinner);
        }
    }

    private static List<YTBSLunCi> Round(IReadOnlyList<YTBSLunCi> list, int round) => list.Where(m => m.lunci == round).ToList();

    /// <summary>A winner's box: a decided match names its winner and plays its replay; an empty slot hides the button and keeps the template's label.</summary>
    private void DrawWinner(SceneObject box, YTBSLunCi? match, int index)
    {
        var button = box.Children.Count > 1 ? box.Children[1] : null;
        if (match is not { IsDecided: true })
        {
            button?.SetActive(false);
            return;
        }
        SetLabel(box, match.WinnerName);
        if (button?.GetComponent<Button>() is not { } replay)
            return;
        button.SetActive(true);
        int lxid = match.lxid;
        replay.OnClick.AddListener(() => BtnGoLuXiang(lxid));
    }

    private static void SetLabel(SceneObject box, string? text)
    {
        if (box.Children.Count > 0)
            HubText.Set(box.Children[0], text);
    }
}
