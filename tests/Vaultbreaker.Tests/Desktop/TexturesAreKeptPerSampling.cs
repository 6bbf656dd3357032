/*
 * Tests the texture cache without a graphics device. The constructor gives the cache an upload
 * function that hands out numbered textures and an unload function that notes their ids, so the
 * two lists show what was uploaded and dropped, and in which order. Rasterise supplies the blank
 * picture that a miss needs.
 */
using Raylib_cs;
using Vaultbreaker.Art;
using Vaultbreaker.Desktop.Rendering;

namespace Vaultbreaker.Tests.Desktop;

/// <summary>A picture drawn as a sprite and tiled along a line must come from two textures, each sampled its own way.</summary>
public sealed class TexturesAreKeptPerSampling
{
    private readonly List<(uint Id, TextureSampling Sampling)> uploaded = [];
    private readonly List<uint> unloaded = [];
    private readonly TextureCache<(string Path, int Width, int Height)> cache;

    public TexturesAreKeptPerSampling()
    {
        // The cache holds three textures. Ids count from 1: the first upload records Count + 1 =
        // 1, and after the Add the Count is 1 as well, so the record and the returned texture
        // agree.
        cache = new TextureCache<(string Path, int Width, int Height)>(3, (_, sampling) =>
        {
            uploaded.Add(((uint)uploaded.Count + 1, sampling));
            return new Texture2D { Id = (uint)uploaded.Count };
        }, texture => unloaded.Add(texture.Id));
    }

    /// <summary>
    /// Four bytes for each pixel, so a 16 by 16 picture takes 1024.
    /// </summary>
    private static RasterImage Rasterise((string Path, int Width, int Height) key) => new(key.Width, key.Height, new byte[key.Width * key.Height * 4]);

    [Fact]
    public void ASpriteDrawnClampedAndThenRepeatedGivesTwoTextures()
    {
        var key = ("Textures/Battle/AimDot", 16, 16);

        var clamped = cache.Get(key, Rasterise);
        var repeated = cache.Get(key, Rasterise, TextureSampling.Repeated);

        Assert.NotEqual(clamped.Id, repeated.Id);
        Assert.Equal([(1u, TextureSampling.Clamped), (2u, TextureSampling.Repeated)], uploaded);
        // Naming the clamped sampling finds the texture made by the call that named none, so
        // clamped is the default of Get.
        Assert.Equal(clamped.Id, cache.Get(key, Rasterise, TextureSampling.Clamped).Id);
        Assert.True(cache.TryGet(key, out var again, TextureSampling.Repeated));
        Assert.Equal(repeated.Id, again.Id);
    }

    [Fact]
    public void ATextureOfAnotherSamplingIsNotFoundAndTheLeastRecentlyDrawnGoesFirst()
    {
        var dot = ("dot", 8, 8);
        cache.Get(dot, Rasterise, TextureSampling.Repeated);
        // The picture is cached, but only as repeated. Neither the default sampling nor a
        // point-filtered repeat may be given that texture.
        Assert.False(cache.TryGet(dot, out _));
        Assert.False(cache.TryGet(dot, out _, new TextureSampling(TextureWrap.Repeat, TextureFilter.Point)));

        cache.Get(("a", 8, 8), Rasterise);
        cache.Get(("b", 8, 8), Rasterise);
        cache.Get(("c", 8, 8), Rasterise);

        // The dot and then a, b and c make four uploads for three places. The dot, with id 1, was
        // drawn longest ago and is unloaded when c comes in.
        Assert.Equal([1u], unloaded);
        Assert.Equal(3, cache.Count);
    }
}
