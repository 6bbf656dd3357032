/*
 * Registers one template, one sound and one sprite, then checks that a second registration under
 * each taken path throws InvalidOperationException and leaves the first entry in place.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class ResourceRegistryTests
{
    [Fact]
    public void ASecondTemplateSoundOrSpriteUnderATakenPathThrowsAndKeepsTheFirst()
    {
        Resources.RegisterTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("first"));
        Resources.RegisterSound("Tests/TakenSound", () => new AudioClip("first", new float[1], 44100));
        var template = Resources.LoadTemplate("Prefabs/Tests/TakenTemplate");
        var sprite = new Sprite("Textures/Tests/TakenSprite", 1f, 1f);
        Resources.RegisterSprite(sprite);

        Assert.Throws<InvalidOperationException>(() => Resources.RegisterTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("second")));
        // Pooled and plain templates share one set of paths, so a pooled one is refused where a
        // plain one stands.
        Assert.Throws<InvalidOperationException>(() => Resources.RegisterPooledTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("second")));
        Assert.Throws<InvalidOperationException>(() => Resources.RegisterSound("Tests/TakenSound", () => new AudioClip("second", new float[1], 44100)));
        Assert.Throws<InvalidOperationException>(() => Resources.RegisterSprite(new Sprite("Textures/Tests/TakenSprite", 2f, 2f)));
        Assert.Same(template, Resources.LoadTemplate("Prefabs/Tests/TakenTemplate"));
        Assert.Same(sprite, Resources.LoadSprite("Textures/Tests/TakenSprite"));
        // The sound was not loaded before the refused call, so its name, not its identity, tells
        // which factory was kept.
        Assert.Equal("first", Resources.LoadSound("Tests/TakenSound")!.name);
    }
}
