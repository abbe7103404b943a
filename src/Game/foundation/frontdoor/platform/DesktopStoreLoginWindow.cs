using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The desktop store's login window, over everything else: the account name to sign in with
/// (prefilled), a confirm and a cancel button. Going away without an answer (a scene load) fails
/// the login as a cancel does.
/// </summary>
public sealed class DesktopStoreLoginWindow : Component
{
    public const string ObjectName = "DesktopStoreLoginWindow";
    public const int SortingOrder = 1000;
    public const int NameLimit = 16;

    [NonCloned]
    private DesktopStoreAccountService? _service;
    [NonCloned]
    private bool _answered;

    public InputField? accountName;
    public Label? message;

    /// <summary>Opens the window in <paramref name="world"/> for a login of <paramref name="service"/>.</summary>
    public static DesktopStoreLoginWindow Open(World world, DesktopStoreAccountService service)
    {
        var root = world.CreateObject(ObjectName);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var panel = UIFactory.CreateRect(root, "Panel").Object;
        var card = YUi.Cover(panel, new Vector2(640f, 400f)).Object;
        var window = root.AddComponent<DesktopStoreLoginWindow>();
        window._service = service;

        YUi.Label(card, "TitleText", "商店账号登录", 0f, 20f, 640f, 50f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Label(card, "StoreAccountCaption", "账号昵称", 40f, 110f, 150f, 60f, 28f);
        window.accountName = YUi.Input(card, "StoreAccountName", "请输入账号昵称", 190f, 110f, 410f, 60f, characterLimit: NameLimit);
        window.accountName.Text = DesktopStoreAccountService.DefaultName(world);
        window.message = YUi.Label(card, "StoreLoginMessage", "", 40f, 190f, 560f, 50f, 24f, Color.FromBytes(255, 120, 100),
            HorizontalAlignment.Center);
        YUi.Button(card, "BtnStoreConfirm", "确认登录", 110f, 280f, 200f, 70f, YUiTheme.GoodButton, 28f).OnClick.AddListener(window.BtnConfirm);
        YUi.Button(card, "BtnStoreCancel", "取消", 330f, 280f, 200f, 70f, YUiTheme.SecondButton, 28f).OnClick.AddListener(window.BtnCancel);
        return window;
    }

    /// <summary>Signs in with the name typed; an empty name is refused in the window.</summary>
    public void BtnConfirm()
    {
        var name = accountName?.Text.Trim() ?? "";
        if (name.Length == 0)
        {
            if (message is not null)
                message.Text = "请输入账号昵称";
            return;
        }
        _answered = true;
        _service?.CompleteLogin(name);
        Object.Destroy();
    }

    /// <summary>The player does not sign in.</summary>
    public void BtnCancel()
    {
        _answered = true;
        _service?.FailLogin(DesktopStoreAccountService.CancelledMessage);
        Object.Destroy();
    }

    protected override void OnDestroy()
    {
        if (!_answered)
            _service?.FailLogin("登录窗口已关闭");
    }
}
