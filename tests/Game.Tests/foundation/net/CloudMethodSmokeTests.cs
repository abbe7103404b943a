using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Net;
using Game.Tests.Support;

namespace Game.Tests.Foundation.Net;

[Collection(YCommServicesCollection.Name)]
public sealed class CloudMethodSmokeTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void TransportFailureShowsTipUnderGameCanvasAndCallsBackWithNull()
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        game.Host.Http.Enqueue(HttpResult.TransportFailure("refused"));
        var owner = game.World.CreateObject("Panel").AddComponent<Owner>();
        var calls = new List<string?>();

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", calls.Add);
        game.Host.RunUntil(() => calls.Count > 0, 60);

        Assert.Equal(new string?[] { null }, calls);
        Assert.Equal("无法连接！", game.Host.Get<Label>("GameCanvas/GameTipPanel(Clone)/Card/ContentText").Text);
    }

    [Fact]
    public void OwnerDestroyedWhileWaitingGetsNothing()
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        var reply = game.Host.Http.EnqueuePending();
        var owner = game.World.CreateObject("Panel").AddComponent<Owner>();
        int calls = 0;

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", _ => calls++);
        game.Host.RunFrames(2);
        owner.Object.Destroy();
        game.Host.RunFrames(2);
        reply.Complete(HttpResult.TransportFailure("late"));
        game.Host.RunFrames(5);

        Assert.Equal(0, calls);
        Assert.True(reply.WasCancelled);
        Assert.Null(game.Host.Find("GameTipPanel(Clone)"));
    }
}
