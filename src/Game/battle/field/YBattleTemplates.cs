/*
 * Builds the battle field's generals, soldiers and hit marks from code and registers each builder
 * under a template path. Register must run before those paths are used; a general's path comes
 * from JiangLingPath, a soldier's from its troop type's prefab name, and a hit's from a constant.
 * Each builder adds a manager component, creates the sprites and texts it will drive, and gives it
 * an animator whose state names and events are plain strings. Those strings and the draw orders
 * are shared with other classes, so a change here has to be matched there.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.WorldObjects;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// The field's templates: the generals (one family of paths by portrait name), the soldiers of the
/// eight troop types, and the normal hits' effects with their numbers. A general is its portrait on
/// a plate of its side's colour, its troop bar and number above and its name below; a soldier is a
/// small figure in its troop type's colour.
/// </summary>
public static class YBattleTemplates
{
    /// <summary>
    /// Serves both as the family's key in Register and as the start of each path JiangLingPath
    /// returns, so the two stay in step.
    /// </summary>
    public const string JiangLingPrefix = "Y/Prefabs/JiangLing/";
    public const string PortraitPrefix = "Y/Images/JiangLing/";
    public const string Attack1 = "Y/Prefabs/Skill/Attack1";
    public const string Attack2 = "Y/Prefabs/Skill/Attack2";
    public const string Attack3 = "Y/Prefabs/Skill/Attack3";
    public const string BaoJi = "Y/Prefabs/Skill/BaoJi";
    public const string BaoZha3 = "Y/Prefabs/Skill/BaoZha3";
    public const string Jia = "Y/Prefabs/Skill/Jia";
    public const string ShouJi2 = "Y/Prefabs/Skill/ShouJi2";
    public const string YunXuan = "Y/Prefabs/Skill/YunXuan";
    public const string Skill0201 = "Y/Prefabs/Skill/Skill0201";
    public const string Skill019 = "Y/Prefabs/Skill/Skill019";

    /// <summary>The portrait name of a general whose own name cannot be one path segment.</summary>
    public const string UnknownPortrait = "weizhi";

    /// <summary>Draw orders of the field's layers.</summary>
    public const int GroundOrder = -100000;
    public const int FieldOrder = -50000;
    public const int SoldierOrder = 90;
    /// <summary>
    /// A general's parts take this order up to 106, from frame to text. Soldiers at 90 therefore
    /// draw beneath them, and effects, from 20000, above them.
    /// </summary>
    public const int UnitOrder = 100;
    public const int EffectOrder = 20000;
    public const int MarkerOrder = 21000;
    public const int MarkOrder = 22000;

    public static readonly Color LeftColor = Color.FromBytes(64, 132, 226);
    public static readonly Color RightColor = Color.FromBytes(214, 74, 62);
    public static readonly Color TrackColor = Color.FromBytes(20, 18, 16, 220);
    private static readonly Color PlateShade = Color.FromBytes(16, 14, 12, 190);

    /// <summary>The side's colour: blue on the left, red on the right.</summary>
    public static Color SideColor(string zhenying) => zhenying == YBattleSide.Left ? LeftColor : RightColor;

    /// <summary>
    /// The template of a portrait name: one safe path segment under "Y/Prefabs/JiangLing/"; a name
    /// that holds nothing usable gets the placeholder general.
    /// </summary>
    public static string JiangLingPath(string? touxiang)
    {
        // An empty segment would leave only the bare prefix, so it is replaced: the result is then
        // "Y/Prefabs/JiangLing/weizhi", which Register also registers on its own.
        var segment = TemplateRegistry.SanitizeSegment(touxiang);
        return JiangLingPrefix + (segment.Length == 0 ? UnknownPortrait : segment);
    }

    /// <summary>Every soldier template, by troop type 1 to 8.</summary>
    public static IEnumerable<string> ShiBingPaths =>
        Enumerable.Range(1, 8).Select(b => YJiangLingManager.ShiBingPrefix + YunConfig.GetBingZhongPrefabsNameById(b));

    public static void Register(World world)
    {
        // A family is used because portrait names are not listed here; the builder receives the
        // name and loads the portrait from it.
        world.Templates.RegisterFamily(JiangLingPrefix, BuildJiangLing);
        world.Templates.Register(JiangLingPrefix + UnknownPortrait, root => BuildJiangLing(root, UnknownPortrait));
        for (int b = 1; b <= 8; b++)
        {
            // The loop variable is shared by the lambdas, which run only when a soldier is built.
            // Without this copy they would all see 9, the value after the loop, and SoldierOf(9)
            // falls back to the grey figure.
            int bingzhong = b;
            world.Templates.Register(YJiangLingManager.ShiBingPrefix + YunConfig.GetBingZhongPrefabsNameById(b),
                root => BuildShiBing(root, bingzhong));
        }
        // The shape is read here, as an argument, so these hit pictures are drawn during
        // registration, whereas a soldier's picture waits until its builder runs.
        RegisterHit(world, BaoJi, YBattleArt.BurstShape, Color.FromBytes(255, 196, 70), 1.1f);
        RegisterHit(world, Attack1, YBattleArt.CrescentShape, Color.FromBytes(255, 240, 190), 1.1f);
        RegisterHit(world, Attack2, YBattleArt.ArrowShape, Color.FromBytes(230, 220, 190), 1.2f);
        RegisterHit(world, Attack3, YBattleArt.CrescentShape, Color.FromBytes(150, 200, 255), 1.1f);
        RegisterHit(world, BaoZha3, YBattleArt.BurstShape, Color.FromBytes(255, 110, 40), 1.8f);
        RegisterHit(world, Jia, YBattleArt.StarShape, Color.FromBytes(240, 240, 120), 2.4f);
        RegisterHit(world, ShouJi2, YBattleArt.Glow, Color.FromBytes(255, 236, 170, 235), 2.6f);
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Engine.Resources.Sprite? sprite, Color color,
        Vector2 position, Vector2 scale, int order) => YWorldSprites.Add(parent, name, sprite, color, position, scale, order);

    /// <summary>World text at a local point of <paramref name="parent"/>.</summary>
    public static WorldText Text(SceneObject parent, string name, Vector2 position, float size, Color color, int order)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0f);
        var text = obj.AddComponent<WorldText>();
        text.FontSize = size;
        text.Color = color;
        // Names and numbers are drawn as they stand, so markup characters in them have no effect.
        text.RichText = false;
        text.SortingOrder = order;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        return text;
    }

    private static void BuildJiangLing(SceneObject root, string touxiang)
    {
        var general = root.AddComponent<YJiangLingManager>();
        // The builder is not told the side, so the frame starts in LeftColor for each general;
        // SideColor gives the colour for a known side. The plate picture is 0.64 units across, so
        // it becomes about 1.25 units.
        general.frame = Sprite(root, "Frame", YBattleArt.Plate, LeftColor, Vector2.Zero, new Vector2(1.95f), UnitOrder);
        var portrait = YCommMethod.LoadSpriteBySequenceFrame(PortraitPrefix + touxiang, 0);
        general.body = Sprite(root, "Body", portrait, Color.White, Vector2.Zero, new Vector2(1.7f), UnitOrder + 1);
        var dead = Sprite(root, "DeadMark", YBattleArt.CrossShape, Color.FromBytes(30, 30, 30, 200), Vector2.Zero, new Vector2(1.5f), UnitOrder + 2);
        // The shape is a plus sign, so a turn of 45 degrees makes it an X across the portrait. It
        // starts hidden.
        dead.Object.LocalRotation = 45f;
        dead.Object.SetActive(false);
        general.deadMark = dead.Object;

        // Track, fill and slider hang under this object, so switching it off hides all three. The
        // troop number and its plate are children of the root and are not affected.
        var bar = root.World.CreateObject("HpCanvas", root);
        bar.LocalPosition = new Vector3(0f, 0.78f, 0f);
        general.hpCanves = bar;
        Sprite(bar, "Track", YBattleArt.Bar, TrackColor, Vector2.Zero, new Vector2(1.36f, 1.6f), UnitOrder + 3);
        var fill = Sprite(bar, "Fill", YBattleArt.Bar, Color.FromBytes(96, 210, 96), Vector2.Zero, new Vector2(1.3f, 1.1f), UnitOrder + 4);
        general.hpFill = fill.Object;
        var slider = bar.AddComponent<YWorldSlider>();
        slider.fill = fill;
        // Must equal the fill's x scale above: the bar picture is one unit wide, so a scale of 1.3
        // gives a full bar of 1.3 units. The track is 0.06 units wider and shows as a rim.
        slider.width = 1.3f;
        general.hpSlider = slider;
        Sprite(root, "TextHpBg", YBattleArt.Bar, PlateShade, new Vector2(0f, 1.16f), new Vector2(1.3f, 3.6f), UnitOrder + 5);
        general.textHp = Text(root, "TextHp", new Vector2(0f, 1.16f), 46f, Color.White, UnitOrder + 6);
        Sprite(root, "TextNameBg", YBattleArt.Bar, PlateShade, new Vector2(0f, -0.84f), new Vector2(1.7f, 3.2f), UnitOrder + 5);
        general.textName = Text(root, "TextName", new Vector2(0f, -0.84f), 40f, Color.FromBytes(255, 232, 180), UnitOrder + 6);

        var animator = root.AddComponent<Animator>();
        foreach (var side in new[] { YBattleSide.Left, YBattleSide.Right })
        {
            // The three keys fall at 0, 0.6 and 1.2 seconds. The first and last are equal, so the
            // loop restarts without a jump. The keys scale the root, so the bar and the texts
            // swell with the portrait.
            animator.AddState("idle" + side, YBattleClips.Clip("idle" + side, 1.2f, true).Scales(1f, 1.03f, 1f));
            // The event time equals the clip length, so AttackAnimatorOver is called once the
            // swing has played out. The method is found by name: renaming it brings no compile
            // error here, but the call would be lost.
            animator.AddState("attack" + side, YBattleClips.Clip("attack" + side, 0.4f, false, (0.4f, "AttackAnimatorOver"))
                .Scales(1f, 1.22f, 1f));
            animator.AddState("dead" + side, YBattleClips.Clip("dead" + side, 0.5f, false).Scales(1f, 0.86f));
        }
        general.animator = animator;
    }

    private static void BuildShiBing(SceneObject root, int bingzhong)
    {
        var soldier = root.AddComponent<YShiBingManager>();
        var body = root.AddComponent<SpriteRenderer>();
        body.Sprite = YBattleArt.SoldierOf(bingzhong);
        body.SortingOrder = SoldierOrder;
        // The idle clip's keys start and end at this same 1.3, so change them together or the
        // soldier's size would jump when idling begins.
        root.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        soldier.body = body;
        var animator = root.AddComponent<Animator>();
        foreach (var side in new[] { YBattleSide.Left, YBattleSide.Right })
        {
            // The sides mirror each other. On the left the attack turns to -24 degrees at 0.175
            // seconds and back, and death turns the other way, to 24 × 3.5 = 84 degrees, almost
            // flat; on the right the signs are reversed.
            var lean = side == YBattleSide.Left ? -24f : 24f;
            animator.AddState("idle" + side, YBattleClips.Clip("idle" + side, 0.9f, true).Scales(1.3f, 1.34f, 1.3f));
            animator.AddState("attack" + side, YBattleClips.Clip("attack" + side, 0.35f, false, (0.35f, "AttackAnimatorOver"))
                .Turns(0f, lean, 0f));
            animator.AddState("dead" + side, YBattleClips.Clip("dead" + side, 0.4f, false).Turns(0f, -lean * 3.5f));
        }
        soldier.animator = animator;
    }

    /// <summary>A hit effect: its picture, the number over a dark plate above it, rising, and the end event.</summary>
    private static void RegisterHit(World world, string path, Engine.Resources.Sprite sprite, Color color, float scale) =>
        world.Templates.Register(path, root => BuildHit(root, sprite, color, scale));

    /// <summary>Builds a hit mark on <paramref name="root"/>; shared by the normal hits, the skill mark and the explosion.</summary>
    public static YShouJiManager BuildHit(SceneObject root, Engine.Resources.Sprite sprite, Color color, float scale)
    {
        var mark = root.AddComponent<YShouJiManager>();
        var splash = root.World.CreateObject("Splash", root);
        // The size goes on this child, not the root, because the clip below animates the root's
        // scale. The two multiply: a scale of 2.4 at the clip's 1.2 key gives 2.88, while the
        // number grows only by the clip's factor.
        splash.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = splash.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = MarkOrder;
        mark.sprite = renderer;
        var number = root.World.CreateObject("Number", root);
        number.LocalPosition = new Vector3(0f, 0.7f, 0f);
        // Background and text sit one and two orders above the splash, so the number stays
        // readable over its own picture.
        Sprite(number, "TextBg", YBattleArt.Bar, PlateShade, Vector2.Zero, new Vector2(1.7f, 5f), MarkOrder + 1);
        mark.number = number;
        mark.textJianShao = Text(number, "TextJianShao", Vector2.Zero, 70f, Color.FromBytes(255, 250, 235), MarkOrder + 2);
        var animator = root.AddComponent<Animator>();
        // The five keys fall 0.2 seconds apart, and DestroySelf is called by name at 0.8, the
        // clip's end. A longer clip needs the event time moved with it, or the last keys would
        // come after that call.
        animator.AddState(YSkillEffect.ClipState, YBattleClips.Clip(YSkillEffect.ClipState, 0.8f, false, (0.8f, "DestroySelf"))
            .Scales(0.9f, 1.2f, 1.1f, 1.1f, 1f));
        return mark;
    }
}
