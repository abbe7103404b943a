using Engine;
using Game.Foundation.Records;

namespace Game.Foundation.Framework;

/// <summary>
/// The online game's one object that outlives scene loads: the audio source on which all music and
/// effects of both games play, the loaded settings, the logged-in account and the player's lists,
/// the replay id handed to the battle scene and the great-war state. Reached through
/// <see cref="instance"/>. Reply handlers replace its records and lists wholesale; screens read them
/// in place.
/// </summary>
public sealed class YGlobalManager : Component
{
    /// <summary>Name of the object made when none exists.</summary>
    public const string ObjectName = "GlobalManager";

    [NonCloned]
    private bool _listening;

    /// <summary>The settings loaded by the entry scene and the settings panel; null until then (all sounds silent).</summary>
    public SettingData? settingData { get; set; }

    /// <summary>The logged-in account; null before login.</summary>
    public YTUser? gUser { get; set; }

    /// <summary>The player's items.</summary>
    public List<TYDaoJu>? yDaoJuList { get; set; }

    /// <summary>The player's technologies.</summary>
    public List<TYKeJi>? yKeJiList { get; set; }

    /// <summary>The player's weapons.</summary>
    public List<YTWuQi>? yWuQiList { get; set; }

    /// <summary>The replay the battle scene fetches.</summary>
    public int yLuXiangId { get; set; }

    /// <summary>Id of the last great-war event the map's feed has shown.</summary>
    public int gLastShiJiId { get; set; }

    /// <summary>The player's great-war record; null until the war is entered.</summary>
    public YTDZUser? gDZUser { get; set; }

    /// <summary>The live state of every city of the season's map.</summary>
    public List<YTDZCity>? gDZCityList { get; set; }

    /// <summary>The current great-war season.</summary>
    public YTDZSaiJi? gDZSaiJi { get; set; }

    /// <summary>The audio source on this object, on which all music and effects play.</summary>
    public YAudioSourceComponent soundPlay => Object.GetComponent<YAudioSourceComponent>() ?? Object.AddComponent<YAudioSourceComponent>();

    /// <summary>
    /// The live global state of the game's world: the one held, else the first found in the open
    /// scenes, else a new object "GlobalManager" with a <see cref="YGlobalManager"/> and an audio
    /// source, kept across scene loads. Never null. Each world holds its own (<see cref="World.Singletons"/>).
    /// </summary>
    public static YGlobalManager instance
    {
        get
        {
            var world = YGameContext.RequireWorld();
            if (Find(world) is { } found)
                return found;
            var obj = world.CreateObject(ObjectName);
            obj.DontDestroyOnLoad();
            obj.AddComponent<YAudioSourceComponent>();
            return obj.AddComponent<YGlobalManager>();
        }
    }

    /// <summary>The live global state, or null when none exists yet (nothing is created).</summary>
    public static YGlobalManager? Current => YGameContext.World is { } world ? Find(world) : null;

    /// <summary>
    /// Replaces <see cref="gUser"/> with the account record in a reply's <c>user</c>, when it holds
    /// one; otherwise (no reply, no record, some other text) the account stays. The one way reply
    /// handlers take the account from a reply.
    /// </summary>
    /// <returns>Whether the account was replaced.</returns>
    public bool ReplaceUserFromReply(TYResult? reply)
    {
        if (YJson.GetUserOrNull(reply?.user) is not { } user)
            return false;
        gUser = user;
        return true;
    }

    protected override void Awake()
    {
        if (!World.Singletons.Claim(this))
            return;
        Object.DontDestroyOnLoad();
        if (Object.GetComponent<YAudioSourceComponent>() is null)
            Object.AddComponent<YAudioSourceComponent>();
        World.SceneLoaded += OnSceneLoaded;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening)
            World.SceneLoaded -= OnSceneLoaded;
        _listening = false;
    }

    private void OnSceneLoaded(string scene)
    {
        if (YCommController.IsMusicFreeScene(scene))
            YCommController.StopMusic(soundPlay);
    }

    /// <summary>The held one; else the first placed in the open scenes (hidden ones too), which is held from now on.</summary>
    private static YGlobalManager? Find(World world)
    {
        if (world.Singletons.Get<YGlobalManager>() is { } held)
            return held;
        var placed = world.FindObjectOfType<YGlobalManager>(includeInactive: true);
        if (placed is not null)
            world.Singletons.Claim(placed);
        return placed;
    }
}
