/*
 * Plays the conquest scene through CampaignGame as a player would, with clicks on cities, buttons
 * and sliders, and compares what the screen shows with the simulation behind it. Each test starts
 * its own conquest from the selection scene, acts, and reads labels, colours and panels next to
 * game.Sim and game.Driver. Much of it concerns the pause: the detail panel, the picker, help and
 * the situation panel each halt the simulation while open, and closing them resumes it. A dispatch
 * goes from the detail panel to the picker and then to a click on the target city, which creates
 * the troop.
 */
using System.Numerics;
using Engine.UI;
using Engine.WorldObjects;
using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Foundation;
using Game.Shared;

namespace Game.Tests.Campaign.Scenes;

public sealed class ConquestSceneTests
{
    [Fact]
    public void TheConquestShowsEveryCityItsRoadsAndTheTopBar()
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 2);

        var driver = game.Driver;
        Assert.Equal(12, driver.cityObjects.Count);
        var cities = game.World.FindObjectsOfType<LCityManager>(includeInactive: false);
        Assert.Equal(12, cities.Length);
        var first = driver.cityObjects[0];
        // City objects, like the lines further down, follow the order of the city list, so the
        // first line starts at this city's position.
        Assert.Equal("LCity1(Clone)", first.Name);
        Assert.Equal(new Vector3(-21f, -9f, 0f), first.Position);
        // The label joins the city's name in brackets and its troop count; grey behind it marks a
        // city without an owner.
        Assert.Equal("[寒戍]10", first.Find("TextName")!.GetComponent<WorldText>()!.Text);
        Assert.Equal(YunConfig.Cgrey, first.Find("CityTitleBg")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal("LCity3(Clone)", driver.cityObjects[5].Name);
        Assert.Equal(YunConfig.Cblue, driver.cityObjects[5].Find("CityTitleBg")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(100, game.City(6).maxjiangling);

        // Every link is a line, so a road listed by both of its cities is drawn twice.
        Assert.Equal(LGameConfig.GetCityListFor001().Sum(c => c.linkList.Count), driver.lineObjects.Count);
        var line = driver.lineObjects[0].GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector3(-21f, -9f, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(-9f, -9f, 0f), line.GetPosition(1));
        Assert.Equal(YunConfig.Cmise, line.Color);

        Assert.Equal("30", game.Host.Get<Label>("TextQian").Text);
        Assert.Equal("1", game.Host.Get<Label>("TextSuiYue").Text);
        Assert.Equal("西风", game.Host.Get<Label>("TextSelfShiLiName").Text);
        Assert.Equal(YunConfig.Cblue, game.Host.Get<Image>("SelfShiLiPanel").Color);
        Assert.Equal("点击暂停", game.Host.Get<Label>("TextZanTing").Text);

        var mover = game.Camera.Object.GetComponent<YCameraMoveManager>()!;
        // The scenario sets these limits: y reaches 35 here, while the camera component's own
        // default is 30 on each side.
        Assert.Equal((30, 35, -30, -35), (mover.maxX, mover.maxY, mover.minX, mover.minY));
        Assert.True(game.Host.Render().ContainsText("[玄庄]12"));
    }

    [Fact]
    public void AGameMonthPaysTheIncomeIntoTheTopBar()
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 1);
        // A month lasts 15 seconds, or 900 frames at 60 a second; the limit of 960 leaves one
        // second to spare.
        game.Host.RunUntil(() => game.Driver.suiyue == 2, 60 * 16);

        // 30 coins and 10 for each of the three cities the player held at the tick.
        Assert.Equal("60", game.Host.Get<Label>("TextQian").Text);
        Assert.Equal("2", game.Host.Get<Label>("TextSuiYue").Text);
    }

    [Fact]
    public void ADispatchThroughTheDetailPanelAndThePickerSendsATroop()
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        // ClickCity does not pan, so the cities to be clicked must already be in view.
        game.ZoomTo(20);

        game.ClickCity(1);
        var detail = game.DetailPanel!;
        Assert.True(game.Sim.isPause);
        Assert.Equal("风南", game.Host.Get<Label>("TextCityName").Text);
        Assert.Equal("风", game.Host.Get<Label>("TextShiLiName").Text);
        Assert.Equal(YunConfig.Cblue, game.Host.Get<Label>("TextShiLiName").Color);
        Assert.Equal("20 / 80", game.Host.Get<Label>("TextAllBingLi").Text);
        Assert.Equal("0 / 10", game.Host.Get<Label>("TextJianSu").Text);
        Assert.True(detail.selfPanel!.ActiveSelf);
        Assert.False(detail.enemyPanel!.ActiveSelf);
        // The slider opens at half of the garrison, 20 / 2 = 10, and each press of the plus button
        // adds one.
        Assert.Equal("10 / 20", game.Host.Get<Label>("TextSliderCount").Text);
        game.Click("BtnBingLiAdd");
        game.Click("BtnBingLiAdd");
        Assert.Equal("12 / 20", game.Host.Get<Label>("TextSliderCount").Text);

        game.Click("BtnChuZheng");
        // The detail panel gives way to the picker, which carries on with the chosen count of 12.
        Assert.False(detail.IsAlive);
        var picker = game.Picker!;
        // While this flag is set, a click on a city names the target instead of opening that
        // city's detail panel. The pause holds across the change of panels.
        Assert.True(game.Sim.isChooseCityForChuZheng);
        Assert.True(game.Sim.isPause);
        Assert.Equal("出发城池：风南", game.Host.Get<Label>("TextfromCity").Text);

        // The departure city itself, then a city without a link: refused, the picker stays.
        game.ClickCity(1);
        Assert.Equal("出发城池不能和目标城池相同", game.Host.Get<Label>("TextResult").Text);
        game.ClickCity(10);
        Assert.Equal("羽空和风南不邻接，无法抵达！", game.Host.Get<Label>("TextResult").Text);
        Assert.True(picker.IsAlive);
        // A refused target costs nothing: no troop exists and the picker waits for another choice.
        Assert.Empty(game.Sim.buduiList);
        Assert.Null(game.DetailPanel);

        // A linked city: the troop sets out, the city shows what is left, the conquest runs on,
        // and the press that chose the target opens no detail panel.
        game.ClickCity(3);
        Assert.False(picker.IsAlive);
        Assert.False(game.Sim.isPause);
        Assert.False(game.Sim.isChooseCityForChuZheng);
        Assert.Null(game.DetailPanel);
        var troop = Assert.Single(game.Sim.buduiList);
        Assert.Equal((1, 3, 12), (troop.fromcityid, troop.tocityid, troop.bingli));
        // The troops leave the garrison at the moment of dispatch: 20 - 12 = 8.
        Assert.Equal(8, game.City(1).bingli);
        Assert.StartsWith("[风南]8", game.Driver.cityObjects[0].Find("TextName")!.GetComponent<WorldText>()!.Text);
        var view = Assert.Single(game.Driver.buduiObjects).GetComponent<LBuDuiManager>()!;
        Assert.Equal("[风]12", view.textName!.Text);
        Assert.Equal(YunConfig.Cblue, view.buDuiTitleBg!.Color);
        Assert.Equal("moveleft", view.animator!.CurrentState);

        // It marches on: its object follows it and is gone when it has arrived.
        game.Host.RunFrames(60);
        // The view copies the troop's position each frame; the simulation owns the movement.
        Assert.Equal(new Vector3(troop.x, troop.y, 0f), view.Object.Position);
        Assert.InRange(troop.y, 0.65f, 0.75f);
        game.Host.RunUntil(() => !troop.IsAlive, 60 * 10);
        // The scene gets one more frame to remove the object of a troop that has just ended.
        game.Host.RunFrames(1);
        Assert.False(view.IsAlive);
        Assert.Empty(game.Driver.buduiObjects);
    }

    [Fact]
    public void ClosingThePickerSendsNothingAndAnotherCitysPanelOnlyShows()
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        game.ZoomTo(20);

        // City 2 belongs to another faction, so the panel swaps the controls for its enemy part.
        game.ClickCity(2);
        Assert.False(game.DetailPanel!.selfPanel!.ActiveSelf);
        Assert.True(game.DetailPanel!.enemyPanel!.ActiveSelf);
        Assert.Equal("羽", game.Host.Get<Label>("TextShiLiName").Text);
        // Several panels have a BtnClose, so the path names the one that is meant.
        game.Click("LCityDetialPanel/Card/BtnClose");
        Assert.Null(game.DetailPanel);
        Assert.False(game.Sim.isPause);

        game.ClickCity(5);
        game.Click("BtnChuZheng");
        game.Click("LChooseCityPanel/Banner/BtnClose");
        Assert.Null(game.Picker);
        Assert.False(game.Sim.isPause);
        Assert.False(game.Sim.isChooseCityForChuZheng);
        Assert.Empty(game.Sim.buduiList);
        // Opening the picker reserves nothing; the garrison shrinks only once a target is
        // accepted.
        Assert.Equal(10, game.City(5).bingli);
    }

    [Fact]
    public void ADispatchOfNoTroopsIsRefused()
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        game.ZoomTo(20);
        game.ClickCity(6);
        game.SlideTo(0);

        game.Click("BtnChuZheng");

        Assert.Equal("出征兵力不能为0！", game.Host.Get<Label>("ContentText").Text);
        Assert.Equal("提示", game.Host.Get<Label>("TitleText").Text);
        // The refusal leaves the detail panel open, so the player can move the slider and try
        // again.
        Assert.NotNull(game.DetailPanel);
        Assert.Null(game.Picker);
        Assert.Single(game.Host.Audio.PlayedOf("Y/Music/alert"));
    }

    /// <summary>
    /// Columns: button, coins before, expected refusal, coins after, then arrow speed level, arrows
    /// and walls. A speed level costs 20, so 30 leaves 10 and 19 is one short. Walls cost 5, so 5
    /// leaves 0 and 4 is refused. Arrows are refused at level 0 however many coins there are.
    /// </summary>
    [Theory]
    [InlineData("BtnGongSu", 30, "", 10, 1, 0, 0)]
    [InlineData("BtnGongSu", 19, "钱币不足！", 19, 0, 0, 0)]
    [InlineData("BtnGongCount", 30, "请先升级一级弓箭速度后，才能建造弓箭！", 30, 0, 0, 0)]
    [InlineData("BtnChengFang", 5, "", 0, 0, 0, 1)]
    [InlineData("BtnChengFang", 4, "钱币不足！", 4, 0, 0, 0)]
    public void PurchasesInTheDetailPanel(string button, int coins, string refusal, int coinsLeft, int level, int arrows, int walls)
    {
        using var game = new CampaignGame();
        game.StartConquest("004", "风", 1);
        game.ZoomTo(20);
        // Coins are set before the panel opens, so it is drawn with the case's amount. The check
        // further down reads them through the driver.
        game.Sim.qian = coins;
        game.ClickCity(1);
        // Moves the slider off its opening value of 10; otherwise its return there after a
        // purchase could not be seen.
        game.SlideTo(3);

        game.Click(button);

        var city = game.City(1);
        // In the city record shangye holds the arrow speed level, nongye the arrows and chengfang
        // the walls. On a refusal all three must still be 0.
        Assert.Equal((level, arrows, walls), (city.shangye, city.nongye, city.chengfang));
        Assert.Equal(coinsLeft, game.Driver.qian);
        // Cases with a refusal text expect the alert and its sound; the others expect a redrawn
        // panel.
        if (refusal.Length > 0)
        {
            Assert.Equal(refusal, game.Host.Get<Label>("ContentText").Text);
            Assert.Single(game.Host.Audio.PlayedOf("Y/Music/alert"));
        }
        else
        {
            Assert.Equal(coinsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.Get<Label>("TextQian").Text);
            // A purchase redraws the panel and so puts the slider back to half the troops.
            Assert.Equal("10 / 20", game.Host.Get<Label>("TextSliderCount").Text);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 10", game.Host.Get<Label>("TextJianSu").Text);
        }
    }

    [Fact]
    public void ThePauseButtonHaltsTheMonthAndClosingHelpResumes()
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 1);

        game.Click("BtnZanTing");
        Assert.True(game.Sim.isPause);
        Assert.Equal("点击继续", game.Host.Get<Label>("TextZanTing").Text);
        float month = game.Driver.yuejishi;
        int troops = game.City(2).bingli;
        // Five seconds of frames, during which a running conquest would have moved the month timer
        // on.
        game.Host.RunFrames(300);
        Assert.Equal(month, game.Driver.yuejishi);
        Assert.Equal(troops, game.City(2).bingli);

        // Help pauses too; closing it resumes although the pause button had paused before.
        game.Click("BtnHelp");
        Assert.Contains("每15秒为一个月", game.Host.Get<Label>("TextHelp").Text);
        game.Click("LHelpPanel/Card/BtnClose");
        Assert.False(game.Sim.isPause);
        Assert.Equal("点击暂停", game.Host.Get<Label>("TextZanTing").Text);
        game.Host.RunFrames(10);
        // The timer goes on from where it stopped, so ten frames are enough to see it grow.
        Assert.True(game.Driver.yuejishi > month);
    }

    [Fact]
    public void TheSituationPanelShowsTheLiveMapAndHighlightsAFaction()
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 1);
        // Faction 2 has lost its cities to the player and nobody.
        foreach (var id in new[] { 3, 8, 9 })
            game.City(id).shili = id == 3 ? 0 : 1;

        game.Click("BtnJuShi");
        var panel = game.World.FindObjectOfType<LJuShiPanelManager>(includeInactive: false)!;
        Assert.True(game.Sim.isPause);
        var markers = panel.shiyiParentObj!.Children.Where(c => c.Name == "YCityShiYi(Clone)").ToArray();
        Assert.Equal(12, markers.Length);
        var third = markers.Single(m => m.GetComponent<Game.Shared.YCityShiYiManager>()!.citymodel!.id == 3);
        // The marker refers to the simulation's own city record, not to the scenario's initial
        // data, which is why it shows the new owner.
        Assert.Same(game.City(3), third.GetComponent<Game.Shared.YCityShiYiManager>()!.citymodel);
        Assert.Equal(YunConfig.Cgrey, third.GetComponent<Image>()!.Color);
        // A faction keeps its button even when it holds no city.
        Assert.Equal(3, panel.btnShiLilistItem.Count);
        var east = panel.btnShiLilistItem.Single(b => b.Object.Find("TextName")!.GetComponent<Label>()!.Text == "东座");
        Assert.Equal(YunConfig.Cred, east.Object.Find("TextName")!.GetComponent<Label>()!.Color);

        game.ClickObject(east.Object);
        // A marker's first child is its highlight. This faction has no cities left, so choosing it
        // lights none.
        Assert.All(markers, m => Assert.False(m.GetChild(0).ActiveSelf));
        Assert.Equal(YunConfig.CTabChoose, east.Object.GetComponent<Image>()!.Color);
        var west = panel.btnShiLilistItem[0];
        // Once a faction is chosen, the buttons of the others take a colour of their own, distinct
        // from the CTabNormal they have while nothing is chosen.
        Assert.Equal(YunConfig.CTabNormalDan, west.Object.GetComponent<Image>()!.Color);
        game.ClickObject(west.Object);
        // The player's three starting cities plus 8 and 9 make five.
        Assert.Equal(5, markers.Count(m => m.GetChild(0).ActiveSelf));

        game.Click("LJuShiPanel/Card/BtnClose");
        Assert.False(panel.IsAlive);
        Assert.False(game.Sim.isPause);

        // The next opening draws the map anew, nothing highlighted.
        game.Click("BtnJuShi");
        var again = game.World.FindObjectOfType<LJuShiPanelManager>(includeInactive: false)!;
        Assert.All(again.shiyiParentObj!.Children.Where(c => c.Name == "YCityShiYi(Clone)"), m => Assert.False(m.GetChild(0).ActiveSelf));
        Assert.All(again.btnShiLilistItem, b => Assert.Equal(YunConfig.CTabNormal, b.Object.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void TheBackButtonLeadsToTheSelectionScene()
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 1);
        // The selection scene has a BtnBack too; the full path fixes which one is pressed.
        game.Click("GameCanvas/TopBar/BtnBack");
        Assert.Equal(LSelectMapScene.SceneName, game.World.Scenes.ActiveScene);
        // Leaving the scene must clear the static instance, or later code would reach a driver
        // whose scene is gone.
        Assert.Null(LGameSceneManager.instance);
    }
}
