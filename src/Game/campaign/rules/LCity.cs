using System.Globalization;
using Engine.Platform;
using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>
/// The rules of one city of the conquest: troop growth, the arrow tower and, while a computer faction
/// owns it, its upgrade and dispatch decisions. Its timers and aggression are set once, at the start
/// of the game, and stay with the city when it changes hands.
/// </summary>
public sealed class LCity
{
    private readonly LConquestSimulation _sim;

    /// <summary>Growth timer and growth period (s).</summary>
    public float addbingjishi;
    public float addbingtime = 1.5f;
    /// <summary>Dispatch-decision period and timer (s).</summary>
    public float aicdtime = 10f;
    public float aicdjishitime;
    /// <summary>Upgrade-decision period and timer (s).</summary>
    public float shengjicdtime;
    public float shengjicdjishitime;
    /// <summary>Tower cooldown and tower timer (s).</summary>
    public float gongjiancdtime = 1f;
    public float gongjiancdjishitime;
    /// <summary>Aggression in per cent: the chance of the decisions.</summary>
    public int aifazhi;
    /// <summary>The city's own generator; the upgrade decision draws from it.</summary>
    public IRandom random;

    internal LCity(LConquestSimulation sim, YTCity city, IRandom ownRandom)
    {
        _sim = sim;
        cityModel = city;
        random = ownRandom;
        InitData();
    }

    /// <summary>The city's record in the live city list.</summary>
    public YTCity cityModel { get; }

    /// <summary>True while a computer faction owns the city.</summary>
    public bool IsComputer => cityModel.shili != 0 && !_sim.IsPlayer(cityModel.shili);

    /// <summary>Applies the difficulty's growth period, aggression and decision periods.</summary>
    public void InitData()
    {
        switch (_sim.currentNanDu)
        {
            case 1:
                Apply(1.8, 2.2, 25, 12, 15, 17, 18.5);
                break;
            case 2:
                Apply(1.5, 1.6, 65, 6.5, 8, 15, 17);
                break;
            case 3:
                Apply(1.4, 1.5, 90, 3.5, 4, 14, 15);
                break;
        }
        if (_sim.IsPlayer(cityModel.shili))
            addbingtime = 1.5f;
    }

    /// <summary>The city's label: "[" + name + "]" + troops.</summary>
    public string NameText => "[" + cityModel.name + "]" + cityModel.bingli.ToString(CultureInfo.InvariantCulture);

    /// <summary>The owner's faction row (its colour tints the city's title), or null when the list has none.</summary>
    public YTShiLi? Owner => _sim.GetShiLiById(cityModel.shili);

    /// <summary>True when the tower icon shows: the city has an arrow-speed level.</summary>
    public bool ShowsArrowIcon => cityModel.shangye > 0;

    /// <summary>Asks the city's view to redraw.</summary>
    public void InitView() => _sim.RaiseCityView(this);

    /// <summary>One frame: growth, the two decision timers, the tower.</summary>
    public void Update(float frameTime)
    {
        AddBing(frameTime);
        CityAIJiShi(frameTime);
        CityShengJiAIJiShi(frameTime);
        FaSheGongJian(frameTime);
    }

    /// <summary>Troop growth: one soldier per growth period, up to the cap, for any owner but nobody.</summary>
    public void AddBing(float frameTime)
    {
        if (_sim.isPause || cityModel.shili == 0)
            return;
        addbingjishi += frameTime;
        if (addbingjishi < addbingtime)
            return;
        addbingjishi = 0;
        cityModel.bingli = Math.Min(cityModel.bingli + 1, cityModel.maxjiangling);
        InitView();
    }

    /// <summary>The dispatch-decision timer, run only while a computer faction owns the city.</summary>
    public void CityAIJiShi(float frameTime)
    {
        if (_sim.isPause || !IsComputer)
            return;
        aicdjishitime += frameTime;
        if (aicdjishitime < aicdtime)
            return;
        aicdjishitime = 0;
        CityAI();
    }

    /// <summary>The upgrade-decision timer, run only while a computer faction owns the city.</summary>
    public void CityShengJiAIJiShi(float frameTime)
    {
        if (_sim.isPause || !IsComputer)
            return;
        shengjicdjishitime += frameTime;
        if (shengjicdjishitime < shengjicdtime)
            return;
        shengjicdjishitime = 0;
        CityShengJiAI();
    }

    /// <summary>
    /// The arrow tower: once charged, one arrow at each enemy troop marching on this city within 8
    /// units, while arrows last.
    /// </summary>
    public void FaSheGongJian(float frameTime)
    {
        if (_sim.isPause || cityModel.shangye <= 0 || cityModel.nongye <= 0)
            return;
        gongjiancdtime = 1f - 0.05f * cityModel.shangye;
        gongjiancdjishitime += frameTime;
        if (!(gongjiancdjishitime > gongjiancdtime))
            return;
        var cx = cityModel.x * LConquestSimulation.bili;
        var cy = cityModel.y * LConquestSimulation.bili;
        // Firing adds arrows, never troops, so the live list is walked as it stands (no copy per frame).
        var troops = _sim.buduiList;
        for (int i = 0; i < troops.Count; i++)
        {
            var troop = troops[i];
            if (cityModel.nongye <= 0)
                break;
            if (!troop.IsAlive || troop.shili.id == cityModel.shili || troop.tocityid != cityModel.id)
                continue;
            if (!(LBuDui.Distance(cx, cy, troop.x, troop.y) < 8f))
                continue;
            gongjiancdjishitime = 0;
            _sim.AddGongJian(this, troop);
            cityModel.nongye -= 1;
            if (_sim.IsPlayer(cityModel.shili))
            {
                _sim.killenemy += 1;
                _sim.fashegongjian += 1;
            }
        }
    }

