using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.WorldObjects;
using Game.Campaign.Rules;
using Game.Foundation.Records;

namespace Game.Campaign;

/// <summary>
/// The view of one marching troop: a plate in its faction's colour with "[faction]soldiers", and
/// chevrons that point the way it marches. Its march, meetings and arrival are the troop's rules
/// (<see cref="budui"/>); the view follows its position every frame.
/// </summary>
public sealed class LBuDuiManager : Component
{
    public WorldText? textName;
    public SpriteRenderer? buDuiTitleBg;

    /// <summary>The dark plate behind the label, inside the faction-coloured one; both fit the text.</summary>
    public SpriteRenderer? textBg;
    public Animator? animator;

    /// <summary>The troop's rules, handed over when the troop sets out.</summary>
    public LBuDui? budui;

    /// <summary>The troop's faction: the departure city's owner at the moment of dispatch.</summary>
    public YTShiLi? shili => budui?.shili;
    public int fromcityid => budui?.fromcityid ?? 0;
    public int tocityid => budui?.tocityid ?? 0;
    public int bingli => budui?.bingli ?? 0;
    public float moveSpeed => budui?.moveSpeed ?? 0f;
    public YTCity? tocity => budui?.tocity;
    public YTCity? fromcity => budui?.fromcity;

    protected override void Start()
    {
        animator = Object.GetComponent<Animator>() ?? animator;
        if (budui is null)
            return;
        animator?.Play(budui.moveState);
        Follow();
        InitView();
    }

    /// <summary>Redraws the label and the faction's colour.</summary>
    public void InitView()
    {
        if (budui is null)
            return;
        if (textName is not null)
            textName.Text = budui.NameText;
        LLabelPlate.Fit(textBg, textName);
        LLabelPlate.Fit(buDuiTitleBg, textName, 0.2f);
        if (buDuiTitleBg is not null)
            buDuiTitleBg.Color = budui.shili.color;
    }

    protected override void LateUpdate(float dt) => Follow();

    private void Follow()
    {
        if (budui is not null)
            Object.Position = new Vector3(budui.x, budui.y, 0f);
    }
}
