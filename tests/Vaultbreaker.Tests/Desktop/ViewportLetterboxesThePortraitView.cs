/*
 * Covers the geometry between window, game view and textures. Viewport.Letterbox fits a 9:16 view
 * into a window, its conversions must agree with the engine camera, and RasterSize.Bucket rounds
 * wanted texture sizes up to a small set of steps.
 */
using System.Numerics;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Desktop;

public class ViewportLetterboxesThePortraitView
{
    /// <summary>
    /// In a 1920 by 1080 window the height limits the view: 1080 * 9 / 16 = 607.5 wide, leaving
    /// (1920 - 607.5) / 2 = 656.25 on the left. At 540 by 1200 the width limits it, leaving (1200 -
    /// 960) / 2 = 120 above.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656.25f, 0, 607.5f, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void TheLargestNineBySixteenViewIsCentred(float windowWidth, float windowHeight, float left, float top, float width, float height)
    {
        var view = Viewport.Letterbox(windowWidth, windowHeight, 1);

        Assert.Equal(new Viewport(left, top, width, height, 1), view);
    }

    [Fact]
    public void WindowPointsMapToTheEnginesPointerAndBackThroughTheCamera()
    {
        using var host = new HeadlessHost();
        var view = Viewport.Letterbox(1920, 1080, 2);
        // The camera converts with the scene's screen, so it must be given the view's screen
        // before ScreenToWorld can undo WorldToWindow.
        host.Scene.Screen = view.Screen;
        var camera = new GameObject("Camera", host.Scene).AddComponent<Camera>();
        camera.orthographicSize = 6.58f;
        camera.transform.position = new Vector3(0.5f, -1, -100);
        var world = new Vector3(2.5f, 3, 0);

        var window = view.WorldToWindow(world, camera.transform.position, camera.orthographicSize);
        var pointer = view.ToEnginePointer(window);
        var back = camera.ScreenToWorld(pointer);

        Assert.Equal(world.X, back.X, 2);
        Assert.Equal(world.Y, back.Y, 2);
        Assert.Equal(2f, view.Screen.density);
    }

    [Theory]
    [InlineData(0.3f, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 6)]
    [InlineData(64, 64)]
    [InlineData(65, 77)]
    [InlineData(100000, 2048)]
    public void TextureSizesRoundUpToAFewStepsPerOctave(float wanted, int bucket)
    {
        Assert.Equal(bucket, RasterSize.Bucket(wanted));
    }

    [Fact]
    public void AScaleGrowingByAnOctaveUsesAtMostFiveTextureSizes()
    {
        // The samples run from 64 to 64 + 999 * 0.064 = 127.936, just short of a doubling.
        var sizes = Enumerable.Range(0, 1000).Select(i => RasterSize.Bucket(64 + i * 0.064f)).Distinct().ToList();

        Assert.True(sizes.Count <= 5, string.Join(", ", sizes));
        // A bucket may not be smaller than the size asked for, except above RasterSize.Largest,
        // where it is capped.
        Assert.All(Enumerable.Range(1, 3000), px => Assert.True(RasterSize.Bucket(px) >= Math.Min(px, RasterSize.Largest)));
    }
}
