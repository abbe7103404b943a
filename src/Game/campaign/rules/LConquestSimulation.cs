using Engine.Platform;
using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>
/// The rules of one running conquest, free of any scene: the game month and its income, the coins,
/// the pause flag, the cities' growth, towers and computer decisions, the marching troops and the
/// arrows, and the end test. It advances in fixed frames of <see cref="FrameTime"/> in a fixed
/// order — the month, then every city in list order, then every troop in order of creation, then
/// every arrow — so that a game repeats exactly for the same random draws. Troops and arrows made
/// during a frame take their first step in the next one; one destroyed during a frame leaves the
/// live lists at once and takes no further part.
/// The scene components drive it (<see cref="Advance"/>) and redraw from its events.
/// </summary>
public sealed class LConquestSimulation
{
    /// <summary>Length of one simulation frame in seconds.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Most frames one <see cref="Advance"/> runs; a longer stall is dropped rather than caught up.</summary>
    public const int MaxFramesPerAdvance = 5;

    /// <summary>Scale from city coordinates to the position of the city objects.</summary>
    public const float bili = 1f;

    private readonly Func<IRandom> _newRandom;
    private readonly List<LCity> _cities = new();
    private readonly List<LBuDui> _budui = new();
    private readonly List<LGongJian> _gongjian = new();
    // The troops and arrows a frame advances, taken as the frame begins; kept to be refilled each frame.
    private readonly List<LBuDui> _frameTroops = new();
    private readonly List<LGongJian> _frameArrows = new();
    private readonly int? _selfId;
    private float _pending;

    /// <param name="state">The campaign state of the started game; its city and faction lists are used (and changed) in place.</param>
    /// <param name="newRandom">
    /// Makes a random generator: one per city for its upgrade decisions, one for each difficulty draw
    /// and a fresh one for each attack decision (see <see cref="RandomsFromSeed"/>).
    /// </param>
    public LConquestSimulation(LCampaignState state, Func<IRandom> newRandom)
    {
        _newRandom = newRandom;
        shiliList = state.shiliList;
        cityList = state.cityList;
        selfShiLi = state.selfShiLi;
        _selfId = state.selfShiLi?.id;
        currentNanDu = state.currentNanDu;
        qian = 30;
        suiyue = 1;
        yuejishi = 0;
        yuetime = 15;
        foreach (var city in cityList)
        {
            city.maxjiangling = LGameController.GetMaxBingLiByCityLevel(city.level);
            _cities.Add(new LCity(this, city, newRandom()));
        }
    }

    /// <summary>A generator factory for <see cref="LConquestSimulation(LCampaignState, Func{IRandom})"/>: every generator seeded from one master seed.</summary>
    public static Func<IRandom> RandomsFromSeed(int seed)
    {
        var master = new SeededRandom(seed);
        return () => new SeededRandom(master.Next(0, int.MaxValue));
    }

    /// <summary>Raised when a city's view must be redrawn (<c>LCityManager::InitView</c>).</summary>
    public event Action<LCity>? CityViewChanged;
    /// <summary>Raised when a troop sets out: the scene places its object.</summary>
    public event Action<LBuDui>? BuDuiAdded;
    /// <summary>Raised when a troop's label must be redrawn.</summary>
    public event Action<LBuDui>? BuDuiViewChanged;
    /// <summary>Raised when a troop leaves the live troop list: the scene destroys its object.</summary>
    public event Action<LBuDui>? BuDuiRemoved;
    /// <summary>Raised when a tower fires an arrow.</summary>
    public event Action<LGongJian>? GongJianAdded;
    /// <summary>Raised when an arrow is gone.</summary>
    public event Action<LGongJian>? GongJianRemoved;
    /// <summary>Raised when the top bar's coins and month must be redrawn (<c>InitTopView</c>).</summary>
    public event Action? TopViewChanged;
    /// <summary>Raised by <see cref="SetPause"/> (true: "点击继续") and by a <see cref="HuiFuPause"/> that resumes (false: "点击暂停").</summary>
    public event Action<bool>? PauseLabelChanged;
    /// <summary>Raised once, when the end test opens the victory or defeat panel.</summary>
    public event Action<LGameEnd>? GameEnded;

    public List<YTShiLi> shiliList { get; }
    public List<YTCity> cityList { get; }
    /// <summary>The player's faction; null for a game of computer factions only.</summary>
    public YTShiLi? selfShiLi { get; }
    public int currentNanDu { get; }

