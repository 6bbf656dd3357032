namespace Vaultbreaker.Game.Levels;

/// <summary>One cell of a placement policy: which search places a new row, with how many tries and second iterations.</summary>
public readonly record struct PlacementSearch(PlacementSearch.Kind kind, int numberOfTries = 0, int numberOfSecondIterations = 0)
{
    public enum Kind
    {
        Random,
        HardOne,
        EasyOne,
        HardTwo,
        HardThree,
        EasyThree,
    }

    public static readonly PlacementSearch RandomVector = new(Kind.Random);

    public static PlacementSearch HardOne(int tries) => new(Kind.HardOne, tries);

    public static PlacementSearch EasyOne(int tries) => new(Kind.EasyOne, tries);

    public static PlacementSearch HardTwo(int tries, int iterations) => new(Kind.HardTwo, tries, iterations);

    public static PlacementSearch HardThree(int tries, int iterations) => new(Kind.HardThree, tries, iterations);

    public static PlacementSearch EasyThree(int tries, int iterations) => new(Kind.EasyThree, tries, iterations);
}
