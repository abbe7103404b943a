/*
 * Fills a world's template table with the builders for skill effects, markers and the ambush
 * troop. Register runs once through the skills and hands each one's look and clip to Effect, which
 * stores a callback under the path YSkillSpawner.TemplateOf gives for that number. The callback
 * puts together the picture, the skill's manager, any extra parts and lastly the animator. The
 * ambush, stun and lock have builders of their own because their parts differ. Clip events find
 * their methods by name, so renaming a manager method such as DestroyJiShi means changing the
 * string here too.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Resources;
using Engine.WorldObjects;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// The templates of the twenty skills' effects, the stun and lock markers and the ambush troop.
/// Each effect is one picture (a few for the volley and the markers) with a clip "play" whose
/// events call the effect's methods by name; the flying ones point along +x and loop.
/// </summary>
public static class YSkillTemplates
{
    public static readonly Color Ice = Color.FromBytes(150, 222, 255);
    /// <summary>
    /// The fourth byte is the opacity: 150 of 255 is about 59 percent, so the wide field circle
    /// leaves what it covers visible.
    /// </summary>
    public static readonly Color Gold = Color.FromBytes(255, 214, 90, 150);
    public static readonly Color Fire = Color.FromBytes(255, 110, 40);
    public static readonly Color Halberd = Color.FromBytes(255, 240, 170);
    public static readonly Color Shock = Color.FromBytes(255, 222, 60);
    public static readonly Color Jade = Color.FromBytes(110, 235, 130);
    public static readonly Color Moon = Color.FromBytes(255, 236, 150);
    public static readonly Color Frost = Color.FromBytes(190, 236, 255);
    public static readonly Color Ward = Color.FromBytes(186, 146, 255, 210);
    public static readonly Color Charm = Color.FromBytes(206, 96, 226);
    public static readonly Color Heal = Color.FromBytes(96, 232, 116);
    public static readonly Color Blossom = Color.FromBytes(255, 128, 196, 200);
    public static readonly Color Volley = Color.FromBytes(236, 180, 100);
    public static readonly Color Flood = Color.FromBytes(70, 156, 255);
    public static readonly Color Meteor = Color.FromBytes(255, 96, 30);
    public static readonly Color Thunder = Color.FromBytes(255, 250, 160);
    public static readonly Color Ambush = Color.FromBytes(70, 150, 80);
    public static readonly Color Arcane = Color.FromBytes(150, 86, 230, 220);
    public static readonly Color Stun = Color.FromBytes(255, 230, 80);
    public static readonly Color Locked = Color.FromBytes(196, 130, 255);

    public static void Register(World world)
    {
        Effect<YSkill001Manager>(world, 1, YBattleArt.ArrowShape, Ice, 2.6f, Loop());
        // The clip starts and ends on 7, the same as the scale argument, so change them together.
        // The shield's 0.9 counts inside the scaled root: 0.9 × 7 = 6.3 overall. Both use the
        // field order, with the shield one step above its ring.
        Effect<YSkill002Manager>(world, 2, YBattleArt.RingShape, Gold, 7f, Loop().Scales(7f, 7.3f, 7f), YBattleTemplates.FieldOrder,
            extra: root => Child(root, "Shield", YBattleArt.ShieldShape, Gold, 0.9f, YBattleTemplates.FieldOrder + 1));
        // Strike(0.6f, 0.45f) calls DestroyJiShi 0.45 seconds into a 0.6 second clip, so the swing
        // is well under way when the blow counts.
        Effect<YSkill003Manager>(world, 3, YBattleArt.CrescentShape, Fire, 1.8f, Strike(0.6f, 0.45f).Scales(0.6f, 1.8f, 2f).Turns(40f, -30f, -60f));
        Effect<YSkill004Manager>(world, 4, YBattleArt.CrescentShape, Halberd, 2f, Strike(0.6f, 0.45f).Scales(0.8f, 2f, 2.1f).Turns(-50f, 30f, 60f));
        Effect<YSkill005Manager>(world, 5, YBattleArt.BurstShape, Shock, 1.6f, Strike(0.6f, 0.45f).Scales(0.4f, 1.8f, 1.6f),
            extra: root => Child(root, "Ring", YBattleArt.RingShape, Shock, 1.4f, YBattleTemplates.EffectOrder + 1));
        Effect<YSkill006Manager>(world, 6, YBattleArt.CometShape, Jade, 2.4f, Loop());
        Effect<YSkill007Manager>(world, 7, YBattleArt.ArrowShape, Moon, 3f, Loop());
        // This clip is written out because its events are AttackForAnim and DestroySelf, not the
        // DestroyJiShi of Strike. The vector keys hold the width at 1.6 while the height shoots up
        // from 0.2 to 1.7, and the effect goes at 0.75, just before the clip's end at 0.8.
        Effect<YSkill008Manager>(world, 8, YBattleArt.ShardShape, Frost, 1.6f,
            YBattleClips.Clip(YSkillEffect.ClipState, 0.8f, false, (0.3f, "AttackForAnim"), (0.75f, "DestroySelf"))
                .Scales(new Vector2(1.6f, 0.2f), new Vector2(1.6f, 1.7f), new Vector2(1.6f, 1.6f), new Vector2(1.6f, 1.5f)));
        Effect<YSkill009Manager>(world, 9, YBattleArt.CometShape, Frost, 2.4f, Loop());
        Effect<YSkill010Manager>(world, 10, YBattleArt.ShieldShape, Ward, 1.9f, Loop().Scales(1.9f, 2f, 1.9f));
        Effect<YSkill011Manager>(world, 11, YBattleArt.SwirlShape, Charm, 1.5f, Strike(0.7f, 0.6f).Turns(0f, 360f, 720f));
        // BuildHealNumber divides by this scale of 1.2, so a change here needs the same change
        // there.
        Effect<YSkill012Manager>(world, 12, YBattleArt.CrossShape, Heal, 1.2f,
            YBattleClips.Clip(YSkillEffect.ClipState, 1.1f, false, (0.35f, "DestroyJiShi"), (1.1f, "DestroySelf")).Scales(0.5f, 1.3f, 1.2f, 1.1f),
            extra: BuildHealNumber);
        // The only event is DestroySelf at the clip's full length, so the clip carries no strike.
        Effect<YSkill013Manager>(world, 13, YBattleArt.RingShape, Blossom, 4f,
            YBattleClips.Clip(YSkillEffect.ClipState, 0.9f, false, (0.9f, "DestroySelf")).Scales(2f, 10f, 16f));
        Effect<YSkill015Manager>(world, 15, YBattleArt.ArrowShape, Volley, 2.4f, Loop(), extra: BuildVolley);
        Effect<YSkill016Manager>(world, 16, YBattleArt.WaveShape, Flood, 1.7f, Strike(0.7f, 0.5f).Scales(0.6f, 1.8f, 1.7f));
        // Skills 1 and 7 are turned to their target in YSkillFlight.InitSkill; this comet gets its
        // starting angle here, a quarter turn from the +x its picture points along.
        Effect<YSkill017Manager>(world, 17, YBattleArt.CometShape, Meteor, 2.6f, Loop(), extra: root => root.LocalRotation = -90f);
        // DestroyJiShi is listed twice, so one play of the clip calls it at 0.3 and again at 0.6
        // seconds.
        Effect<YSkill018Manager>(world, 18, YBattleArt.BoltShape, Thunder, 2.2f,
            YBattleClips.Clip(YSkillEffect.ClipState, 0.7f, false, (0.3f, "DestroyJiShi"), (0.6f, "DestroyJiShi"))
                .Scales(new Vector2(2.2f, 0.4f), new Vector2(2.4f, 2.3f), new Vector2(2.2f, 2.2f)));
        Effect<YSkill020Manager>(world, 20, YBattleArt.RingShape, Arcane, 6f,
            YBattleClips.Clip(YSkillEffect.ClipState, 0.9f, false, (0.9f, "DestroySelf")).Scales(3f, 6.5f, 6f).Turns(0f, 90f, 180f),
            extra: root => Child(root, "Seal", YBattleArt.ShieldShape, Arcane, 0.85f, YBattleTemplates.EffectOrder + 1));
        // SkillPaths also yields TemplateOf(19), so this constant has to be that same path.
        world.Templates.Register(YBattleTemplates.Skill019, BuildAmbush);
        world.Templates.Register(YBattleTemplates.YunXuan, BuildStun);
        world.Templates.Register(YBattleTemplates.Skill0201, BuildLock);
    }

    /// <summary>Every skill effect's template, skill 14 sharing skill 12's.</summary>
    public static IEnumerable<string> SkillPaths =>
        Enumerable.Range(1, 20).Where(n => n != 14).Select(YSkillSpawner.TemplateOf);

    /// <summary>
    /// A loop without events never ends an effect; its manager must, as YSkillProjectile does on
    /// reaching the target and YTimedEffect when its ticks run out.
    /// </summary>
    private static AnimationClip Loop() => YBattleClips.Clip(YSkillEffect.ClipState, 0.5f, true);

    /// <summary>A clip of <paramref name="length"/> seconds that strikes at <paramref name="at"/>.</summary>
    private static AnimationClip Strike(float length, float at) =>
        YBattleClips.Clip(YSkillEffect.ClipState, length, false, (at, "DestroyJiShi"));

    /// <summary>
    /// Stores the builder for one skill's effect, with T as the manager whose methods the clip
    /// calls.
    /// </summary>
    private static void Effect<T>(World world, int skill, Sprite sprite, Color color, float scale, AnimationClip clip,
        int order = YBattleTemplates.EffectOrder, Action<SceneObject>? extra = null) where T : Component, new()
    {
        // The clip is made once by the caller and captured here, so objects built from this
        // template are all given the same clip instance.
        world.Templates.Register(YSkillSpawner.TemplateOf(skill), root =>
        {
            root.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = color;
            renderer.SortingOrder = order;
            // The manager and renderer come before extra, because BuildHealNumber and BuildVolley
            // fetch them from the root and write to the manager.
            root.AddComponent<T>();
            extra?.Invoke(root);
            // The clip is bound last, once every component whose methods its events call is there.
            root.AddComponent<Animator>().AddState(YSkillEffect.ClipState, clip);
        });
    }

    /// <summary>
    /// Position and scale are relative to the root, so the root's scale multiplies both.
    /// </summary>
    private static SpriteRenderer Child(SceneObject root, string name, Sprite sprite, Color color, float scale, int order,
        Vector2 at = default) => YWorldSprites.Add(root, name, sprite, color, at, new Vector2(scale), order);

    private static void BuildHealNumber(SceneObject root)
    {
        var number = root.World.CreateObject("Number", root);
        // The offset is scaled by the root too: 0.75 × 1.2 places the number 0.9 from the effect's
        // centre.
        number.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // The effect is scaled; the number keeps its own size.
        number.LocalScale = new Vector3(1f / 1.2f, 1f / 1.2f, 1f);
        root.GetComponent<YSkill012Manager>()!.textAddHp =
            YBattleTemplates.Text(number, "TextAddHp", Vector2.Zero, 64f, Heal, YBattleTemplates.MarkOrder + 2);
    }

    /// <summary>
    /// The manager is given only the root's renderer; the two added arrows are children that move
    /// and turn with the root. At scale 1 they match the lead arrow, and their negative x sets them
    /// behind it: -0.25 × 2.4 = -0.6.
    /// </summary>
    private static void BuildVolley(SceneObject root)
    {
        var volley = root.GetComponent<YSkill015Manager>()!;
        volley.sprite = root.GetComponent<SpriteRenderer>();
        Child(root, "Arrow2", YBattleArt.ArrowShape, Volley, 1f, YBattleTemplates.EffectOrder, new Vector2(-0.25f, 0.22f));
        Child(root, "Arrow3", YBattleArt.ArrowShape, Volley, 1f, YBattleTemplates.EffectOrder, new Vector2(-0.3f, -0.22f));
    }

    /// <summary>
    /// Builds a troop with idle and attack states for either side. The state names join a verb and
    /// the side, as in "idleLeft", and code that plays them must use the same spelling.
    /// </summary>
    private static void BuildAmbush(SceneObject root)
    {
        var troop = root.AddComponent<YSkill019Manager>();
        root.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = YBattleArt.SoldierFigure;
        renderer.Color = Ambush;
        troop.sprite = renderer;
        Child(root, "Bow", YBattleArt.CrescentShape, Color.FromBytes(230, 210, 150), 0.35f, 0, new Vector2(0.2f, 0f));
        var animator = root.AddComponent<Animator>();
        foreach (var side in new[] { YBattleSide.Left, YBattleSide.Right })
        {
            // The attack tilts the figure 18 degrees and back, with opposite signs so that the two
            // sides mirror each other.
            var lean = side == YBattleSide.Left ? -18f : 18f;
            animator.AddState("idle" + side, YBattleClips.Clip("idle" + side, 1f, true).Scales(1.5f, 1.56f, 1.5f));
            // AttackAnimatorOver fires at 0.4, the clip's full length, so the manager hears of the
            // end only after the whole swing.
            animator.AddState("attack" + side, YBattleClips.Clip("attack" + side, 0.4f, false, (0.4f, "AttackAnimatorOver"))
                .Turns(0f, lean, 0f));
        }
        troop.animator = animator;
    }

    /// <summary>
    /// The root has no picture of its own; turning it carries the three stars round. Keys from 0 to
    /// 360 end where they began, so the loop shows no jump.
    /// </summary>
    private static void BuildStun(SceneObject root)
    {
        root.AddComponent<YYunXuanManager>();
        for (int i = 0; i < 3; i++)
        {
            // Spaces the stars 120 degrees apart on a flattened ring raised by 0.25: star 0 lies
            // at (0.45, 0.25) and star 1 at about (-0.23, 0.47).
            var a = i * MathF.PI * 2f / 3f;
            Child(root, "Star" + i, YBattleArt.StarShape, Stun, 1.5f, YBattleTemplates.MarkerOrder,
                new Vector2(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.25f + 0.25f));
        }
        root.AddComponent<Animator>().AddState(YSkillEffect.ClipState,
            YBattleClips.Clip(YSkillEffect.ClipState, 1f, true).Turns(0f, 180f, 360f));
    }

    /// <summary>
    /// The pulse scales the empty root, so the lock's offset grows with it: 0.42 becomes about 0.47
    /// at the 1.12 peak.
    /// </summary>
    private static void BuildLock(SceneObject root)
    {
        root.AddComponent<YSkill0201Manager>();
        Child(root, "Lock", YBattleArt.LockShape, Locked, 1.3f, YBattleTemplates.MarkerOrder, new Vector2(0.42f, 0.3f));
        root.AddComponent<Animator>().AddState(YSkillEffect.ClipState,
            YBattleClips.Clip(YSkillEffect.ClipState, 0.8f, true).Scales(1f, 1.12f, 1f));
    }
}
