namespace Game.Battle.Cup;

/// <summary>
/// Reading the texts of a cup season: the JSON arrays of sign-ups and entrants, the fields of one
/// entry, the list of best players. A text of another form reads as an empty list, never a failure.
/// </summary>
public static class CupEntries
{
    /// <summary>Whether a reply's <c>res</c> names no season: absent, empty, blank or the JSON literal null.</summary>
    public static bool IsNoSeason(string? res) => string.IsNullOrWhiteSpace(res) || res.Trim() == "null";

    /// <summary>The strings of a JSON array of strings (a null entry as ""); anything that is no such array gives none.</summary>
    public static IReadOnlyList<string> Strings(string? json) =>
        YJson.TryParse<List<string?>>(json, out var list) ? list.Select(s => s ?? "").ToList() : Array.Empty<string>();

    /// <summary>The matches of a round reply in reply order, skipping null entries; anything that is no array gives none.</summary>
    public static IReadOnlyList<YTBSLunCi> Matches(string? json) =>
        YJson.TryParse<List<YTBSLunCi?>>(json, out var list) ? list.OfType<YTBSLunCi>().ToList() : Array.Empty<YTBSLunCi>();

    /// <summary>The seasons of a history reply in reply order, skipping null entries; "" or anything that is no array gives none.</summary>
    public static IReadOnlyList<YTBSSaiJi> Seasons(string? json) =>
        YJson.TryParse<List<YTBSSaiJi?>>(json, out var list) ? list.OfType<YTBSSaiJi>().ToList() : Array.Empty<YTBSSaiJi>();

    /// <summary>Field <paramref name="index"/> (from 0) of an entry split at <paramref name="separator"/>, or "" when it has fewer.</summary>
    public static string Field(string entry, char separator, int index)
    {
        var fields = entry.Split(separator);
        return index < fields.Length ? fields[index] : "";
    }

    /// <summary>How an entrant "name.power" is shown: "name(power)"; an entry without a power shows the name alone.</summary>
    public static string EntrantText(string entry)
    {
        var fields = entry.Split('.');
        return fields.Length < 2 ? fields[0] : fields[0] + "(" + fields[1] + ")";
    }

    /// <summary>
    /// The best players of a season, best first: the entries of <paramref name="guanjun"/> split at
    /// ",", each split at "-" (a first field not shown, the combat power, the account name). Blank
    /// entries, an empty text among them, are no players; an entry short of fields shows those it has.
    /// </summary>
    public static IReadOnlyList<(string ZhanLi, string Name)> Champions(string? guanjun)
    {
        if (string.IsNullOrWhiteSpace(guanjun))
            return Array.Empty<(string, string)>();
        return guanjun.Split(',')
            .Where(e => !string.IsNullOrWhiteSpace(e))
            .Select(e => (Field(e, '-', 1), Field(e, '-', 2)))
            .ToList();
    }
}
