using TestServer.State;

namespace TestServer.GreatWar;

/// <summary>
/// The great war on the server: a running season for each of the three layouts and the one that is
/// current ("SanGuo" at first). Tests switch the layout with <see cref="Use"/>; each layout keeps
/// its own season, players and chronicle.
/// </summary>
public sealed class DaZhanPart : SharedPart
{
    public static readonly string[] MapCodes = ["SanGuo", "SiGuo", "WuGuo"];

    private readonly Dictionary<string, DaZhanSeason> _seasons = new(StringComparer.Ordinal);

    /// <summary>The map code of the current season.</summary>
    public string Current { get; private set; } = "SanGuo";

    /// <summary>The current season.</summary>
    public DaZhanSeason Season => _seasons[Current];

    /// <summary>The season of a layout.</summary>
    public DaZhanSeason SeasonOf(string mapcode) => _seasons[mapcode];

    /// <summary>Makes the season of <paramref name="mapcode"/> the current one; false for a code that is not one of the three.</summary>
    public bool Use(string mapcode)
    {
        if (!_seasons.ContainsKey(mapcode))
            return false;
        Current = mapcode;
        return true;
    }

    protected internal override void Seed(ServerState server)
    {
        for (int i = 0; i < MapCodes.Length; i++)
            _seasons[MapCodes[i]] = new DaZhanSeason(MapCodes[i], i + 1);
    }
}
