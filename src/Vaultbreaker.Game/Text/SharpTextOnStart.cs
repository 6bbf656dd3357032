/*
 * Each time the object is enabled, the font size is set to the unit size times the sharpness and
 * the character size to one over the sharpness, so the factors cancel and only the pixel density
 * changes.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Text;

/// <summary>Renders its text at the screen's pixel density while it keeps its size in world units.</summary>
[Poolable]
[ReadsNoLooks]
public sealed class SharpTextOnStart : Component
{
    public const float SharpnessWithoutCamera = 33.23077f;

    public float sizeInUnits;
    public TextMesh? textMesh;
    public float sharpness;
    public float smoothCoef = 20f;
    public bool buttonChangeEditorValues;

    public void ChangeValues()
    {
        var size = sizeInUnits;
        if (LanguageTable.TagOfThePlayersLanguage() == "ja")
            size /= 1.4f;
        var camera = Camera.main;
        // A screen 1920 high, a camera size of 5 and smoothCoef 20 give 1920 / 100 = 19.2; a size
        // of 2 then becomes font size 38.
        sharpness = camera is { orthographicSize: > 0f }
            ? Scene.Current.Screen.height / (smoothCoef * camera.orthographicSize)
            : SharpnessWithoutCamera;
        if (textMesh is null)
            return;
        textMesh.fontSize = (int)MathF.Round(size * sharpness, MidpointRounding.ToEven);
        var characterSize = 1f / sharpness;
        if (characterSize > 0f && characterSize < 1000f)
            textMesh.characterSize = characterSize;
    }

    protected override void OnEnable() => ChangeValues();
}
