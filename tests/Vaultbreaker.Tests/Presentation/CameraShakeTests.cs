/*
 * Checks that the two camera shake triggers move the camera locally and leave it at rest. The
 * camera hangs under a rig at z -100, so the shake can work around a local zero without disturbing
 * the rig's place.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Spells;

namespace Vaultbreaker.Tests.Presentation;

public sealed class CameraShakeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("explode", true)]
    [InlineData("explodeVertical", false)]
    public void AShakeMovesTheCameraUnderItsParentAndPutsItBack(string trigger, bool sideways)
    {
        GameContent.RegisterAll();
        var rig = new GameObject("rig");
        rig.transform.localPosition = new Vector3(0f, 0f, -100f);
        var camera = new GameObject("Main Camera");
        camera.SetParent(rig);
        camera.AddComponent<Camera>();
        var animator = SceneParts.AddAnimator(camera, SpellClips.CameraController);
        host.Step();

        animator.SetTrigger(trigger);
        // Keeps the largest absolute offset per axis over twenty frames, since a single frame
        // could catch the shake crossing zero.
        var widest = Vector2.Zero;
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            var at = camera.transform.localPosition;
            widest = Vector2.Max(widest, new Vector2(MathF.Abs(at.X), MathF.Abs(at.Y)));
        }
        // Gives the clip time to finish before the exact comparison with zero.
        host.StepSeconds(0.3f);

        Assert.InRange(widest.Y, 0.05f, 0.2f);
        Assert.Equal(sideways, widest.X > 0.05f);
        Assert.Equal(Vector3.Zero, camera.transform.localPosition);
        Assert.Equal(new Vector3(0f, 0f, -100f), rig.transform.localPosition);
    }
}
