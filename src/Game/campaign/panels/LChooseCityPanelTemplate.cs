using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// "L/Prefabs/UI/LGameScene/LChooseCityPanel": a banner below the top bar with the departure city,
/// the count, the result line and a cancel button. It leaves the map free for the player's press.
/// </summary>
public static class LChooseCityPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(LPanelPaths.ChooseCity, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        var picker = root.AddComponent<LChooseCityPanelManager>();
        var banner = YUi.Image(root, "Banner", YUiTheme.Bar, 330f, 66f, 620f, 100f, YUiArt.RoundedPanel);
        var b = banner.Object;
        picker.textfromCity = YUi.Label(b, "TextfromCity", "", 18f, 8f, 250f, 40f, 22f, YUiTheme.Gold);
        picker.textBingLi = YUi.Label(b, "TextBingLi", "", 270f, 8f, 200f, 40f, 22f, YUiTheme.Text);
        picker.textResult = YUi.Label(b, "TextResult", "请点击相邻的城池作为目标", 18f, 52f, 460f, 40f, 21f, YUiTheme.Text);
        YUi.Button(b, "BtnClose", "取消", 494f, 26f, 110f, 48f, YUiTheme.SecondButton).OnClick.AddListener(picker.BtnClose);
    }
}
