/*
 * Walks through the scenario selection scene by clicking its rows, faction buttons, difficulty
 * buttons and start button. A row click draws a preview and makes the faction buttons, a faction
 * click highlights that faction's cities, and the start button either names what is missing or
 * loads the game scene with the choices stored in LGlobalManager. The order matters: picking a new
 * row discards the faction picked before it, whereas difficulty starts at 1 without any click.
 * Most checks read the scene objects, and a few read the manager on GameCanvas.
 */
using Engine.UI;
using Game.Campaign;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Shared;
using Game.Tests.Foundation;

namespace Game.Tests.Campaign.Scenes;

public sealed class SelectMapSceneTests
{
    [Fact]
    public void TheListShowsEveryScenarioInOrder()
    {
        using var game = new CampaignGame();
        game.OpenSelection();

        var rows = game.Rows();
        Assert.Equal(8, rows.Length);
        Assert.All(rows, r => Assert.True(r.ActiveInHierarchy));
        // The row held in jubenItem must stay inactive, while all eight listed rows are visible in
        // the hierarchy.
        Assert.False(game.Host.Get<LSelectMapSceneManager>("GameCanvas").jubenItem!.ActiveSelf);
        var first = rows[0];
        Assert.Equal("名称：剑锋之战", first.Find("Info/TextName")!.GetComponent<Label>()!.Text);
        Assert.Equal("城池：12座", first.Find("Info/TextCity")!.GetComponent<Label>()!.Text);
        Assert.Equal("势力：3", first.Find("Info/TextShiLi")!.GetComponent<Label>()!.Text);
        Assert.Equal("地图简介：左右对称的小型地图，三方势力的战斗地图。", first.Find("TextJieShao")!.GetComponent<Label>()!.Text);
        Assert.Equal("名称：五色纷争", rows[7].Find("Info/TextName")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ChoosingAScenarioMarksItDrawsItsPreviewAndMakesItsFactionButtons()
    {
        using var game = new CampaignGame();
        game.OpenSelection();

        game.ClickRow("007");
        game.Host.RunFrames(1);

        // Child 0 of a row is its selection mark, so it has to be on for the clicked row and off
        // for the rest.
        Assert.True(game.Row("007").GetChild(0).ActiveSelf);
        Assert.All(game.Rows().Where(r => r != game.Row("007")), r => Assert.False(r.GetChild(0).ActiveSelf));
        var area = game.Host.Get<LSelectMapSceneManager>("GameCanvas").shiyiParentObj!;
        var markers = area.Children.Where(c => c.Name == YCityShiYiTemplates.MarkerName).ToArray();
        Assert.Equal(41, markers.Length);
        // One bar per pair of linked cities, the one-way link from city 11 to 13 included.
        var pairs = LGameConfig.GetCityListFor007()
            .SelectMany(c => c.linkList.Select(l => (Math.Min(c.id, l), Math.Max(c.id, l)))).Distinct().ToList();
        // Pairs are stored smaller id first, so a link listed from both ends collapses into one.
        // This line makes sure the one-way link is really in the data; without it the bar count
        // below would not test that case.
        Assert.Contains((11, 13), pairs);
        Assert.Equal(pairs.Count, area.Children.Count(c => c.Name == YCityShiYiTemplates.BarName));
        // Neutral cities are grey in the preview, and no button is made for the neutral row.
        var neutral = markers.Single(m => m.GetComponent<YCityShiYiManager>()!.citymodel!.id == 3);
        Assert.Equal(YunConfig.Cgrey, neutral.GetComponent<Image>()!.Color);
        var buttons = game.Host.Get<LSelectMapSceneManager>("GameCanvas").btnShiLilistItem;
        // These 16 are the factions a player can choose.
        Assert.Equal(16, buttons.Count);
        Assert.Equal("秦国", buttons[0].Object.Find("TextName")!.GetComponent<Label>()!.Text);
        Assert.Equal(YunConfig.Cgreen, buttons[0].Object.GetComponent<Image>()!.Color);
        // Only one row has been clicked so far, so this check has to come before the next click
        // adds another button sound.
        Assert.Single(game.Host.Audio.PlayedOf("Y/Music/button"));

        // Choosing another scenario clears the old preview and buttons.
        game.ClickRow("004");
        game.Host.RunFrames(1);
        // The area object is the one fetched before the switch. Finding 12 markers instead of 41 +
        // 12 shows that the old preview was removed and not drawn over.
        Assert.Equal(12, area.Children.Count(c => c.Name == YCityShiYiTemplates.MarkerName));
        Assert.Equal(2, game.Host.Get<LSelectMapSceneManager>("GameCanvas").btnShiLilistItem.Count);
    }

    [Fact]
    public void ChoosingAFactionDimsItsButtonAndHighlightsItsCities()
    {
        using var game = new CampaignGame();
        game.OpenSelection();
        game.ClickRow("001");
        var area = game.Host.Get<LSelectMapSceneManager>("GameCanvas").shiyiParentObj!;
        var markers = area.Children.Where(c => c.Name == YCityShiYiTemplates.MarkerName).ToArray();
        Assert.All(markers, m => Assert.False(m.GetChild(0).ActiveSelf));

        // The second click on the same faction must change nothing: the choice is not a toggle, so
        // the button stays dimmed and its cities stay lit.
        game.ClickFaction("西风");
        game.ClickFaction("西风");

        var west = game.FactionButton("西风").Object.GetComponent<Image>()!;
        Assert.Equal(50f / 255f, west.Color.A, 5);
        // Dimming touches alpha alone, which drops to 50/255, about 0.196. Red, green and blue
        // must still be those of the faction's colour.
        Assert.Equal(YunConfig.Cblue with { A = west.Color.A }, west.Color);
        var lit = markers.Where(m => m.GetChild(0).ActiveSelf).Select(m => m.GetComponent<YCityShiYiManager>()!.citymodel!.id);
        Assert.Equal(new[] { 2, 5, 6 }, lit.Order());

        game.ClickFaction("北地");
        // Choosing another faction must undo the first choice completely, restoring the alpha to 1
        // and moving the highlight to cities 10, 11 and 12.
        Assert.Equal(1f, west.Color.A);
        Assert.Equal(new[] { 10, 11, 12 },
            markers.Where(m => m.GetChild(0).ActiveSelf).Select(m => m.GetComponent<YCityShiYiManager>()!.citymodel!.id).Order());
    }

    [Fact]
    public void TheStartButtonNamesTheFirstMissingChoice()
    {
        using var game = new CampaignGame();
        game.OpenSelection();

        // With neither map nor faction chosen, the map is asked for first.
        game.Click("BtnStart");
        Assert.Equal("请选择地图！", game.Host.Get<Label>("ContentText").Text);
        Assert.Equal(YunConfig.Cred, game.Host.Get<Label>("ContentText").Color);
        Assert.Equal("游戏提示", game.Host.Get<Label>("TitleText").Text);
        Assert.Single(game.Host.Audio.PlayedOf("Y/Music/alert"));
        // The first alert is dismissed before the second is provoked, so the text read further
        // down belongs to the new one.
        game.Click("BtnOk");

        // A new scenario clears the faction chosen for the old one.
        game.ClickRow("001");
        game.ClickFaction("东座");
        // Switching from 001 to 004 after picking 东座 leaves a map without a faction. The start
        // button must then ask for the faction and stay in this scene.
        game.ClickRow("004");
        game.Click("BtnStart");
        Assert.Equal("请选择势力！", game.Host.Get<Label>("ContentText").Text);
        Assert.Equal(LSelectMapScene.SceneName, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void StartingWithoutTouchingADifficultyPlaysTheEasyGame()
    {
        using var game = new CampaignGame();
        game.OpenSelection();
        game.ClickRow("004");
        game.ClickFaction("羽");
        game.Click("BtnStart");
        game.Host.RunFrames(1);

        Assert.Equal(LGameScene.SceneName, game.World.Scenes.ActiveScene);
        var state = LGlobalManager.instance;
        Assert.Equal(1, state.currentNanDu);
        Assert.Equal("004", state.currentMap!.code);
        Assert.Equal(2, state.selfShiLi!.id);
        // Three entries although 004 offers only two faction buttons, because the neutral row is
        // stored in the list but gets no button.
        Assert.Equal(3, state.shiliList.Count);
        Assert.Equal(12, state.cityList.Count);
    }

    [Fact]
    public void ADifficultyButtonTakesTheChosenColourAndTheOthersThePlainOne()
    {
        using var game = new CampaignGame();
        game.OpenSelection();
        // Button 3 is pressed first so that it has the chosen colour to lose when button 2 is
        // pressed. Button 1, the initial choice, must be plain as well.
        game.Click("BtnNanDu3");
        game.Click("BtnNanDu2");

        Assert.Equal(YunConfig.CTabChoose, game.Host.Get<Image>("BtnNanDu2").Color);
        Assert.Equal(YunConfig.CTabNormalShen, game.Host.Get<Image>("BtnNanDu1").Color);
        Assert.Equal(YunConfig.CTabNormalShen, game.Host.Get<Image>("BtnNanDu3").Color);
        Assert.Equal(2, game.Host.Get<LSelectMapSceneManager>("GameCanvas").nanDuXiShu);
    }

    [Fact]
    public void TheChosenDifficultyAndFactionAreFramedAndEasyIsShownChosenFromTheStart()
    {
        using var game = new CampaignGame();
        game.OpenSelection();
        // Reads whether the frame under a button is switched on. A button without that child would
        // throw here instead of counting as unframed.
        bool Framed(string name) => game.Host.Get<Button>(name).Object.Find(LChoiceMark.Name)!.ActiveSelf;

        Assert.True(Framed("BtnNanDu1"));
        Assert.Equal(YunConfig.CTabChoose, game.Host.Get<Image>("BtnNanDu1").Color);
        Assert.False(Framed("BtnNanDu2") || Framed("BtnNanDu3"));

        game.Click("BtnNanDu3");
        Assert.Equal(new[] { false, false, true }, new[] { "BtnNanDu1", "BtnNanDu2", "BtnNanDu3" }.Select(Framed));

        game.ClickRow("001");
        game.ClickFaction("东座");
        // The frame has to move from 东座 to 西风, whose button is the first of the three, so only
        // index 0 may be framed.
        game.ClickFaction("西风");
        var frames = game.Host.Get<LSelectMapSceneManager>("GameCanvas").btnShiLilistItem
            .Select(b => b.Object.Find(LChoiceMark.Name)!.ActiveSelf).ToArray();
        Assert.Equal(new[] { true, false, false }, frames);
    }

    [Fact]
    public void TheSceneStopsTheMusicAndItsBackButtonLeadsToTheEntryScreen()
    {
        using var game = new CampaignGame();
        // Music is started beforehand so that its stopping is seen; otherwise the check after
        // opening the scene would pass on silence.
        YCommController.PlayBgmWinMusic();
        Assert.True(YGlobalManager.instance.soundPlay.IsPlaying);
        game.OpenSelection();
        Assert.False(YGlobalManager.instance.soundPlay.IsPlaying);

        // The back button needs a scene to load, so an empty one is registered under the entry
        // name before the click.
        game.World.Scenes.Register(LSelectMapScene.EntrySceneName, _ => { });
        game.Click("BtnBack");
        Assert.Equal(LSelectMapScene.EntrySceneName, game.World.Scenes.ActiveScene);
    }
}
