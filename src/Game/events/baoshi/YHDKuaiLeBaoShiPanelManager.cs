/*
 * Drives the gem-grab panel. Start hides the elements that depend on the player's state and
 * requests the player's record; the reply goes to InitView, which has KuaiLeBaoShiFace work out a
 * face from record and clock and copies it onto the elements. Both action buttons go through Act,
 * whose reply brings a fresh record back to InitView. The clock is read when a reply comes in, not
 * continuously, so a panel left open past 21:00 keeps its earlier face until the next reply.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Hub;

namespace Game.Events;

/// <summary>The gem-grab panel over the hub: the player's state by the clock, and the one action that fits.</summary>
public sealed class YHDKuaiLeBaoShiPanelManager : Component
{
    public const string TemplatePath = YIndexSceneManager.PanelFolder + "YHDKuaiLeBaoShiPanel";
    public const string ListPanelPath = YIndexSceneManager.PanelFolder + "YHDKuaiLeBaoShiLingQuPanel";
    public const int EventId = 5;

    public Label? textjieshao;
    public Label? textYiDuiHuan;
    public SceneObject? btnDuiHuan;
    public SceneObject? rightpanel;
    public Label? textvalue;
    public SceneObject? btnLingQu;

    protected override void Start()
    {
        // Stays hidden until a reply is read, so neither action can be pressed while the player's
        // state is unknown.
        rightpanel?.SetActive(false);
        textvalue?.Object.SetActive(false);
        btnLingQu?.SetActive(false);
        textYiDuiHuan?.Object.SetActive(false);
        btnDuiHuan?.SetActive(false);
        GetKuaiLeBaoShiData();
    }

    /// <summary>The event text, the opening test and the request for the player's record.</summary>
    public void GetKuaiLeBaoShiData()
    {
        var m = YHDText.Event(EventId);
        if (textjieshao is not null)
            textjieshao.Text = YHDText.JieShao(m);
        YHDCall.SendWhileOpen(this, m, "GetKuaiLeBaoShiSelf", reply =>
        {
            // An empty result means the player has no record, which InitView shows as not bought
            // in; a result that fails to parse leaves the elements as they are.
            if (string.IsNullOrEmpty(reply.res))
                InitView(null);
            else if (YReplyParser.TryParse<YTHDBaoShi>(this, reply.res, out var selfbaoshi))
                InitView(selfbaoshi);
        });
    }

    /// <summary>Shows the player's state by the clock now.</summary>
    public void InitView(YTHDBaoShi? selfbaoshi)
    {
        // On a Monday at 15:00, no record gives the buy-in button and a record gives the waiting
        // text; at 21:00 a record with lingqujine 0 gives the grab button.
        var face = KuaiLeBaoShiFace.Of(selfbaoshi, YCommMethod.Clock.Now);
        rightpanel?.SetActive(face.rightpanel);
        btnDuiHuan?.SetActive(face.btnDuiHuan);
        Show(textYiDuiHuan, face.textYiDuiHuan);
        btnLingQu?.SetActive(face.btnLingQu);
        Show(textvalue, face.textvalue);
    }

    /// <summary>The buy-in button.</summary>
    public void DuiHuanBaoShi() => Act("DuiHuanKuaiLeBaoShi");

    /// <summary>The grab button.</summary>
    public void BtnKaiHongBao() => Act("LingQuKuaiLeBaoShi");

    /// <summary>Opens the list of who grabbed how many gems.</summary>
    public void BtnLingQuXiangQing()
    {
        YCommController.PlayButtonMusic();
        YCommManager.AddPrefabForUI(ListPanelPath, Object);
    }

    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }

    private void Act(string method)
    {
        if (YGlobalManager.instance.gUser is not { } user)
            return;
        YCloudCall.Send(this, method, YHDText.Int(user.id), reply =>
        {
            // Runs before the record is parsed, so the user is updated even when the record proves
            // unreadable and the view stays unchanged.
            YGlobalManager.instance.ReplaceUserFromReply(reply);
            if (!YReplyParser.TryParse<YTHDBaoShi>(this, reply.res, out var record))
                return;
            YIndexSceneManager.instance?.InitTopView();
            InitView(record);
        }, YHDCall.HuoDong(Object) with { WaitPanel = true });
    }

    private static void Show(Label? label, string? text)
    {
        if (label is null)
            return;
        // Null hides the label and leaves its old text in place; an empty string would still show
        // it.
        label.Object.SetActive(text is not null);
        if (text is not null)
            label.Text = text;
    }
}
