namespace Engine.Animation;

/// <summary>Advances every live animator on scaled time; added to the world by the first animator that awakes.</summary>
internal sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator> _animators = new();

    public void Add(Animator animator) => _animators.Add(animator);

    public void Update(World world)
    {
        float dt = world.Time.DeltaTime;
        var list = _animators;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var a = list[i];
            if (a._alive && a._enabledCalled && a._started)
                a.Advance(dt);
        }
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i]._alive)
                list[kept++] = list[i];
        }
        if (kept < list.Count)
            list.RemoveRange(kept, list.Count - kept);
    }
}
