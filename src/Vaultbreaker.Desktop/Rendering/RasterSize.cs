namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Rounds a wanted texture size up to one of a few steps per octave, so animated scales reuse textures instead of rasterising every frame.</summary>
public static class RasterSize
{
    public const int Smallest = 4;
    public const int Largest = 2048;
    private const float StepsPerOctave = 4;

    public static int Bucket(float pixels)
    {
        if (!(pixels > Smallest))
        {
            return Smallest;
        }
        var octave = MathF.Ceiling(MathF.Log2(pixels) * StepsPerOctave - 1e-3f) / StepsPerOctave;
        return Math.Min(Largest, (int)MathF.Ceiling(MathF.Pow(2, octave) - 1e-3f));
    }
}
