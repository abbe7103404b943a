using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Battle.Cup;

/// <summary>
/// The bracket view of the cup scene: a header with the round bar over the six columns, and the
/// columns in a scroll view. The 32 names of round 1 stand 40 pixels apart; each later column
/// doubles the distance and starts half a step lower, so that every winner sits level between
/// the two boxes it came from.
/// </summary>
public static class YBeiSaiBracketView
{
    public const int ColumnCount = 6;
    public const float BoxWidth = 190f;
    public const float BoxHeight = 34f;

    /// <summary>The distance between two boxes of round 1's column.</summary>
    private const float Pitch = 40f;
    private const float ColumnStep = 206f;
    private const float Left = 18f;

    private static readonly string[] RoundNames = { "32进16", "16进8", "8进4", "半决赛", "决赛" };
    private static readonly Color BoxColor = Color.FromBytes(58, 44, 32);
    private static readonly Color FinalColor = Color.FromBytes(120, 84, 26);

    public static void Build(SceneObject canvas, YBeiSaiSceneManager manager)
    {
        var view = UIFactory.CreateRect(canvas, "DuiZhenPanel");
        view.Place(0f, YBeiSaiScene.ViewTop, 1280f, 720f - YBeiSaiScene.ViewTop);
        BuildHeader(view.Object, manager);

        var scroll = UIFactory.CreateRect(view.Object, "DuiZhenScroll");
        scroll.Place(10f, 48f, 1260f, 548f);
        var content = UIFactory.CreateScrollColumn(scroll.Object, spacing: 0f, padding: 0f);
        var columns = UIFactory.CreateRect(content.Object, "DuiZhenTu");
        columns.SizeDelta = new Vector2(1260f, Pitch * 32f + 8f);
        var binders = new ListBinder[ColumnCount];
        for (int i = 0; i < ColumnCount; i++)
            binders[i] = Column(columns.Object, i);
        (manager.itemduizhen1, manager.itemduizhen2, manager.itemduizhen3) = (binders[0], binders[1], binders[2]);
        (manager.itemduizhen4, manager.itemduizhen5, manager.itemduizhen6) = (binders[3], binders[4], binders[5]);
        view.Object.SetActive(false);
        manager.duizhenPanel = view.Object;
    }

    /// <summary>"选手" over the first column, then the round bar: "1Panel" to "5Panel" over the winners' columns.</summary>
    private static void BuildHeader(SceneObject view, YBeiSaiSceneManager manager)
    {
        var first = YUi.Image(view, "XuanShouHeader", YUiTheme.PanelDark, 10f + Left, 4f, BoxWidth, 36f, YUiArt.RoundedPanel);
        first.RaycastTarget = false;
        YUi.Label(first.Object, "Text", "参赛选手", 0f, 0f, BoxWidth, 36f, 22f, YUiTheme.TextDim, HorizontalAlignment.Center);
        var bar = UIFactory.CreateRect(view, "DuiZhenLunPanel");
        bar.Place(10f, 4f, 1260f, 36f);
        for (int round = 1; round <= RoundNames.Length; round++)
        {
            var cell = YUi.Image(bar.Object, round + "Panel", YunConfig.CJChengDan, Left + round * ColumnStep, 0f, BoxWidth, 36f,
                YUiArt.RoundedPanel);
            cell.RaycastTarget = false;
            YUi.Label(cell.Object, "Text", RoundNames[round - 1], 0f, 0f, BoxWidth, 36f, 22f, YUiTheme.TextDark, HorizontalAlignment.Center);
        }
        manager.duizhenlunPanel = bar.Object;
    }

    /// <summary>Column <paramref name="index"/> (from 0): its stacking and its box template.</summary>
    private static ListBinder Column(SceneObject parent, int index)
    {
        float pitch = Pitch * (1 << index);
        var rect = UIFactory.CreateRect(parent, "DuiZhenLie" + (index + 1));
        rect.Place(Left + index * ColumnStep, 0f, BoxWidth, Pitch * 32f + 8f);
        var stack = rect.Object.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = pitch - BoxHeight;
        stack.Padding = new RectPadding(0f, 4f + (pitch - BoxHeight) / 2f, 0f, 0f);
        var binder = rect.Object.AddComponent<ListBinder>();
        binder.Template = Box(rect.Object, index);
        return binder;
    }

    /// <summary>A box: its label first, its replay button second (hidden until a decided match shows it).</summary>
    private static SceneObject Box(SceneObject column, int index)
    {
        bool winners = index > 0;
        var box = YUi.Image(column, "itemduizhen" + (index + 1), index == ColumnCount - 1 ? FinalColor : BoxColor, 0f, 0f, BoxWidth, BoxHeight,
            YUiArt.RoundedPanel);
        box.RaycastTarget = false;
        YUi.Label(box.Object, "TextName", winners ? "待定" : "", 12f, 0f, winners ? 118f : 170f, BoxHeight, 20f,
            winners ? YUiTheme.Text : YUiTheme.Gold).RichText = false;
        var replay = YUi.Button(box.Object, "BtnLuXiang", "录像", 134f, 4f, 52f, 26f, YUiTheme.MainButton, 16f);
        replay.Object.SetActive(false);
        return box.Object;
    }
}
