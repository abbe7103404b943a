using System.Reflection;
using Game.Foundation.Framework;
using Xunit.Sdk;

[assembly: Game.Tests.Support.PinGameContext]

namespace Game.Tests.Support;

/// <summary>
/// Gives every test its own slot for the game's current world before the test method runs, so a
/// world made inside an awaited helper (a game started against the test server) stays current for
/// the test, and tests running side by side never share one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class PinGameContextAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => YGameContext.Pin();
}