    /// <summary>The city rules, in <see cref="cityList"/> order.</summary>
    public IReadOnlyList<LCity> cities => _cities;
    /// <summary>The live troop list, in order of creation.</summary>
    public IReadOnlyList<LBuDui> buduiList => _budui;
    /// <summary>The arrows in flight, in order of firing.</summary>
    public IReadOnlyList<LGongJian> gongjianList => _gongjian;

    public bool isPause { get; private set; }
    public bool isChooseCityForChuZheng { get; private set; }
    /// <summary>The player's coins.</summary>
    public int qian { get; internal set; }
    /// <summary>The game month, counted from 1.</summary>
    public int suiyue { get; private set; }
    /// <summary>Seconds of unpaused play accumulated in the current month.</summary>
    public float yuejishi { get; private set; }
    /// <summary>Length of a game month in seconds.</summary>
    public float yuetime { get; }
    /// <summary>Enemy soldiers killed by the player.</summary>
    public int killenemy { get; internal set; }
    /// <summary>Arrows fired by the player's cities.</summary>
    public int fashegongjian { get; internal set; }
    /// <summary>How the game has ended; once not <see cref="LGameEnd.None"/> it stays so and the conquest stays paused.</summary>
    public LGameEnd gameEnd { get; private set; }
    /// <summary>Frames run so far.</summary>
    public long frameCount { get; private set; }

    /// <summary>True when the faction id is the player's.</summary>
    public bool IsPlayer(int shiliId) => _selfId == shiliId;

    /// <summary>Adds an engine frame's time and runs the whole fixed frames it completes (at most <see cref="MaxFramesPerAdvance"/>).</summary>
    public void Advance(float frameTime)
    {
        if (frameTime <= 0 || float.IsNaN(frameTime))
            return;
        _pending += frameTime;
        var steps = 0;
        // A little slack so that engine frames of 1/60 s each run exactly one frame here.
        while (_pending >= FrameTime * 0.999f)
        {
            if (steps == MaxFramesPerAdvance)
            {
                _pending = 0;
                break;
            }
            StepFrame();
            _pending -= FrameTime;
            steps++;
        }
    }

    /// <summary>Runs one fixed frame.</summary>
    public void StepFrame()
    {
        frameCount++;
        _frameTroops.Clear();
        _frameTroops.AddRange(_budui);
        _frameArrows.Clear();
        _frameArrows.AddRange(_gongjian);
        YueGengXin(FrameTime);
        foreach (var city in _cities)
            city.Update(FrameTime);
        foreach (var troop in _frameTroops)
            troop.Update(FrameTime);
        foreach (var arrow in _frameArrows)
            arrow.Update(FrameTime);
        _frameTroops.Clear();
        _frameArrows.Clear();
    }

    /// <summary>The month tick: after <see cref="yuetime"/> seconds of unpaused play, a new month pays 10 coins per city of the player.</summary>
    public void YueGengXin(float frameTime)
    {
        if (isPause)
            return;
        yuejishi += frameTime;
        if (yuejishi < yuetime)
            return;
        yuejishi = 0;
        suiyue += 1;
        qian += 10 * cityList.Count(c => IsPlayer(c.shili));
        InitTopView();
    }

    /// <summary>Asks the top bar to show the coins and the month.</summary>
    public void InitTopView() => TopViewChanged?.Invoke();

    public void SetPause()
    {
        isPause = true;
        PauseLabelChanged?.Invoke(true);
    }

    /// <summary>Resumes the conquest, unless the game has ended; true when it resumed.</summary>
    public bool HuiFuPause()
    {
        if (gameEnd != LGameEnd.None)
            return false;
        isPause = false;
        PauseLabelChanged?.Invoke(false);
        return true;
    }

    /// <summary>
    /// The dispatch button of the city detail panel: the empty text when the target picker opens
    /// (the conquest pauses), else the refusal.
    /// </summary>
    public string BtnChuZheng(YTCity city, int bingli)
    {
        if (bingli <= 0)
            return "出征兵力不能为0！";
        SetPause();
        isChooseCityForChuZheng = true;
        return "";
    }

