/*
 * Plays three battles that between them cast thirteen spells, each through a click on its card.
 * After every cast the turn must come back and the card must be in the state its effect mode calls
 * for; a closing volley and a scan of the log show that the battle still runs.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Spells;

public sealed class ScriptedSpellBattleTests
{
    public static TheoryData<SpellType[]> ThreeProfiles() => new()
    {
        new[] { SpellType.Laser, SpellType.SetballsOnFire, SpellType.IncreasingDamage, SpellType.IncreaseBurningBallsStrength, SpellType.IgnoreNegativeEffects },
        new[] { SpellType.HitFromRight, SpellType.Bounce2, SpellType.HitFromLeft, SpellType.Explosion, SpellType.BlocksToBombs },
        new[] { SpellType.IncreaseExplosionStrength, SpellType.LiftBlocksUp, SpellType.Earthquake },
    };

    [Theory]
    [MemberData(nameof(ThreeProfiles))]
    public void EachEquippedSpellIsCastOnceThroughItsCardAndTheBattleGoesOn(SpellType[] spells)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.gemsInPosession = 0;
        BattleTestBed.EquipSpells(spells);
        // Capture starts before the battle opens, so messages from its set-up are scanned too.
        using var log = Log.Capture();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 12);

        foreach (var spell in spells)
        {
            var card = BattleTestBed.CardOf(spell);
            bed.ClickCard(spell);
            // The explosion waits for a point on the field and would not return the turn without
            // this second click.
            if (spell == SpellType.Explosion)
                bed.Host.ClickAt(new Vector2(0.5f, 2.5f));
            Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER), spell + " never handed the turn back");
            // No volley is fired inside the loop, so lasting spells keep their steps and stay
            // active, while the others are used up at once.
            var expected = Singleton<SpellData>.Instance!.GetThisSpellEffectMode((int)spell) == SpellData.EffectModeLasting
                ? SpellState.ActivatedAndWaitingForStepsToFinish
                : SpellState.DisabledAndWaitingForRenewal;
            Assert.Equal(expected, card.spellState);
        }

        bed.FireAVolleyAndWaitForTheTurn();
        Assert.DoesNotContain(log.Lines, line => line.Contains("ERROR", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));
    }
}
