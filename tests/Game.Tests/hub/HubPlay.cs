using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;

namespace Game.Tests.Hub;

/// <summary>What the hub's tests do as the player and look at: open the hub as a logged-in player, see what a press opened.</summary>
internal static class HubPlay
{
    /// <summary>The account the hub's tests log in with: rank 3, all counts set.</summary>
    public static YTUser Player() => new()
    {
        id = 10001, zhanghao = "liubei", tjid = 0, qian = 88888, baoshi = 666, xingdong = 120, guanzhi = 3,
    };

    /// <summary>Logs <paramref name="user"/> in (null: nobody), turns the sounds on and opens the hub.</summary>
    public static void OpenHub(this GameHeadlessHost game, YTUser? user)
    {
        game.EnableSounds().gUser = user;
        game.Host.LoadScene(YIndexSceneManager.SceneName);
        game.Host.RunFrames(1);
    }

    /// <summary>Whether the template at <paramref name="path"/> was opened: its panel is up, or the log names it as not built yet.</summary>
    public static bool Opened(this GameHeadlessHost game, string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..] + "(Clone)";
        return game.World.FindRoot("GameCanvas")?.Find(name) is { IsAlive: true } || game.Logged($"No template at \"{path}\"");
    }

    /// <summary>Whether leaving for <paramref name="scene"/> was asked: the scene is open, or the log names it as not built yet.</summary>
    public static bool LeftFor(this GameHeadlessHost game, string scene) =>
        game.World.Scenes.ActiveScene == scene || game.Logged($"The scene \"{scene}\" is not built yet");

    /// <summary>Scrolls the list <paramref name="view"/> with the wheel until <paramref name="row"/> shows whole, then clicks it (the object itself, not the first of its name).</summary>
    public static void ClickRow(this GameHeadlessHost game, string view, SceneObject row)
    {
        var viewport = game.Host.Get<RectTransform>(view).ScreenRect;
        for (int i = 0; i < 40; i++)
        {
            var rect = row.GetComponent<RectTransform>()!.ScreenRect;
            if (rect.Y >= viewport.Y - 0.5f && rect.Y + rect.Height <= viewport.Y + viewport.Height + 0.5f)
                break;
            game.Input.Scroll(view, rect.Y > viewport.Y ? -1f : 1f);
        }
        var point = game.Input.ScreenPointOf(row);
        Assert.True(IsWithin(game.Host.Events.Raycast(point), row), $"the click on {row.Name} was caught by something above it");
        game.Input.ClickAt(point);
        game.Host.RunFrames(1);
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
                return true;
        }
        return false;
    }

    /// <summary>The message colour of the topmost open tip panel.</summary>
    public static Color? TipColor(this GameHeadlessHost game) =>
        game.World.FindObjectsOfType<YGameTipManager>(includeInactive: false).LastOrDefault()?.TextDialogContent?.Color;

    /// <summary>The top bar's four texts.</summary>
    public static (string Name, string XingDong, string QianBi, string BaoShi) TopBar(this GameHeadlessHost game) =>
        (game.Text("TextYongHuMing"), game.Text("TextXingDong"), game.Text("TextQianBi"), game.Text("TextBaoShi"));
}
