using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class ResourceRegistryTests
{
    [Fact]
    public void ASecondTemplateOrSoundUnderATakenPathThrowsAndKeepsTheFirst()
    {
        Resources.RegisterTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("first"));
        Resources.RegisterSound("Tests/TakenSound", () => new AudioClip("first", new float[1], 44100));
        var template = Resources.LoadTemplate("Prefabs/Tests/TakenTemplate");

        Assert.Throws<InvalidOperationException>(() => Resources.RegisterTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("second")));
        Assert.Throws<InvalidOperationException>(() => Resources.RegisterPooledTemplate("Prefabs/Tests/TakenTemplate", () => new GameObject("second")));
        Assert.Throws<InvalidOperationException>(() => Resources.RegisterSound("Tests/TakenSound", () => new AudioClip("second", new float[1], 44100)));
        Assert.Same(template, Resources.LoadTemplate("Prefabs/Tests/TakenTemplate"));
        Assert.Equal("first", Resources.LoadSound("Tests/TakenSound")!.name);
    }
}
