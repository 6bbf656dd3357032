using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The bottom and top sprite of a block in one damage state.</summary>
public readonly record struct BlockSprites(Sprite? bottomSprite, Sprite? topSprite);
