namespace Vaultbreaker.Engine;

/// <summary>Which of the mix's volumes an audio source follows besides the master volume.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
