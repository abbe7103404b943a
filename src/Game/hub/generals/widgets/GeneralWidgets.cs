using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>
/// Builds the general card and the attribute bars into a host's template (the detail panel, the
/// formation editor, the wave scene's preview). The host keeps the returned widget, sets its
/// <c>jiangling</c> and calls its drawing operation.
/// </summary>
public static class GeneralWidgets
{
    /// <summary>The card's size in design pixels.</summary>
    public static readonly Vector2 CardSize = new(500f, 190f);

    /// <summary>The bars' size in design pixels.</summary>
    public static readonly Vector2 BarsSize = new(520f, 330f);

    private const float RowHeight = 44f;

    /// <summary>A general card named <paramref name="name"/> at (x, y) of <paramref name="parent"/>.</summary>
    public static YJLBaseUnitPanelManager Card(SceneObject parent, string name, float x, float y)
    {
        var ground = YUi.Image(parent, name, YUiTheme.Panel, x, y, CardSize.X, CardSize.Y, YUiArt.RoundedPanel);
        ground.RaycastTarget = false;
        var o = ground.Object;
        var card = o.AddComponent<YJLBaseUnitPanelManager>();
        var frame = YUi.Image(o, "TouXiangFrame", YUiTheme.Gold, 14f, 14f, 132f, 132f, YUiArt.RoundedPanel);
        frame.RaycastTarget = false;
        card.imgTouXiang = YUi.Image(frame.Object, "ImgTouXiang", Color.White, 6f, 6f, 120f, 120f);
        card.imgTouXiang.RaycastTarget = false;
        card.textLevel = YUi.Label(o, "TextLevel", "", 14f, 150f, 132f, 30f, 22f, YUiTheme.Gold, HorizontalAlignment.Center);
        card.textName = YUi.Label(o, "TextName", "", 162f, 12f, 324f, 36f, 26f, YUiTheme.Text);
        Caption(o, "CaptionBingZhong", "兵种", 162f, 54f);
        card.textBingZhong = YUi.Label(o, "TextBingZhong", "", 222f, 54f, 100f, 30f, 21f, YUiTheme.Text);
        Caption(o, "CaptionFaZe", "法则", 330f, 54f);
        card.textFaZeCount = YUi.Label(o, "TextFaZeCount", "", 390f, 54f, 90f, 30f, 21f, YUiTheme.Text);
        Caption(o, "CaptionSkill", "技能", 162f, 92f);
        card.textSkill = YUi.Label(o, "TextSkill", "", 222f, 92f, 264f, 30f, 21f, YUiTheme.Text);
        Caption(o, "CaptionJingYan", "经验", 162f, 132f);
        card.sliderJingYanTiao = YUi.Slider(o, "SliderJingYanTiao", 222f, 140f, 264f, 14f);
        card.sliderJingYanTiao.Interactable = false;
        card.textJingYan = YUi.Label(o, "TextJingYan", "", 222f, 156f, 264f, 26f, 18f, YUiTheme.TextDim, HorizontalAlignment.Right);
        return card;
    }

    /// <summary>The attribute bars named <paramref name="name"/> at (x, y) of <paramref name="parent"/>.</summary>
    public static YJLShuXingManager Bars(SceneObject parent, string name, float x, float y)
    {
        var ground = YUi.Image(parent, name, YUiTheme.Panel, x, y, BarsSize.X, BarsSize.Y, YUiArt.RoundedPanel);
        ground.RaycastTarget = false;
        var o = ground.Object;
        var bars = o.AddComponent<YJLShuXingManager>();
        Caption(o, "CaptionZongHe", "综合", 18f, 12f);
        bars.textZongHe = YUi.Label(o, "TextZongHe", "", 82f, 8f, 200f, 38f, 28f, YUiTheme.Gold);
        float top = 58f;
        bars.objSuDu = Bar(o, "SuDu", "速度", top);
        bars.objTongShuai = Bar(o, "TongShuai", "统帅", top + RowHeight);
        bars.objWuLi = Bar(o, "WuLi", "武力", top + RowHeight * 2);
        bars.objZhiLi = Bar(o, "ZhiLi", "智力", top + RowHeight * 3);
        bars.objTiLi = Bar(o, "TiLi", "体力", top + RowHeight * 4);
        bars.objFangYu = Bar(o, "FangYu", "防御", top + RowHeight * 5);
        return bars;
    }

    /// <summary>One bar group: its caption, then the children the bars fill, "Slider", "TextValue" and "TextAddValue".</summary>
    private static SceneObject Bar(SceneObject parent, string name, string caption, float y)
    {
        var group = UIFactory.CreateRect(parent, "obj" + name);
        group.Place(0f, y, BarsSize.X, RowHeight);
        var g = group.Object;
        Caption(g, "Caption", caption, 18f, 6f);
        var slider = YUi.Slider(g, "Slider", 82f, 14f, 220f, 14f);
        slider.Interactable = false;
        YUi.Label(g, "TextValue", "", 312f, 4f, 64f, 34f, 22f, YUiTheme.Text);
        YUi.Label(g, "TextAddValue", "", 376f, 4f, 140f, 34f, 19f, YUiTheme.TextDim);
        return g;
    }

    private static void Caption(SceneObject parent, string name, string text, float x, float y) =>
        YUi.Label(parent, name, text, x, y, 60f, 30f, 20f, YUiTheme.TextDim);
}
