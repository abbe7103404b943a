/*
 * Guards the zoom range of the campaign map from three sides: every city can be brought into view,
 * labels stay readable, and the controls stay within the limits. The first test is pure arithmetic
 * on the map tables and never starts a game, while the other two drive a running scene through its
 * slider and buttons.
 */
using Engine.Rendering;
using Game.Campaign;
using Game.Tests.Foundation;

namespace Game.Tests.Campaign.Scenes;

public sealed class ZoomTests
{
    [Fact]
    public void AtTheWidestZoomEveryCityOfEveryScenarioCanBeBroughtIntoView()
    {
        // The orthographic size is half the visible height in map units. The half width follows
        // from the design aspect ratio, and ppu turns the top bar's pixel height into map units.
        float halfHeight = LGameScene.ZoomMax;
        float halfWidth = halfHeight * DesignResolution.Width / DesignResolution.Height;
        float ppu = DesignResolution.Height / (2f * halfHeight);
        float topBar = LGameScene.TopBarHeight / ppu;
        foreach (var map in LGameConfig.GetJuBenMapList())
        {
            foreach (var city in LGameConfig.GetCityListByJuBenCode(map.code))
            {
                // The camera panned as far toward the city as its bounds allow.
                float cx = Math.Clamp(city.x, map.minX, map.maxX), cy = Math.Clamp(city.y, map.minY, map.maxY);
                // The city's square of side 2, its disc and the label below it.
                Assert.True(city.x - 1f >= cx - halfWidth && city.x + 1f <= cx + halfWidth, $"{map.code} city {city.id} x");
                // Map y grows upward, so the top bar shortens the room above the city. Below it 2
                // units are needed instead of 1, because the label hangs there.
                Assert.True(city.y + 1f <= cy + halfHeight - topBar && city.y - 2f >= cy - halfHeight, $"{map.code} city {city.id} y");
            }
        }
    }

    [Theory]
    [InlineData(LGameScene.ZoomMin)]
    [InlineData(LGameScene.ZoomStart)]
    [InlineData(LGameScene.ZoomMax)]
    public void CityAndTroopLabelsKeepAReadableSizeOnScreenAtEveryZoom(int zoom)
    {
        using var game = new CampaignGame();
        game.StartConquest("001", "西风", 1);
        var from = game.City(6);
        game.Driver.AddBuDui(from, 5, game.City(from.linkList[0]));
        game.Driver.sliderZoom!.Value = zoom;
        game.Host.RunFrames(2);

        // The list counts from 0, so index 5 is city 6, the city the troop sets out from. Panning
        // there brings both labels into the rendered frame.
        var city = game.Driver.cityObjects[5];
        game.PanTo(new System.Numerics.Vector2(city.Position.X, city.Position.Y));
        var frame = game.Host.Render();
        var cityLabel = frame.FindText("[" + from.name + "]")!.Value;
        var troopLabel = frame.FindText("[西风]5")!.Value;

        // The same pixel range holds at all three zooms, so the label's size in map units has to
        // grow as the camera widens.
        Assert.InRange(cityLabel.Text!.Settings.FontSize, 15f, 24f);
        Assert.InRange(troopLabel.Text!.Settings.FontSize, 15f, 24f);
        // A troop setting out sits on its city; the city's label is drawn over it.
        Assert.True(frame.IndexOfText("[" + from.name + "]") > frame.IndexOfText("[西风]5"));
    }

    [Fact]
    public void TheZoomButtonsAndTheSliderSetTheCamerasSize()
    {
        using var game = new CampaignGame();
        game.StartConquest("002", "曹操", 1);
        var slider = game.Driver.sliderZoom!;
        Assert.Equal(LGameScene.ZoomStart, game.Camera.OrthographicSize);
        Assert.Equal((LGameScene.ZoomMin, LGameScene.ZoomMax), ((int)slider.MinValue, (int)slider.MaxValue));

        game.Click("BtnZoomAdd");
        Assert.Equal(LGameScene.ZoomStart + 1, game.Camera.OrthographicSize);
        // One step up and two down end one below the start, which shows that each click moves
        // exactly one unit.
        game.Click("BtnZoomMinus");
        game.Click("BtnZoomMinus");
        Assert.Equal(LGameScene.ZoomStart - 1, game.Camera.OrthographicSize);

        game.ZoomTo(LGameScene.ZoomMax);
        // At the upper limit a further click must leave the size where it is.
        game.Click("BtnZoomAdd");
        Assert.Equal(LGameScene.ZoomMax, game.Camera.OrthographicSize);
    }
}
