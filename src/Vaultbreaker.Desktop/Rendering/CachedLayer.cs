using System.Numerics;
using Raylib_cs;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>
/// The pictures at the back of the draw order (the view's background, the field's floor and tiles, the walls) kept as
/// one texture of the view's size and drawn from it while they stay as they are: one quad instead of dozens of
/// overlapping ones. Once they have held still for a second after a change (a tile revealed, a wall hit, the camera
/// shaken), the frame that draws them reads them back from the screen into the texture, so the layer holds exactly
/// the pixels drawing them gives, the window's smoothed edges included (a texture drawn into has none). Reading the
/// screen waits for a software renderer to finish the frame so far, milliseconds, so it is done only once the field
/// has settled; a plain texture is drawn from at no cost, while one drawn into would stall each frame that reads it.
/// </summary>
internal sealed class CachedLayer : IDisposable
{
    // Fewer pictures than this cost less drawn directly than from a texture the size of the view.
    private const int SmallestRun = 8;
    private const int StillFramesBeforeTaking = 60;

    private readonly List<SpriteDraw> held = [];
    private readonly List<SpriteDraw> lastFrame = [];
    private Texture2D texture;
    private (Viewport View, uint Background) heldFor;
    private (Viewport View, uint Background) lastFrameFor;
    private int stillFrames;
    private bool holds;

    public uint textureId => texture.Id;

    /// <summary>True when the layer holds exactly these pictures over this background, so that one quad stands for them.</summary>
    public bool Holds(List<SpriteDraw> run, Viewport view, Raylib_cs.Color background) =>
        holds && heldFor == (view, Packed(background)) && Same(held, run);

    /// <summary>
    /// Called in a frame that draws the run directly, before drawing it: true when the run has held still long
    /// enough that <see cref="Take"/> should keep it once it is drawn.
    /// </summary>
    public bool ShouldTake(List<SpriteDraw> run, Viewport view, Raylib_cs.Color background)
    {
        if (run.Count < SmallestRun)
        {
            holds = false;
            lastFrame.Clear();
            return false;
        }
        if (lastFrameFor != (view, Packed(background)) || !Same(lastFrame, run))
        {
            stillFrames = 0;
            lastFrameFor = (view, Packed(background));
            lastFrame.Clear();
            lastFrame.AddRange(run);
            return false;
        }
        return ++stillFrames >= StillFramesBeforeTaking;
    }

    /// <summary>Reads the view back from the screen, where the run and nothing else has just been drawn, and keeps it.</summary>
    public void Take(List<SpriteDraw> run, Viewport view, Raylib_cs.Color background)
    {
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        var scale = screen.Width / MathF.Max(1, Raylib.GetScreenWidth());
        Raylib.ImageCrop(ref screen, new Rectangle(MathF.Round(view.Left * scale), MathF.Round(view.Top * scale),
            MathF.Round(view.Width * scale), MathF.Round(view.Height * scale)));
        if (texture.Id != 0 && (texture.Width != screen.Width || texture.Height != screen.Height))
        {
            Forget();
        }
        if (texture.Id == 0)
        {
            texture = Raylib.LoadTextureFromImage(screen);
        }
        else
        {
            unsafe
            {
                Raylib.UpdateTexture(texture, screen.Data);
            }
        }
        Raylib.UnloadImage(screen);
        held.Clear();
        held.AddRange(run);
        heldFor = (view, Packed(background));
        holds = true;
        stillFrames = 0;
    }

    /// <summary>Draws the layer over the view, inside the frame's premultiplied blending: its pixels are opaque.</summary>
    public void Draw()
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var destination = new Rectangle(heldFor.View.Left, heldFor.View.Top, heldFor.View.Width, heldFor.View.Height);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Forget()
    {
        holds = false;
        lastFrame.Clear();
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
            texture = default;
        }
    }

    public void Dispose() => Forget();

    private static uint Packed(Raylib_cs.Color color) => (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);

    private static bool Same(List<SpriteDraw> a, List<SpriteDraw> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }
}
