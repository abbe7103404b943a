using Engine;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// A general figure that stands with six swordsmen (troop type 1) in the general's formation, on the
/// side in <see cref="zhenying"/>. It keeps no list of them: once placed they only play their idle
/// animation.
/// </summary>
public sealed class YJiangLingForMaiFuManager : Component
{
    /// <summary>The troop type whose soldiers surround this figure.</summary>
    public const int BingZhong = 1;

    /// <summary>"left" or "right".</summary>
    public string zhenying = "";

    /// <summary>Places the six soldiers around this object, on its side, idle.</summary>
    public void InitJiangLing() =>
        YShiBingFormation.Spawn(YJiangLingManager.ShiBingPrefix + YunConfig.GetBingZhongPrefabsNameById(BingZhong), Object.Position, zhenying);
}
