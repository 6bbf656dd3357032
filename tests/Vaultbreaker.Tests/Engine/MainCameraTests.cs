/*
 * Checks how Camera.main chooses among cameras in a scene: creation order decides, and hidden,
 * disabled and destroyed ones are passed over. It also checks that a lookup allocates nothing and
 * gives null when no camera qualifies.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class MainCameraTests
{
    [Fact]
    public void TheMainCameraIsTheFirstShownEnabledOneThatIsNotDestroyed()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("hidden").AddComponent<Camera>();
        hidden.gameObject.SetActive(false);
        new GameObject("disabled").AddComponent<Camera>().enabled = false;
        // No step follows the Destroy, so the camera must stop counting at once and not at the end
        // of a frame.
        GameObject.Destroy(new GameObject("destroyed").AddComponent<Camera>().gameObject);
        var shown = new GameObject("shown").AddComponent<Camera>();
        new GameObject("later").AddComponent<Camera>();

        Assert.Same(shown, Camera.main);
        Assert.Same(shown, Camera.MainOf(host.Scene));
    }

    [Fact]
    public void LookingUpTheMainCameraAllocatesNothing()
    {
        using var host = new HeadlessHost();
        // Objects without a camera come first, so the lookup is measured in a scene where the
        // camera is not the first object.
        for (var i = 0; i < 50; i++)
            new GameObject("object " + i);
        new GameObject("Main Camera").AddComponent<Camera>();
        // An unmeasured lookup takes any first-use allocation out of the reading.
        _ = Camera.main;

        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = Camera.main;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASceneWithoutAShownCameraHasNoMainCamera()
    {
        using var host = new HeadlessHost();
        new GameObject("hidden").AddComponent<Camera>().gameObject.SetActive(false);

        Assert.Null(Camera.main);
    }
}
