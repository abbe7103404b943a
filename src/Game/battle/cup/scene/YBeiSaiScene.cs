/*
 * Builds the cup scene's object tree and fills the fields of the YBeiSaiSceneManager on the
 * canvas, which does the work from then on. Its Start hides the title and the sign-up button,
 * writes the account's figures and requests the season; InitView then shows one of the three
 * views. The views share the same rectangle, so no two should be active together. The manager
 * skips fields that are null, so a part left unassigned here is silently not updated.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Battle.Cup;

/// <summary>
/// The cup scene "YBeiSaiScene": on the UI root "GameCanvas" the top bar (back, title, coins,
/// combat power, history and sign-up), the season's title and its three views: the sign-up view,
/// the entrant list and the bracket (<see cref="YBeiSaiBracketView"/>). Every view starts hidden
/// until the season's reply chooses one.
/// </summary>
public static class YBeiSaiScene
{
    /// <summary>Where the views begin under the top bar and the title.</summary>
    public const float ViewTop = 118f;

    private static readonly Color ChipColor = Color.FromBytes(20, 16, 12, 200);

    public static void Register(World world) => world.Scenes.Register(YBeiSaiSceneManager.SceneName, Build);

    private static void Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world).Object;
        UIFactory.CreateImage(canvas, "Backdrop", YUiTheme.Backdrop).RectTransform.Stretch();
        // The manager must exist before the parts below, which bind its button handlers and store
        // themselves in its fields.
        var manager = canvas.AddComponent<YBeiSaiSceneManager>();
        BuildTopBar(canvas, manager);
        // The title spans 76 to 114, between the 68-high bar and the views at 118. Its text is set
        // here; InitView only switches the label on once a season has been read.
        manager.textguanming = YUi.Label(canvas, "TextGuanMing", "本届杯赛 · 三十二强淘汰赛", 0f, 76f, 1280f, 38f, 26f, YUiTheme.Gold,
            HorizontalAlignment.Center);
        manager.baomingPanel = BuildSignUpView(canvas);
        BuildEntrantView(canvas, manager);
        YBeiSaiBracketView.Build(canvas, manager);
    }

    private static void BuildTopBar(SceneObject canvas, YBeiSaiSceneManager manager)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, 68f).Object;
        YUi.Button(bar, "BtnBack", "返回", 14f, 10f, 120f, 48f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.BtnBack);
        YUi.Label(bar, "TextTitle", "杯赛", 150f, 0f, 120f, 68f, 34f, YUiTheme.Gold);
        manager.textqianbi = Chip(bar, "QianBi", "钱币", 290f);
        manager.textzhanli = Chip(bar, "ZhanLi", "战力", 510f);
        YUi.Button(bar, "BtnLiShi", "历届杯赛", 950f, 10f, 150f, 48f, YUiTheme.SecondButton, 24f).OnClick.AddListener(manager.BtnLiShi);
        // Kept in a field because Start hides the button and InitView shows it again, whichever
        // view it chooses.
        manager.btnBaoMing = YUi.Button(bar, "btnBaoMing", "报名", 1116f, 10f, 150f, 48f, YUiTheme.MainButton, 24f);
        manager.btnBaoMing.OnClick.AddListener(manager.BtnBaoMing);
    }

    /// <summary>A figure of the top bar: a dark chip with its caption and the value label, returned.</summary>
    private static Label Chip(SceneObject bar, string name, string caption, float x)
    {
        var chip = YUi.Image(bar, name + "Chip", ChipColor, x, 12f, 200f, 44f, YUiArt.RoundedPanel);
        chip.RaycastTarget = false;
        YUi.Label(chip.Object, "Caption", caption, 12f, 0f, 60f, 44f, 20f, YUiTheme.TextDim);
        // Starts empty and is filled by InitTopView; without an account it stays empty.
        return YUi.Label(chip.Object, "Text" + name, "", 70f, 0f, 122f, 44f, 24f, Color.White);
    }

    /// <summary>
    /// The view holds only text, since signing up starts from the top bar's button. Returned
    /// hidden, for Build to store as baomingPanel.
    /// </summary>
    private static SceneObject BuildSignUpView(SceneObject canvas)
    {
        var view = UIFactory.CreateRect(canvas, "BaoMingPanel");
        view.Place(0f, ViewTop, 1280f, 720f - ViewTop);
        var card = YUi.Image(view.Object, "Card", YUiTheme.Card, 290f, 90f, 700f, 320f, YUiArt.FramedPanel).Object;
        YUi.Label(card, "TextTitle", "杯赛报名中", 0f, 36f, 700f, 50f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Label(card, "TextDes", "本届杯赛尚未开赛。点击右上角「报名」，选定报名钱币竞优费用即可参与；报名截止后，由系统确定三十二名参赛选手并排定对阵。",
            60f, 110f, 580f, 150f, 24f, YUiTheme.Text, HorizontalAlignment.Center);
        view.Object.SetActive(false);
        return view.Object;
    }

    /// <summary>
    /// Stores both the list and the hidden view in the manager itself, unlike the sign-up view's
    /// builder.
    /// </summary>
    private static void BuildEntrantView(SceneObject canvas, YBeiSaiSceneManager manager)
    {
        var view = UIFactory.CreateRect(canvas, "DengFenZuPanel");
        view.Place(0f, ViewTop, 1280f, 720f - ViewTop);
        YUi.Label(view.Object, "TextCaption", "参赛选手", 40f, 4f, 400f, 40f, 26f, YUiTheme.TextDim);
        var area = YUi.Image(view.Object, "ListArea", YUiTheme.PanelDark, 40f, 48f, 1200f, 540f, YUiArt.RoundedPanel);
        area.RaycastTarget = false;
        // The list sits 8 inside the dark area on each side. Four cells fit across (4 × 280 + 3 ×
        // 12 = 1156 of 1184), so 32 entrants make 8 rows, 8 × 52 + 7 × 12 = 500 high, within the
        // 524 shown.
        var list = ListBinder.CreateScrollGrid(view.Object, "XuanShouList", new Vector2(48f, 56f), new Vector2(1184f, 524f),
            new Vector2(280f, 52f), spacing: 12f);
        var row = YUi.Image(list.Object, "itemxuanshou", YUiTheme.Card, 0f, 0f, 280f, 52f, YUiArt.RoundedPanel);
        row.RaycastTarget = false;
        // InitBaoMingView writes to the row's first child, so this label must stay first.
        YUi.Label(row.Object, "TextName", "", 16f, 0f, 256f, 52f, 24f, YUiTheme.Text).RichText = false;
        list.Template = row.Object;
        manager.itemxuanshou = list;
        view.Object.SetActive(false);
        manager.dengfenzuPanel = view.Object;
    }
}
