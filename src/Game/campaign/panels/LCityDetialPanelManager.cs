using System.Globalization;
using Engine;
using Engine.UI;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Campaign;

/// <summary>
/// The city detail panel: the city's owner, troops, walls and tower. For a city of the player it
/// sells arrow-speed levels, arrows and wall points for coins and offers a dispatch of some of the
/// city's troops; for any other city it only shows. The conquest stays paused while it is open.
/// </summary>
public sealed class LCityDetialPanelManager : Component
{
    public YTCity? cityModel;
    public SceneObject? selfPanel;
    public SceneObject? enemyPanel;
    public Label? textCityName;
    public Label? textShiLiName;
    public Label? textAllBingLi;
    public Label? textChengFang;
    public Label? textJianSu;
    public Label? textJianCount;
    public Slider? sliderBingLi;
    public Label? textSliderCount;

    protected override void Start()
    {
        selfPanel?.SetActive(false);
        enemyPanel?.SetActive(false);
        InitView();
    }

    /// <summary>Fills the panel; for a city of the player the dispatch slider runs to its troops and starts at half.</summary>
    public void InitView()
    {
        var city = cityModel;
        var scene = LGameSceneManager.instance;
        if (city is null)
            return;
        var owner = scene?.GetShiLi(city.shili);
        Set(textCityName, city.name);
        if (textShiLiName is not null)
        {
            textShiLiName.Text = owner?.name ?? "";
            if (owner is not null)
                textShiLiName.Color = owner.color;
        }
        Set(textAllBingLi, Num(city.bingli) + " / " + Num(city.maxjiangling));
        Set(textChengFang, Num(city.chengfang));
        Set(textJianSu, Num(city.shangye) + " / " + Num(LGameConfig.MaxGongSu));
        Set(textJianCount, Num(city.nongye));

        bool mine = LGlobalManager.instance.selfShiLi is { } self && self.id == city.shili;
        selfPanel?.SetActive(mine);
        enemyPanel?.SetActive(!mine);
        if (mine && sliderBingLi is not null)
        {
            sliderBingLi.MaxValue = city.bingli;
            sliderBingLi.Value = city.bingli / 2;
            ChangeCountText((int)sliderBingLi.Value);
        }
    }

    /// <summary>One arrow-speed level for 20 coins.</summary>
    public void BtnGongSu() => Buy(LCityShop.BuyGongSu);

    /// <summary>Five arrows for 10 coins; needs an arrow-speed level first.</summary>
    public void BtnGongCount() => Buy(LCityShop.BuyGongCount);

    /// <summary>One wall point for 5 coins.</summary>
    public void BtnChengFang() => Buy(LCityShop.BuyChengFang);

    /// <summary>The slider moved: the count line shows its whole value.</summary>
    public void SliderChange()
    {
        if (sliderBingLi is not null)
            ChangeCountText((int)sliderBingLi.Value);
    }

    /// <summary>One soldier more to send.</summary>
    public void SliderAdd()
    {
        YCommController.PlayButtonMusic();
        if (sliderBingLi is null)
            return;
        sliderBingLi.Value = Math.Min(sliderBingLi.Value + 1f, sliderBingLi.MaxValue);
        ChangeCountText((int)MathF.Round(sliderBingLi.Value, MidpointRounding.ToEven));
    }

    /// <summary>One soldier fewer to send.</summary>
    public void SliderMinus()
    {
        YCommController.PlayButtonMusic();
        if (sliderBingLi is null)
            return;
        sliderBingLi.Value = Math.Max(sliderBingLi.Value - 1f, 0f);
        ChangeCountText((int)MathF.Round(sliderBingLi.Value, MidpointRounding.ToEven));
    }

    /// <summary>Writes "count / most" beside the slider.</summary>
    public void ChangeCountText(int count)
    {
        if (textSliderCount is not null)
            textSliderCount.Text = Num(count) + " / " + Num((int)(sliderBingLi?.MaxValue ?? 0f));
    }

    /// <summary>The dispatch button: hands the count to the target picker, which takes over with the conquest still paused.</summary>
    public void BtnChuZheng()
    {
        var scene = LGameSceneManager.instance;
        if (scene?.sim is null || cityModel is null)
            return;
        int n = (int)(sliderBingLi?.Value ?? 0f);
        var refusal = scene.sim.BtnChuZheng(cityModel, n);
        if (refusal.Length > 0)
        {
            Refuse(refusal);
            return;
        }
        YCommController.PlayButtonMusic();
        scene.ShowCityChoosePanel(cityModel, n);
        Object.Destroy();
    }

    /// <summary>Closes the panel; the conquest resumes.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        LGameSceneManager.instance?.HuiFuPause();
        Object.Destroy();
    }

    private void Buy(Func<LConquestSimulation, YTCity, string> purchase)
    {
        var sim = LGameSceneManager.instance?.sim;
        if (sim is null || cityModel is null)
            return;
        var refusal = purchase(sim, cityModel);
        if (refusal.Length > 0)
        {
            Refuse(refusal);
            return;
        }
        InitView();
    }

    private void Refuse(string message)
    {
        YCommController.PlayYinXiaoAlertMusic();
        YCommManager.AddPrefabGameTipPanel(Object, "提示", message, YunConfig.Cred);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
