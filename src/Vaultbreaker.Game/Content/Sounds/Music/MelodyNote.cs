namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>One note of a written melody: its start and length in eighths from the section's start, and its scale degree from the key.</summary>
public readonly record struct MelodyNote(int Start, int Length, int Degree);
