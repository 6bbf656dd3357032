using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>The healing laser: a soft, rising major arpeggio of sine bells with a breath of room around it.</summary>
public sealed class HealingChime : SoundRecipe
{
    private static readonly int[] Notes = [84, 88, 91, 96];

    public override float Length => 0.9f;

    protected override void Render(Signal signal)
    {
        for (var n = 0; n < Notes.Length; n++)
        {
            var start = 0.055f * n;
            StruckModes.Play(signal, start, Pitch.Hz(Notes[n]), [1f, 2f, 3.01f], [1f, 0.2f, 0.06f], [0.28f, 0.12f, 0.06f], 0.4f);
            StruckModes.Play(signal, start + 0.004f, Pitch.Cents(Pitch.Hz(Notes[n]), 9f), [1f], [1f], [0.3f], 0.15f);
        }
        new Reverb(0.5f, 0.4f).Apply(signal, 0.35f);
    }
}
