namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Which output of a state-variable filter a voice takes.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
