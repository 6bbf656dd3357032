namespace Vaultbreaker.Game.Audio.Mix;

/// <summary>One line of the mix report: a sound or music object's clip measured, its object's volume, its loudness at that volume and, for a track, the largest level difference between two bars of one of its sections.</summary>
public sealed record MixReportRow(string objectName, bool isMusic, ClipMeasurement measurement, float volume, float loudnessAtVolume, float barSpread, string synthesis);