    /// <summary>The upgrade decision: by chance, one arrow-speed level and five arrows or five wall points.</summary>
    public void CityShengJiAI()
    {
        var r = random.Next(0, 100);
        if (r >= aifazhi)
            return;
        cityModel.shangye += 1;
        var r2 = random.Next(0, 100);
        if (r2 <= 50 || cityModel.chengfang >= LGameConfig.MaxChengFang)
            cityModel.nongye += 5;
        else
            cityModel.chengfang += 5;
        if (cityModel.shangye > LGameConfig.MaxGongSu)
            cityModel.shangye = LGameConfig.MaxGongSu;
        if (cityModel.chengfang > LGameConfig.MaxChengFang)
            cityModel.chengfang = LGameConfig.MaxChengFang;
        InitView();
    }

    /// <summary>The dispatch decision: attack a linked city of another owner, else reinforce toward the front.</summary>
    public void CityAI()
    {
        if (cityModel.bingli < 6)
            return;
        var linkselflist = new List<YTCity>();
        var linkenemylist = new List<YTCity>();
        foreach (var c in LGameController.GetLinkCityListByCityAndList(cityModel, _sim.cityList))
        {
            if (c.shili == cityModel.shili)
                linkselflist.Add(c);
            else
                linkenemylist.Add(c);
        }
        CityChuBingAI(linkenemylist, linkselflist, _sim.cityList);
    }

    /// <summary>Attack when a linked city has another owner; otherwise move troops toward the nearest one.</summary>
    public void CityChuBingAI(List<YTCity> linkenemylist, List<YTCity> linkselflist, List<YTCity> allcitylist)
    {
        if (linkenemylist.Count > 0)
        {
            ChuBing(linkenemylist);
            return;
        }
        var path = new PathFinderForCityLink(allcitylist).FindNearestDifferentColorCity(cityModel);
        if (path is null || path.Count < 2)
            return;
        var step = path[1];
        if (step.bingli < step.maxjiangling - 5)
        {
            ChuZhengComm(step, Math.Min(cityModel.bingli, step.maxjiangling - step.bingli));
            return;
        }
        var weakest = Weakest(linkselflist);
        if (weakest is null)
            return;
        var diff = cityModel.bingli - weakest.bingli;
        if (diff >= 11)
            ChuZhengComm(weakest, diff / 2);
    }

    /// <summary>The attack on linked cities of other owners, drawn from a fresh generator.</summary>
    public void ChuBing(List<YTCity> linkenemylist)
    {
        if (linkenemylist.Count == 0)
            return;
        var g = _sim.NewRandom();
        var a = g.Next(0, 100);
        if (a > aifazhi)
            return;
        var incoming = 0;
        foreach (var troop in LGameController.GetBuDuiListByNotYanSeAndToCity(_sim.buduiList, cityModel.shili, cityModel.id))
            incoming += troop.bingli;

        var t1 = Weakest(linkenemylist)!;
        if (cityModel.bingli > t1.bingli + incoming)
        {
            if (t1.bingli == 0)
            {
                ChuZhengComm(t1, cityModel.bingli);
            }
            else
            {
                var n = OneAndAHalf(t1.bingli);
                if (10 < n && n < cityModel.bingli)
                    ChuZhengComm(t1, n);
            }
        }

        if (cityModel.bingli < cityModel.maxjiangling)
            return;
        var t2 = linkenemylist[g.Next(0, linkenemylist.Count)];
        if (cityModel.bingli > t2.bingli + incoming)
        {
            var d = OneAndAHalf(t2.bingli);
            if (t2.bingli == 0 || d <= 20 || d >= cityModel.bingli)
                ChuZhengComm(t2, cityModel.bingli);
            else
                ChuZhengComm(t2, d);
        }
        else
        {
            var b = g.Next(0, 100);
            if (b < aifazhi)
                ChuZhengComm(t2, cityModel.bingli);
        }
    }

    /// <summary>One dispatch: the troops leave the city at once and march on the target.</summary>
    public void ChuZhengComm(YTCity tocity, int bingli)
    {
        var n = Math.Min(bingli, cityModel.bingli);
        if (n <= 0)
            return;
        cityModel.bingli -= n;
        _sim.UpDataCity(cityModel);
        _sim.AddBuDui(cityModel, n, tocity);
    }

    private void Apply(double growMin, double growMax, int aggression, double aiMin, double aiMax,
        double upMin, double upMax)
    {
        addbingtime = GetRandomDecimal(growMin, growMax);
        aifazhi = aggression;
        aicdtime = GetRandomDecimal(aiMin, aiMax);
        shengjicdtime = GetRandomDecimal(upMin, upMax);
    }

    /// <summary>A uniform draw between the bounds from a fresh generator, rounded to two decimals, halves to even.</summary>
    private float GetRandomDecimal(double min, double max) =>
        (float)Math.Round(min + (max - min) * _sim.NewRandom().NextDouble(), 2, MidpointRounding.ToEven);

    /// <summary>1.5 times the troops, in single precision, rounded to the nearest whole number with halves to even.</summary>
    private static int OneAndAHalf(int bingli) => (int)MathF.Round(1.5f * bingli, MidpointRounding.ToEven);

    /// <summary>The city with the fewest troops, the first among equals; null for an empty list.</summary>
    private static YTCity? Weakest(List<YTCity> list)
    {
        YTCity? best = null;
        foreach (var c in list)
        {
            if (best is null || c.bingli < best.bingli)
                best = c;
        }
        return best;
    }
}
