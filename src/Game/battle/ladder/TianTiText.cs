using System.Globalization;
using Engine.Text;

namespace Game.Battle.Ladder;

/// <summary>
/// What the ladder screens write: places, the daily reward's clock, and the rows of the replay
/// list. Texts from the server (names) are escaped so that they show as written; the colours of
/// results and point changes are the screens' own tags.
/// </summary>
public static class TianTiText
{
    /// <summary>Places above this show as "1000+".</summary>
    public const int PaiMingLimit = 1000;

    /// <summary>A draw's mark.</summary>
    public const string Ping = "平";
    public const string Sheng = "<color=green>胜</color>";
    public const string Bai = "<color=red>败</color>";

    /// <summary>An optional number as text; no value is the empty text.</summary>
    public static string Optional(int? value) => value is { } v ? v.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>A place as the ranking panel writes it: "1000+" above 1000, else the number (empty without one).</summary>
    public static string PaiMing(int? paiming) => paiming > PaiMingLimit ? "1000+" : Optional(paiming);

    /// <summary>A place as the ladder scene writes it: "第57名", "第1000+名", "第名" without a value.</summary>
    public static string DiPaiMing(int? paiming) => "第" + PaiMing(paiming) + "名";

    /// <summary>"第3赛季".</summary>
    public static string SaiJi(int saiji) => "第" + saiji.ToString(CultureInfo.InvariantCulture) + "赛季";

    /// <summary>
    /// Whether the daily reward can be claimed: never claimed, or last claimed before today's 00:00
    /// on the device's clock.
    /// </summary>
    public static bool CanClaimDaily(DateTime? tiantitime, DateTime now) => tiantitime is not { } last || last < now.Date;

    /// <summary>
    /// The two point changes of a ranked match's <c>jieguo</c> ("15.-15"), or null when it does not
    /// hold exactly two signed integers.
    /// </summary>
    public static (int Left, int Right)? Changes(string? jieguo)
    {
        var parts = (jieguo ?? "").Split('.');
        if (parts.Length != 2 || !TryInt(parts[0], out var left) || !TryInt(parts[1], out var right))
            return null;
        return (left, right);
    }

    /// <summary>A point change in colour: green "+15" from 1 up, red otherwise ("0", "-15").</summary>
    public static string Change(int value) => value >= 1
        ? "<color=green>+" + value.ToString(CultureInfo.InvariantCulture) + "</color>"
        : "<color=red>" + value.ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>The result seen by account <paramref name="me"/>: "平" for a draw (no winner), green 胜 or red 败.</summary>
    public static string Result(int winid, int me) => winid == 0 ? Ping : winid == me ? Sheng : Bai;

    /// <summary>
    /// A side's cell of a replay row: the name as written, and for a ranked match (tab 3) whose
    /// result holds both changes, a space and the side's change.
    /// </summary>
    public static string Side(string? name, int leixing, string? jieguo, bool left)
    {
        var text = RichText.Escape(name);
        if (leixing != LeiXingPaiWei || Changes(jieguo) is not { } changes)
            return text;
        return text + " " + Change(left ? changes.Left : changes.Right);
    }

    /// <summary>Replay type of a friendly match.</summary>
    public const int LeiXingYouYi = 2;

    /// <summary>Replay type of a ranked match.</summary>
    public const int LeiXingPaiWei = 3;

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
