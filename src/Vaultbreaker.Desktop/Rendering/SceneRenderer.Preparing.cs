using System.Diagnostics;
using Vaultbreaker.Art;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Rendering;

// Pictures rasterised ahead of need: a screen's sprites and texts, hidden ones included, when the screen opens, so that
// the frames that first show them do not pay for a first rasterise, the opening of an atlas page or a font's loading.
// A prepared picture is uploaded and packed when it is first drawn, as any other, so that the atlas is laid out in the
// order pictures are first drawn either way: where a picture sits on its page changes its filtered pixels by a step.
public sealed partial class SceneRenderer
{
    // A picture that pops in grows a step past the size it settles at before it settles.
    private static readonly float OvershootOfPops = MathF.Pow(2, 0.25f);
    private readonly Dictionary<(string Path, int Width, int Height), (RasterImage Picture, TimeSpan Cost)> preparedSprites = [];
    // The root objects hidden when the last frame was drawn, and those hidden now: a screen is built hidden and opened later.
    private HashSet<GameObject> hiddenRoots = [];
    private HashSet<GameObject> stillHiddenRoots = [];

    /// <summary>
    /// Rasterises the pictures of every shown root object of the scene and of its hidden children, at the size each
    /// would be drawn now (and a small one a step larger, which a pop passes through), and its texts, and opens the
    /// atlases' first pages; the host calls it once before the first frame. Returns the pictures made.
    /// </summary>
    public int Prepare(Scene scene, Viewport viewport)
    {
        if (Camera.MainOf(scene) is not { } camera)
        {
            return 0;
        }
        Begin(viewport, camera);
        spriteAtlas.OpenFirstPage();
        textAtlas.OpenFirstPage();
        var made = 0;
        foreach (var root in scene.RootObjects)
        {
            if (root.activeSelf)
            {
                made += PrepareRoot(root);
            }
            else
            {
                hiddenRoots.Add(root);
            }
        }
        return made;
    }

    // A root hidden when the last frame was drawn and shown now is a screen that opens: its pictures are made in the
    // frame it opens.
    private void PrepareNewlyShownRoots(Scene scene)
    {
        stillHiddenRoots.Clear();
        foreach (var root in scene.RootObjects)
        {
            if (!root.activeSelf)
            {
                stillHiddenRoots.Add(root);
            }
            else if (hiddenRoots.Contains(root))
            {
                PrepareRoot(root);
            }
        }
        (hiddenRoots, stillHiddenRoots) = (stillHiddenRoots, hiddenRoots);
    }

    private int PrepareRoot(GameObject root)
    {
        var made = 0;
        foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>(includeHidden: true))
        {
            made += PrepareSprite(renderer);
        }
        foreach (var mesh in root.GetComponentsInChildren<TextMesh>(includeHidden: true))
        {
            made += PrepareText(mesh);
        }
        return made;
    }

    private int PrepareSprite(SpriteRenderer renderer)
    {
        if (renderer.sprite is not { } sprite || SpriteSize(renderer, sprite, renderer.transform.lossyScale) is not { } size)
        {
            return 0;
        }
        var made = PrepareSpritePicture(SpriteKey(sprite.path, size.X, size.Y));
        var larger = SpriteKey(sprite.path, size.X * OvershootOfPops, size.Y * OvershootOfPops);
        return PictureAtlas.Fits(larger.Width, larger.Height) ? made + PrepareSpritePicture(larger) : made;
    }

    private int PrepareSpritePicture((string Path, int Width, int Height) key)
    {
        if (preparedSprites.ContainsKey(key) || spriteAtlas.Contains(key) || spriteTextures.TryGet(key, out _))
        {
            return 0;
        }
        preparedSprites.Add(key, RenderTimed(key));
        return 1;
    }

    // A sprite's picture with the time its rasterising took.
    private (RasterImage Picture, TimeSpan Cost) RenderTimed((string Path, int Width, int Height) key)
    {
        var started = Stopwatch.GetTimestamp();
        var picture = sprites.Render(key.Path, key.Width, key.Height);
        return (picture, Stopwatch.GetElapsedTime(started));
    }

    private int PrepareText(TextMesh mesh)
    {
        if (TextMeshLayout.Request(mesh, mesh.languageTag ?? mesh.gameObject.scene.textLanguageTag, pixelsPerUnit * view.Density, out _) is not { } request)
        {
            return 0;
        }
        texts.Render(request);
        return 1;
    }
}
