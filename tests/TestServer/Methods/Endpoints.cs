namespace TestServer.Methods;

/// <summary>The six endpoint paths of the cloud methods.</summary>
public static class Endpoints
{
    public const string Base = "YBase.aspx";
    public const string DaZhan = "YDaZhan.aspx";
    public const string HuoDong = "YHuoDong.aspx";
    public const string HuDong = "YHuDong.aspx";
    public const string BeiSai = "YBeiSai.aspx";
    public const string MiJing = "YMiJing.aspx";

    public static IReadOnlyList<string> All { get; } = [Base, DaZhan, HuoDong, HuDong, BeiSai, MiJing];

    /// <summary>The endpoint named by a request path such as "/YBase.aspx" (any letter case), or null.</summary>
    public static string? FromPath(string? path)
    {
        if (path is null || path.Length < 2 || path[0] != '/')
            return null;
        var name = path.Substring(1);
        foreach (var endpoint in All)
        {
            if (string.Equals(endpoint, name, StringComparison.OrdinalIgnoreCase))
                return endpoint;
        }
        return null;
    }
}
