using Vaultbreaker.Engine;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Bench;

/// <summary>What a texture costs the first time it is drawn: a block sprite from its recipe, and shaped, wrapped texts.</summary>
[MemoryDiagnoser]
public class RasterisingBenchmark
{
    private readonly SpriteRecipeBook book = SpriteRecipeBook.CreateWithAllRecipes();
    private readonly TextShaper shaper = new(FontLibrary.Shared);
    private int counter;

    [Params(64, 128)]
    public int SizePx { get; set; }

    [Benchmark]
    public int CrackedBlockSprite() => book.Render("Textures/Battle/Blocks/StoneA_2", SizePx, SizePx).Width;

    // A fresh rasteriser per call, so every text is shaped, wrapped and drawn from scratch.
    [Benchmark]
    public int HealthNumberText() => new TextRasterizer(cacheCapacity: 1).Render(Request("en", (counter++ % 10000).ToString())).Image.Width;

    [Benchmark]
    public int WrappedDevanagariText() => new TextRasterizer(cacheCapacity: 1).Render(Request("hi", "दीवार आपके आधार तक पहुँचने से पहले सभी ब्लॉक तोड़ें")).Image.Width;

    [Benchmark]
    public float ShapedJapaneseLine() => shaper.ShapeLine("宝物庫を破れ！レベル設定ゴールド", new TextStyle("ja", SizePx / 2f, Bold: false)).Width;

    private TextRequest Request(string languageTag, string text) =>
        new(text, languageTag, SizePx / 2f, Bold: false, SKColors.White, MaxWidthPx: SizePx * 4, Alignment: TextAlignment.Center);
}
