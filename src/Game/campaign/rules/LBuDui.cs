using System.Globalization;
using Game.Foundation.Records;

namespace Game.Campaign.Rules;

/// <summary>
/// A marching troop: it marches in a straight line from its departure city to its target, fights the
/// enemy troops it meets on the way and on arrival reinforces, attacks or takes the target city.
/// </summary>
public sealed class LBuDui
{
    private readonly LConquestSimulation _sim;

    internal LBuDui(LConquestSimulation sim, YTShiLi shili, int bingli, YTCity fromcity, YTCity tocity)
    {
        _sim = sim;
        this.shili = shili;
        this.bingli = bingli;
        this.fromcity = fromcity;
        this.tocity = tocity;
        fromcityid = fromcity.id;
        tocityid = tocity.id;
        x = fromcity.x;
        y = fromcity.y;
    }

    /// <summary>The troop's faction: the departure city's owner at the moment of dispatch.</summary>
    public YTShiLi shili { get; }
    public int fromcityid { get; }
    public int tocityid { get; }
    /// <summary>The troop's soldiers; at least 1 while the troop exists.</summary>
    public int bingli { get; internal set; }
    /// <summary>Marching speed in map units per second.</summary>
    public float moveSpeed { get; } = 1f;
    public YTCity fromcity { get; }
    public YTCity tocity { get; }
    /// <summary>Position in map coordinates.</summary>
    public float x { get; internal set; }
    public float y { get; internal set; }
    /// <summary>False once the troop has left the live troop list.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>The animation state to play: "moveright" when marching toward smaller x, else "moveleft".</summary>
    public string moveState => fromcity.x > tocity.x ? "moveright" : "moveleft";

    /// <summary>The troop's label: "[" + faction name + "]" + soldiers.</summary>
    public string NameText => "[" + shili.name + "]" + bingli.ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks the troop's label to redraw.</summary>
    public void InitView() => _sim.RaiseBuDuiView(this);

    /// <summary>One frame: nothing while paused; otherwise march and, unless it arrived, meet.</summary>
    public void Update(float frameTime)
    {
        if (!IsAlive || _sim.isPause)
            return;
        if (MoveTo(frameTime))
            return;
        if (IsAlive)
            CheckBuDuiXiangYu();
    }

    /// <summary>
    /// Marching: a troop standing on its target's point arrives (and is gone); otherwise it moves on,
    /// landing exactly on the point when closer than one step. True when it arrived.
    /// </summary>
    public bool MoveTo(float frameTime)
    {
        float tx = tocity.x, ty = tocity.y;
        if (x == tx && y == ty)
        {
            ToTarget();
            _sim.DeleteBuDui(this);
            return true;
        }
        var step = moveSpeed * frameTime;
        var dx = tx - x;
        var dy = ty - y;
        var dist = MathF.Sqrt(dx * dx + dy * dy);
        if (dist <= step || dist == 0f)
        {
            x = tx;
            y = ty;
        }
        else
        {
            x += dx / dist * step;
            y += dy / dist * step;
        }
        return false;
    }

    /// <summary>
    /// Meetings with enemy troops that set out from the city this troop marches on and stand within
    /// 0.2 units: the smaller side is wiped out and the larger loses as many; equal sides both vanish.
    /// </summary>
    public void CheckBuDuiXiangYu()
    {
        // The live list is walked as it stands: a meeting only removes troops, so when the troop met
        // leaves the list, the next one takes its place; when this troop falls, the scan ends.
        var troops = _sim.buduiList;
        for (int i = 0; i < troops.Count; i++)
        {
            if (!IsAlive)
                break;
            var u = troops[i];
            if (ReferenceEquals(u, this) || !u.IsAlive || u.shili.id == shili.id || u.fromcityid != tocityid)
                continue;
            if (!(Distance(x, y, u.x, u.y) < 0.2f))
                continue;
            if (_sim.IsPlayer(shili.id) || _sim.IsPlayer(u.shili.id))
                _sim.killenemy += Math.Min(bingli, u.bingli);
            if (u.bingli > bingli)
            {
                u.bingli -= bingli;
                u.InitView();
                _sim.DeleteBuDui(this);
            }
            else if (bingli > u.bingli)
            {
                bingli -= u.bingli;
                InitView();
                _sim.DeleteBuDui(u);
                i--;
            }
            else
            {
                _sim.DeleteBuDui(u);
                _sim.DeleteBuDui(this);
            }
        }
    }

    /// <summary>The arrival rules: reinforce an own city, else fight its walls and troops; then the end test.</summary>
    public void ToTarget()
    {
        var c = tocity;
        var mine = _sim.IsPlayer(shili.id);
        if (c.shili == shili.id)
        {
            c.bingli += bingli;
            if (c.bingli > c.maxjiangling)
            {
                c.bingli = c.maxjiangling;
                c.nongye = 0;
            }
        }
        else
        {
            var n = bingli;
            var theirs = _sim.IsPlayer(c.shili);
            if (n > c.chengfang + c.bingli)
            {
                if (mine)
                    _sim.killenemy += c.bingli;
                if (theirs)
                    _sim.killenemy += c.chengfang + c.bingli;
                c.shili = shili.id;
                c.bingli = n - c.bingli - c.chengfang;
            }
            else if (c.bingli < n)
            {
                if (mine)
                    _sim.killenemy += c.bingli;
                if (theirs)
                    _sim.killenemy += n;
                c.chengfang -= n - c.bingli;
                c.bingli = 0;
            }
            else
            {
                if (mine)
                    _sim.killenemy += n;
                if (theirs)
                    _sim.killenemy += n;
                c.bingli -= n;
            }
        }
        _sim.IsGameEnd();
        _sim.UpDataCity(c);
    }

    /// <summary>Distance in x and y, in single precision.</summary>
    internal static float Distance(float ax, float ay, float bx, float by)
    {
        var dx = ax - bx;
        var dy = ay - by;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
