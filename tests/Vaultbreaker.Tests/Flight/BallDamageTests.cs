/*
 * Checks GetCurrentBallDamage over combinations of raised damage, first ball and unlocked
 * artifact, with the basic damage and the artifact set on the shared BattleData and GameData
 * singletons.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Flight;

public sealed class BallDamageTests
{
    /// <summary>
    /// The values fit a raise of 30 percent cut to a whole number before doubling: 7 gives 9, then
    /// 18, and 1 stays 1, then 2. Doubling needs both the first ball and the artifact.
    /// </summary>
    [Theory]
    [InlineData(10, false, false, false, 10)]
    [InlineData(10, true, false, false, 13)]
    [InlineData(7, true, false, false, 9)]
    [InlineData(10, false, true, true, 20)]
    [InlineData(10, false, true, false, 10)]
    [InlineData(10, false, false, true, 10)]
    [InlineData(7, true, true, true, 18)]
    [InlineData(1, true, true, true, 2)]
    public void IncreaseThenFirstBallArtifactDoubles(int basicDamage, bool increased, bool first, bool artifact, int expected)
    {
        using var host = BattleTestBed.HostWithServices();
        Singleton<BattleData>.Instance!.ballBasicDamage = basicDamage;
        Singleton<GameData>.Instance!.thisArtifactUnlocked[0] = artifact;
        var ball = new GameObject("Ball").AddComponent<BallData>();
        ball.theDamageHasBeenIncreasedAfterSeveralHits = increased;
        ball.thisBallIsfirst = first;

        Assert.Equal(expected, ball.GetCurrentBallDamage());
    }
}
