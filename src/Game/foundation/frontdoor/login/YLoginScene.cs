/*
 * Builds the login scene and hands its parts to YLoginSceneManager, which receives the input
 * boxes, the tab strip and the page container as fields and the clicks as listeners. Both pages
 * lie over each other in the same container, so only one may be active; the scene starts on the
 * login page, with its tab in the chosen tint.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The login scene: two tabs ("TabLogin", "TabZhuCe") over their pages ("TabLoginPanel",
/// "TabZhuCePanel") on a card, and the back button.
/// </summary>
public static class YLoginScene
{
    /// <summary>
    /// Names both the tab button and, with PagePanelSuffix added, its page, so a tab and its page
    /// stay matched by name.
    /// </summary>
    public const string LoginTab = "TabLogin";
    public const string ZhuCeTab = "TabZhuCe";

    /// <summary>
    /// The boxes take more than the rules allow (names 2 to 6 characters, an inviter's up to 7,
    /// passwords 6 to 12), so that an overlong entry is refused with the rule's own message
    /// instead of being cut short without a word.
    /// </summary>
    private const int NameLimit = 12;
    /// <summary>
    /// Stays above the rule's 12 so that a cut entry still breaks the rule: 20 characters typed are
    /// kept as 16 and refused, while a limit of 12 would turn them into a valid password the player
    /// never meant.
    /// </summary>
    private const int PasswordLimit = 16;

    private static readonly Color TabTextColor = Color.FromBytes(70, 44, 20);

    public static void Build(World world)
    {
        var root = YUi.SceneCanvas(world, "联网游戏").Object;
        var manager = root.AddComponent<YLoginSceneManager>();

        var card = UIFactory.CreateImage(root, "Card", YUiTheme.Card, YUiArt.FramedPanel, ImageType.Sliced);
        card.RectTransform.Place(300f, 130f, 680f, 560f);

        var tabs = UIFactory.CreateRect(card.Object, "objTabPanel");
        tabs.Place(40f, 24f, 600f, 64f);
        // Two tabs of 296 with a gap of 8 fill the strip's 600, hence the second one's x of 304.
        // The tints must agree with the page left active below.
        Tab(tabs.Object, LoginTab, "账号登录", 0f, YunConfig.CTabChoose, manager);
        Tab(tabs.Object, ZhuCeTab, "注册账号", 304f, YunConfig.CTabNormal, manager);

        var pages = UIFactory.CreateRect(card.Object, "objContentPanel");
        pages.Place(40f, 108f, 600f, 430f);

        var login = Page(pages.Object, LoginTab);
        manager.textloginname = Row(login, "账号", "textloginname", "请输入账号名称", 20f, false, NameLimit);
        manager.textloginmima = Row(login, "密码", "textloginmima", "请输入密码", 100f, true, PasswordLimit);
        YUi.Button(login, "BtnLogin", "登录", 180f, 220f, 240f, 76f, YUiTheme.MainButton, 32f)
            .OnClick.AddListener(manager.BtnLogin);

        var zhuCe = Page(pages.Object, ZhuCeTab);
        // Four rows at steps of 74 end at 282, which leaves room for the button from 314 to 390
        // within the page's 430.
        manager.textzhucename = Row(zhuCe, "账号", "textzhucename", "2到6个中文、字母或数字", 0f, false, NameLimit);
        manager.textzhucemima1 = Row(zhuCe, "密码", "textzhucemima1", "6到12位密码", 74f, true, PasswordLimit);
        manager.textzhucemima2 = Row(zhuCe, "确认密码", "textzhucemima2", "再次输入密码", 148f, true, PasswordLimit);
        manager.textyaoqingren = Row(zhuCe, "邀请人", "textyaoqingren", "邀请人名称（可不填）", 222f, false, NameLimit);
        YUi.Button(zhuCe, "BtnZhuCe", "注册", 180f, 314f, 240f, 76f, YUiTheme.MainButton, 32f)
            .OnClick.AddListener(manager.BtnZhuCe);
        // Hidden only after its rows are built and stored, so the manager holds the registration
        // boxes before the page is first shown.
        zhuCe.SetActive(false);

        YUi.Button(root, "BtnBack", "返回", 40f, 24f, 160f, 64f, YUiTheme.SecondButton, 28f)
            .OnClick.AddListener(manager.BtnBack);

        manager.objTabPanel = tabs.Object;
        manager.objContentPanel = pages.Object;
    }

    /// <summary>
    /// Both tabs report to the same BtnTabChange. The tint colours the button, so the caption gets
    /// its own dark colour separately.
    /// </summary>
    private static void Tab(SceneObject parent, string name, string text, float x, Color tint, YLoginSceneManager manager)
    {
        var button = YUi.Button(parent, name, text, x, 0f, 296f, 64f, tint, 30f);
        YUi.CaptionOf(button).Color = TabTextColor;
        button.OnClick.AddListener(manager.BtnTabChange);
    }

    private static SceneObject Page(SceneObject parent, string tabName)
    {
        var page = UIFactory.CreateRect(parent, tabName + YLoginSceneManager.PagePanelSuffix);
        // Fills the container, so each page covers the same area as the other.
        page.Stretch();
        return page.Object;
    }

    /// <summary>
    /// Returns the input box alone, for the manager to read; the caption is not kept. The box runs
    /// from 150 to 600, the full page width, and the caption's object name gets a suffix so that
    /// the plain name belongs to the box.
    /// </summary>
    private static InputField Row(SceneObject page, string caption, string name, string hint, float y, bool password, int limit)
    {
        YUi.Label(page, name + "Caption", caption, 0f, y, 140f, 60f, 28f);
        return YUi.Input(page, name, hint, 150f, y, 450f, 60f, password, limit);
    }
}
