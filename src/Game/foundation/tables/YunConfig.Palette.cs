using Engine;

namespace Game.Foundation.Tables;

/// <summary>The palette both games use and the colour names the faction and skill tables give.</summary>
public static partial class YunConfig
{
    /// <summary>#A6A6A6: the nobody faction (id 0) of the map tables</summary>
    public static readonly Color Cgrey = Color.FromBytes(166, 166, 166, 255);
    /// <summary>#7DB738: success texts; a faction colour</summary>
    public static readonly Color Cgreen = Color.FromBytes(125, 183, 56, 255);
    /// <summary>#D7573A: error and refusal texts; a faction colour</summary>
    public static readonly Color Cred = Color.FromBytes(215, 87, 58, 255);
    /// <summary>#3E99E5: information and confirmation texts; a faction colour</summary>
    public static readonly Color Cblue = Color.FromBytes(62, 153, 229, 255);
    /// <summary>#DBCB3F: a faction colour; fallback of `YunConfig::GetColorByString`</summary>
    public static readonly Color Cyellow = Color.FromBytes(219, 203, 63, 255);
    /// <summary>#FFAFAF: a faction colour (pink)</summary>
    public static readonly Color Cfen = Color.FromBytes(255, 175, 175, 255);
    /// <summary>#58E3F5: a faction colour (cyan)</summary>
    public static readonly Color Cqingse = Color.FromBytes(88, 227, 245, 255);
    /// <summary>#FF7D00: warnings and highlights; a faction colour</summary>
    public static readonly Color Cchengse = Color.FromBytes(255, 125, 0, 255);
    /// <summary>#C800FF: a faction colour (purple)</summary>
    public static readonly Color Czise = Color.FromBytes(200, 0, 255, 255);
    /// <summary>#3737FF: a faction colour (deep blue)</summary>
    public static readonly Color Cshenlan = Color.FromBytes(55, 55, 255, 255);
    /// <summary>#DFFFA0: a faction colour (light green); the nearest formation cell (the drop target) while a general is dragged</summary>
    public static readonly Color Ccuilv = Color.FromBytes(223, 255, 160, 255);
    /// <summary>#D3B08E: a faction colour (beige); roads of the world map; the formation editor's top panel while a placed general is dragged</summary>
    public static readonly Color Cmise = Color.FromBytes(211, 176, 142, 255);
    /// <summary>#7E3EE5: a faction colour (light purple)</summary>
    public static readonly Color Cdanzi = Color.FromBytes(126, 62, 229, 255);
    /// <summary>#615540: a faction colour (brown); coin text of the cup sign-up</summary>
    public static readonly Color Che = Color.FromBytes(97, 85, 64, 255);
    /// <summary>#FF0000: a faction colour (bright red)</summary>
    public static readonly Color Cdahong = Color.FromBytes(255, 0, 0, 255);
    /// <summary>#009655: a faction colour (deep green)</summary>
    public static readonly Color Cshenlv = Color.FromBytes(0, 150, 85, 255);
    /// <summary>#FF0099: a faction colour (rose)</summary>
    public static readonly Color Ctaohong = Color.FromBytes(255, 0, 153, 255);
    /// <summary>#52D7C1: a faction colour (teal)</summary>
    public static readonly Color Clanlv = Color.FromBytes(82, 215, 193, 255);
    /// <summary>#A38CFF: a faction colour (lavender)</summary>
    public static readonly Color Clanzi = Color.FromBytes(163, 140, 255, 255);
    /// <summary>#660066: a faction colour (deep purple)</summary>
    public static readonly Color Cshenzi = Color.FromBytes(102, 0, 102, 255);
    /// <summary>#FF7F50: a faction colour (coral)</summary>
    public static readonly Color Cshanhu = Color.FromBytes(255, 127, 80, 255);
    /// <summary>#967337: a faction colour (gold)</summary>
    public static readonly Color Cgold = Color.FromBytes(150, 115, 55, 255);
    /// <summary>#DDC6AB: pale yellow text colour</summary>
    public static readonly Color Cfontdanhuang = Color.FromBytes(221, 198, 171, 255);
    /// <summary>#E6B982: yellow text colour</summary>
    public static readonly Color Cfonthuang = Color.FromBytes(230, 185, 130, 255);
    /// <summary>#64C8FF: tint of a frozen general in a battle replay</summary>
    public static readonly Color Cbingdong = Color.FromBytes(100, 200, 255, 255);
    /// <summary>#FFFFFF: half-transparent white: entries of the events and realm lists that are closed</summary>
    public static readonly Color Cbantouming = Color.FromBytes(255, 255, 255, 150);
    /// <summary>#E2A477: horse 1 of the horse race</summary>
    public static readonly Color Csaima1 = Color.FromBytes(226, 164, 119, 255);
    /// <summary>#AA5932: horse 2</summary>
    public static readonly Color Csaima2 = Color.FromBytes(170, 89, 50, 255);
    /// <summary>#FFFFFF: horse 3</summary>
    public static readonly Color Csaima3 = Color.FromBytes(255, 255, 255, 255);
    /// <summary>#D39F50: horse 4</summary>
    public static readonly Color Csaima4 = Color.FromBytes(211, 159, 80, 255);
    /// <summary>#B7A18D: horse 5</summary>
    public static readonly Color Csaima5 = Color.FromBytes(183, 161, 141, 255);
    /// <summary>#CF7835: horse 6</summary>
    public static readonly Color Csaima6 = Color.FromBytes(207, 120, 53, 255);
    /// <summary>#FFD169: the chosen tab</summary>
    public static readonly Color CTabChoose = Color.FromBytes(255, 209, 105, 255);
    /// <summary>#FFF5DB: a tab not chosen</summary>
    public static readonly Color CTabNormal = Color.FromBytes(255, 245, 219, 255);
    /// <summary>#FFE191: a tab not chosen, light variant</summary>
    public static readonly Color CTabNormalDan = Color.FromBytes(255, 225, 145, 255);
    /// <summary>#FFE59B: a tab not chosen, dark variant</summary>
    public static readonly Color CTabNormalShen = Color.FromBytes(255, 229, 155, 255);
    /// <summary>#C2841D: a stage of the cup bracket already reached</summary>
    public static readonly Color CJCheng = Color.FromBytes(194, 132, 29, 255);
    /// <summary>#D7B278: a stage of the cup bracket not yet reached</summary>
    public static readonly Color CJChengDan = Color.FromBytes(215, 178, 120, 255);
    /// <summary>#C39923: half-transparent yellow: every formation cell while a general is dragged</summary>
    public static readonly Color Cgezihuang = Color.FromBytes(195, 153, 35, 150);

