/*
 * Filters one clip sample by sample: the constructor derives both coefficient sets from the rate,
 * and each Next call runs the shelf and then the high-pass, whose memories carry over to the
 * following call.
 */
namespace Vaultbreaker.Game.Audio.Mix;

/// <summary>
/// The ear's weighting of loudness meters (ITU-R BS.1770): a high shelf of +4 dB above 1.7 kHz, then a high-pass at
/// 38 Hz, as two biquads whose coefficients are made for the sample rate.
/// </summary>
public struct KWeighting
{
    private readonly (double b0, double b1, double b2, double a1, double a2) shelf;
    private readonly (double b0, double b1, double b2, double a1, double a2) highPass;
    /// <summary>
    /// Next changes these two states, so a copy of the struct continues separately, and each clip
    /// needs a new instance fed in order.
    /// </summary>
    private (double x1, double x2, double y1, double y2) shelfState;
    private (double x1, double x2, double y1, double y2) highPassState;

    public KWeighting(int sampleRate)
    {
        shelf = Shelf(sampleRate);
        highPass = HighPass(sampleRate);
        shelfState = default;
        highPassState = default;
    }

    public float Next(float input) => (float)Step(highPass, ref highPassState, Step(shelf, ref shelfState, input));

    private static (double, double, double, double, double) Shelf(int rate)
    {
        const double gainDb = 3.999843853973347;
        const double q = 0.7071752369554196;
        // The tangent stays positive only for rates above twice the corner, about 3364 Hz.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        // Dividing by a0 lets Step omit it; gain is 1 at zero frequency and vh, about 1.585, at
        // half the rate.
        return ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static (double, double, double, double, double) HighPass(int rate)
    {
        const double q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        var a0 = 1 + k / q + k * k;
        // 1, -2, 1 sum to zero, so a constant offset dies away.
        return (1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static double Step((double b0, double b1, double b2, double a1, double a2) c, ref (double x1, double x2, double y1, double y2) s, double x)
    {
        var y = c.b0 * x + c.b1 * s.x1 + c.b2 * s.x2 - c.a1 * s.y1 - c.a2 * s.y2;
        // The right side is read before assignment, so the old x1 and y1 become x2 and y2.
        s = (x, s.x1, y, s.y1);
        return y;
    }
}
