using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The panels shown when a battle ends and the rating prompt: the rounded panel, the veil behind a prompt, the wide button and the key and gem of the rewards.</summary>
public sealed class ResultPanelRecipes : ISpriteRecipeSet
{
    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/UI/ResultPanel", SpriteKit.Panel);
        book.Add("Textures/UI/ResultVeil", s => s.Canvas.Clear(Palette.WithAlpha(SKColors.Black, 0.6f)));
        book.Add("Textures/UI/ResultButton", s => SpriteKit.Button(s, Palette.ButtonGreen));
        book.Add("Textures/UI/key", s => SpriteKit.Icon(s, Icons.Key, Palette.TorchYellow));
        book.Add("Textures/UI/Gem_menu", s => SpriteKit.Icon(s, Icons.Gem, Palette.Crystal));
    }
}
