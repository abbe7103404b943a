using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Events;

/// <summary>The gem grab's list: who grabbed how many gems, with the server's summary line.</summary>
public sealed class YHDKuaiLeBaoShiLingQuPanelManager : Component
{
    public Label? texttongji;
    public SceneObject? itemNo;

    /// <summary>The rows, cloned from its hidden row template whose first child holds "TextName" and "TextBaoShi".</summary>
    public ListBinder? list;

    /// <summary>The rows made.</summary>
    public IReadOnlyList<SceneObject> itemlist => list?.Rows ?? Array.Empty<SceneObject>();

    protected override void Start()
    {
        itemNo?.SetActive(false);
        GetLingQuList();
    }

    /// <summary>Asks for the list, naming this panel's object.</summary>
    public void GetLingQuList()
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, "GetKuaiLeBaoShiLingQuList", YHDText.Int(user.id) + "." + Object.Name, reply =>
        {
            if (YReplyParser.TryParse<List<YTHDBaoShi>>(this, reply.res, out var list))
                InitView(list, reply.bak ?? "");
        }, YHDCall.HuoDong(Object));
    }

    public void InitView(List<YTHDBaoShi> list, string bak)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (texttongji is not null)
            texttongji.Text = bak;
        itemNo?.SetActive(list.Count == 0);
        this.list?.Rebuild(list, (row, m, _) =>
        {
            YHDText.SetChildText(row, "TextName", m.zhanghao ?? "");
            YHDText.SetChildText(row, "TextBaoShi", YHDText.Int(m.lingqujine));
        });
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
