/*
 * Builds the front door's scenes and panels in a headless game through DataLint and expects no
 * problem to be reported. The Required table steers the run twice: its values name the objects
 * that must exist, and its keys decide which scenes and panels are looked at. A scene or panel
 * without an entry is skipped, so a new one is covered only once it is added to the table.
 */
using Engine.Testing;
using Game.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Foundation.FrontDoor;

public sealed class FrontDoorLintTests
{
    /// <summary>
    /// Paths under a scene name start at GameCanvas, while those under a panel's template path
    /// start below the panel's own root, at Card. Moving or renaming an object on one of these
    /// paths means changing its entry too.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyList<string>> Required = new()
    {
        [StoreLoginSceneManager.SceneName] = new[] { "GameCanvas/BtnStoreLogin", "GameCanvas/BtnQuitGame" },
        [YRuKouSceneManager.SceneName] = new[]
        {
            "GameCanvas/Ways/BtnCeZhan", "GameCanvas/Ways/BtnYunJie", "GameCanvas/Ways/BtnAd", "GameCanvas/More/BtnGuanYu", "GameCanvas/More/BtnSetting",
        },
        [YLoginSceneManager.SceneName] = new[]
        {
            "GameCanvas/Card/objTabPanel/TabLogin", "GameCanvas/Card/objTabPanel/TabZhuCe",
            "GameCanvas/Card/objContentPanel/TabLoginPanel/textloginname", "GameCanvas/Card/objContentPanel/TabLoginPanel/textloginmima",
            "GameCanvas/Card/objContentPanel/TabLoginPanel/BtnLogin", "GameCanvas/Card/objContentPanel/TabZhuCePanel/textzhucename",
            "GameCanvas/Card/objContentPanel/TabZhuCePanel/textzhucemima1", "GameCanvas/Card/objContentPanel/TabZhuCePanel/textzhucemima2",
            "GameCanvas/Card/objContentPanel/TabZhuCePanel/textyaoqingren", "GameCanvas/Card/objContentPanel/TabZhuCePanel/BtnZhuCe",
            "GameCanvas/BtnBack",
        },
        [YAdSceneManager.SceneName] = new[]
        {
            "GameCanvas/textGuangGaoDian", "GameCanvas/BtnChuShiHua", "GameCanvas/btnAdOn", "GameCanvas/btnAdOff",
            "GameCanvas/textBtnAd", "GameCanvas/information", "GameCanvas/BtnBack",
        },
        [YHDGuanYuPanelManager.TemplatePath] = new[] { "Card/textAppName", "Card/textAppBanBen", "Card/BtnClose" },
        [YSettingPanelManager.TemplatePath] = new[]
        {
            "Card/textAppName", "Card/textAppBanBen", "Card/btnYinXiaoOn", "Card/btnYinXiaoOff", "Card/btnBgMOn", "Card/btnBgMOff",
            "Card/BtnClose",
        },
        [YXiuGaiMiMaPanelManager.TemplatePath] = new[]
        {
            "Card/textoldmima", "Card/textzhucemima1", "Card/textzhucemima2", "Card/BtnXiuGai", "Card/BtnClose",
        },
    };

    [Fact]
    public void Every_front_door_scene_and_panel_builds_with_its_named_objects_and_logs_nothing()
    {
        using var game = new GameHeadlessHost();

        // Skip is true for a name without a key in Required, which keeps this run to the front
        // door.
        var problems = DataLint.Check(game.Host, new DataLintOptions
        {
            RequiredPaths = Required,
            Skip = name => !Required.ContainsKey(name),
        });

        Assert.Empty(problems);
    }
}
