/*
 * Plays short stretches of battle on a SoundTestBed and checks which sounds result. A sound is
 * checked at two points: Requested holds the names of the effects the game asked for, and Played
 * the clips the silent device then started. Counts are taken from Requested, while Played only has
 * to contain the clip.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Audio;

public sealed class BattleSounds
{
    [Fact]
    public void EveryBallFiredPlaysTheLaunchSound()
    {
        using var bed = new SoundTestBed();
        bed.Battle.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var balls = BattleTestBed.Data.currentNumberOfBallsInASeries;

        bed.Battle.AimAndRelease(new Vector2(1.5f, 2f));
        bed.Host.StepUntil(() => BattleTestBed.Data.listOfAllBallsOnTheMap.Count >= balls, 5f);

        Assert.Equal(balls, bed.Requested.Count(name => name == "PlayBallCreationSound"));
        Assert.Contains("soundBallCreation", bed.Played);
    }

    [Fact]
    public void TheLaserSpellsShakingLineSoundsTheEvilLaserWithoutDrawingFromTheBattlesGenerator()
    {
        using var bed = new SoundTestBed();
        BattleTestBed.EquipSpells(SpellType.Laser);
        bed.Battle.OpenAndWaitForThePlayer(DungeonType.BASIC, 10);

        bed.Battle.ClickCard(SpellType.Laser);
        bed.Host.StepSeconds(1f);

        Assert.Contains("PlayEvilLaserSound", bed.Requested);
        Assert.Contains("soundBlockEvilLaser", bed.Played);
        // Seeds the shared generator, plays the sound, and expects the next value to be the first
        // one of a fresh generator with the same seed. A single draw by the sound would shift the
        // sequence and with it the battle's own random results.
        GameRandom.Shared.InitState(3);
        SoundTestBed.Sounds.PlayEvilLaserSoundOfALaserLine();
        Assert.Equal(new GameRandom(3).value, GameRandom.Shared.value);
    }

    [Fact]
    public void DestroyingTheBallsInFlightPopsEachOfThem()
    {
        using var bed = new SoundTestBed();
        bed.Battle.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        bed.Battle.AimAndRelease(new Vector2(1.5f, 2f));
        bed.Host.StepSeconds(0.35f);
        // Counted before the balls are destroyed, as this is the number of pops to expect. The
        // range below asks for at least two, so that one pop for all of them cannot pass.
        var inFlight = BattleTestBed.Data.listOfAllBallsOnTheMap.Count;

        bed.Menu.DestroyAllBallsOnTheMap();

        Assert.InRange(inFlight, 2, 10);
        Assert.Equal(inFlight, bed.Requested.Count(name => name == "PlayBallExplosionSound"));
        Assert.Contains("soundBallExplosion", bed.Played);
    }
}
