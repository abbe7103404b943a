/*
 * Skips when DISPLAY is unset or empty, and otherwise checks the name that the MonoGame backend
 * reports.
 */
namespace Game.WindowTests;

public class SmokeTests
{
    [SkippableFact]
    public void DisplayIsNeeded()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        Assert.Equal("Engine.MonoGame", Engine.MonoGame.BackendInfo.Name);
    }
}
