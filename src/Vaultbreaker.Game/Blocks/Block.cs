/*
 * Holds the state of one block on the field and turns a ball's hit into damage or healing.
 * TakeHitFromBall works out direction, amount and source, and hands them to TakeDamage, which
 * changes the health. The column and row stored here are a copy of the block's place in
 * BattleData.fieldObjectsArray: BlocksMovementFinished refreshes them after a move, and the
 * neighbour check and the attack display rely on them. Changes to the block raise
 * BattleData.fieldChanges, by which other code can tell that the field is no longer the same.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Blocks;

/// <summary>
/// The block base: health, attack, gold, shield and burning state of one block of the field, and the single
/// delayed entry point <see cref="TakeDamage"/> through which everything damages or heals it.
/// </summary>
public partial class Block : HittableObject
{
    public enum BlockState
    {
        NORMAL = 0,
        BURNING = 1,
    }

    /// <summary>
    /// The numbers are written out, so a new type needs a free value. NULL sits at 21 among the
    /// real types, and a loop over 0 to 39 meets it.
    /// </summary>
    public enum BlockType
    {
        BombA = 0,
        BombHealing = 1,
        ChestGold = 2,
        ChestSilver = 3,
        ChestRare = 4,
        CrystalA = 5,
        CrystalGreen = 6,
        DarkA = 7,
        DarkWood = 8,
        Gold = 9,
        GreenGenerator = 10,
        Healing = 11,
        LaserEvil = 12,
        LaserHealing = 13,
        LaserHorisontal = 14,
        LaserVertical = 15,
        Moonstone = 16,
        RedBrick = 17,
        StoneA = 18,
        WoodA = 19,
        TorchA = 20,
        NULL = 21,
        Directional_AAA = 22,
        Directional_ABA = 23,
        Directional_AAB = 24,
        Directional_BAA = 25,
        Directional_BAB = 26,
        Directional_ABB = 27,
        Directional_BBA = 28,
        FirstHits = 29,
        LastHits = 30,
        StoneWithGrass = 31,
        StoneHard = 32,
        WoodHard = 33,
        Skeleton = 34,
        GreenGeneratorBoss = 35,
        HealingBoss = 36,
        LastHitsBoss = 37,
        FirstHitsBoss = 38,
        GoldOre = 39,
    }

    /// <summary>
    /// This list decides what counts as a boss, not the name: Gold is in it, GoldOre is not.
    /// </summary>
    public static readonly IReadOnlyList<BlockType> listOfBossBlockTypes =
    [
        BlockType.StoneHard,
        BlockType.WoodHard,
        BlockType.Skeleton,
        BlockType.GreenGeneratorBoss,
        BlockType.HealingBoss,
        BlockType.LastHitsBoss,
        BlockType.FirstHitsBoss,
        BlockType.Gold,
    ];

    private static readonly Color goldBallParticleColor = new(247f / 255f, 205f / 255f, 70f / 255f, 1f);

    /// <summary>
    /// The block's cell as last found by CalculateThisBlockColumnAndRow; stale after a move until
    /// that runs again.
    /// </summary>
    public int column;
    public int row;
    public int maxHealth;
    /// <summary>
    /// Damage stops at 0 and healing at maxHealth, so both keep the value within that range.
    /// </summary>
    public int currentHealth;
    public bool hasHealthBar = true;
    public HealthBar? healthBar;
    public GameObject? healthText;
    public BlockState blockState;
    /// <summary>
    /// Paid on destruction; a gold ball's destroying hit doubles it first.
    /// </summary>
    public int goldForDestroingThisBlock;
    /// <summary>
    /// Health the base loses when this block reaches the bottom; a negative value heals the base
    /// instead.
    /// </summary>
    public int attack;
    /// <summary>
    /// While set, damage leaves the health alone and only the hit clip plays; healing still works.
    /// </summary>
    public bool shieldIsActive;
    public int numberOfRowsToMove;
    public float timeToMove;
    public bool willDestroy;
    public bool[] neighbors = new bool[8];
    public bool chestWasOpened;
    public GameObject? laserLineObject;
    public BlockType blockType;
    public Color particleColor = Color.white;
    public GameObject? effectHolder;
    public LegacyAnimation? spriteHolderAnimation;
    public LegacyAnimation? topSpriteAnimation;
    public SpriteRenderer? topSpriteRenderer;
    public LegacyAnimation? bottomSpriteAnimation;
    public SpriteRenderer? bottomSpriteRenderer;
    public LegacyAnimation? whiteAnimaton;
    public GameObject? shadowObject;
    public GameObject? attackNumberGroup;
    public GameObject? attackSwordSpriteObject;
    public GameObject? atttackTextObject;

    public static bool IsBossType(BlockType type) => listOfBossBlockTypes.Contains(type);

    /// <summary>While the spell that ignores negative effects lasts, ball killers and deflectors leave the ball alone.</summary>
    protected static bool NegativeEffectsAreIgnored() =>
        Singleton<BattleScript>.Instance!.IsThisSpellActive((int)SpellType.IgnoreNegativeEffects);

    /// <summary>
    /// Puts the state of the battle back to its start and counts the block's arrival as a field
    /// change. Health, attack and gold are not touched here, so whoever creates the block sets
    /// them.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        chestWasOpened = false;
        shieldIsActive = false;
        blockState = BlockState.NORMAL;
        neighbors = new bool[8];
        numberOfRowsToMove = 0;
        laserLineObject = null;
        NoteFieldChange();
    }

    protected override void OnDestroy() => NoteFieldChange();

    /// <summary>A block that comes, goes or changes tells the battle's count of field changes (a reused object comes back in any cell that still names it).</summary>
    protected static void NoteFieldChange()
    {
        // Without battle data there is nothing to count, so a block can be destroyed when no
        // battle data exists.
        if (Singleton<BattleData>.Existing is { } battleData)
            battleData.fieldChanges++;
    }

    /// <summary>
    /// The steps build on one another: the bonus for neighbours is applied first, and the burning
    /// rule then divides the raised amount.
    /// </summary>
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        ballData.thisBallNumberOfBlockHits += 1;
        var damageDirection = GetDamageDirectionFromHitPosition(hitPos);
        var damage = CalculateBallDamage(ballData);
        var artifacts = Singleton<GameData>.Instance!.thisArtifactUnlocked;
        // The bonus needs both artifact 3 and a block on either side.
        if (ThereIsANeighborOnTheLeftAndOnTheRight() && artifacts[3])
        {
            whiteAnimaton?.Stop();
            whiteAnimaton?.Play(shieldIsActive ? ClipNames.BlueFromWhiteShow : ClipNames.BlueShow);
            // The cast drops the fraction: 5 becomes 6, while 1 to 3 stay as they are.
            damage = (int)(damage * 1.3f);
        }

        var source = ballData.ballState == BallState.GOLD ? DamageSource.DAMAGE_FROM_GOLD_BALL : DamageSource.DAMAGE_FROM_BALL;
        // A burning ball is weaker against red brick, and without artifact 5 it heals the brick
        // instead of harming it.
        if (ballData.ballState == BallState.BURNING && blockType == BlockType.RedBrick)
        {
            if (artifacts[5])
            {
                // A third of the damage, but at least 1: 12 becomes 4, and 2 becomes 1.
                damage = damage > 2 ? damage / 3 : 1;
            }
            else
            {
                // A quarter, but at least 1: 12 becomes 3, and 3 becomes 1. The changed source
                // sends the amount to TryToHealBlock.
                damage = damage > 3 ? damage / 4 : 1;
                source = DamageSource.HEALING_FROM_BALL_HITS;
            }
        }

        TakeDamage(source, damage, damageDirection, 0f);
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public virtual void BlocksMovementFinished()
    {
        // The row must be found anew first, because ShowAttackIfBlockIsLow decides by it.
        CalculateThisBlockColumnAndRow();
        ShowAttackIfBlockIsLow();
    }

    /// <summary>
    /// Override this to change what a ball does to one type of block; the bonus and the burning
    /// rule still apply to the result.
    /// </summary>
    public virtual int CalculateBallDamage(BallData ballData) => ballData.GetCurrentBallDamage();

    /// <summary>
    /// The larger offset from the block's centre names the side: a hit 0.5 to the left and 0.2 up
    /// is FROM_LEFT. Equal offsets, as at an exact corner of a square or at the centre, give
    /// NO_DIRECTION.
    /// </summary>
    public DamageDirection GetDamageDirectionFromHitPosition(Vector3 hitPos)
    {
        var position = transform.position;
        var dx = hitPos.X - position.X;
        var dy = hitPos.Y - position.Y;
        var ax = MathF.Abs(dx);
        var ay = MathF.Abs(dy);
        if (dx < 0f && ax > ay)
            return DamageDirection.FROM_LEFT;
        if (dx > 0f && ax > ay)
            return DamageDirection.FROM_RIGHT;
        if (dy < 0f && ay > ax)
            return DamageDirection.FROM_DOWN;
        if (dy > 0f && ay > ax)
            return DamageDirection.FROM_UP;
        return DamageDirection.NO_DIRECTION;
    }

    public bool ThereIsANeighborOnTheLeftAndOnTheRight()
    {
        // Columns run from 1 to 6, so a block in column 1 or 6 lacks a neighbour on one side, and
        // the lookups below stay within columns 1 to 6.
        if (column < 2 || column > 5)
            return false;
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        return HoldsBlock(field[column - 1, row]) && HoldsBlock(field[column + 1, row]);
    }

    public void CalculateThisBlockColumnAndRow()
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        // Searches for the block's own object in columns 1 to 6 and rows 2 to 10. If it is not
        // there, the old column and row are kept and a line is logged.
        for (var c = 1; c <= 6; c++)
        {
            for (var r = 2; r <= 10; r++)
            {
                if (field[c, r] == gameObject)
                {
                    column = c;
                    row = r;
                    return;
                }
            }
        }

        Log.Info("Error! the block was not found");
    }

    public void ShowAttackIfBlockIsLow()
    {
        // Lower rows are nearer the base, so among the rows searched above, only 2 and 3 show the
        // attack.
        if (row > 3)
            return;
        // The number and the sword are set up only when the sword is hidden, but the pop clip
        // below plays on each call for a low block.
        if (attackSwordSpriteObject is not null && !attackSwordSpriteObject.activeSelf)
        {
            MenuManager.SetText(atttackTextObject, attack);
            attackSwordSpriteObject.SetActive(true);
            atttackTextObject?.SetActive(true);
        }

        attackNumberGroup?.GetComponent<LegacyAnimation>()?.Play(ClipNames.AttackPop);
    }

    public void PlayShowAnimation()
    {
        topSpriteAnimation?.Play(ClipNames.BlockSpriteShow);
        bottomSpriteAnimation?.Play(ClipNames.BlockSpriteShow);
        ShowHealth();
    }

    /// <summary>Shows the health number, if the block carries one; called wherever the block's health is shown anew.</summary>
    public void ShowHealth() => healthText?.GetComponent<BlockHealthText>()?.ShowHealthText(currentHealth, maxHealth);

    /// <summary>
    /// An empty cell or an object without a Block component does not count as a neighbour.
    /// </summary>
    private static bool HoldsBlock(GameObject? cell) => cell is not null && cell.GetComponent<Block>() is not null;
}
