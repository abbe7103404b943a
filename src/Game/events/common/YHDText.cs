using System.Globalization;
using Engine;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>Texts and numbers the events build from their table rows and read from server texts.</summary>
public static class YHDText
{
    /// <summary>The tip of an event opened outside its hours.</summary>
    public const string NotOpen = "不在活动开放时间内，暂未开放！";

    /// <summary>The title of every event tip.</summary>
    public const string TipTitle = "提示";

    /// <summary>The folder of the event and realm pictures.</summary>
    public const string BannerFolder = "Y/Images/HuoDong/";

    /// <summary>The first row with this id of a fresh event table (a built-in id, so always present).</summary>
    public static YTHuoDong Event(int id) => YHuoDongConfig.GetDefauleHuoDongList().First(m => m.id == id);

    /// <summary>The event text of a panel: name, caption, a line break and the description.</summary>
    public static string JieShao(YTHuoDong m) => m.name + m.namedes + "<br>" + m.des;

    /// <summary>A whole number in decimal, invariant.</summary>
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A coin value as shown: its number, or "" when the record holds none.</summary>
    public static string Optional(int? value) => value is { } v ? Int(v) : "";

    /// <summary>A decimal whole number sent by the server; 0 for anything else ("", "35.0", null).</summary>
    public static int IntOrZero(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The first child of an object, or null when it has none.</summary>
    public static SceneObject? FirstChild(SceneObject obj) => obj.ChildCount > 0 ? obj.GetChild(0) : null;

    /// <summary>Sets the label named <paramref name="name"/> among the children of the row's first child.</summary>
    public static void SetChildText(SceneObject row, string name, string text)
    {
        if (FirstChild(row)?.Find(name)?.GetComponent<Engine.UI.Label>() is { } label)
            label.Text = text;
    }

    /// <summary>Sets a label's text when there is a label.</summary>
    public static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
