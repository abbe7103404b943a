using System.Collections;
using Engine;

namespace Game.Foundation.Framework;

/// <summary>Loading a scene after a pause.</summary>
public static partial class YCommManager
{
    /// <summary>
    /// A task (start it on a component) that waits <paramref name="delayTime"/> seconds of game time,
    /// following the global time scale, and then loads the scene <paramref name="sceneName"/>. Like
    /// every task it ends unseen when its owner goes first.
    /// </summary>
    public static IEnumerator LoadSceneWithDelay(float delayTime, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        yield return Wait.Seconds(delayTime);
        YGameContext.RequireWorld().Scenes.Load(sceneName);
    }
}
