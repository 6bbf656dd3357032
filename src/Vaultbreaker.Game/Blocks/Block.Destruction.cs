using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks;

public partial class Block
{
    public virtual void PlayDestroySound()
    {
    }

    public virtual void DestroyFromBall(DamageDirection damageDirection, bool ballWasGold)
    {
        PlayDestroySound();
        if (ballWasGold)
        {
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
        ShowDestructionEffects(transform.position - Vector3.UnitY);
        Singleton<BattleData>.Instance!.RemoveThisBlockFromArray(gameObject);
        ChangeBottomHealthText(attack);
        StartDestructionSequences();
    }

    public virtual void DamageSurroundingBlocks()
    {
    }

    /// <summary>Changes the base's health by the attack of a block that reached it; a negative value heals.</summary>
    public void ChangeBottomHealthText(int hitValue)
    {
        if (hitValue == 0)
            return;
        var battleData = Singleton<BattleData>.Instance!;
        if (hitValue > 0)
        {
            battleData.currentHealth = Math.Max(0, battleData.currentHealth - hitValue);
            if (battleData.currentHealth == 0)
                ReportThatTheBaseHealthBecameZero();
        }
        else
        {
            battleData.currentHealth = Math.Min(battleData.startingHealth, battleData.currentHealth - hitValue);
        }

        MenuManager.SetText(menuManager?.battleHealthText, battleData.currentHealth);
        menuManager?.battleHealthText?.GetComponent<Animator>()?.SetTrigger("hit");
    }

    public IEnumerator GiveGoldForDestroyingTheObject(float delay, int goldIncrease)
    {
        yield return new WaitForSeconds(delay);
        if (goldIncrease > 0)
            PayGoldToTheBattle(goldIncrease);
    }

    public IEnumerator DestroyObject(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(gameObject);
        EndTheVolleyIfTheFieldIsCleared();
    }

    /// <summary>The battle's gold rises by the amount, with the gold text's pop.</summary>
    partial void PayGoldToTheBattle(int goldIncrease);

    /// <summary>The loss of the battle once the base has no health left.</summary>
    partial void ReportThatTheBaseHealthBecameZero();

    /// <summary>With the last block of the field gone every ball is destroyed, and in the final wave the battle is won.</summary>
    partial void EndTheVolleyIfTheFieldIsCleared();

    /// <summary>The common tail of the destructions by ball, bomb and burning.</summary>
    protected void DestroyWithEffects(Vector3 particlePosition)
    {
        ShowDestructionEffects(particlePosition);
        Singleton<BattleData>.Instance!.RemoveThisBlockFromArray(gameObject);
        StartDestructionSequences();
    }

    /// <summary>Pays the gold and disposes of the object 0.05 s after the block left the grid.</summary>
    protected void StartDestructionSequences()
    {
        StartCoroutine(GiveGoldForDestroyingTheObject(0.05f, goldForDestroingThisBlock));
        StartCoroutine(DestroyObject(0.05f));
    }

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
