using Engine;
using Engine.Text;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The ad scene: the points held, the start-up button "BtnChuShiHua", the watch button "btnAdOn"
/// with the inactive "btnAdOff" in its place until the service is ready, a line on what to do next,
/// the status line and the back button. Both components sit on "GameCanvas".
/// </summary>
public static class YAdScene
{
    public static void Build(World world)
    {
        var root = YUi.SceneCanvas(world, "观看广告赚点数").Object;
        var screen = root.AddComponent<YAdSceneManager>();
        var bridge = root.AddComponent<Example>();

        YUi.Label(root, "GuangGaoDianCaption", "当前广告点数：", 340f, 150f, 300f, 70f, 34f);
        screen.textGuangGaoDian = YUi.Label(root, "textGuangGaoDian", "", 640f, 150f, 300f, 70f, 48f, YUiTheme.Gold);

        YUi.Button(root, "BtnChuShiHua", "广告初始化", 340f, 270f, 280f, 84f, YUiTheme.MainButton, 32f)
            .OnClick.AddListener(screen.ChuShiHuaAd);
        var off = YUi.Button(root, "btnAdOff", "播放广告", 660f, 270f, 280f, 84f, YUiTheme.OffButton, 32f);
        off.Interactable = false;
        var on = YUi.Button(root, "btnAdOn", "播放广告", 660f, 270f, 280f, 84f, YUiTheme.GoodButton, 32f);
        on.OnClick.AddListener(screen.BtnWatchAd);
        on.Object.SetActive(false);
        screen.btnAdOff = off.Object;
        screen.btnAdOn = on.Object;

        screen.textBtnAd = YUi.Label(root, "textBtnAd", "请先点击“广告初始化”", 240f, 380f, 800f, 56f, 30f,
            align: HorizontalAlignment.Center);
        YUi.Label(root, "RuleText", "每完整看完一个广告视频，广告点数 +1", 240f, 440f, 800f, 50f, 26f, YUiTheme.Hint,
            HorizontalAlignment.Center);
        bridge.information = YUi.Label(root, "information", "", 140f, 620f, 1000f, 50f, 22f, YUiTheme.Hint,
            HorizontalAlignment.Center);

        YUi.Button(root, "BtnBack", "返回", 40f, 24f, 160f, 64f, YUiTheme.SecondButton, 28f)
            .OnClick.AddListener(screen.BtnBack);
    }
}