    /// <summary>
    /// A click in the target picker on the city under the pointer (null for empty map). A valid
    /// target launches the troop, checked again against the departure city's owner and troops.
    /// </summary>
    public LChooseCityResult ChooseCity(YTCity fromCity, int bingli, YTCity? target)
    {
        if (target is null)
            return new LChooseCityResult(LChooseCityOutcome.NoCity, null, 0);
        if (target.id == fromCity.id)
            return new LChooseCityResult(LChooseCityOutcome.SameCity, "出发城池不能和目标城池相同", 0);
        if (!fromCity.linkList.Contains(target.id))
        {
            return new LChooseCityResult(LChooseCityOutcome.NotLinked,
                target.name + "和" + fromCity.name + "不邻接，无法抵达！", 0);
        }

        // The conquest may have run while the picker was open (another panel's close resumes it).
        var n = Math.Min(bingli, fromCity.bingli);
        var outcome = LChooseCityOutcome.Dropped;
        if (IsPlayer(fromCity.shili) && n > 0)
        {
            fromCity.bingli -= n;
            AddBuDui(fromCity, n, target);
            UpDataCity(fromCity);
            outcome = LChooseCityOutcome.Launched;
        }
        else
        {
            n = 0;
        }
        isChooseCityForChuZheng = false;
        HuiFuPause();
        return new LChooseCityResult(outcome, target.name, n);
    }

    /// <summary>The picker's close button: nothing is dispatched and the conquest resumes.</summary>
    public void CancelChuZheng()
    {
        isChooseCityForChuZheng = false;
        HuiFuPause();
    }

    /// <summary>
    /// A troop sets out from the departure city toward the target; the caller has already taken the
    /// troops from the departure city. Its faction is the departure city's owner at this moment.
    /// </summary>
    public LBuDui AddBuDui(YTCity fromCity, int bingli, YTCity tocity)
    {
        var shili = GetShiLiById(fromCity.shili) ?? new YTShiLi { id = fromCity.shili };
        var troop = new LBuDui(this, shili, bingli,
            FindCity(fromCity.id) ?? fromCity, FindCity(tocity.id) ?? tocity);
        _budui.Add(troop);
        BuDuiAdded?.Invoke(troop);
        return troop;
    }

    /// <summary>Removes a troop from the live troop list.</summary>
    public void DeleteBuDui(LBuDui troop)
    {
        if (!troop.IsAlive)
            return;
        troop.IsAlive = false;
        _budui.Remove(troop);
        BuDuiRemoved?.Invoke(troop);
    }

    /// <summary>Asks every city whose record has this city's id to redraw.</summary>
    public void UpDataCity(YTCity city)
    {
        foreach (var c in _cities)
        {
            if (c.cityModel.id == city.id)
                RaiseCityView(c);
        }
    }

    /// <summary>
    /// The end test, run after every arrival: the player holds no city (defeat) or one owner, nobody
    /// counted as an owner, holds every city (victory). Either pauses the conquest for good; a game
    /// already ended is not tested again. A game without a player never ends here.
    /// </summary>
    public LGameEnd IsGameEnd()
    {
        if (gameEnd != LGameEnd.None || _selfId is null)
            return gameEnd;
        if (!cityList.Exists(c => IsPlayer(c.shili)))
        {
            End(LGameEnd.Lost);
        }
        else if (cityList.Select(c => c.shili).Distinct().Count() == 1)
        {
            End(LGameEnd.Won);
        }
        return gameEnd;
    }

    /// <summary>Season of a game month: 1 for months 3 to 5, 2 for 6 to 8, 3 for 9 to 11, 4 for 12, 1 and 2.</summary>
    public static int GetSeason(int month)
    {
        var m = month % 12;
        if (m <= 0)
            m += 12;
        return m switch
        {
            >= 3 and <= 5 => 1,
            >= 6 and <= 8 => 2,
            >= 9 and <= 11 => 3,
            _ => 4,
        };
    }

    /// <summary>The first faction of the list with that id, or null.</summary>
    public YTShiLi? GetShiLiById(int id) => shiliList.Find(s => s.id == id);

    /// <summary>The first city of the live list with that id, or null.</summary>
    public YTCity? FindCity(int id) => cityList.Find(c => c.id == id);

    internal IRandom NewRandom() => _newRandom();

    internal void AddGongJian(LCity from, LBuDui target)
    {
        var arrow = new LGongJian(this, target, from.cityModel.x * bili, from.cityModel.y * bili);
        _gongjian.Add(arrow);
        GongJianAdded?.Invoke(arrow);
    }

    internal void DeleteGongJian(LGongJian arrow)
    {
        if (!arrow.IsAlive)
            return;
        arrow.IsAlive = false;
        _gongjian.Remove(arrow);
        GongJianRemoved?.Invoke(arrow);
    }

    internal void RaiseCityView(LCity city) => CityViewChanged?.Invoke(city);

    internal void RaiseBuDuiView(LBuDui troop) => BuDuiViewChanged?.Invoke(troop);

    private void End(LGameEnd end)
    {
        isPause = true;
        gameEnd = end;
        GameEnded?.Invoke(end);
    }
}
