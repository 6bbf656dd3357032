/*
 * Tests the synthesis buffer and the generators that write into it. A looping Signal carries sound
 * that runs past its end back to its start, while a one-shot drops it. The last tests check pitch,
 * by formula for note numbers and by measuring a plucked string.
 */
using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Tests.Audio;

public sealed class LoopingSignalsWrapAround
{
    [Fact]
    public void ANoteRingingPastTheEndOfALoopGoesOnAtItsStart()
    {
        var loop = new Signal(0.5f, loops: true);
        var once = new Signal(0.5f);

        // The note begins 0.05 seconds before the end of a half-second buffer, so its tail must
        // wrap. Equal arguments for both buffers make the wrapping the sole difference, and the
        // last samples, written before any wrap, have to agree.
        ToneSweep.Play(loop, 0.45f, WaveShape.Sine, 440f, 440f, 0.01f, 0.001f, 0.05f, 1f);
        ToneSweep.Play(once, 0.45f, WaveShape.Sine, 440f, 440f, 0.01f, 0.001f, 0.05f, 1f);

        Assert.True(loop.Samples.Take(Signal.LengthOf(0.1f)).Max(MathF.Abs) > 0.1f);
        Assert.All(once.Samples.Take(Signal.LengthOf(0.1f)), s => Assert.Equal(0f, s));
        Assert.Equal(loop.Samples[^1], once.Samples[^1]);
    }

    [Fact]
    public void TheRoomOfALoopCarriesTheEchoesOfItsEndIntoItsStart()
    {
        var loop = new Signal(0.5f, loops: true);
        // A single impulse 10 samples before the end leaves the start silent, so whatever is found
        // there afterwards came from the reverb wrapping round.
        loop.Add(loop.Length - 10, 1f);

        new Reverb(0.8f, 0.3f).Apply(loop, 0.5f);

        Assert.True(loop.Samples.Take(Signal.LengthOf(0.2f)).Max(MathF.Abs) > 0.001f);
    }

    [Fact]
    public void AOneShotIsCutAtItsEndInsteadOfWrapping()
    {
        var once = new Signal(0.1f);

        // Positions beyond either end are ignored in a one-shot, and they must not throw.
        once.Add(once.Length + 5, 1f);
        once.Add(-1, 1f);

        Assert.All(once.Samples, s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Note 69 is A at 440 Hz, and twelve notes make an octave: 57 halves it to 220 and 81 doubles
    /// it to 880.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(81, 880f)]
    public void NoteNumbersGiveTheirFrequencies(int note, float hz) => Assert.Equal(hz, Pitch.Hz(note), 2);

    [Fact]
    public void APluckedStringSoundsAtItsPitch()
    {
        var signal = new Signal(0.5f);
        PluckedString.Play(signal, 0f, 0.5f, 220f, 1f, 0.5f, 1f, 3);

        // The first tenth of a second is left out so that the attack does not disturb the
        // measurement; the next fifth is analysed.
        var samples = signal.Samples.Skip(Signal.Rate / 10).Take(Signal.Rate / 5).ToArray();
        // The lags tried correspond to pitches from about 100 to 400 Hz. The lag at which the
        // signal best matches itself is one period, so the sample rate divided by it gives the
        // pitch.
        var period = Enumerable.Range(Signal.Rate / 400, Signal.Rate / 100 - Signal.Rate / 400)
            .MaxBy(lag => Correlation(samples, lag));

        Assert.InRange(Signal.Rate / (float)period, 215f, 225f);
    }

    /// <summary>
    /// The sum is not normalised. A longer lag adds fewer products, which favours one period over
    /// two, although 110 Hz also lies within the searched range.
    /// </summary>
    private static float Correlation(float[] samples, int lag)
    {
        var sum = 0f;
        for (var i = 0; i + lag < samples.Length; i++)
            sum += samples[i] * samples[i + lag];
        return sum;
    }
}
