using System.Numerics;
using Engine;
using Engine.UI;
using Game.Campaign;

namespace Game.WindowTests;

/// <summary>The local campaign played in the real window with the mouse, through the X server.</summary>
public sealed class CampaignPlayWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void InstantClicksChooseAScenarioAFactionAndADifficultyAndStartTheConquest()
    {
        XdoScript.Require();
        using var session = new GameWindowSession(FrameLimit);
        session.World.Scenes.Load(LSelectMapScene.SceneName);
        LSelectMapSceneManager Manager() => session.World.FindObjectOfType<LSelectMapSceneManager>(false)!;
        var script = new XdoScript()
            .Until("the scenario list", () => Manager() is { jubenListItem.Count: 8 })
            .InstantClick("scenario 002", () => Middle(Manager().jubenListItem[1]))
            .Until("scenario 002 chosen", () => Manager().selectMap?.code == "002")
            .InstantClick("the second faction", () => Middle(Manager().btnShiLilistItem[1].Object))
            .Until("the faction chosen", () => Manager().selectShiLi is not null)
            .InstantClick("hard", () => Middle(Manager().objNanDuPanel!.Find("BtnNanDu3")!))
            .Until("hard chosen", () => Manager().nanDuXiShu == 3)
            .InstantClick("start", () => Middle(FindAnywhere(session.World, "BtnStart")))
            .Until("the conquest", () => LGameSceneManager.instance?.sim is not null);

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.Equal(3, Campaign.LGlobalManager.instance.currentNanDu);
        Assert.Equal("002", Campaign.LGlobalManager.instance.currentMap?.code);
        Assert.Empty(session.Errors);
    }

    internal static Vector2 Middle(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    internal static SceneObject FindAnywhere(World world, string name) =>
        world.FindObjectsOfType<RectTransform>(false).First(r => r.Object.Name == name).Object;
}
