/*
 * Creates the world-space part of the demo under one root: tinted sprites, a clickable sprite, two
 * lines, an optional picture and an animated disc. The click counter and the pulse receiver write
 * to the shared ui.State and to labels taken from ui, so BuildControls must have filled those
 * labels first. The disc's clip reaches DemoPulse through an animation event, which links
 * animation, state and label.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Resources;
using Engine.WorldObjects;

namespace Engine.Testing;

/// <summary>World objects of the demo scene, in the free middle of the screen.</summary>
public static partial class DemoScene
{
    private static void BuildWorld(World world, Parts ui)
    {
        var root = world.CreateObject("WorldObjects");
        var square = DemoArt.Square();
        var tints = new[] { Color.FromBytes(230, 80, 80), Color.FromBytes(80, 200, 110), Color.FromBytes(80, 130, 235) };
        // The index spreads the three sprites out: x is -1.2, 0 and 1.2, rotation 0, 15 and 30,
        // and later ones sort in front. All share one white square, so only the tint differs.
        for (int i = 0; i < tints.Length; i++)
        {
            var obj = world.CreateObject("TintedSprite" + i, root);
            obj.LocalPosition = new Vector3(-1.2f + 1.2f * i, 1.3f, 0f);
            obj.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            obj.LocalRotation = 15f * i;
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Sprite = square;
            sprite.Color = tints[i];
            sprite.SortingOrder = i;
        }

        var clickable = world.CreateObject("ClickableSprite", root);
        clickable.LocalPosition = new Vector3(0f, 0f, 0f);
        clickable.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var target = clickable.AddComponent<SpriteRenderer>();
        target.Sprite = square;
        target.Color = Color.FromBytes(240, 200, 60);
        target.SortingOrder = 5;
        // Comes after the sprite is assigned, because the collider takes its size from it.
        clickable.AddComponent<BoxCollider2D>().FitToSprite();
        var counter = clickable.AddComponent<DemoWorldClick>();
        counter.State = ui.State;
        counter.Counter = ui.WorldClickLabel;
        var caption = world.CreateObject("WorldLabel", clickable);
        // Local to the clickable sprite, whose scale of 0.7 turns this offset of -1 into -0.7.
        caption.LocalPosition = new Vector3(0f, -1f, 0f);
        var text = caption.AddComponent<WorldText>();
        text.Text = "世界 World";
        text.FontSize = 22f;
        text.SortingOrder = 6;

        var zigzag = world.CreateObject("ZigzagLine", root).AddComponent<LineRenderer>();
        zigzag.SetPositions(new[]
        {
            new Vector3(-1.8f, -1.3f, 0f), new Vector3(-0.9f, -0.9f, 0f), new Vector3(0f, -1.3f, 0f),
            new Vector3(0.9f, -0.9f, 0f), new Vector3(1.8f, -1.3f, 0f),
        });
        zigzag.Width = 0.06f;
        zigzag.Color = Color.FromBytes(90, 220, 230);

        var frame = world.CreateObject("FrameLine", root);
        frame.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var box = frame.AddComponent<LineRenderer>();
        // The corners are relative to the frame object at y 1.3, so the rectangle runs from 0.7 to
        // 1.9 around the tinted sprites. Loop joins the last corner to the first, so four points
        // are enough.
        box.UseWorldSpace = false;
        box.Loop = true;
        box.SetPositions(new[] { new Vector3(-1.9f, -0.6f, 0f), new Vector3(1.9f, -0.6f, 0f), new Vector3(1.9f, 0.6f, 0f), new Vector3(-1.9f, 0.6f, 0f) });
        box.Width = 0.03f;
        box.Color = Color.FromBytes(200, 200, 210);

        // The picture is optional: a world without a resource store skips it and still gets
        // everything else.
        if (world.Services.TryGet<ResourceStore>(out var resources))
        {
            var portrait = world.CreateObject("PlaceholderPicture", root);
            portrait.LocalPosition = new Vector3(1.5f, -2.4f, 0f);
            portrait.AddComponent<SpriteRenderer>().Sprite = resources.LoadSprite("EngineDemo/Portrait");
        }

        var pulser = world.CreateObject("Pulser", root);
        pulser.LocalPosition = new Vector3(-0.3f, -2.4f, 0f);
        var disc = pulser.AddComponent<SpriteRenderer>();
        disc.Sprite = DemoArt.Disc();
        disc.Color = Color.FromBytes(250, 150, 60);
        var pulse = pulser.AddComponent<DemoPulse>();
        // OnPulse does nothing while State is null, so it is set before the clip starts to play.
        pulse.State = ui.State;
        pulse.Counter = ui.PulseLabel;
        var clip = new AnimationClip("pulse", 1f, loop: true);
        // First and last keys are equal in both scale and colour, so the loop restarts without a
        // jump.
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0f, Vector3.One));
        clip.ScaleKeys.Add(new Keyframe<Vector3>(0.5f, new Vector3(1.3f, 1.3f, 1f)));
        clip.ScaleKeys.Add(new Keyframe<Vector3>(1f, Vector3.One));
        clip.ColorKeys.Add(new Keyframe<Color>(0f, Color.FromBytes(250, 150, 60)));
        clip.ColorKeys.Add(new Keyframe<Color>(0.5f, Color.FromBytes(250, 220, 120)));
        clip.ColorKeys.Add(new Keyframe<Color>(1f, Color.FromBytes(250, 150, 60)));
        // Raised halfway, at the peak of the scale, once per loop. The method is found by name, so
        // nameof keeps the event in step with a rename; the receiver is on the animator's own
        // object.
        clip.AddEvent(new AnimationEvent(0.5f, nameof(DemoPulse.OnPulse)));
        var animator = pulser.AddComponent<Animator>();
        animator.AddState("pulse", clip);
        animator.Play("pulse");
    }
}
