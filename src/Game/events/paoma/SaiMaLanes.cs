using Engine;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>The six lanes of the horse race: their y and the colour of their horse and result row.</summary>
public static class SaiMaLanes
{
    public const int Count = 6;

    /// <summary>Every horse runs from this x ...</summary>
    public const float StartX = -15f;

    /// <summary>... to this x, in world units.</summary>
    public const float EndX = 15f;

    /// <summary>The y of a lane (1 to 6); lane 1 at the top.</summary>
    public static float Y(int saidao) => 4.5f - 2f * (Math.Clamp(saidao, 1, Count) - 1);

    /// <summary>The colour of a lane's horse (1 to 6).</summary>
    public static Color Colour(int saidao) => saidao switch
    {
        1 => YunConfig.Csaima1,
        2 => YunConfig.Csaima2,
        3 => YunConfig.Csaima3,
        4 => YunConfig.Csaima4,
        5 => YunConfig.Csaima5,
        _ => YunConfig.Csaima6,
    };
}
