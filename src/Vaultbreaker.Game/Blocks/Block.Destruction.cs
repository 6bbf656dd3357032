/*
 * Carries a block from its destruction to the disposal of its object, and settles what follows for
 * the gold, the base's health and the battle. Each way out shows its effects, takes the block out
 * of the battle's array and ends in StartDestructionSequences, which marks the block and starts
 * two delayed coroutines, one for the gold and one for the disposal. DestroyObject then looks for
 * an empty field and may win the battle. A block that reaches the bottom also strikes the base,
 * before that check runs.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Blocks;

public partial class Block
{
    /// <summary>
    /// Set by StartDestructionSequences and read by ApplyPendingDamage, so that damage falling due
    /// between the start of destruction and the disposal is ignored.
    /// </summary>
    private bool destructionStarted;

    public virtual void PlayDestroySound() => Singleton<Sounds>.Instance!.PlayBlockDeath();

    public virtual void DestroyFromBall(DamageDirection damageDirection, bool ballWasGold)
    {
        PlayDestroySound();
        if (ballWasGold)
        {
            // Both fields must change before DestroyWithEffects, which reads the colour for the
            // particles and the gold for the payment: a block worth 5 pays 10.
            goldForDestroingThisBlock *= 2;
            particleColor = goldBallParticleColor;
        }

        DestroyWithEffects(transform.position);
    }

    public virtual void DestroyFromBomb(DamageDirection damageDirection)
    {
        PlayDestroySound();
        DestroyWithEffects(transform.position);
    }

    public virtual void DestroyFromBurning(DamageDirection damageDirection)
    {
        PlayDestroySound();
        DestroyWithEffects(transform.position);
    }

    public virtual void DestroyOnBottomHit()
    {
        Singleton<Sounds>.Instance!.PlayBottomHit();
        // The particles start one unit below the block's centre, toward the edge it has struck.
        ShowDestructionEffects(transform.position - Vector3.UnitY);
        Singleton<BattleData>.Instance!.RemoveThisBlockFromArray(gameObject);
        // The base loses health at once, while the win check in DestroyObject comes 0.05 s later
        // and so already sees a base at zero.
        ChangeBottomHealthText(attack);
        StartDestructionSequences();
    }

    /// <summary>
    /// Empty here; Explode calls it, so a block that harms or heals those around it does so by
    /// overriding this.
    /// </summary>
    public virtual void DamageSurroundingBlocks()
    {
    }

    /// <summary>Changes the base's health by the attack of a block that reached it; a negative value heals. A battle already won or lost keeps its health.</summary>
    public void ChangeBottomHealthText(int hitValue)
    {
        var battleData = Singleton<BattleData>.Instance!;
        // With nothing to change, the text is not rewritten and neither its animation nor the
        // camera shake is triggered.
        if (hitValue == 0 || battleData.BattleHasEnded)
            return;
        if (hitValue > 0)
        {
            var healthBefore = battleData.currentHealth;
            battleData.currentHealth = Math.Max(0, battleData.currentHealth - hitValue);
            // Reported only on the step from above zero to zero, so further hits on an empty base
            // do not report it again.
            if (battleData.currentHealth == 0 && healthBefore > 0)
                Singleton<BattleScript>.Instance!.HealthBecameZero();
            CameraShake.Trigger(CameraShake.Explode);
        }
        else
        {
            // Subtracting a negative value adds it, up to the starting health: at 95 of 100, a
            // value of -10 gives min(100, 105) = 100.
            battleData.currentHealth = Math.Min(battleData.startingHealth, battleData.currentHealth - hitValue);
        }

        MenuManager.SetText(menuManager?.battleHealthText, battleData.currentHealth);
        menuManager?.battleHealthText?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.Hit);
    }

    /// <summary>
    /// The amount is fixed when the coroutine is created; a later change to the block's gold field
    /// does not alter the payment.
    /// </summary>
    public IEnumerator GiveGoldForDestroyingTheObject(float delay, int goldIncrease)
    {
        yield return new WaitForSeconds(delay);
        if (goldIncrease > 0)
            Singleton<BattleScript>.Instance!.IncreaseGoldByThisAmount(goldIncrease, true);
    }

    public IEnumerator DestroyObject(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(gameObject);
        // Each destroyed block makes this check after its own delay, and while other blocks remain
        // it ends here.
        if (!Singleton<BattleScript>.Instance!.AreAllBlocksOnTheFieldDestroied())
            yield break;
        // An empty field ends the balls' flight even when the battle goes on.
        menuManager?.DestroyAllBallsOnTheMap();
        var battleData = Singleton<BattleData>.Instance!;
        // An empty field wins only if no wave is still to come, the base has health left and no
        // row lifted off the field is waiting to return.
        if (battleData.thisBattleStageState == StageState.WAVES_FINISHED && battleData.currentHealth > 0
            && Singleton<BlocksUpSpellController>.Instance!.GetNumberOfHiddenRowsThathaveNotBeenYetShown() == 0)
            WinTheBattle();
    }

    private static void WinTheBattle() => Singleton<BattleScript>.Instance!.AllBlocksWereDestroiedAndItsTheFinalWave();

    /// <summary>The common tail of the destructions by ball, bomb and burning.</summary>
    protected void DestroyWithEffects(Vector3 particlePosition)
    {
        // The effects are requested while the block is still in the array and its object still
        // exists; disposal follows only after the delay.
        ShowDestructionEffects(particlePosition);
        Singleton<BattleData>.Instance!.RemoveThisBlockFromArray(gameObject);
        CountTheBreak();
        StartDestructionSequences();
    }

    /// <summary>A bomb's destruction: its sound, its rings, its explosion in place of the ordinary fade, then the gold and disposal.</summary>
    protected void Explode(AnimationType explosion, Color? color)
    {
        Singleton<Sounds>.Instance!.PlayBombExplosion();
        // Runs while the bomb still stands in the array, so an override can still find the bomb's
        // own cell there.
        DamageSurroundingBlocks();
        var instruction = new AnimationInstruction(explosion) { object1 = gameObject, startPos = transform.position };
        // With null the instruction keeps the colour it was created with.
        if (color is { } particles)
            instruction.color = particles;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(instruction);
        Singleton<BattleData>.Instance!.RemoveThisBlockFromArray(gameObject);
        CountTheBreak();
        StartDestructionSequences();
    }

    /// <summary>Pays the gold and disposes of the object 0.05 s after the block left the grid.</summary>
    protected void StartDestructionSequences()
    {
        // Set before anything else, so the block takes no more damage from here on.
        destructionStarted = true;
        // The coins start flying now; the gold itself is added by the coroutine after the delay.
        menuManager?.battleCoinFlight?.Launch(transform.position, goldForDestroingThisBlock);
        StartCoroutine(GiveGoldForDestroyingTheObject(0.05f, goldForDestroingThisBlock));
        StartCoroutine(DestroyObject(0.05f));
    }

    // Only the lost panel reads the count; a block that reached the base was not broken by the player.
    private static void CountTheBreak() => Singleton<BattleScript>.Instance!.blocksBrokenInThisBattle++;

    private void ShowDestructionEffects(Vector3 particlePosition)
    {
        var graphics = Singleton<Graphics>.Instance!;
        graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.BLOCK_ALPHA_HIDE_ON_DESTRUCTION) { object1 = gameObject });
        graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.BLOCK_DESTRUCTION_PARTICLE_EFFECT)
        {
            color = particleColor,
            startPos = particlePosition,
        });
    }
}
