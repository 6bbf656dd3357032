namespace Vaultbreaker.Desktop.Rendering;

/// <summary>What one frame drew: pictures (quads), batches (each new texture or strip starts one) and overdraw (area drawn over the view's area).</summary>
public readonly record struct DrawCounts(int Pictures, int Batches, float Overdraw);