    public const string grey = "Grey";
    public const string green = "Green";
    public const string red = "Red";
    public const string blue = "Blue";
    public const string yellow = "Yellow";
    public const string fen = "Fen";
    public const string qingse = "Qing";
    public const string chengse = "Cheng";
    public const string zise = "Zi";
    public const string shenlan = "ShenLan";
    public const string cuilv = "CuiLv";
    public const string mi = "Mi";
    public const string danzi = "DanZi";
    public const string dahong = "DaHong";
    public const string he = "He";
    public const string shenlv = "ShenLv";
    public const string taohong = "Taohong";
    public const string lanlv = "Lanlv";
    public const string lanzi = "Lanzi";
    public const string shenzi = "ShenZi";
    public const string shanhu = "ShanHu";
    public const string gold = "Gold";

    private static readonly (string Name, Color Colour)[] NamedColours =
    {
        (grey, Cgrey),
        (green, Cgreen),
        (red, Cred),
        (blue, Cblue),
        (yellow, Cyellow),
        (fen, Cfen),
        (qingse, Cqingse),
        (chengse, Cchengse),
        (zise, Czise),
        (shenlan, Cshenlan),
        (cuilv, Ccuilv),
        (mi, Cmise),
        (danzi, Cdanzi),
        (dahong, Cdahong),
        (he, Che),
        (shenlv, Cshenlv),
        (taohong, Ctaohong),
        (lanlv, Clanlv),
        (lanzi, Clanzi),
        (shenzi, Cshenzi),
        (shanhu, Cshanhu),
        (gold, Cgold),
    };

    /// <summary>
    /// The palette colour a colour name stands for, compared by exact case-sensitive equality;
    /// <see cref="Cyellow"/> for null or any other text.
    /// </summary>
    public static Color GetColorByString(string? strcolor)
    {
        if (strcolor is null)
            return Cyellow;
        foreach (var (name, colour) in NamedColours)
        {
            if (string.Equals(name, strcolor, StringComparison.Ordinal))
                return colour;
        }
        return Cyellow;
    }
}
