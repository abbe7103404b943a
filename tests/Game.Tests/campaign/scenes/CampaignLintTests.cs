/*
 * Runs DataLint over the campaign's templates and scenes in a headless game and expects an empty
 * list of problems.
 */
using Engine.Testing;
using Game.Tests.Foundation;
using Game.Tests.Support;

namespace Game.Tests.Campaign.Scenes;

public sealed class CampaignLintTests
{
    [Fact]
    public void EveryCampaignTemplateAndSceneResolves()
    {
        using var game = new GameHeadlessHost();
        // Skip returns true for names to leave out: "LGameScene" is checked, a name with neither
        // prefix is not. RequiredPaths adds objects that must exist in the two scenes.
        var problems = DataLint.Check(game.Host, new DataLintOptions
        {
            Skip = name => !(name.StartsWith("L", StringComparison.Ordinal) || name.StartsWith("Y/Prefabs/UI/Scene/YDaZhanScene/", StringComparison.Ordinal)),
            RequiredPaths = new Dictionary<string, IReadOnlyList<string>>
            {
                ["LSelectMapScene"] = new[] { "GameCanvas/NanDuPanel/BtnNanDu1", "GameCanvas/BtnStart", "GameCanvas/TitleBar/BtnBack" },
                ["LGameScene"] = new[] { "Main Camera", "Map/CityObjs", "GameCanvas/TopBar/BtnZanTing/TextZanTing", "GameCanvas/ZoomBar/SliderZoom" },
            },
        });
        Assert.Empty(problems);
    }
}
