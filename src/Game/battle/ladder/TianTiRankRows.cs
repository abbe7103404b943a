using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub;

namespace Game.Battle.Ladder;

/// <summary>
/// The table the two ladder panels share: a header and a scroll list of rows whose first child
/// "Body" holds the cells "TextMingCi", "TextName", "TextJiFen" and "TextZhanLi".
/// </summary>
public static class TianTiRankRows
{
    public const float Width = 852f;
    private const float RowHeight = 48f;

    private static readonly (string Name, string Header, float X, float W)[] Columns =
    [
        ("TextMingCi", "名次", 16f, 140f), ("TextName", "名称", 170f, 260f), ("TextJiFen", "积分", 450f, 180f), ("TextZhanLi", "战力", 640f, 180f),
    ];

    /// <summary>The header at <paramref name="y"/> and the list below it down to <paramref name="bottom"/>; returns the list, its template set.</summary>
    public static ListBinder Build(SceneObject card, string name, float y, float bottom)
    {
        foreach (var c in Columns)
            YUi.Label(card, "Header" + c.Name, c.Header, 24f + c.X, y, c.W, 30f, 20f, YUiTheme.TextDim);
        HubPanelFrame.Area(card, name + "Area", 24f, y + 34f, Width, bottom - y - 34f).RaycastTarget = false;
        var list = ListBinder.CreateScrollList(card, name, new Vector2(28f, y + 38f), new Vector2(Width - 8f, bottom - y - 42f), spacing: 4f);
        var row = YUi.Image(list.Object, "Item", HubPanelFrame.Row, 0f, 0f, Width - 24f, RowHeight, YUiArt.RoundedPanel);
        row.RectTransform.SizeDelta = new Vector2(Width - 24f, RowHeight);
        row.RaycastTarget = false;
        var body = UIFactory.CreateRect(row.Object, "Body");
        body.Stretch();
        foreach (var c in Columns)
        {
            var cell = YUi.Label(body.Object, c.Name, "", c.X, 0f, c.W, RowHeight, 22f, c.Name == "TextName" ? YUiTheme.Text : YUiTheme.Gold);
            cell.VerticalAlignment = VerticalAlignment.Middle;
            cell.Wrap = false;
            cell.RichText = false;
        }
        list.Template = row.Object;
        return list;
    }

    /// <summary>Fills a row's four cells, found by name among the children of its first child.</summary>
    public static void Fill(SceneObject row, string mingci, string name, string jifen, string zhanli)
    {
        if (row.ChildCount == 0)
            return;
        var body = row.GetChild(0);
        for (int i = 0; i < body.ChildCount; i++)
        {
            var cell = body.GetChild(i);
            if (cell.GetComponent<Label>() is not { } label)
                continue;
            label.Text = cell.Name switch
            {
                "TextMingCi" => mingci,
                "TextName" => name,
                "TextJiFen" => jifen,
                "TextZhanLi" => zhanli,
                _ => label.Text,
            };
        }
    }
}
