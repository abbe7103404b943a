using Engine;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The campaign state that outlives the change from the selection scene to the conquest scene:
/// difficulty, the player's faction, the scenario and the live city and faction lists of the game.
/// One at a time, kept across scene loads, reached through <see cref="instance"/>.
/// </summary>
public sealed class LGlobalManager : Component
{
    /// <summary>Name of the object made when none exists.</summary>
    public const string ObjectName = "GlobalManager";

    /// <summary>The state itself; the conquest's rules work on it in place.</summary>
    public LCampaignState state { get; } = new();

    /// <summary>1 easy, 2 medium, 3 hard; 0 until a game is started.</summary>
    public int currentNanDu
    {
        get => state.currentNanDu;
        set => state.currentNanDu = value;
    }

    /// <summary>The player's faction.</summary>
    public YTShiLi? selfShiLi
    {
        get => state.selfShiLi;
        set => state.selfShiLi = value;
    }

    /// <summary>The chosen scenario.</summary>
    public TJuBenMap? currentMap
    {
        get => state.currentMap;
        set => state.currentMap = value;
    }

    /// <summary>The live cities of the game, changed in place by the conquest.</summary>
    public List<YTCity> cityList
    {
        get => state.cityList;
        set => state.cityList = value;
    }

    /// <summary>The scenario's factions, neutral row first.</summary>
    public List<YTShiLi> shiliList
    {
        get => state.shiliList;
        set => state.shiliList = value;
    }

    /// <summary>
    /// The live campaign state of the game's world: the held one, else the first found in the open
    /// scenes, else a new object "GlobalManager" with an <see cref="LGlobalManager"/> and an audio
    /// source, kept across scene loads. Never null.
    /// </summary>
    public static LGlobalManager instance
    {
        get
        {
            var world = YGameContext.RequireWorld();
            if (world.Singletons.Get<LGlobalManager>() is { } held)
                return held;
            var placed = world.FindObjectOfType<LGlobalManager>(includeInactive: true);
            if (placed is not null)
            {
                world.Singletons.Claim(placed);
                return placed;
            }
            var obj = world.CreateObject(ObjectName);
            obj.DontDestroyOnLoad();
            obj.AddComponent<YAudioSourceComponent>();
            return obj.AddComponent<LGlobalManager>();
        }
    }

    protected override void Awake()
    {
        if (World.Singletons.Claim(this))
            Object.DontDestroyOnLoad();
    }
}
