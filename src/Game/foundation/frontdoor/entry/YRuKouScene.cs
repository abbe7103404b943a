using Engine;
using Engine.Text;

namespace Game.Foundation.FrontDoor;

/// <summary>The entry scene: four large ways on in a column, the about and settings buttons below.</summary>
public static class YRuKouScene
{
    public static void Build(World world)
    {
        var root = FrontDoorUi.SceneCanvas(world, "主菜单").Object;
        var manager = root.AddComponent<YRuKouSceneManager>();
        FrontDoorUi.Label(root, "HintText", "请选择游戏方式", 340f, 130f, 600f, 50f, 28f, alignment: HorizontalAlignment.Center);

        FrontDoorUi.Button(root, "BtnCeZhan", "单机战役", 440f, 200f, 400f, 84f, FrontDoorUi.MainButton, 34f)
            .OnClick.AddListener(manager.BtnCeZhan);
        FrontDoorUi.Button(root, "BtnYunJie", "联网游戏", 440f, 304f, 400f, 84f, FrontDoorUi.MainButton, 34f)
            .OnClick.AddListener(manager.BtnYunJie);
        FrontDoorUi.Button(root, "BtnAd", "观看广告赚点数", 440f, 408f, 400f, 84f, FrontDoorUi.GoodButton, 34f)
            .OnClick.AddListener(manager.BtnAd);

        FrontDoorUi.Button(root, "BtnGuanYu", "关于", 440f, 540f, 190f, 70f, FrontDoorUi.SecondButton)
            .OnClick.AddListener(manager.BtnGuanYu);
        FrontDoorUi.Button(root, "BtnSetting", "设置", 650f, 540f, 190f, 70f, FrontDoorUi.SecondButton)
            .OnClick.AddListener(manager.BtnSetting);
    }
}
