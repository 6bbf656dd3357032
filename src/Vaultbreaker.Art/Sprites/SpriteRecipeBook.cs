using System.Collections.Concurrent;
using SkiaSharp;
using Vaultbreaker.Art.Recipes;

namespace Vaultbreaker.Art.Sprites;

/// <summary>Maps sprite paths ("Textures/…") to the recipes that draw them; unknown paths get a visible stand-in and one log line.</summary>
public sealed class SpriteRecipeBook
{
    private readonly Dictionary<string, SpriteRecipe> exact = new(StringComparer.Ordinal);
    private readonly List<(PathPattern Pattern, SpriteRecipe Recipe, string[] Samples)> patterns = [];
    private readonly ConcurrentDictionary<string, bool> reportedUnknown = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    public SpriteRecipeBook(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
    }

    /// <summary>Every recipe set, in the order a book registers them; a new set is one line here.</summary>
    public static IReadOnlyList<ISpriteRecipeSet> RecipeSets() =>
    [
        new BattleCatalogueRecipes(),
        new BattleFieldRecipes(),
        new BattleInterfaceRecipes(),
        new BlockRecipes(),
        new BorderRecipes(),
        new CommonRecipes(),
        new EffectRecipes(),
        new MenuRecipes(),
        new MenuScreenRecipes(),
        new ResultPanelRecipes(),
        new SpellRecipes(),
        new TutorialRecipes(),
    ];

    /// <summary>A book with every recipe set registered.</summary>
    public static SpriteRecipeBook CreateWithAllRecipes(Action<string>? log = null)
    {
        var book = new SpriteRecipeBook(log);
        foreach (var set in RecipeSets())
        {
            set.Register(book);
        }
        return book;
    }

    /// <summary>Every exact path and every sample path of a pattern: what a test renders to prove each recipe draws.</summary>
    public IEnumerable<string> KnownPaths => exact.Keys.Concat(patterns.SelectMany(p => p.Samples)).Distinct();

    /// <summary>
    /// Every path a recipe draws, with each pattern expanded to the asked-for paths it is the recipe of
    /// (to its sample paths when none is asked for): what the contact sheet shows.
    /// </summary>
    public IEnumerable<string> ExpandedPaths(IEnumerable<string> askedFor)
    {
        var asked = askedFor.Where(path => !exact.ContainsKey(path)).Distinct().ToList();
        var result = new List<string>(exact.Keys);
        foreach (var (pattern, _, samples) in patterns)
        {
            var drawn = asked.Where(path => ReferenceEquals(PatternFor(path), pattern)).ToList();
            result.AddRange(drawn.Count > 0 ? drawn : samples);
        }
        return result.Distinct();
    }

    public void Add(string path, SpriteRecipe recipe)
    {
        if (!exact.TryAdd(path, recipe))
        {
            throw new InvalidOperationException($"Sprite path \"{path}\" already has a recipe; keep one registration per path.");
        }
    }

    /// <summary>Registers a recipe for every path the pattern matches ('*' = one or more characters other than '/').</summary>
    /// <param name="samplePaths">At least one path the pattern stands for, rendered by the tests.</param>
    public void AddPattern(string pattern, SpriteRecipe recipe, params string[] samplePaths)
    {
        var compiled = new PathPattern(pattern);
        if (samplePaths.Length == 0 || samplePaths.Any(sample => !compiled.TryMatch(sample, out _)))
        {
            throw new ArgumentException($"Pattern \"{pattern}\" needs sample paths that it matches.", nameof(samplePaths));
        }
        if (patterns.Any(p => p.Pattern.Text == pattern))
        {
            throw new InvalidOperationException($"Sprite pattern \"{pattern}\" already has a recipe; keep one registration per pattern.");
        }
        patterns.Add((compiled, recipe, samplePaths));
        patterns.Sort((a, b) => b.Pattern.Specificity.CompareTo(a.Pattern.Specificity));
    }

    public bool Has(string path) => Find(path, out _) is not null;

    /// <summary>Draws the sprite at that many pixels into premultiplied RGBA; sizes below 1 are raised to 1.</summary>
    public RasterImage Render(string path, int widthPx, int heightPx)
    {
        widthPx = Math.Max(1, widthPx);
        heightPx = Math.Max(1, heightPx);
        var recipe = Find(path, out var wildcards) ?? Unknown(path);
        using var bitmap = new SKBitmap(new SKImageInfo(widthPx, heightPx, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            recipe(new SpriteCanvas(canvas, path, widthPx, heightPx, wildcards));
        }
        return new RasterImage(widthPx, heightPx, bitmap.Bytes);
    }

    private SpriteRecipe? Find(string path, out IReadOnlyList<string> wildcards)
    {
        wildcards = [];
        if (exact.TryGetValue(path, out var recipe))
        {
            return recipe;
        }
        foreach (var (pattern, patternRecipe, _) in patterns)
        {
            if (pattern.TryMatch(path, out wildcards))
            {
                return patternRecipe;
            }
        }
        return null;
    }

    private PathPattern? PatternFor(string path)
    {
        foreach (var (pattern, _, _) in patterns)
        {
            if (pattern.TryMatch(path, out _))
            {
                return pattern;
            }
        }
        return null;
    }

    private SpriteRecipe Unknown(string path)
    {
        if (reportedUnknown.TryAdd(path, true))
        {
            log($"No sprite recipe for \"{path}\"; drawing the stand-in. Register one in src/Vaultbreaker.Art/Recipes.");
        }
        return UnknownSpriteRecipe.Draw;
    }
}
