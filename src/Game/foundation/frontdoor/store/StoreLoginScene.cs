using Engine;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>The store sign-in scene: the store login button, the quit button and a line on what is asked.</summary>
public static class StoreLoginScene
{
    public static void Build(World world)
    {
        var canvas = YUi.SceneCanvas(world, "商店账号登录");
        var root = canvas.Object;
        var manager = root.AddComponent<StoreLoginSceneManager>();
        YUi.Label(root, "HintText", "登录商店账号并通过实名认证后进入游戏", 240f, 200f, 800f, 60f, 30f,
            align: Engine.Text.HorizontalAlignment.Center);
        YUi.Button(root, "BtnStoreLogin", "商店账号登录", 490f, 320f, 300f, 80f, YUiTheme.MainButton, 32f)
            .OnClick.AddListener(manager.OnStoreLoginButtonClick);
        YUi.Button(root, "BtnQuitGame", "退出游戏", 490f, 440f, 300f, 80f, YUiTheme.SecondButton, 32f)
            .OnClick.AddListener(manager.BtnQuitGame);
    }
}
