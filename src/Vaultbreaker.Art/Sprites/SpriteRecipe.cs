namespace Vaultbreaker.Art.Sprites;

/// <summary>Draws one sprite into the canvas's bounds, at whatever pixel size was asked for.</summary>
public delegate void SpriteRecipe(SpriteCanvas sprite);
