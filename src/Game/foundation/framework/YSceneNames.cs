namespace Game.Foundation.Framework;

/// <summary>
/// The name of every scene of the game, defined once here, where every subsystem can reach it:
/// the subsystem that builds a scene registers it under its name here (its own <c>SceneName</c>
/// points here too), and every other subsystem loads it by this name instead of spelling it
/// again. Scenes that the game loads but that no subsystem builds yet are listed in
/// <see cref="NotBuiltYet"/>; the data lint checks that every scene name the game holds is either
/// registered or listed there, and that a listed one is not registered.
/// </summary>
/// <example>
/// <code>
/// // hub/YIndexSceneManager.cs, the owner:
/// public const string SceneName = YSceneNames.Hub;
/// // frontdoor/login, a caller:
/// World.Scenes.Load(YSceneNames.Hub);
/// </code>
/// </example>
public static class YSceneNames
{
    // Front door (foundation).
    public const string StoreLogin = "StoreLoginScene";
    public const string Entry = "YRuKouScene";
    public const string Login = "YLoginScene";
    public const string Ad = "YAdScene";

    // Local campaign.
    public const string CampaignSelect = "LSelectMapScene";
    public const string Conquest = "LGameScene";

    // Online hub and its modes.
    public const string Hub = "YIndexScene";
    public const string Wave = "YWaveScene";
    public const string Ladder = "YTianTiScene";
    public const string Cup = "YBeiSaiScene";

    // Battle replays.
    public const string Battle = "YBattelScene";

    // Great war.
    public const string GreatWar = "YDaZhanScene";

    // Timed events and secret realms.
    public const string HorseRace = "YHDPaoMaScene";
    public const string ForestRealm = "YMJSenLinScene";
    public const string ChestRealm = "YMJBaoXiangScene";

    // Map tool.
    public const string MapTool = "ToolCreateMapScene";

    /// <summary>Scenes the game loads that no subsystem builds yet; a load of one is logged and leaves the player where they are.</summary>
    public static IReadOnlyList<string> NotBuiltYet { get; } = Array.Empty<string>();
}
