/*
 * Builds the forest scene and its enemy templates in code. Register hands the world one scene
 * builder and five template builders, which run later, when the scene is loaded or an enemy is
 * asked for by path. Build lays out the scenery and the UI and hands the panels and labels to a
 * YMJSenLinSceneManager, which drives them and adds the enemies. BuildEnemy assembles one kind
 * from a body, its four animation states and, for some kinds, a bolt whose clip ends in the
 * enemy's removal.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>
/// The scene "YMJSenLinScene": a dark forest clearing with nine paths on the left, the start and
/// end panels on the right, the back button; the five enemy templates, two of which carry a
/// lightning strike that ends them.
/// </summary>
public static class YMJSenLinScene
{
    /// <summary>
    /// Paths draw at -9 and firs at -8, so both cover the ground while enemies and bolts stay above
    /// them.
    /// </summary>
    private const int GroundOrder = -10;
    private const int EnemyOrder = 10;
    private const int BoltOrder = 20;

    /// <summary>The colour of each enemy kind, 1 to 5.</summary>
    private static readonly Color[] KindColours =
    {
        Color.FromBytes(196, 150, 96), Color.FromBytes(120, 190, 110), Color.FromBytes(220, 96, 80),
        Color.FromBytes(180, 130, 230), Color.FromBytes(110, 150, 230),
    };

    /// <summary>Seconds after an enemy appears when its lightning strikes, by kind (0: no lightning).</summary>
    private static readonly float[] StrikeAfter = { 0f, 0f, 0f, 12f, 20f };

    public static void Register(World world)
    {
        world.Scenes.Register(YMJSenLinSceneManager.SceneName, Build);
        for (var kind = 1; kind <= 5; kind++)
        {
            // A for loop has a single variable shared by its lambdas; without this copy, builders
            // run after the loop would see kind as 6 and index past the colour table.
            var k = kind;
            world.Templates.Register(YMJSenLinSceneManager.EnemyPath(kind), root => BuildEnemy(root, k));
        }
    }

    private static void Build(World world)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.LocalPosition = new Vector3(-3f, -1f, -10f);
        cameraObj.AddComponent<Camera>().OrthographicSize = 6.5f;
        var forest = world.CreateObject("Forest");
        YHDUi.Sprite(world, forest, "Ground", YHDArt.Strip, Color.FromBytes(30, 52, 34), new Vector3(-3f, -1f, 0f), new Vector2(400f, 200f), GroundOrder);
        for (var row = -5; row <= 3; row++)
        {
            // The divisions by 0.08 turn a wanted size into a scale. Centred on -8.5 and 12.5
            // wide, a path spans x -14.75 to -2.25, which leaves 0.75 beyond each end of the walk
            // range -14 to -3. The rows must match those InitEnemy fills.
            YHDUi.Sprite(world, forest, "Path" + YHDText.Int(row), YHDArt.Strip, Color.FromBytes(58, 76, 48),
                new Vector3(-8.5f, row - 0.42f, 0f), new Vector2(12.5f / 0.08f, 0.16f / 0.08f), GroundOrder + 1);
        }

        // Firs round the clearing: a column beside the paths and a row along the foot.
        for (var i = 0; i < 6; i++)
            YHDUi.Sprite(world, forest, "Tree" + YHDText.Int(i), YHDArt.Tree, Color.White, new Vector3(-0.6f + (i % 2) * 0.9f, 3.2f - i * 1.7f, 0f), new Vector2(1.2f), GroundOrder + 2);
        for (var i = 0; i < 8; i++)
            YHDUi.Sprite(world, forest, "TreeFoot" + YHDText.Int(i), YHDArt.Tree, Color.White, new Vector3(-15.5f + i * 1.9f, -6.6f, 0f), new Vector2(1.1f), GroundOrder + 2);

        // The manager is created first because the buttons below call it. Its fields have to be
        // set before its Start, which skips a null panel silently and so would leave the end panel
        // showing.
        var canvas = UIFactory.CreateCanvas(world).Object;
        var manager = canvas.AddComponent<YMJSenLinSceneManager>();
        YHDUi.TopBar(canvas, "闪电森林", manager.BtnBack);

        var start = YUi.Image(canvas, "StartPanel", YUiTheme.Card, 860f, 80f, 400f, 300f, YUiArt.FramedPanel);
        manager.startpanel = start.Object;
        YUi.Label(start.Object, "TextStartTitle", "探索秘境", 0f, 16f, 400f, 44f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Label(start.Object, "TextCiShuTitle", "本周已进入次数：", 40f, 70f, 200f, 40f, 22f, YUiTheme.TextDim);
        manager.textmijingcishu = YUi.Label(start.Object, "TextMiJingCiShu", "", 240f, 70f, 120f, 40f, 24f, YUiTheme.Gold);
        // The argument goes into the request: 0 enters plainly, while 1 also needs an ad point in
        // hand and spends it once the reply arrives.
        YUi.Button(start.Object, "BtnStart", "开始探索（1宝石）", 50f, 130f, 300f, 60f, size: 22f).OnClick.AddListener(() => manager.BtnStart(0));
        YUi.Button(start.Object, "BtnStartAd", "使用广告点探索", 50f, 206f, 300f, 60f, YUiTheme.GoodButton, 22f).OnClick.AddListener(() => manager.BtnStart(1));

        var end = YUi.Image(canvas, "EndPanel", YUiTheme.Card, 860f, 400f, 400f, 260f, YUiArt.FramedPanel);
        manager.endpanel = end.Object;
        YUi.Label(end.Object, "TextEndTitle", "探索收获", 0f, 16f, 400f, 44f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);
        // The three values stay blank until a reply fills them.
        manager.textqian = Winning(end.Object, "Qian", "钱币", 74f);
        manager.textbaoshi = Winning(end.Object, "BaoShi", "宝石", 130f);
        manager.textxingdong = Winning(end.Object, "XingDong", "行动", 186f);
    }

    private static Label Winning(SceneObject panel, string name, string caption, float y)
    {
        YUi.Label(panel, "Caption" + name, caption + "：", 80f, y, 120f, 44f, 24f, YUiTheme.TextDim);
        return YUi.Label(panel, "Text" + name, "", 200f, y, 140f, 44f, 26f, YUiTheme.Gold);
    }

    private static void BuildEnemy(SceneObject root, int kind)
    {
        // Only the kind is known here; InitEnemy sets the row afterwards, and the enemy's Start
        // needs it to build the walk.
        root.AddComponent<YMJEnemyManager>().bingzhong = kind;
        // The body is a child so that its scale clips leave the root, which the walk moves, and
        // the bolt unscaled.
        var body = YHDUi.Sprite(root.World, root, "Body", YHDArt.Wanderer, KindColours[kind - 1], new Vector3(0f, 0.1f, 0f), new Vector2(0.9f), EnemyOrder);
        var animator = body.Object.AddComponent<Animator>();
        animator.AddState(SenLinEnemyWalk.MoveLeft, Walking(SenLinEnemyWalk.MoveLeft, 1f));
        animator.AddState(SenLinEnemyWalk.MoveRight, Walking(SenLinEnemyWalk.MoveRight, -1f));
        // Idle names match the facing while walking names are reversed: "idleright" shares 1 with
        // "moveleft", the state picked when the target's x grows.
        animator.AddState(SenLinEnemyWalk.IdleLeft, Standing(SenLinEnemyWalk.IdleLeft, -1f));
        animator.AddState(SenLinEnemyWalk.IdleRight, Standing(SenLinEnemyWalk.IdleRight, 1f));
        // Kinds 4 and 5 are struck, after 12 and 20 seconds; kinds 1 to 3 wander on.
        if (StrikeAfter[kind - 1] > 0f)
            BuildLightning(root, StrikeAfter[kind - 1]);
    }

    /// <summary>"moveleft" faces and walks toward +x, "moveright" toward -x: a bobbing stride.</summary>
    private static AnimationClip Walking(string name, float facing)
    {
        // The first and last keys are equal, so the loop closes without a jump. A negative x scale
        // mirrors the sprite, and 0.9 repeats the body's own scale.
        var clip = new AnimationClip(name, 0.5f, loop: true);
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0f, new Vector3(0.9f * facing, 0.9f, 1f)));
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0.25f, new Vector3(0.9f * facing, 0.96f, 1f)));
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0.5f, new Vector3(0.9f * facing, 0.9f, 1f)));
        return clip;
    }

    private static AnimationClip Standing(string name, float facing)
    {
        // One key is enough to hold the pose, and it sets the facing anew after a walk.
        var clip = new AnimationClip(name, 1f, loop: true);
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0f, new Vector3(0.9f * facing, 0.9f, 1f)));
        return clip;
    }

    /// <summary>A bolt over the enemy that flashes after <paramref name="after"/> seconds and ends it.</summary>
    private static void BuildLightning(SceneObject enemy, float after)
    {
        var bolt = YHDUi.Sprite(enemy.World, enemy, "ShanDian", YHDArt.Bolt, Color.Clear, new Vector3(0f, 1.8f, 0f), Vector2.One, BoltOrder);
        var strike = bolt.Object.AddComponent<YMiJiShanDianManager>();
        // AttackAnimator removes the object held here; with null it would destroy the bolt alone.
        strike.enemy = enemy;
        var clip = new AnimationClip(YMiJiShanDianManager.StrikeState, after + 0.6f, loop: false);
        var flash = Color.FromBytes(255, 250, 200);
        clip.ColorKeys.Add(new Keyframe<Color>(0f, Color.Clear));
        // This second clear key keeps the bolt hidden through the wait instead of letting it fade
        // in. For kind 4 it is clear until 12 s, fully lit at 12.05 s and held until 12.6 s, when
        // the event fires.
        clip.ColorKeys.Add(new Keyframe<Color>(after, Color.Clear));
        clip.ColorKeys.Add(new Keyframe<Color>(after + 0.05f, flash));
        clip.ColorKeys.Add(new Keyframe<Color>(after + 0.6f, flash));
        clip.AddEvent(new AnimationEvent(after + 0.6f, nameof(YMiJiShanDianManager.AttackAnimator)));
        // The strike's Start looks for the Animator on its own object and plays this state name,
        // so both components must sit on the bolt.
        bolt.Object.AddComponent<Animator>().AddState(YMiJiShanDianManager.StrikeState, clip);
    }
}
