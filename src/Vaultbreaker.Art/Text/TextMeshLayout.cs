using System.Numerics;
using SkiaSharp;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Art.Text;

/// <summary>
/// How a text object of the scene is set at a pixel density: the request the window rasterises for it (its box in
/// pixels included) and the world rectangle its fitted lines cover. The window and the checks of the layouts share it.
/// </summary>
public static class TextMeshLayout
{
    private const float SmallestEmPixels = 2f;

    /// <param name="pixelsPerUnit">Pixels of the picture per world unit (the window's, times its pixel density).</param>
    /// <param name="emPixels">The line height in picture pixels; the request's font size is it rounded.</param>
    public static TextRequest? Request(TextMesh mesh, string languageTag, float pixelsPerUnit, out float emPixels)
    {
        var scale = mesh.transform.lossyScale;
        emPixels = mesh.lineHeight * MathF.Abs(scale.Y) * pixelsPerUnit;
        if (string.IsNullOrEmpty(mesh.text) || emPixels < SmallestEmPixels)
        {
            return null;
        }
        var fontSize = MathF.Round(emPixels);
        var toFont = fontSize / emPixels;
        return new TextRequest(mesh.text, languageTag, fontSize, mesh.bold, SKColors.White,
            mesh.maxWidth * MathF.Abs(scale.X) * pixelsPerUnit * toFont, mesh.alignment, mesh.outline,
            mesh.maxHeight * MathF.Abs(scale.Y) * pixelsPerUnit * toFont, mesh.singleLine,
            fontSize * Math.Clamp(mesh.minimumScale, 0f, 1f));
    }

    /// <summary>Lower-left and upper-right world corners of a laid-out block of the given picture size at the object's anchor.</summary>
    public static (Vector2 min, Vector2 max) WorldBox(TextMesh mesh, float widthPx, float heightPx, float pictureToWorld)
    {
        var column = (int)mesh.anchor % 3;
        var row = (int)mesh.anchor / 3;
        var pivot = mesh.drawPosition;
        var left = pivot.X - widthPx * column / 2f * pictureToWorld;
        var top = pivot.Y + heightPx * row / 2f * pictureToWorld;
        return (new Vector2(left, top - heightPx * pictureToWorld), new Vector2(left + widthPx * pictureToWorld, top));
    }
}
