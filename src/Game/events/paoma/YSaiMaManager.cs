using System.Numerics;
using Engine;
using Engine.WorldObjects;

namespace Game.Events;

/// <summary>One horse on the screen: it steps its <see cref="SaiMaHorse"/> each frame unless the race is paused, and stands where the horse is.</summary>
public sealed class YSaiMaManager : Component
{
    public SpriteRenderer? sprite;
    public WorldText? textsaidao;

    [NonCloned]
    private SaiMaHorse? _horse;

    [NonCloned]
    private SaiMaRace? _race;

    /// <summary>The lane, 1 to 6.</summary>
    public int saidao => _horse?.saidao ?? 0;

    /// <summary>The horse's state, once bound.</summary>
    public SaiMaHorse? Horse => _horse;

    /// <summary>Set by the scene right after the horse is made.</summary>
    public void Bind(SaiMaHorse horse, SaiMaRace race)
    {
        _horse = horse ?? throw new ArgumentNullException(nameof(horse));
        _race = race ?? throw new ArgumentNullException(nameof(race));
        InitObj();
    }

    /// <summary>Places the horse at its lane's start and tints it with the lane's colour.</summary>
    public void InitObj()
    {
        if (_horse is null)
            return;
        Object.Position = new Vector3(_horse.Position, 0f);
        if (sprite is not null)
            sprite.Color = SaiMaLanes.Colour(_horse.saidao);
        if (textsaidao is not null)
            textsaidao.Text = YHDText.Int(_horse.saidao);
    }

    protected override void Update(float dt)
    {
        if (_horse is null || _race is null)
            return;
        _race.StepHorse(_horse, dt);
        Object.Position = new Vector3(_horse.Position, 0f);
    }
}
