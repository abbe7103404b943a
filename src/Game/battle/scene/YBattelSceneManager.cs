using Engine;
using Engine.UI;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// The replay player of "YBattelScene". It fetches the replay by the id the mode scenes left in the
/// global state, lines up both sides' generals, runs the replay's rules (<see cref="playback"/>)
/// every frame and draws what they say: attacks, hits, troop totals, skill effects and their name
/// tips, the speed and the skip, and the end panel. Effects and generals reach it through
/// <see cref="Of"/>; one live player per world, a second one destroys its own object.
/// </summary>
public sealed partial class YBattelSceneManager : Component
{
    public const string SceneName = YSceneNames.Battle;

    /// <summary>The replay's rules; null until a playable replay has been fetched.</summary>
    [NonCloned]
    public YBattlePlayback? playback;

    /// <summary>The replay being played; null until fetched.</summary>
    public YTLuXiang? luxiang;

    public SceneObject? loadingPanel;

    /// <summary>The way back to the hub the loading cover offers when the replay cannot be played.</summary>
    public SceneObject? btnBack;

    public Label? textjishi;
    public Label? textzongyongshi;
    public Label? textleftusername, textleftzhanli, textleftaddattack, textleftaddfangyu, textleftallbingli;
    public Slider? sliderleft;
    public SceneObject? leftskillnamepanel;
    public Label? textrightusername, textrightzhanli, textrightaddattack, textrightaddfangyu, textrightallbingli;
    public Slider? sliderright;
    public SceneObject? rightskillnamepanel;
    public Label? textBtnBeiShu;

    /// <summary>The placed generals: the left side in its list order, then the right side.</summary>
    public List<SceneObject> jianglingobjlist = new();

    /// <summary>The ambush troops on the field (skill 19).</summary>
    public List<SceneObject> jianglingobjlistforshimianmaifu = new();

    [NonCloned]
    private readonly Dictionary<YBattleUnit, YJiangLingManager> _views = new();

    /// <summary>The clock runs.</summary>
    public bool isstartplay => playback?.isstartplay ?? false;

    /// <summary>The end panel has been opened.</summary>
    public bool isend => playback?.isend ?? false;

    /// <summary>The current tick; 0 before the first.</summary>
    public int battlejishi => playback?.battlejishi ?? 0;

    /// <summary>The replay speed, 1 to 5.</summary>
    public int playsudu => playback?.playsudu ?? 1;

    /// <summary>The live replay player of the game's current world, or null.</summary>
    public static YBattelSceneManager? instance => YGameContext.World is { } world ? Of(world) : null;

    /// <summary>The live replay player of a world, or null.</summary>
    public static YBattelSceneManager? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Singletons.Get<YBattelSceneManager>();
    }

    protected override void Awake() => World.Singletons.Claim(this);

    protected override void Start()
    {
        loadingPanel?.SetActive(true);
        btnBack?.SetActive(false);
        GetLuXiangById();
    }

    protected override void Update(float dt) => playback?.Advance(dt);

    /// <summary>Lets the clock run again (a skill effect is done).</summary>
    public void ResumePlay() => playback?.ResumePlay();

    /// <summary>The field object's general of an id, or null when no general of that id is on the field.</summary>
    public YJiangLingManager? FindJiangLing(int id) =>
        playback?.FindJiangLing(id) is { } unit && _views.TryGetValue(unit, out var view) && view.IsAlive ? view : null;

    /// <summary>The general drawn for a unit of the rules.</summary>
    public YJiangLingManager? ViewOf(YBattleUnit unit) => _views.TryGetValue(unit, out var view) ? view : null;
}
