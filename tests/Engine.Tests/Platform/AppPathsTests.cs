/*
 * Checks where a game's data folder ends up: an explicit argument first, then an environment
 * variable named after the game, then the user's own folder. The environment is passed in as a
 * function, so the tests leave the variables of the process alone.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class AppPathsTests
{
    [Fact]
    public void TheConstructorArgumentWinsOverTheEnvironment()
    {
        using var dir = new TempFolder();
        using var other = new TempFolder();
        // Both places are given and differ, so the result shows which one wins. The folder did not
        // exist before, and AppPaths creates it.
        var paths = new AppPaths("Game", dir.File("data"), Env(("GAME_DATA_DIR", other.Path)));

        Assert.Equal(dir.File("data"), paths.PersistentDataPath);
        Assert.True(Directory.Exists(paths.PersistentDataPath));
    }

    [Fact]
    public void TheEnvironmentVariableOverridesTheUserFolder()
    {
        using var dir = new TempFolder();
        // No folder argument is passed, so the variable decides. Its name is the game's name in
        // capitals followed by _DATA_DIR.
        var paths = new AppPaths("Game", environment: Env(("GAME_DATA_DIR", dir.File("env"))));

        Assert.Equal(dir.File("env"), paths.PersistentDataPath);
        Assert.Equal(Path.Combine(dir.File("env"), "tX.kx"), paths.GetFilePath("tX.kx"));
    }

    [Fact]
    public void OnLinuxTheUserFolderFollowsXdgDataHome()
    {
        // On other systems the test ends here and passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempFolder();
        var paths = new AppPaths("My Game", environment: Env(("XDG_DATA_HOME", dir.Path)));

        // The game's name becomes a subfolder as it stands, with its space.
        Assert.Equal(Path.Combine(dir.Path, "My Game"), paths.PersistentDataPath);
    }

    /// <summary>
    /// An unknown name gives null, like an unset variable: FirstOrDefault then returns an empty
    /// tuple, whose Value is null.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;
}
