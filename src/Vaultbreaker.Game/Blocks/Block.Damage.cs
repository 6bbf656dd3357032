/*
 * Takes a block's health up or down and shows the result. TakeDamage schedules each hit,
 * ApplyPendingDamage drops it if the block's destruction has begun by then, and ApplyDamage sorts
 * the rest into healing, a hit stopped by the shield, a hit survived, or a hit that empties the
 * health and goes on to the destruction method for its source. Clips, damage sprites and the
 * health bar are all derived from currentHealth and maxHealth, so they must be refreshed after the
 * health changes. The shield follows the sign on the block's cell.
 */
using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks;

public partial class Block
{
    /// <summary>The one entry for damage and healing from every source; applied after <paramref name="delay"/> seconds.</summary>
    public void TakeDamage(DamageSource damageSource, int damage1, DamageDirection damageDirection, float delay)
    {
        // Checked when the hit is requested; what happens to the block during the delay is checked
        // again in ApplyPendingDamage.
        if (!isActiveAndEnabled)
            return;
        // The hit travels as a tuple argument and the lambda is static, so it captures nothing:
        // the values are those of the moment of the call.
        CallAfter(delay, static (Block block, (DamageSource source, int damage, DamageDirection direction) hit) => block.ApplyPendingDamage(hit.source, hit.damage, hit.direction), (damageSource, damage1, damageDirection));
    }

    private void ApplyPendingDamage(DamageSource source, int damage1, DamageDirection direction)
    {
        // A block already on its way out must not be destroyed, and paid for, a second time by a step still pending.
        if (destructionStarted)
            return;
        ApplyDamage(source, damage1, direction);
    }

    private void ApplyDamage(DamageSource source, int damage1, DamageDirection direction)
    {
        // Counted before the shield is looked at, so a hit that the shield stops still counts and
        // still resets the time since the last hit.
        if (source == DamageSource.DAMAGE_FROM_BALL)
        {
            var battleData = Singleton<BattleData>.Instance!;
            battleData.numberOfTimesABlockWasHitInThisStage += 1;
            battleData.timeSinceLastBlockHitByBall = 0f;
        }

        // Healing leaves before the shield check, so a shielded block can still be healed.
        if (source is DamageSource.HEALING_FROM_BOMB or DamageSource.HEALING_FROM_BALL_HITS)
        {
            TryToHealBlock(damage1, direction, source);
            return;
        }

        // For these two crystal types the earthquake's own amount is replaced by 9999999, meant to
        // empty the health in one blow; an active shield below still stops it.
        if (source == DamageSource.DAMAGE_FROM_EARTHQUAKE && blockType is BlockType.CrystalA or BlockType.CrystalGreen)
            damage1 = 9999999;
        if (shieldIsActive)
        {
            ShowHitAnimation(direction, source);
            return;
        }

        // Health is held at 0 or above: 3 health less 5 damage gives 0, not -2. The field change
        // is noted only when the number really moved, so a hit of 0 damage notes nothing.
        var healthBefore = currentHealth;
        currentHealth = Math.Max(0, currentHealth - damage1);
        if (currentHealth != healthBefore)
            NoteFieldChange();
        if (currentHealth > 0)
        {
            ShowHealthChange();
            ShowHitAnimation(direction, source);
            ChangeSpriteAfterDamage();
            return;
        }

        // An opened chest stays on the field until the volley ends, and shows its zero meanwhile.
        ShowHealth();
        DestroyBySource(source, direction);
    }

    private void DestroyBySource(DamageSource source, DamageDirection direction)
    {
        // The destruction methods are virtual, so a block type can answer each cause differently.
        // Bomb, laser and earthquake share one path, and the gold ball differs from the ordinary
        // one only by the flag.
        switch (source)
        {
            case DamageSource.DAMAGE_FROM_BALL:
                DestroyFromBall(direction, false);
                break;
            case DamageSource.DAMAGE_FROM_GOLD_BALL:
                DestroyFromBall(direction, true);
                break;
            case DamageSource.DAMAGE_FROM_BURNING:
                DestroyFromBurning(direction);
                break;
            case DamageSource.DAMAGE_FROM_BOMB:
            case DamageSource.DAMAGE_FROM_LASER:
            case DamageSource.DAMAGE_FROM_EARTHQUAKE:
                DestroyFromBomb(direction);
                break;
        }
    }

