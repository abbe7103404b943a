using Engine;
using Engine.Platform;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>
/// The horse race scene's controller: the coin label, the start countdown, the horses of the
/// current race, the finishing order and the picked lane (held in <see cref="race"/>). The panels
/// and horses reach it through <see cref="instance"/>.
/// </summary>
public sealed class YHDPaoMaSceneManager : Component
{
    public const string SceneName = YSceneNames.HorseRace;
    public const string HubSceneName = YSceneNames.Hub;
    public const string YaZhuPanelPath = "Y/Prefabs/UI/Scene/YHDPaoMaScene/YHDSaiMaYaZhuPanel";
    public const string EndPanelPath = "Y/Prefabs/UI/Scene/YHDPaoMaScene/YHDSaiMaEndPanel";
    public const string SaiMaPath = "Y/Prefabs/UI/Scene/YHDPaoMaScene/YSaiMa";

    /// <summary>The live controller, or null when the race scene is not open.</summary>
    public static YHDPaoMaSceneManager? instance => YGameContext.World?.Singletons.Get<YHDPaoMaSceneManager>();

    public Label? textqianbi;
    public Label? textdaojishi;
    public SceneObject? daojishipanel;

    /// <summary>The six lane backgrounds; each one's name without "Panel" is its lane number.</summary>
    public List<SpriteRenderer> saidaolist = new();

    /// <summary>The horse objects of the current race.</summary>
    [NonCloned]
    public List<SceneObject> saimalist = new();

    /// <summary>The race: pick, pause, countdown, horses and finishing order.</summary>
    [NonCloned]
    public SaiMaRace race = null!;

    public int yanzhusaidao
    {
        get => race.yanzhusaidao;
        set => race.yanzhusaidao = value;
    }

    public bool ispause
    {
        get => race.ispause;
        set => race.ispause = value;
    }

    public List<int> paiminglist => race.paiminglist;

    public float daojishi => race.daojishi;

    protected override void Awake()
    {
        if (!World.Singletons.Claim(this))
            return;
        // Each horse gets a source of its own, seeded from the game's one random source.
        race = new SaiMaRace(() => new SeededRandom(YCommMethod.Random.Next(0, int.MaxValue)));
        race.Finished += OpenEndPanel;
    }

    protected override void Start()
    {
        saimalist = new List<SceneObject>();
        InitTopView();
        YCommManager.AddPrefabForUI(YaZhuPanelPath, Object);
    }

    protected override void LateUpdate(float dt) => DaoJiShi(dt);

    /// <summary>Shows the account's coins; nothing while no account is held.</summary>
    public void InitTopView()
    {
        if (YGlobalManager.instance.gUser is not { } user || textqianbi is null)
            return;
        textqianbi.Text = YHDText.Optional(user.qian);
    }

    /// <summary>One step of the start countdown (every frame, after the horses have stepped).</summary>
    public void DaoJiShi(float dt)
    {
        if (!race.DaoJiShi(dt))
            return;
        if (textdaojishi is not null)
            textdaojishi.Text = YHDText.Int((int)race.daojishi);
        if (!race.candaojishi)
            daojishipanel?.SetActive(false);
    }

    /// <summary>Makes the six horses of a new race, frozen on their lanes.</summary>
    public void InitSaiMaList()
    {
        DestroyHorses();
        race.KaiSai();
        foreach (var horse in race.Horses)
        {
            var obj = YCommManager.AddPrefabForObject(SaiMaPath, 0f, 0f, 0f);
            if (obj?.GetComponent<YSaiMaManager>() is not { } manager)
                continue;
            manager.Bind(horse, race);
            saimalist.Add(obj);
        }
    }

    /// <summary>Removes the horses and clears the race and the pick.</summary>
    public void ClearSaiMaList()
    {
        DestroyHorses();
        race.Clear();
    }

    /// <summary>Starts a race: the horses, the countdown from 3 and the picked lane in green.</summary>
    public void KaiSai()
    {
        InitSaiMaList();
        daojishipanel?.SetActive(true);
        if (textdaojishi is not null)
            textdaojishi.Text = "3";
        var picked = YHDText.Int(race.yanzhusaidao);
        foreach (var lane in saidaolist)
        {
            if (lane.IsAlive)
                lane.Color = lane.Object.Name.Replace("Panel", "", StringComparison.Ordinal) == picked ? YunConfig.Cgreen : YunConfig.Csaima6;
        }
    }

    /// <summary>Places a lane that has reached the finish; the sixth opens the result panel.</summary>
    public void SetPaiMing(int saidao) => race.SetPaiMing(saidao);

    /// <summary>Back to the hub.</summary>
    public void BtnBack()
    {
        YCommController.PlayButtonMusic();
        YCommManager.CleanupResources();
        World.Scenes.Load(HubSceneName);
    }

    private void OpenEndPanel() => YCommManager.AddPrefabForUI(EndPanelPath, Object);

    private void DestroyHorses()
    {
        foreach (var obj in saimalist)
        {
            if (obj.IsAlive)
                obj.Destroy();
        }
        saimalist = new List<SceneObject>();
    }
}
