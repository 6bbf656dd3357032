using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Vaultbreaker.Art;
using Vaultbreaker.Art.Recipes;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;
using EngineColor = Vaultbreaker.Engine.Color;
using StripPoint = Vaultbreaker.Desktop.Rendering.StripDrawer.StripPoint;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Draws the scene's render model through the main camera into the letterboxed view, in the engine's draw order.</summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly SpriteRasterizer sprites;
    private readonly TextRasterizer texts = new(cacheCapacity: 384);
    // Most pictures of a frame are small and come from a few atlas pages, so the frame is drawn in a few batches;
    // large pictures and the repeating textures of lines and trails keep textures of their own.
    private readonly TextureAtlas<(string Path, int Width, int Height)> spriteAtlas = new(maxPages: 4);
    private readonly TextureAtlas<TextRequest> textAtlas = new(maxPages: 2);
    private readonly TextureCache<(string Path, int Width, int Height)> spriteTextures = new(512);
    private readonly TextureCache<TextRequest> textTextures = new(128);
    private readonly List<Renderer> drawList = [];
    private readonly List<StripPoint> strip = [];
    private readonly List<SpriteDraw> leadingSprites = [];
    private readonly CachedLayer layer = new();
    private uint batchTexture;
    private DrawCounts counts;
    // Made once: a lambda written at each draw would be a new delegate every frame.
    private readonly Func<(string Path, int Width, int Height), RasterImage> renderSprite;
    private readonly Func<TextRequest, RasterImage> renderText;
    // A picture growing or shrinking in a clip (tiles revealed, a block's pop) passes many sizes in a few frames. Once
    // the frame has spent its share on rasterising, such a picture is drawn from the size of its path rasterised
    // last, when that is near enough, scaled, and gets its own size in a later frame.
    private static readonly TimeSpan RasterisingPerFrame = TimeSpan.FromMilliseconds(1);
    private readonly Dictionary<string, (int Width, int Height)> lastSizeOfPath = [];
    private TimeSpan rasterisedThisFrame;
    private Viewport view;
    // The clip rectangle the scissor stands at now; unset, the scissor is the view's.
    private WorldRect? clipping;
    private Vector3 cameraCentre;
    private float orthographicSize = 1;
    private float pixelsPerUnit = 1;

    public SceneRenderer(SpriteRecipeBook book)
    {
        sprites = new SpriteRasterizer(book, cacheCapacity: 64);
        renderSprite = key =>
        {
            // A prepared picture counts as if made now, so that a frame draws the sizes it would have drawn had
            // nothing been prepared.
            var (picture, cost) = preparedSprites.Remove(key, out var prepared) ? prepared : RenderTimed(key);
            rasterisedThisFrame += cost;
            lastSizeOfPath[key.Path] = (key.Width, key.Height);
            return picture;
        };
        renderText = request => texts.Render(request).Image;
    }

    /// <summary>What the last frame drew: pictures, batches (a new texture or a strip starts one) and overdraw.</summary>
    public DrawCounts lastFrame => counts;

    public void Draw(Scene scene, Viewport viewport)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        counts = default;
        batchTexture = 0;
        rasterisedThisFrame = TimeSpan.Zero;
        var camera = Camera.MainOf(scene);
        if (camera is null)
        {
            return;
        }
        Begin(viewport, camera);
        PrepareNewlyShownRoots(scene);
        spriteAtlas.PackQueued();
        textAtlas.PackQueued();
        scene.CollectRenderers(drawList);
        var background = ScreenColor.Opaque(camera.backgroundColor);
        var leading = PlanLeadingSprites();
        var fromLayer = layer.Holds(leadingSprites, view, background);
        var takeLayer = !fromLayer && layer.ShouldTake(leadingSprites, view, background);
        clipping = null;
        ScissorToView();
        Raylib.DrawRectangleRec(new Rectangle(view.Left, view.Top, view.Width, view.Height), background);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawLeadingSprites(fromLayer);
        if (takeLayer)
        {
            layer.Take(leadingSprites, view, background);
        }
        for (var i = leading; i < drawList.Count; i++)
        {
            ClipTo(drawList[i].clipRect);
            DrawOne(drawList[i]);
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        counts = counts with { Overdraw = counts.Overdraw / Math.Max(1, view.Width * view.Height) };
    }

    // The unclipped sprites at the back of the draw order, planned before drawing begins so that the cached layer can
    // stand for them; returns how many renderers of the draw list they are.
    private int PlanLeadingSprites()
    {
        leadingSprites.Clear();
        var count = 0;
        while (count < drawList.Count && drawList[count] is SpriteRenderer { clipRect: null } sprite)
        {
            if (PlanSprite(sprite) is { } plan)
            {
                leadingSprites.Add(plan);
            }
            count++;
        }
        return count;
    }

    private void DrawLeadingSprites(bool fromLayer)
    {
        if (fromLayer)
        {
            Count(layer.textureId, view.Width * view.Height);
            layer.Draw();
            return;
        }
        foreach (var sprite in leadingSprites)
        {
            Draw(sprite);
        }
    }

    private void Draw(SpriteDraw sprite)
    {
        Count(sprite.TextureId, sprite.Area);
        sprite.Draw();
    }

    private void Count(uint textureId, float area)
    {
        if (textureId != batchTexture)
        {
            batchTexture = textureId;
            counts = counts with { Batches = counts.Batches + 1 };
        }
        counts = counts with { Pictures = counts.Pictures + 1, Overdraw = counts.Overdraw + area };
    }

    private void DrawStrip(List<StripPoint> points, uint textureId)
    {
        batchTexture = 0;
        counts = counts with { Batches = counts.Batches + 1 };
        StripDrawer.Draw(points, textureId);
    }

    private void ScissorToView() =>
        Raylib.BeginScissorMode((int)view.Left, (int)view.Top, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));

    // Raylib draws what is batched before it moves the scissor, so a change of clip starts a new batch. The clip is
    // cut to the view, so a clipped renderer never draws over the letterbox either.
    private void ClipTo(WorldRect? clip)
    {
        if (clip == clipping)
        {
            return;
        }
        clipping = clip;
        batchTexture = 0;
        if (clip is not { } area)
        {
            ScissorToView();
            return;
        }
        var topLeft = ToWindow(new Vector3(area.left, area.top, 0));
        var bottomRight = ToWindow(new Vector3(area.right, area.bottom, 0));
        var left = MathF.Max(view.Left, topLeft.X);
        var top = MathF.Max(view.Top, topLeft.Y);
        var right = MathF.Min(view.Left + view.Width, bottomRight.X);
        var bottom = MathF.Min(view.Top + view.Height, bottomRight.Y);
        Raylib.BeginScissorMode((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Max(0, MathF.Round(right - left)), (int)MathF.Max(0, MathF.Round(bottom - top)));
    }

    /// <summary>Forgets every texture, for a new pixel density or window size.</summary>
    public void ReleaseTextures()
    {
        preparedSprites.Clear();
        layer.Forget();
        spriteAtlas.Clear();
        textAtlas.Clear();
        spriteTextures.Clear();
        textTextures.Clear();
    }

    public void Dispose()
    {
        ReleaseTextures();
        layer.Dispose();
    }

    private void Begin(Viewport viewport, Camera camera)
    {
        // Picture sizes follow from these three values, so a change in one makes the kept sizes
        // useless. A moved camera or a view that only grew wider keeps its textures. The test must
        // run before the fields below are overwritten.
        if (viewport.Height != view.Height || viewport.Density != view.Density || camera.orthographicSize != orthographicSize)
        {
            ReleaseTextures();
        }
        view = viewport;
        cameraCentre = camera.transform.position;
        orthographicSize = camera.orthographicSize;
        pixelsPerUnit = view.PixelsPerUnit(orthographicSize);
    }

    private void DrawOne(Renderer renderer)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(sprite);
                break;
            case TextMesh text:
                DrawText(text);
                break;
            case LineRenderer line:
                DrawLine(line);
                break;
            case TrailRenderer trail:
                DrawTrail(trail);
                break;
            case ParticleBurst burst:
                DrawParticles(burst);
                break;
        }
    }

    private Vector2 ToWindow(Vector3 world) => view.WorldToWindow(world, cameraCentre, orthographicSize);

    private (Texture2D Texture, Rectangle Source) SpritePicture(string path, float windowWidth, float windowHeight)
    {
        var key = SpriteKey(path, windowWidth, windowHeight);
        if (!PictureAtlas.Fits(key.Width, key.Height))
        {
            return Whole(spriteTextures.Get(key, renderSprite));
        }
        if (spriteAtlas.TryGet(key, out var page, out var source))
        {
            return (page, source);
        }
        // Drawn from a texture of its own until the next frame packs it (or packs it again, if its page was emptied).
        if (spriteTextures.TryGet(key, out var waiting))
        {
            spriteAtlas.Queue(key, renderSprite);
            return Whole(waiting);
        }
        if (rasterisedThisFrame > RasterisingPerFrame && StandIn(key) is { } standIn)
        {
            return standIn;
        }
        var picture = renderSprite(key);
        // The queue is given the finished picture, so packing it does not rasterise it a second
        // time.
        spriteAtlas.Queue(key, _ => picture);
        return Whole(spriteTextures.Add(key, picture));
    }

    private (Texture2D Texture, Rectangle Source)? StandIn((string Path, int Width, int Height) key)
    {
        // A smaller picture drawn larger than half again its size would show blurred; it is rasterised anyway.
        if (!lastSizeOfPath.TryGetValue(key.Path, out var size) || size.Width * 3 < key.Width * 2 || size.Height * 3 < key.Height * 2)
        {
            return null;
        }
        var known = (key.Path, size.Width, size.Height);
        if (spriteAtlas.TryGet(known, out var page, out var source))
        {
            return (page, source);
        }
        // Null when neither store still holds the kept size, which sends the caller on to
        // rasterise.
        return spriteTextures.TryGet(known, out var texture) ? Whole(texture) : null;
    }

    /// <summary>
    /// A strip is drawn with a texture id and no source rectangle, so its picture must fill a whole
    /// texture and cannot come from an atlas page.
    /// </summary>
    private Texture2D SpriteTexture(string path, float windowWidth, float windowHeight) =>
        spriteTextures.Get(SpriteKey(path, windowWidth, windowHeight), renderSprite);

    /// <summary>
    /// Rounding up to a bucket lets nearby sizes share a picture: 50 window units at density 2 are
    /// 100 pixels, which become 108.
    /// </summary>
    private (string Path, int Width, int Height) SpriteKey(string path, float windowWidth, float windowHeight) =>
        (path, RasterSize.Bucket(windowWidth * view.Density), RasterSize.Bucket(windowHeight * view.Density));

    private (Texture2D Texture, Rectangle Source) TextPicture(TextRequest request, RasterImage raster)
    {
        if (!PictureAtlas.Fits(raster.Width, raster.Height))
        {
            return Whole(textTextures.Get(request, renderText));
        }
        if (textAtlas.TryGet(request, out var page, out var source))
        {
            return (page, source);
        }
        textAtlas.Queue(request, _ => raster);
        return Whole(textTextures.TryGet(request, out var waiting) ? waiting : textTextures.Add(request, raster));
    }

    private static (Texture2D Texture, Rectangle Source) Whole(Texture2D texture) => (texture, new Rectangle(0, 0, texture.Width, texture.Height));

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (PlanSprite(renderer) is { } sprite)
        {
            Draw(sprite);
        }
    }

    // The sprite's size in window units at the renderer's scale, or null when it is too small to show.
    private Vector2? SpriteSize(SpriteRenderer renderer, Sprite sprite, Vector3 scale)
    {
        var size = (renderer.drawSize ?? new Vector2(sprite.width, sprite.height)) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        return size.X < 0.5f || size.Y < 0.5f ? null : size;
    }

    private SpriteDraw? PlanSprite(SpriteRenderer renderer)
    {
        var scale = renderer.transform.lossyScale;
        if (renderer.sprite is not { } sprite || SpriteSize(renderer, sprite, scale) is not { } size)
        {
            return null;
        }
        var (texture, picture) = SpritePicture(sprite.path, size.X, size.Y);
        var flipX = renderer.flipX ^ scale.X < 0;
        var flipY = renderer.flipY ^ scale.Y < 0;
        var source = new Rectangle(picture.X, picture.Y, picture.Width * (flipX ? -1 : 1), picture.Height * (flipY ? -1 : 1));
        var at = ToWindow(renderer.drawPosition);
        var origin = new Vector2(sprite.pivot.X * size.X, (1 - sprite.pivot.Y) * size.Y);
        return SpriteDraw.Of(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin, -renderer.transform.rotation, ScreenColor.Premultiplied(renderer.color));
    }

    private void DrawText(TextMesh mesh)
    {
        if (TextMeshLayout.Request(mesh, mesh.languageTag ?? mesh.gameObject.scene.textLanguageTag, pixelsPerUnit * view.Density, out var emPixels) is not { } request)
        {
            return;
        }
        var raster = texts.Render(request);
        var (texture, source) = TextPicture(request, raster.Image);
        var toWindow = emPixels / request.FontSizePx / view.Density;
        var size = new Vector2(source.Width, source.Height) * toWindow;
        var anchor = raster.AnchorPoint(mesh.anchor);
        var at = ToWindow(mesh.drawPosition);
        Draw(SpriteDraw.Of(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y),
            new Vector2(anchor.X, anchor.Y) * toWindow, -mesh.transform.rotation, ScreenColor.Premultiplied(mesh.color)));
        // Layouts that place a button or an icon after a translated text read its laid-out box back at the end of the frame.
        mesh.renderedBounds = TextMeshLayout.WorldBox(mesh, raster.Box.Width, raster.Box.Height, toWindow / pixelsPerUnit);
    }

    private void DrawLine(LineRenderer line)
    {
        if (line.points.Count < 2 || line.width <= 0)
        {
            return;
        }
        var halfWidth = line.width * pixelsPerUnit / 2;
        var tint = ScreenColor.Premultiplied(line.color);
        var textureId = line.texture is { } sprite
            ? spriteTextures.Get((sprite.path, RasterSize.Bucket(halfWidth * 2 * view.Density), RasterSize.Bucket(halfWidth * 2 * view.Density)),
                renderSprite, TextureSampling.Repeated).Id
            : Rlgl.GetTextureIdDefault();
        strip.Clear();
        var distance = 0f;
        for (var i = 0; i < line.points.Count; i++)
        {
            if (i > 0)
            {
                distance += Vector3.Distance(line.points[i - 1], line.points[i]);
            }
            strip.Add(new StripPoint(ToWindow(line.points[i]), halfWidth, tint, distance / line.width - line.textureOffset));
        }
        DrawStrip(strip, textureId);
    }

    private void DrawTrail(TrailRenderer trail)
    {
        var points = trail.Points;
        if (points.Count < 2 || trail.time <= 0)
        {
            return;
        }
        var now = trail.gameObject.scene.Clock.preciseTime;
        strip.Clear();
        foreach (var point in points)
        {
            var fade = (float)Math.Clamp((now - point.time) / trail.time, 0, 1);
            var color = EngineColor.Lerp(trail.startColor, trail.endColor, fade) * trail.color;
            strip.Add(new StripPoint(ToWindow(point.position), trail.width * pixelsPerUnit / 2 * (1 - fade), ScreenColor.Premultiplied(color), 0));
        }
        strip.Add(new StripPoint(ToWindow(trail.drawPosition), trail.width * pixelsPerUnit / 2, ScreenColor.Premultiplied(trail.startColor * trail.color), 0));
        DrawStrip(strip, SpriteTexture(CommonRecipes.SoftLine, 8, trail.width * pixelsPerUnit).Id);
    }

    private void DrawParticles(ParticleBurst burst)
    {
        var particles = burst.LiveParticles;
        if (particles.IsEmpty)
        {
            return;
        }
        var sprite = burst.particleSprite;
        var aspect = sprite is null || sprite.height <= 0 ? 1f : sprite.width / sprite.height;
        // One texture per burst, at its largest drawn size: particles shrink and grow by scaling it, never by rasterising again.
        var largest = burst.size * MathF.Max(1f, burst.sizeAtEnd) * pixelsPerUnit;
        var (texture, source) = SpritePicture(sprite?.path ?? CommonRecipes.SoftDot, largest * aspect, largest);
        foreach (ref readonly var particle in particles)
        {
            var size = burst.SizeOf(particle) * pixelsPerUnit;
            size.X *= aspect;
            if (size.X < 0.5f || size.Y < 0.5f)
            {
                continue;
            }
            var at = ToWindow(particle.position);
            Draw(SpriteDraw.Of(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), size / 2, -burst.RotationOf(particle), ParticleTint(burst, particle)));
        }
    }

    // Additive light is a premultiplied colour with no alpha: it brightens what is behind and covers nothing.
    private static Raylib_cs.Color ParticleTint(ParticleBurst burst, in Particle particle)
    {
        var tint = ScreenColor.Premultiplied(burst.ColorOf(particle));
        if (burst.additive)
        {
            tint.A = 0;
        }
        return tint;
    }
}