    public virtual void TryToHealBlock(int damage1, DamageDirection damageDirection, DamageSource damageSource)
    {
        // The hit clip plays even when nothing is healed, as for a block already at full health.
        ShowHitAnimation(damageDirection, damageSource);
        if (damage1 <= 0 || currentHealth >= maxHealth)
            return;
        // Only the missing part is added, so health stops at maxHealth: at 7 of 10, healing by 5
        // adds 3.
        currentHealth += Math.Min(damage1, maxHealth - currentHealth);
        NoteFieldChange();
        ShowHealthChange();
        var effect = damageSource == DamageSource.HEALING_FROM_BALL_HITS ? AnimationType.HEALING_EFFECT_SMALL : AnimationType.HEALING_EFFECT;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(effect) { object1 = gameObject });
    }

    private void ShowHealthChange()
    {
        // The cast makes this a fraction: 3 of 4 gives 0.75, where integer division would give 0.
        if (hasHealthBar)
            healthBar?.TakeHit((float)currentHealth / maxHealth);
        ShowHealth();
    }

    public void ShowHitAnimation(DamageDirection damageDirection, DamageSource damageSource)
    {
        spriteHolderAnimation?.Stop();
        // Only a bomb selects the hard clips; a direction without a clip leaves the animation
        // stopped.
        var clip = HitClipName(damageDirection, damageSource == DamageSource.DAMAGE_FROM_BOMB);
        if (clip is not null)
            spriteHolderAnimation?.Play(clip);
    }

    /// <summary>
    /// Without a direction the big clip is used, whether the hit is hard or not.
    /// </summary>
    public static string? HitClipName(DamageDirection damageDirection, bool hard) => damageDirection switch
    {
        DamageDirection.NO_DIRECTION => ClipNames.HitBig,
        DamageDirection.FROM_LEFT => hard ? ClipNames.HitFromLeftHard : ClipNames.HitFromLeft,
        DamageDirection.FROM_RIGHT => hard ? ClipNames.HitFromRightHard : ClipNames.HitFromRight,
        DamageDirection.FROM_UP => hard ? ClipNames.HitFromTopHard : ClipNames.HitFromTop,
        DamageDirection.FROM_DOWN => hard ? ClipNames.HitFromBottomHard : ClipNames.HitFromBottom,
        _ => null,
    };

    public void ChangeSpriteAfterDamage()
    {
        var stage = GetDamageStage();
        if (stage == 0)
            return;
        ShowSpritesOfDamageState(stage);
    }

    public void ShowSpritesOfDamageState(int damageState)
    {
        var sprites = Singleton<PrefabsAndTextures>.Instance!.GetBlockSprites(blockType, damageState);
        if (bottomSpriteRenderer is not null)
            bottomSpriteRenderer.sprite = sprites.bottomSprite;
        if (topSpriteRenderer is not null)
            topSpriteRenderer.sprite = sprites.topSprite;
    }

    /// <summary>The damage sprites' stage for the current health; 0 means the sprites stay as they are.</summary>
    public int GetDamageStage()
    {
        if (blockType is BlockType.ChestGold or BlockType.ChestSilver or BlockType.ChestRare)
            return 0;
        // Tested first, so low health wins over the stage below. With maxHealth 10, health under 4
        // gives stage 2, 4 to 7 gives 1, and 8 or more gives 0.
        if (maxHealth / 2.5f > currentHealth)
            return 2;
        // The division is between integers and drops the remainder before multiplying: maxHealth
        // 14 gives 2 * 4 = 8 as the limit, not 11.2.
        return currentHealth >= maxHealth / 5 * 4 ? 0 : 1;
    }

    public void TurnShieldOn()
    {
        // Returning here keeps the white clip from playing again when the shield is already on;
        // TurnSHieldOff does the same the other way round.
        if (shieldIsActive)
            return;
        shieldIsActive = true;
        PlayWhiteClip(ClipNames.WhiteShow);
    }

    public void TurnSHieldOff()
    {
        if (!shieldIsActive)
            return;
        shieldIsActive = false;
        PlayWhiteClip(ClipNames.WhiteHide);
    }

    public void TurnShieldOnOrOffDependingOnTheCellSign(int column, int row)
    {
        // An empty cell or a sign of another kind turns the shield off, so a block loses it on
        // leaving a shield cell once this is called for its new place.
        var sign = Singleton<BattleData>.Instance!.tileSignArray[column, row]?.GetComponent<SignObject>();
        if (sign is { signObjectType: SignObject.SignObjectType.SHIELD })
            TurnShieldOn();
        else
            TurnSHieldOff();
    }

    private void PlayWhiteClip(string clip)
    {
        whiteAnimaton?.Stop();
        whiteAnimaton?.Play(clip);
    }
}
