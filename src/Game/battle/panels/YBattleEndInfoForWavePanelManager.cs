using Engine;
using Engine.UI;
using Game.Battle.Rules;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>The end panel of a chapter wave: the result mark, the title and the rewards; its button leads back to "YWaveScene".</summary>
public sealed class YBattleEndInfoForWavePanelManager : Component
{
    /// <summary>The replay, set by the player before the panel's first frame.</summary>
    public YTLuXiang? luxiang;

    public Label? texttitle;
    public SceneObject? objsheng;
    public SceneObject? objfu;
    public SceneObject? objping;

    /// <summary>The hidden template of a reward line.</summary>
    public Label? textItem;

    /// <summary>The reward lines shown.</summary>
    public List<Label> itemlist = new();

    protected override void Start()
    {
        textItem?.Object.SetActive(false);
        InitView();
    }

    /// <summary>The result as the left side's, the title and one line per reward of a five-field result text.</summary>
    public void InitView()
    {
        if (luxiang is null)
            return;
        var won = luxiang.winid == luxiang.leftid;
        var lost = !won && luxiang.winid == luxiang.rightid;
        objsheng?.SetActive(won);
        objfu?.SetActive(lost);
        objping?.SetActive(!won && !lost);
        if (texttitle is not null)
            texttitle.Text = luxiang.leftname + " VS " + luxiang.rightname;
        var fields = (luxiang.jieguo ?? "").Split('.');
        if (fields.Length != 5)
            return;
        AddLine("钱币：+" + fields[0]);
        AddLine("经验：+" + fields[1]);
        if (fields[2] != "0")
            AddLine(NameOf(YunConfig.GetDefauleDaoJuList().Find(d => d.id == ToId(fields[2]))?.name, "道具："));
        if (fields[3] != "0")
            AddLine(NameOf(YunConfig.GetDefaultWuQiList().Find(w => w.id == ToId(fields[3]))?.name, "装备："));
        if (fields[4] != "0")
            AddLine(NameOf(YunConfig.GetWaveJiangLiJiangLingList().Find(j => j.id == ToId(fields[4]))?.name, "将领："));
    }

    /// <summary>The button: back to the wave scene.</summary>
    public void BtnOver() => YBattelSceneManager.LeaveTo(World, YBattelSceneManager.WaveScene);

    /// <summary>A line's text; an id that is not in its table keeps the template's own text.</summary>
    private string? NameOf(string? name, string caption) => name is null ? null : caption + name;

    private static int ToId(string field) =>
        int.TryParse(field, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? id : int.MinValue;

    private void AddLine(string? text)
    {
        if (textItem is null)
            return;
        textItem.Object.SetActive(true);
        var copy = World.Instantiate(textItem.Object, textItem.Object.Parent);
        textItem.Object.SetActive(false);
        var label = copy.GetComponent<Label>()!;
        if (text is not null)
            label.Text = text;
        itemlist.Add(label);
    }
}
