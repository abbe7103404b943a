using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Foundation.Framework;

/// <summary>
/// The wait panel. In transfer mode (<see cref="moshi"/> false) it shows "数据传输中" until its caller
/// destroys it. In countdown mode it shows "攻击冷却中 - " and the whole seconds left, counts them
/// down one per second of game time (a long frame counts one second only) and closes itself in the
/// frame after it has shown 0. The caller sets the mode and the seconds right after spawning it.
/// </summary>
public sealed class YNetWaitPanelManager : Component
{
    public const string TemplatePath = "Y/Prefabs/UI/Comm/YNetWaitPanel";

    /// <summary>The text of transfer mode.</summary>
    public const string TransferText = "数据传输中";

    /// <summary>What the countdown text begins with.</summary>
    public const string CountdownPrefix = "攻击冷却中 - ";

    /// <summary>False: transfer mode; true: countdown mode.</summary>
    public bool moshi;

    /// <summary>The panel's text.</summary>
    public Label? textdes;

    /// <summary>Seconds gathered towards the next whole second (countdown mode).</summary>
    public float jishi;

    /// <summary>Whole seconds left (countdown mode).</summary>
    public float allwaitsecond;

    protected override void Start()
    {
        SetText(TransferText);
        if (moshi)
            ShowCountdown();
    }

    protected override void Update(float dt)
    {
        if (!moshi)
            return;
        if (allwaitsecond <= 0f)
        {
            Object.Destroy();
            return;
        }
        jishi += dt;
        if (jishi >= 1f)
        {
            jishi = 0f;
            allwaitsecond -= 1f;
            ShowCountdown();
        }
    }

    private void ShowCountdown() =>
        SetText(CountdownPrefix + allwaitsecond.ToString(CultureInfo.InvariantCulture));

    private void SetText(string text)
    {
        if (textdes is not null)
            textdes.Text = text;
    }
}
