using Game.Foundation.Settings;
using Game.Foundation.State;

namespace Game.Foundation.Tables;

/// <summary>The six cloud-method endpoints on the one server host, and the protocol version.</summary>
public static partial class YunConfig
{
    /// <summary>The placeholder host used until the build's settings name the real one.</summary>
    public const string DefaultServerHost = GameBuildSettings.DefaultServerHost;

    /// <summary>
    /// The server host shared by every endpoint (a build setting), scheme included, such as
    /// "https://game.example.invalid", of the current world. A trailing "/" is dropped.
    /// </summary>
    public static string ServerHost
    {
        get => YGameContext.State.ServerHost;
        set => YGameContext.State.ServerHost = value;
    }

    /// <summary>Account, generals, items, weapons, technology, formations, market, court, waves, replays, ladder, achievements.</summary>
    public static string baseurl => ServerHost + "/YBase.aspx";

    /// <summary>Timed events.</summary>
    public static string huodongurl => ServerHost + "/YHuoDong.aspx";

    /// <summary>Secret realms.</summary>
    public static string mijingurl => ServerHost + "/YMiJing.aspx";

    /// <summary>Great war.</summary>
    public static string dazhanurl => ServerHost + "/YDaZhan.aspx";

    /// <summary>Interaction rewards and gift codes.</summary>
    public static string hudongurl => ServerHost + "/YHuDong.aspx";

    /// <summary>Cup tournament.</summary>
    public static string beisaiurl => ServerHost + "/YBeiSai.aspx";

    /// <summary>The protocol version sent in the header "TokenBanBen".</summary>
    public const int BanBane = GameBuildSettings.DefaultProtocolVersion;
}
