using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>The race's result panel: the headline, one row per place, the win report, race again and back.</summary>
public sealed class YHDSaiMaEndPanelManager : Component
{
    public const string Win = "恭喜，预测成功，获得奖励500钱币！";
    public const string Loss = "很遗憾，未预测成功！";

    /// <summary>The rows, cloned from its hidden row template whose first child holds "TextMingCi", "ImageTx" and "TextName".</summary>
    public ListBinder? list;
    public Label? texttitle;

    /// <summary>The rows made, one per place.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start() => InitView();

    /// <summary>The headline (and the win report when the pick came first) and the six rows.</summary>
    public void InitView()
    {
        if (YHDPaoMaSceneManager.instance is not { } scene)
            return;
        var order = scene.paiminglist;
        var won = order.Count > 0 && order[0] == scene.yanzhusaidao;
        if (texttitle is not null)
        {
            texttitle.Text = won ? Win : Loss;
            texttitle.Color = won ? YunConfig.Cgreen : YunConfig.Cred;
        }
        if (won && YGlobalManager.instance.gUser is { } user)
        {
            YCloudCall.Send(this, "SaiMaWin", YHDText.Int(user.id), reply =>
            {
                YGlobalManager.instance.ReplaceUserFromReply(reply);
                YHDPaoMaSceneManager.instance?.InitTopView();
            }, YHDCall.HuoDong(Object));
        }
        ShowRows(order, scene.yanzhusaidao);
    }

    public void BtnAgain()
    {
        YCommController.PlayButtonMusic();
        YHDPaoMaSceneManager.instance?.ClearSaiMaList();
        if (Object.Parent is { } parent)
            YCommManager.AddPrefabForUI(YHDPaoMaSceneManager.YaZhuPanelPath, parent);
        Object.Destroy();
    }

    public void BtnBack() => YHDPaoMaSceneManager.instance?.BtnBack();

    private void ShowRows(IReadOnlyList<int> order, int picked) => list?.Rebuild(order, (row, lane, i) =>
    {
        if (lane == picked && row.GetComponent<Image>() is { } mark)
            mark.Color = YunConfig.Cgreen;
        YHDText.SetChildText(row, "TextMingCi", "第" + YHDText.Int(i + 1) + "名");
        if (YHDText.FirstChild(row)?.Find("ImageTx")?.GetComponent<Image>() is { } tx)
            tx.Color = SaiMaLanes.Colour(lane);
        YHDText.SetChildText(row, "TextName", YHDText.Int(lane) + "号战马");
    });
}
