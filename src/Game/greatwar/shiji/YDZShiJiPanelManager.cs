using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The situation panel's chronicle: the season's events, 20 to a page, fetched page by page
/// ("GetShiJiByPage", war id.page) with the total count in the reply's <c>bak</c>; one coloured
/// line per event, with buttons for the first, previous, next and last page.
/// </summary>
public sealed class YDZShiJiPanelManager : Component
{
    public const string Method = "GetShiJiByPage";

    /// <summary>The hidden template of one line.</summary>
    public SceneObject? itemshiji;
    [NonCloned]
    public List<SceneObject> itemshijilist = new();
    public Label? textzongji;
    public Label? textyema;

    /// <summary>The page asked for last.</summary>
    public int currentPage = 1;
    public int pageSize = 20;
    /// <summary>The number of pages by the last reply.</summary>
    public int allPage;

    /// <summary>A page was asked for while a reply was due: it is asked for when that reply has come.</summary>
    private bool _askAgain;

    protected override void Start() => GetShiJiByPage(1);

    /// <summary>Asks for a page; nothing is sent before the war is entered.</summary>
    public void GetShiJiByPage(int page)
    {
        var global = YGlobalManager.instance;
        if (global.gDZUser is not { } dzuser)
            return;
        var data = dzuser.id.ToString(CultureInfo.InvariantCulture) + "." + page.ToString(CultureInfo.InvariantCulture);
        bool sent = YDZReply.Send(this, Method, data, reply =>
        {
            if (_askAgain)
            {
                _askAgain = false;
                GetShiJiByPage(currentPage);
            }
            if (!YDZReply.TryApply(this, reply, reply.dzcitylist))
                return;
            var events = YDZReply.ListOrEmpty<YTDZShiJi>(this, reply.res);
            // A total that is no number keeps the page count of the last reply and shows the lines.
            int? total = int.TryParse(reply.bak, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
            InitShiJiPageList(events, total);
        });
        _askAgain |= !sent;
    }

    /// <summary>Shows a page: the total, the page label and the events in id order.</summary>
    public void InitShiJiPageList(List<YTDZShiJi> shijilist, int? allcount)
    {
        if (allcount is { } count)
        {
            allPage = count / pageSize + (count % pageSize > 0 ? 1 : 0);
            YDZViews.Set(textzongji, "总计：" + count.ToString(CultureInfo.InvariantCulture) + "条");
        }
        ShowPage();
        foreach (var old in itemshijilist)
        {
            if (old.IsAlive)
            {
                old.SetActive(false);
                old.Destroy();
            }
        }
        itemshijilist = new List<SceneObject>();
        if (itemshiji is null)
            return;
        itemshiji.SetActive(true);
        foreach (var shiji in shijilist.OrderBy(s => s.id))
        {
            var line = World.Instantiate(itemshiji, itemshiji.Parent);
            itemshijilist.Add(line);
            if (line.GetComponent<Label>() is not { } label)
                continue;
            label.Text = LineText(shiji);
            if (LineColour(shiji.leixing) is { } colour)
                label.Color = colour;
        }
        itemshiji.SetActive(false);
    }

    /// <summary>"[MM-dd hh:mm]" (the 12-hour clock), the player's name, "：" and the text without its line breaks.</summary>
    public static string LineText(YTDZShiJi shiji) =>
        "[" + shiji.shijian.ToString("MM-dd hh:mm", CultureInfo.InvariantCulture) + "]" + shiji.username + "：" +
        (shiji.neirong ?? "").Replace("<br>", "", StringComparison.Ordinal);

    /// <summary>The colour of an event's kind; null keeps the template's.</summary>
    public static Color? LineColour(string? leixing) => leixing switch
    {
        "1" => YunConfig.Cred,
        "2" or "5" => YunConfig.Cgreen,
        "3" or "4" => YunConfig.Cchengse,
        _ => null,
    };

    public void FirstPage()
    {
        YCommController.PlayButtonMusic();
        if (currentPage == 1)
            return;
        currentPage = 1;
        Ask();
    }

    public void PreviousPage()
    {
        YCommController.PlayButtonMusic();
        currentPage = Math.Max(currentPage - 1, 1);
        Ask();
    }

    public void NextPage()
    {
        YCommController.PlayButtonMusic();
        currentPage = Math.Min(currentPage + 1, allPage);
        Ask();
    }

    public void EndPage()
    {
        YCommController.PlayButtonMusic();
        currentPage = allPage;
        Ask();
    }

    private void Ask()
    {
        ShowPage();
        GetShiJiByPage(currentPage);
    }

    private void ShowPage() =>
        YDZViews.Set(textyema, "页码：" + currentPage.ToString(CultureInfo.InvariantCulture) + " / " + allPage.ToString(CultureInfo.InvariantCulture));
}
