using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.WorldObjects;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// A general on the replay field: its figure with a troop bar and number, flanked by six soldiers
/// of its troop type. It shows what its rules (<see cref="unit"/>) are told by the replay's events
/// and the skill effects: attacks, hits with their effect and number, tints and the fall.
/// </summary>
public sealed class YJiangLingManager : Component
{
    /// <summary>Where the soldiers' templates are, followed by the troop type's template name.</summary>
    public const string ShiBingPrefix = "Y/Prefabs/ShiBing/";

    public Animator? animator;
    public SceneObject? hpCanves;
    public YWorldSlider? hpSlider;
    public SceneObject? hpFill;
    public WorldText? textHp;
    public WorldText? textName;

    /// <summary>The general's picture, which the freeze and confusion tint.</summary>
    public SpriteRenderer? body;

    /// <summary>The plate in the side's colour behind the picture.</summary>
    public SpriteRenderer? frame;

    /// <summary>Shown once the general has fallen.</summary>
    public SceneObject? deadMark;

    /// <summary>"left" or "right"; set by the player before the first frame.</summary>
    public string zhenying = "";

    /// <summary>The general's record; set by the player before the first frame.</summary>
    public YTJiangLing? jiangling;

    public List<SceneObject> shibinglist = new();

    /// <summary>How long a tint lasts, in ticks.</summary>
    public float bingDongChiXuTime;

    /// <summary>The general's rules; set by the player with the record.</summary>
    [NonCloned]
    public YBattleUnit? unit;

    [NonCloned]
    private YBattelSceneManager? _scene;

    public int maxbingli => unit?.maxbingli ?? jiangling?.maxbingli ?? 0;
    public int shengyubingli => unit?.shengyubingli ?? maxbingli;
    public bool isBingDong => unit?.isBingDong ?? false;
    public float bingDongJiShiTime => unit?.bingDongJiShiTime ?? 0f;

    /// <summary>The player this general is on.</summary>
    public YBattelSceneManager? scene
    {
        get => _scene ??= YBattelSceneManager.Of(World);
        set => _scene = value;
    }

    protected override void Start()
    {
        bingDongChiXuTime = YBattleUnit.BingDongChiXuTime;
        animator = Object.GetComponent<Animator>();
        InitJiangLing();
    }

    /// <summary>Troops, bar and the six soldiers, two columns of three either side.</summary>
    public void InitJiangLing()
    {
        if (jiangling is null)
            return;
        animator?.Play("idle" + zhenying);
        if (frame is not null)
            frame.Color = YBattleTemplates.SideColor(zhenying);
        if (hpSlider is not null)
            hpSlider.maxValue = maxbingli;
        ShowTroops();
        if (textName is not null)
            textName.Text = jiangling.name ?? "";
        var path = ShiBingPrefix + YunConfig.GetBingZhongPrefabsNameById(jiangling.bingzhong);
        YShiBingFormation.Spawn(path, Object.Position, zhenying, shibinglist.Add);
    }

    /// <summary>The attack of the general and its soldiers; it shows white again.</summary>
    public void Attack()
    {
        animator?.Play("attack" + zhenying);
        MiHuoOver();
        foreach (var soldier in shibinglist)
            soldier.GetComponent<YShiBingManager>()?.Attack();
    }

    /// <summary>Animation event at the end of the general's attack.</summary>
    public void AttackAnimatorOver() => animator?.Play("idle" + zhenying);

    /// <summary>The hit effect of an event type at the general, with the amount on its mark.</summary>
    public void ShowHit(int leixing, int value)
    {
        var (path, beside) = HitEffectOf(leixing);
        var at = Object.Position;
        var effect = YCommManager.AddPrefabForObject(path, at.X, at.Y, 0f);
        if (effect?.GetComponent<YShouJiManager>() is not { } mark)
            return;
        mark.jianshao = value;
        if (!beside)
            return;
        var left = zhenying == YBattleSide.Left;
        if (mark.sprite is { } sprite)
            sprite.FlipX = left;
        effect.Position = new Vector3(at.X + (left ? 1.5f : -1.5f), at.Y, 0f);
    }

    /// <summary>The template of a normal hit's effect, and whether it stands beside the general rather than at it.</summary>
    public static (string path, bool beside) HitEffectOf(int leixing) => leixing switch
    {
        95 => (YBattleTemplates.Attack1, false),
        96 => (YBattleTemplates.Attack3, true),
        97 or 202 => (YBattleTemplates.Attack2, true),
        98 => (YBattleTemplates.BaoZha3, false),
        99 => (YBattleTemplates.Jia, false),
        _ => (YBattleTemplates.BaoJi, false),
    };

    /// <summary>The troop number and bar show the troops now.</summary>
    public void ShowTroops()
    {
        if (textHp is not null)
            textHp.Text = shengyubingli.ToString(CultureInfo.InvariantCulture);
        if (hpSlider is not null)
            hpSlider.value = shengyubingli;
    }

    /// <summary>The fall of the general and its soldiers; the figure stays on the field.</summary>
    public void Dead()
    {
        animator?.Play("dead" + zhenying);
        deadMark?.SetActive(true);
        foreach (var soldier in shibinglist)
            soldier.GetComponent<YShiBingManager>()?.PlayState("dead");
    }

    /// <summary>The tint of the general and its soldiers: freeze, confusion or white.</summary>
    public void ApplyTint() => SetTint(TintColor(unit?.tint ?? YBattleTint.None));

    /// <summary>White on the general and its soldiers.</summary>
    public void MiHuoOver() => SetTint(Color.White);

    /// <summary>A skill hit: the troops after it (-999: it falls and keeps its number).</summary>
    public void BeSkillAtttack(int shengyuvalue)
    {
        if (unit is not null)
            scene?.playback?.BeSkillAtttack(unit, shengyuvalue);
    }

    /// <summary>The freeze tint for up to 200 ticks.</summary>
    public void BeBingDong()
    {
        if (unit is not null)
            scene?.playback?.BeBingDong(unit);
    }

    /// <summary>The confusion tint for up to 200 ticks.</summary>
    public void BeMiHuo()
    {
        if (unit is not null)
            scene?.playback?.BeMiHuo(unit);
    }

    public static Color TintColor(YBattleTint tint) => tint switch
    {
        YBattleTint.BingDong => YunConfig.Cbingdong,
        YBattleTint.MiHuo => YunConfig.Cchengse,
        _ => Color.White,
    };

    private void SetTint(Color color)
    {
        if (body is not null)
            body.Color = color;
        foreach (var soldier in shibinglist)
        {
            if (soldier.GetComponent<YShiBingManager>()?.body is { } sprite)
                sprite.Color = color;
        }
    }
}
