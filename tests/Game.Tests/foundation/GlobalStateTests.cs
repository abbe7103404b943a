/*
 * Checks the life of the global state object: it is created on first use, survives scene loads,
 * and exists once per world. A copy that arrives with a scene either gives way to the living
 * instance or, if there is none, becomes the instance itself. The last test covers how a server
 * reply may replace the stored account. Tests register small scenes in a fresh world, load them,
 * and step a frame before looking.
 */
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Storage;

namespace Game.Tests.Foundation;

public sealed class GlobalStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no global
    /// object carries over from one test to the next.
    /// </summary>
    private readonly GameTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Counts by the name given to an object created on demand, so an instance that came from a
    /// scene is not counted.
    /// </summary>
    private int GlobalObjects => _t.World.Roots.Count(r => r.Name == "GlobalManager");

    [Fact]
    public void First_use_creates_one_global_object_with_an_audio_source_and_later_uses_return_it()
    {
        // Current only looks, while instance creates. This check must come before the first use of
        // instance, or there would be something to find.
        Assert.Null(YGlobalManager.Current);
        Assert.Equal(0, GlobalObjects);

        var first = YGlobalManager.instance;
        _t.Step();

        Assert.Same(first, YGlobalManager.instance);
        Assert.Same(first, YGlobalManager.Current);
        Assert.Equal(1, GlobalObjects);
        Assert.Single(first.Object.GetComponents<YAudioSourceComponent>());
        Assert.Null(first.settingData);
        Assert.Null(first.gUser);
        Assert.Equal((0, 0), (first.yLuXiangId, first.gLastShiJiId));
    }

    [Fact]
    public void Global_state_survives_scene_loads()
    {
        // The scenes build only a canvas, so a global object found after loading them must be the
        // one made before.
        _t.World.Scenes.Register("YRuKouScene", w => w.CreateObject("GameCanvas"));
        _t.World.Scenes.Register("YIndexScene", w => w.CreateObject("GameCanvas"));
        var g = YGlobalManager.instance;
        g.gUser = new YTUser { id = 7 };
        g.yWuQiList = new List<YTWuQi>();
        g.yLuXiangId = 12;

        _t.World.Scenes.Load("YRuKouScene");
        _t.Step();
        _t.World.Scenes.Load("YIndexScene");
        _t.Step();

        Assert.True(g.Object.IsAlive);
        Assert.Same(g, YGlobalManager.instance);
        Assert.Equal(1, GlobalObjects);
        // The same object is not enough: the values must also be intact, which would fail if the
        // state were set up again on a scene load.
        Assert.Equal((7, 12), (g.gUser.id, g.yLuXiangId));
        Assert.NotNull(g.yWuQiList);
    }

    [Fact]
    public void A_scene_copy_loaded_while_one_lives_destroys_its_own_object_and_keeps_the_old_state()
    {
        _t.World.Scenes.Register("WithCopy", w =>
        {
            var copy = w.CreateObject("SceneGlobal");
            // The copy carries a different value, 99, so the check below would notice if it
            // overwrote the living state.
            copy.AddComponent<YGlobalManager>().yLuXiangId = 99;
        });
        var g = YGlobalManager.instance;
        g.settingData = new SettingData();
        g.yLuXiangId = 3;

        _t.World.Scenes.Load("WithCopy");
        _t.Step();

        Assert.Null(_t.World.FindRoot("SceneGlobal"));
        Assert.Same(g, YGlobalManager.instance);
        Assert.Equal(3, g.yLuXiangId);
        Assert.NotNull(g.settingData);
    }

    [Fact]
    public void A_scene_copy_with_none_living_becomes_the_instance_with_an_audio_source_and_stays()
    {
        // Nothing reads instance before this scene loads, so no other global object exists when
        // the copy arrives.
        _t.World.Scenes.Register("WithCopy", w => w.CreateObject("SceneGlobal").AddComponent<YGlobalManager>());
        _t.World.Scenes.Register("Other", _ => { });

        _t.World.Scenes.Load("WithCopy");
        _t.Step();
        var g = YGlobalManager.instance;
        _t.World.Scenes.Load("Other");
        _t.Step();

        Assert.Equal("SceneGlobal", g.Object.Name);
        Assert.True(g.Object.IsAlive);
        Assert.Single(g.Object.GetComponents<YAudioSourceComponent>());
        Assert.Same(g, YGlobalManager.instance);
        // The scene's object took over the role, so none was created on demand beside it.
        Assert.Equal(0, GlobalObjects);
    }

    [Fact]
    public void Another_world_does_not_see_the_instance_of_the_last()
    {
        var old = YGlobalManager.instance;
        // Building the second world makes it the current one. It is disposed at the end of the
        // method, before the class disposes the first, so the worlds are put back in reverse
        // order.
        using var next = new GameTestWorld();

        var fresh = YGlobalManager.instance;

        Assert.NotSame(old, fresh);
        Assert.Same(next.World, fresh.World);
    }

    /// <summary>
    /// Only a JSON object with an id counts as an account. Plain text such as "ok", a list, or a
    /// record without an id leaves the old account in place.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":5,\"zhanghao\":\"曹操\",\"qian\":100}", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ok", false)]
    [InlineData("[{\"id\":1}]", false)]
    [InlineData("{\"zhanghao\":\"无编号\"}", false)]
    public void A_reply_replaces_the_account_only_when_its_user_holds_an_account_record(string? user, bool replaced)
    {
        var g = YGlobalManager.instance;
        var before = new YTUser { id = 1 };
        g.gUser = before;

        Assert.Equal(replaced, g.ReplaceUserFromReply(new TYResult { key = "ok", user = user }));

        if (replaced)
            Assert.Equal((5, "曹操", 100), (g.gUser!.id, g.gUser.zhanghao, g.gUser.qian));
        else
            Assert.Same(before, g.gUser);
        // A missing reply is refused in the same way, whatever came before it.
        Assert.False(g.ReplaceUserFromReply(null));
    }
}
