using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>
/// The player's purchases in the city detail panel. Each returns the empty text when bought (coins
/// taken, city changed, top bar redrawn) or the refusal to show; a refusal changes nothing.
/// </summary>
public static class LCityShop
{
    public const string GongSuFull = "弓箭速度等级已满！";
    public const string NoQian = "钱币不足！";
    public const string GongSuFirst = "请先升级一级弓箭速度后，才能建造弓箭！";
    public const string ChengFangFull = "城防最大为50！";

    /// <summary>One arrow-speed level.</summary>
    public static string BuyGongSu(LConquestSimulation sim, YTCity city)
    {
        if (city.shangye >= LGameConfig.MaxGongSu)
            return GongSuFull;
        if (sim.qian < LGameConfig.GongSuQian)
            return NoQian;
        sim.qian -= LGameConfig.GongSuQian;
        city.shangye += 1;
        sim.InitTopView();
        return "";
    }

    /// <summary>Five arrows; needs an arrow-speed level first. The stock has no cap.</summary>
    public static string BuyGongCount(LConquestSimulation sim, YTCity city)
    {
        if (city.shangye == 0)
            return GongSuFirst;
        if (sim.qian < LGameConfig.GongCountQian)
            return NoQian;
        sim.qian -= LGameConfig.GongCountQian;
        city.nongye += 5;
        sim.InitTopView();
        return "";
    }

    /// <summary>One wall point.</summary>
    public static string BuyChengFang(LConquestSimulation sim, YTCity city)
    {
        if (city.chengfang >= LGameConfig.MaxChengFang)
            return ChengFangFull;
        if (sim.qian < LGameConfig.ChengFang)
            return NoQian;
        sim.qian -= LGameConfig.ChengFang;
        city.chengfang += 1;
        sim.InitTopView();
        return "";
    }
}
