using Engine;
using Engine.Rendering;

namespace Game.WindowTests;

/// <summary>The scene "WindowShowcase": one object with a <see cref="ShowcaseView"/>; <see cref="Render"/> draws it.</summary>
internal static class ShowcaseScene
{
    public const string Name = "WindowShowcase";

    public static void Register(World world) =>
        world.Scenes.Register(Name, w => w.CreateObject("Showcase").AddComponent<ShowcaseView>());

    /// <summary>The host's render step for this scene.</summary>
    public static void Render(World world, IDrawList list) => world.FindObjectOfType<ShowcaseView>(false)?.Draw(list);
}
