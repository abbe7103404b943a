/*
 * Lays out the main menu and connects each button to the YRuKouSceneManager added to the canvas
 * root. The manager does the rest: it loads another scene or opens a panel over this one.
 */
using Engine;
using Engine.Text;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>The entry scene: four large ways on in a column, the about and settings buttons below.</summary>
public static class YRuKouScene
{
    public static void Build(World world)
    {
        var root = YUi.SceneCanvas(world, "主菜单").Object;
        var manager = root.AddComponent<YRuKouSceneManager>();
        YUi.Label(root, "HintText", "请选择游戏方式", 340f, 130f, 600f, 50f, 28f, align: HorizontalAlignment.Center);

        // The height is the sum of its content: three buttons of 84 and two gaps of 20 make 292.
        // Another button needs 104 more, which would run into the row at 540.
        var ways = YUi.Column(root, "Ways", 440f, 200f, 400f, 292f, spacing: 20f);
        YUi.Button(ways, "BtnCeZhan", "单机战役", 0f, 0f, 400f, 84f, YUiTheme.MainButton, 34f)
            .OnClick.AddListener(manager.BtnCeZhan);
        YUi.Button(ways, "BtnYunJie", "联网游戏", 0f, 0f, 400f, 84f, YUiTheme.MainButton, 34f)
            .OnClick.AddListener(manager.BtnYunJie);
        YUi.Button(ways, "BtnAd", "观看广告赚点数", 0f, 0f, 400f, 84f, YUiTheme.GoodButton, 34f)
            .OnClick.AddListener(manager.BtnAd);

        // Two buttons of 190 and one gap of 20 fill the width of 400, in line with the column
        // above.
        var more = YUi.Row(root, "More", 440f, 540f, 400f, 70f, spacing: 20f);
        YUi.Button(more, "BtnGuanYu", "关于", 0f, 0f, 190f, 70f, YUiTheme.SecondButton, 28f)
            .OnClick.AddListener(manager.BtnGuanYu);
        YUi.Button(more, "BtnSetting", "设置", 0f, 0f, 190f, 70f, YUiTheme.SecondButton, 28f)
            .OnClick.AddListener(manager.BtnSetting);
    }
}
