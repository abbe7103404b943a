using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The 33 office ranks and the text of a ladder place.</summary>
public static partial class YunConfig
{
    private static readonly string[] GuanZhiNames =
    {
        "新兵", "伍长", "百夫长", "城门校尉", "越骑校尉", "屯骑校尉", "步兵校尉", "长水校尉",
        "射声校尉", "典军校尉", "中郎将", "裨将军", "偏将军", "讨逆将军", "扬武将军", "奋威将军",
        "荡寇将军", "镇北将军", "镇南将军", "镇西将军", "镇东将军", "征北将军", "征南将军", "征西将军",
        "征东将军", "后将军", "左将军", "右将军", "前将军", "卫将军", "车骑将军", "骠骑将军",
        "大将军",
    };

    /// <summary>A new list of the 33 office ranks, <c>xuhao</c> 0 to 32 in ascending order.</summary>
    public static List<TYunGuanZhiModel> GetGuanZhiList()
    {
        var list = new List<TYunGuanZhiModel>(GuanZhiNames.Length);
        for (var i = 0; i < GuanZhiNames.Length; i++)
            list.Add(new TYunGuanZhiModel { xuhao = i, mingcheng = GuanZhiNames[i] });
        return list;
    }

    /// <summary>The title of office rank <paramref name="xuhao"/>; null for a rank the table does not hold (or none).</summary>
    public static string? GuanZhiName(int? xuhao) =>
        xuhao is { } rank && rank >= 0 && rank < GuanZhiNames.Length ? GuanZhiNames[rank] : null;

    /// <summary>A ladder place as text: 0 is "1000+", any other value its decimal text.</summary>
    public static string GetTiantiPaiming(int paiming) =>
        paiming == 0 ? "1000+" : paiming.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
