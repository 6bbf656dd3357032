/*
 * Pins the spell catalogue's numbers: unlock conditions, effect and upgrade modes, maximum levels,
 * strengths and prices. Every test reads the SpellData singleton, which is available while the
 * headless host lives, and compares its answers with literal tables. A change of balance in the
 * catalogue therefore has to be repeated here.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tests.Spells;

public sealed class SpellCatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static SpellData Catalogue => Singleton<SpellData>.Instance!;

    /// <summary>
    /// Ids 0 to 12 have rows of their own. The last three cases, 13, -1 and 29, share one set of
    /// default answers, so an unknown id yields values instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2, 1, 1, 9, 3)]
    [InlineData(1, 1, 1, 5, 0, 0, 9, 3)]
    [InlineData(2, 0, 3, 5, 0, 0, 9, 3)]
    [InlineData(3, 1, 7, 10, 0, 0, 9, 5)]
    [InlineData(4, 0, 20, 20, 0, 0, 9, 5)]
    [InlineData(5, 1, 3, 20, 1, 1, 9, 5)]
    [InlineData(6, 0, 40, 20, 0, 0, 9, 3)]
    [InlineData(7, 0, 60, 30, 1, 1, 9, 5)]
    [InlineData(8, 0, 100, 30, 2, 1, 9, 5)]
    [InlineData(9, 0, 150, 30, 1, 2, 3, 5)]
    [InlineData(10, 1, 25, 30, 0, 0, 9, 5)]
    [InlineData(11, 0, 200, 40, 1, 2, 2, 10)]
    [InlineData(12, 0, 300, 40, 1, 1, 9, 10)]
    [InlineData(13, 0, 10, 10, 0, 0, 9, 3)]
    [InlineData(-1, 0, 10, 10, 0, 0, 9, 3)]
    [InlineData(29, 0, 10, 10, 0, 0, 9, 3)]
    public void EveryColumnOfTheCatalogueAndTheAnswersOutsideIt(int id, int dungeon, int unlockLevel, int unlockPrice, int effectMode, int upgradeMode, int maxLevel, int renewal)
    {
        Assert.Equal(dungeon, Catalogue.GetDungeonTypeToUnlockThisSpell(id));
        Assert.Equal(unlockLevel, Catalogue.GetDungeonLevelToUnlockThisSpell(id));
        Assert.Equal(unlockPrice, Catalogue.GetPriceInGemsToUnlockThisSpell(id));
        Assert.Equal(effectMode, Catalogue.GetThisSpellEffectMode(id));
        Assert.Equal(upgradeMode, Catalogue.GetThisSpellUpgradeMode(id));
        Assert.Equal(maxLevel, Catalogue.GetMaxLevelForThisSpell(id));
        Assert.Equal(renewal, Catalogue.GetThisSpellRenewalPriceInGems(id));
    }

    /// <summary>
    /// The position in each array is the level, starting at 0. Id 0 grows by 5 per level, so level
    /// 3 gives 25. Each table ends at the spell's maximum level: ten entries for a maximum of 9,
    /// four for 3 and three for 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10, 15, 20, 25, 30, 35, 40, 45, 50, 55 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(5, new[] { 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 })]
    [InlineData(12, new[] { 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 })]
    [InlineData(8, new[] { 40, 60, 80, 100, 120, 140, 160, 180, 200, 220 })]
    [InlineData(9, new[] { 1, 2, 3, 4 })]
    [InlineData(11, new[] { 1, 2, 3 })]
    public void StrengthByLevel(int id, int[] strengths)
    {
        // Only the index of the expected array is used, to ask for each level in turn; a longer
        // array would query further levels.
        Assert.Equal(strengths, strengths.Select((_, level) => Catalogue.GetSpellStrengthBasedOnLevel(id, level)));
    }

    /// <summary>
    /// The price at a level is what leaving that level costs. Ids 9 and 11 end with a price at
    /// index 3, which for id 11 is one past its maximum level of 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 50, 100, 100, 100, 100, 500, 1000, 2000, 3000, 5000 })]
    [InlineData(12, new[] { 200, 300, 500, 900, 1500, 2000, 3000, 4000, 5000, 5000 })]
    [InlineData(7, new[] { 400, 500, 1000, 2000, 2500, 3000, 3500, 4000, 5000, 15000 })]
    [InlineData(6, new[] { 500, 1000, 2000, 3000, 3500, 4000, 5000, 7000, 9000, 15000 })]
    [InlineData(8, new[] { 400, 500, 1000, 2000, 2500, 3000, 3500, 4000, 9000, 15000 })]
    [InlineData(9, new[] { 2000, 3000, 7000, 10000 })]
    [InlineData(11, new[] { 3000, 5000, 10000, 10000 })]
    public void UpgradePriceByLevel(int id, int[] prices)
    {
        Assert.Equal(prices, prices.Select((_, level) => Catalogue.GetUpgradePriceForThisSpellAndSpellLevel(id, level)));
    }

    [Fact]
    public void TheLaserStartsAtLevelOneSoItsFirstUpgradeCostsAHundredAndRaisesFifteenToTwenty()
    {
        // Level 1 is the second entry of both tables: price 100, strength 15, and 20 after the
        // upgrade.
        Assert.Equal(100, Catalogue.GetUpgradePriceForThisSpellAndSpellLevel(0, 1));
        Assert.Equal((15, 20), (Catalogue.GetSpellStrengthBasedOnLevel(0, 1), Catalogue.GetSpellStrengthBasedOnLevel(0, 2)));
    }

    [Theory]
    [InlineData(SpellType.BlocksToBombs, 3, 4)]
    [InlineData(SpellType.LiftBlocksUp, 2, 3)]
    public void AtTheirMaximumLevelBombsAndTheLiftAreAtTheirStrongest(SpellType spell, int maxLevel, int strength)
    {
        Assert.Equal(maxLevel, Catalogue.GetMaxLevelForThisSpell((int)spell));
        // Feeds the maximum level back in as the level, tying the two tables together: the last
        // permitted level must reach the top strength.
        Assert.Equal(strength, Catalogue.GetSpellStrengthBasedOnLevel((int)spell, maxLevel));
    }

    /// <summary>
    /// Tests the ids just outside both ends of the range. These fallbacks are separate from the
    /// default row of the other getters and must stay recognisable as they are.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    public void AnIdOutsideTheCatalogueHasItsOwnStrengthAndPrice(int id)
    {
        Assert.Equal(777777777, Catalogue.GetSpellStrengthBasedOnLevel(id, 0));
        Assert.Equal(1700, Catalogue.GetUpgradePriceForThisSpellAndSpellLevel(id, 0));
    }
}
