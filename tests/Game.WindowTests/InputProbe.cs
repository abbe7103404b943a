using System.Numerics;
using Engine;
using Engine.Input;

namespace Game.WindowTests;

/// <summary>Reads the world's input source every frame, as the UI's event system does, and keeps what it saw.</summary>
internal sealed class InputProbe : Component
{
    private readonly InputSnapshot _snapshot = new();

    public List<string> Typed { get; } = new();
    public List<string> Pasted { get; } = new();
    public List<Key> Pressed { get; } = new();
    public List<Vector2> Pointer { get; } = new();
    public float Wheel { get; private set; }

    protected override void Update(float dt)
    {
        World.Services.Get<IInputSource>().Fill(_snapshot);
        if (_snapshot.TypedText.Length > 0)
            Typed.Add(_snapshot.TypedText);
        if (_snapshot.PastedText.Length > 0)
            Pasted.Add(_snapshot.PastedText);
        Pressed.AddRange(_snapshot.KeysPressed);
        Pointer.Add(_snapshot.PointerPosition);
        Wheel += _snapshot.WheelDelta;
    }
}
