/*
 * Gives the engine tests a world whose log and lifecycle callbacks can be read back. TestWorld
 * registers its log and journal as services before it builds the world, and each Probe finds the
 * journal through the world's services. Tests step the world and compare the journal with the
 * expected order.
 */
namespace Engine.Tests.Core;

/// <summary>A world with a capturing log, stepped at 1/60 s.</summary>
internal sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Log and Journal are set by their initializers, which run before this body, so both exist
    /// when they are registered.
    /// </summary>
    public TestWorld()
    {
        var services = new ServiceRegistry();
        services.Set<ILog>(Log);
        services.Set(Journal);
        World = new World(services);
    }

    public CapturingLog Log { get; } = new();

    public Journal Journal { get; } = new();

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(Frame);
    }
}

/// <summary>What the probes of one world wrote, in order.</summary>
internal sealed class Journal : List<string>
{
}

/// <summary>Writes every lifecycle callback to the world's journal as "name.Callback".</summary>
internal class Probe : Component
{
    /// <summary>
    /// Read at each write, so a label set after AddComponent applies to later entries only. While
    /// it is empty, the object's name is used.
    /// </summary>
    public string Label = "";
    public int Value;
    /// <summary>
    /// Stays at -1 until Start runs, which tells a missing Start from one that saw a Value of 0.
    /// </summary>
    public int ValueAtStart = -1;

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start()
    {
        ValueAtStart = Value;
        Write("Start");
    }

    protected override void Update(float dt) => Write("Update");

    protected override void LateUpdate(float dt) => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string what) => World.Services.Get<Journal>().Add((Label.Length > 0 ? Label : Object.Name) + "." + what);
}
