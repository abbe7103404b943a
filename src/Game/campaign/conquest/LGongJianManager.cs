using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Campaign.Rules;

namespace Game.Campaign;

/// <summary>
/// The view of one arrow in flight: it shows once the arrow has taken aim, turned toward its aim
/// point, and follows the arrow's flight (<see cref="gongjian"/>).
/// </summary>
public sealed class LGongJianManager : Component
{
    /// <summary>The arrow's rules, handed over when the tower fires.</summary>
    public LGongJian? gongjian;

    /// <summary>The target troop's object, when it still exists.</summary>
    public SceneObject? buduiObj;

    public float moveSpeed => gongjian?.moveSpeed ?? 0f;
    public Vector3 lastPosition => gongjian?.lastPosition ?? Vector3.Zero;

    protected override void Start() => Follow();

    protected override void LateUpdate(float dt) => Follow();

    private void Follow()
    {
        if (gongjian is null)
            return;
        Object.Position = new Vector3(gongjian.x, gongjian.y, 0f);
        Object.LocalRotation = gongjian.rotation;
        // An arrow has no direction until it takes aim on its first frame.
        if (Object.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Enabled = gongjian.moveSpeed > 0f;
    }
}
