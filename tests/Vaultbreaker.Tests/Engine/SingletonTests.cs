/*
 * Checks how Singleton finds, makes and gives up its instance, using an empty Manager component.
 * Instance makes an object when the scene has none and logs a warning once that object is gone,
 * while Existing only looks and stays silent. The first test starts a second host to show that the
 * earlier instance does not carry over.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class SingletonTests
{
    [Fact]
    public void CreatesOneNamedInstanceOrFindsTheSceneOne()
    {
        using var host = new HeadlessHost();
        var made = Singleton<Manager>.Instance!;
        Assert.Equal("Manager (Singleton)", made.gameObject.name);
        Assert.Same(made, Singleton<Manager>.Instance);

        using var other = new HeadlessHost();
        // The object has another name than the made one, so it is found by its component.
        var placed = new GameObject("GameManager").AddComponent<Manager>();
        Assert.Same(placed, Singleton<Manager>.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WarnsAndReturnsNullAfterQuittingOrDestruction(bool quit)
    {
        using var host = new HeadlessHost();
        var instance = Singleton<Manager>.Instance!;
        if (quit)
            host.Quit();
        else
            GameObject.Destroy(instance.gameObject);
        // Capture starts after the quit or destruction, so the one entry comes from reading
        // Instance.
        using var log = Log.Capture();

        Assert.Null(Singleton<Manager>.Instance);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, entry.level);
        Assert.Equal("[Singleton] Instance 'Manager' already destroyed. Returning null.", entry.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExistingInstanceIsNeverMadeAndGoesQuietly(bool quit)
    {
        using var host = new HeadlessHost();
        // Capturing from the start shows that neither the lookups nor the teardown log anything.
        using var log = Log.Capture();
        Assert.Null(Singleton<Manager>.Existing);
        Assert.Empty(host.Scene.RootObjects);

        var made = Singleton<Manager>.Instance!;
        Assert.Same(made, Singleton<Manager>.Existing);
        if (quit)
            host.Quit();
        else
            GameObject.Destroy(made.gameObject);

        Assert.Null(Singleton<Manager>.Existing);
        Assert.Empty(log.Entries);
    }

    private sealed class Manager : Component
    {
    }
}
