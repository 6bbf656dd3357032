/*
 * Checks how the orthographic camera is fitted to the screen, first on a hand-built holder and
 * camera, then on the battle's own camera. Both tests compare the size with 3.7 / min(aspect,
 * 0.5625) and expect the camera to stand 100 units back on z. The second changes the screen and
 * steps the host, because reframing is expected on a later frame.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Presentation;

public sealed class CameraAspectScriptTests
{
    /// <summary>
    /// At 450 by 1000 the aspect is 0.45, so the size grows to 8.222 and the visible width stays 2
    /// * 8.222 * 0.45 = 7.4. At 768 by 1024 the size stays 6.578.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 3.7f / 0.5625f)]
    [InlineData(768, 1024, 3.7f / 0.5625f)]
    [InlineData(1000, 1000, 3.7f / 0.5625f)]
    [InlineData(900, 1950, 3.7f / (9f / 19.5f))]
    [InlineData(450, 1000, 3.7f / 0.45f)]
    public void AtLeastTheFieldsWidthIsInViewAndWideScreensKeepThePortraitHeight(int width, int height, float size)
    {
        using var host = new HeadlessHost();
        host.Scene.Screen = new ScreenInfo(width, height, 1f);
        var holder = new GameObject("CameraHolder", host.Scene);
        var cameraObject = new GameObject("Main Camera", host.Scene);
        cameraObject.SetParent(holder);
        var camera = cameraObject.AddComponent<Camera>();

        cameraObject.AddComponent<CameraAspectScript>();

        Assert.Equal(size, camera.orthographicSize, 4);
        Assert.Equal(new Vector3(0f, 0f, -100f), holder.transform.position);
        Assert.True(2f * camera.orthographicSize * camera.aspect >= 7.4f - 1e-4f);
    }

    [Fact]
    public void TheGamesCameraIsFramedAgainWhenTheWindowChangesShape()
    {
        using var bed = new BattleTestBed();
        var camera = Camera.main!;
        Assert.Equal(3.7f / 0.5625f, camera.orthographicSize, 4);
        Assert.Equal("CameraHolder", camera.transform.parent!.gameObject.name);

        bed.Host.Scene.Screen = new ScreenInfo(450, 1000, 1f);
        bed.Host.Step();
        Assert.Equal(3.7f / 0.45f, camera.orthographicSize, 4);
        bed.Host.Scene.Screen = new ScreenInfo(1000, 1000, 2f);
        bed.Host.Step();

        Assert.Equal(3.7f / 0.5625f, camera.orthographicSize, 4);
        Assert.Equal(new Vector3(0f, 0f, -100f), camera.transform.position);
    }
}
