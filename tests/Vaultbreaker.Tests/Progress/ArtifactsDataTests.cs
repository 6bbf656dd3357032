/*
 * Checks the artifact price look-ups of ArtifactsData: whether an artifact is sold for gold, and
 * its price in gold and in gems. Valid ids run from 0 to 29, and others give false and zero prices
 * with a log line.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class ArtifactsDataTests
{
    [Theory]
    [InlineData(0, true, 1000, 0)]
    [InlineData(1, false, 0, 10)]
    [InlineData(2, true, 10000, 0)]
    [InlineData(3, false, 0, 40)]
    [InlineData(4, false, 0, 20)]
    [InlineData(5, false, 0, 15)]
    [InlineData(6, true, 30000, 0)]
    [InlineData(7, false, 0, 0)]
    [InlineData(29, false, 0, 0)]
    public void ArtifactIsSoldForOneCurrency(int id, bool forGold, int gold, int gems)
    {
        using var bed = new ProfileTestBed();
        var artifacts = Singleton<ArtifactsData>.Instance!;

        // The price in the currency not used is 0. Ids 7 and 29 cost nothing in either, yet count
        // as valid and log nothing.
        Assert.Equal((forGold, gold, gems), (artifacts.ThisArtifactIsUnlockedWithGold(id), artifacts.GetArtifactUnlockPriceInGold(id), artifacts.GetArtifactUnlockPriceInGems(id)));
        Assert.Empty(bed.LogLines);
    }

    [Theory]
    [InlineData(-1, "ERROR: spell id < 0")]
    [InlineData(30, "ERROR: spell id >= 30")]
    public void IdOutsideTheSlotsIsLoggedByEachLookUp(int id, string text)
    {
        using var bed = new ProfileTestBed();
        var artifacts = Singleton<ArtifactsData>.Instance!;

        Assert.Equal((false, 0, 0), (artifacts.ThisArtifactIsUnlockedWithGold(id), artifacts.GetArtifactUnlockPriceInGold(id), artifacts.GetArtifactUnlockPriceInGems(id)));
        // Three look-ups, three lines: each one checks the id itself.
        Assert.Equal([text, text, text], bed.LogLines);
    }
}
